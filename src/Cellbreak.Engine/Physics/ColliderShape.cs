using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cellbreak.Engine.Physics;

/// <summary>
/// The Jitter proxy of one collider: its scaled primitive placed at the collider's pose in the
/// carrying body's space. Jitter shapes carry no user data, so this subclass carries the collider.
/// </summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
    : TransformedShape(inner, translation, rotation)
{
    public Collider Collider { get; } = collider;

    public RigidBodyShape Inner { get; } = inner;

    /// <summary>Fixed for the shape's life: a collider that changes kind gets a new shape.</summary>
    public bool IsTrigger { get; } = collider.IsTrigger;

    public long Serial { get; } = collider.Serial;
}
