using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cellbreak.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>, in local space; it stays round under uneven scale, taking the largest axis.</summary>
public class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Scaled(scale));

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => ((SphereShape)shape).Radius = Scaled(scale);

    private float Scaled(Vector3 scale) =>
        Extent(radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
}
