using System.Numerics;
using Cellbreak.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Cellbreak.Engine.Physics;

/// <summary>
/// A collision shape on a scene object: solid, or a trigger volume that only reports overlaps. It
/// belongs to the nearest body up its parents; without one it is part of the static level. The
/// object's scale applies to the shape and the object's layer decides what it meets.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;
    private float friction = 0.6f;
    private float bounciness;

    /// <summary>A trigger reports enter, stay and exit but never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            MarkChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkChanged();
        }
    }

    /// <summary>Sliding friction; two touching colliders use the smaller of their values, so a frictionless character slides along any wall.</summary>
    public float Friction
    {
        get => friction;
        set => friction = MathF.Max(0f, value);
    }

    /// <summary>Bounciness from 0 to 1; two touching colliders use the larger of their values.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The object's physics layer, 0..31.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The body this collider moves with: the nearest live body on its object or a parent; none for level geometry.</summary>
    public PhysicsBody? AttachedBody => Host is not null ? Host.Body : PhysicsWorld.NearestBody(SceneObject);

    /// <summary>The Jitter shape while the collider is in the world.</summary>
    internal ColliderShape? Shape { get; set; }

    /// <summary>The Jitter body carrying the shape: the owning body's, or a static one of the collider's own.</summary>
    internal BodyHost? Host { get; set; }

    /// <summary>Creation order within the world; gives queries and contact calls a stable order.</summary>
    internal long Serial { get; set; }

    /// <summary>Fingerprint of the transforms the shape's pose was computed from.</summary>
    internal ulong Signature { get; set; }

    internal Vector3 SeenScale { get; set; }

    internal bool Queued { get; set; }

    /// <summary>Builds the Jitter shape at this size, already scaled by the object.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Changes a shape made by <see cref="CreateShape"/> to the current size.</summary>
    internal abstract void ResizeShape(RigidBodyShape shape, Vector3 scale);

    protected internal sealed override void OnEnabled() => Engine.Physics.Enqueue(this);

    protected internal sealed override void OnDisabled() => Engine.Physics.Enqueue(this);

    protected internal sealed override void OnDestroyed()
    {
        Engine.Physics.ForgetIgnoredPairs(this);
        Engine.Physics.Enqueue(this);
    }

    /// <summary>Size or placement changed: the world refreshes the shape at its next sync.</summary>
    protected void MarkChanged()
    {
        if (IsLive || Shape is not null) Engine.Physics.Enqueue(this);
    }

    /// <summary>Shapes refuse zero sizes; a flat collider keeps a sliver of thickness.</summary>
    internal static float Extent(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
