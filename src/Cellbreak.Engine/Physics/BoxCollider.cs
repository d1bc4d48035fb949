/*
 * Supplies the physics engine with a box shape whose extents are the local size multiplied by the
 * object's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cellbreak.Engine.Physics;

/// <summary>A box of full extents <see cref="Size"/> around <see cref="Collider.Center"/>, in local space.</summary>
public class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Scaled(scale));

    /// <summary>
    /// Expects a shape made by CreateShape; both use Scaled, so a resized box matches a newly
    /// created one.
    /// </summary>
    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => ((BoxShape)shape).Size = Scaled(scale);

    private Jitter2.LinearMath.JVector Scaled(Vector3 scale) =>
        new(Extent(size.X * scale.X), Extent(size.Y * scale.Y), Extent(size.Z * scale.Z));
}
