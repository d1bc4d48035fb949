using Jitter2.Dynamics;

namespace Cellbreak.Engine.Physics;

/// <summary>One Jitter rigid body: a <see cref="PhysicsBody"/>'s, or the static body of one level collider.</summary>
internal sealed class BodyHost(RigidBody rigid, PhysicsBody? body)
{
    public RigidBody Rigid { get; } = rigid;

    /// <summary>The owning component; null for a static level collider.</summary>
    public PhysicsBody? Body { get; } = body;

    /// <summary>The colliders whose shapes this body carries, in the order they joined.</summary>
    public List<Collider> Colliders { get; } = [];

    public bool IsStatic => Body is null;

    /// <summary>Mass and inertia need recomputing after shapes came or went.</summary>
    public bool MassDirty { get; set; }
}
