using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cellbreak.Engine.Physics;

/// <summary>An upright capsule (along local Y) of total <see cref="Height"/> around <see cref="Collider.Center"/>.</summary>
public class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Radius of the caps and the waist; scaled by the larger of the object's X and Z scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkChanged();
        }
    }

    /// <summary>Total height including both caps; never less than twice the radius. Scaled by the object's Y scale.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, length) = Scaled(scale);
        return new CapsuleShape(r, length);
    }

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale)
    {
        var capsule = (CapsuleShape)shape;
        (capsule.Radius, capsule.Length) = Scaled(scale);
    }

    private (float Radius, float Length) Scaled(Vector3 scale)
    {
        float r = Extent(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        float total = MathF.Abs(height * scale.Y);
        return (r, MathF.Max(total - 2f * r, 0f));
    }
}
