using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>
/// A moving body: dynamic (pushed by the solver) or kinematic (moved by code only). Colliders on
/// its object and children belong to it. Moving the object by code teleports the body; after each
/// physics step the body's pose is written back to the object.
/// </summary>
public partial class PhysicsBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private BodyConstraints constraints;
    private bool continuousCollision;
    private float drag;
    private float angularDrag = 0.05f;

    // Velocities of a body not yet in the world; the world takes them over when it adds the body.
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "A body's mass must be positive.");
            mass = value;
            if (Host is { } host) World.MarkMassDirty(host);
        }
    }

    /// <summary>A kinematic body is moved by code, never by the solver, and keeps no velocity of its own.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            if (Host is not null) World.ApplyMotionType(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Host is { } host) host.Rigid.AffectedByGravity = value;
        }
    }

    /// <summary>World axes along which the body may not move or about which it may not turn.</summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Host is { } host) host.Rigid.AllowedMotion = PhysicsWorld.ToMotionAxes(value);
        }
    }

    /// <summary>Sweeps the body between steps so a fast one cannot pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Host is { } host) host.Rigid.EnableCcd = value;
        }
    }

    /// <summary>Linear drag per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            if (Host is not null) World.ApplyDamping(this);
        }
    }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            if (Host is not null) World.ApplyDamping(this);
        }
    }

    /// <summary>Linear velocity in world space. Always zero on a kinematic body; setting it there does nothing.</summary>
    public Vector3 Velocity
    {
        get => Host is { } host ? host.Rigid.Velocity : velocity;
        set
        {
            if (isKinematic || !World.AcceptVelocity(this, "velocity", value)) return;
            if (Host is { } host) host.Rigid.Velocity = value;
            else velocity = value;
        }
    }

    /// <summary>Angular velocity in world space, radians per second. Zero on a kinematic body.</summary>
    public Vector3 AngularVelocity
    {
        get => Host is { } host ? host.Rigid.AngularVelocity : angularVelocity;
        set
        {
            if (isKinematic || !World.AcceptVelocity(this, "turning speed", value)) return;
            if (Host is { } host) host.Rigid.AngularVelocity = value;
            else angularVelocity = value;
        }
    }

    /// <summary>The body's position as the simulation sees it (the object's until the body joins the world).</summary>
    public Vector3 Position => Host is { } host ? host.Rigid.Position : Transform.Position;

    public Quaternion Rotation => Host is { } host ? host.Rigid.Orientation : Transform.Rotation;

    /// <summary>True while the solver has put the body to sleep; any push, velocity or move wakes it.</summary>
    public bool IsSleeping => Host is { } host && !host.Rigid.IsActive;

    public void Sleep() => Host?.Rigid.SetActivationState(false);

    public void WakeUp() => Host?.Rigid.SetActivationState(true);

    internal PhysicsWorld World => Engine.Physics;

    internal BodyHost? Host { get; set; }

    internal long Serial { get; set; }

    /// <summary>Fingerprint of the object's transform chain when the pose was last exchanged with the simulation.</summary>
    internal ulong Signature { get; set; }

    /// <summary>Depth in the hierarchy: parents write their pose back before their children.</summary>
    internal int Depth { get; set; }

    internal Quaternion LastOrientation { get; set; }

    internal bool Queued { get; set; }

    /// <summary>The object's pose when the last physics step began and when it ended: the two states drawn poses blend.</summary>
    internal (Vector3 Position, Quaternion Rotation) StepStart { get; set; }

    internal (Vector3 Position, Quaternion Rotation) StepEnd { get; set; }

    /// <summary>Whether <see cref="StepStart"/> was taken for the step now running (a body that joined mid-step has none).</summary>
    internal bool StepStartTaken { get; set; }

    /// <summary>Whether the body has been through a whole step since it joined the world.</summary>
    internal bool HasStepPoses { get; set; }

    /// <summary>Whether the body was awake at the end of the previous step.</summary>
    internal bool WasActive { get; set; } = true;

    /// <summary>The velocities set before the body joined the world; the world takes them over.</summary>
    internal (Vector3 Linear, Vector3 Angular) StoredVelocities
    {
        get => (velocity, angularVelocity);
        set => (velocity, angularVelocity) = value;
    }

    protected internal sealed override void OnEnabled() => World.Enqueue(this);

    protected internal sealed override void OnDisabled() => World.Enqueue(this);

    protected internal sealed override void OnDestroyed() => World.Enqueue(this);
}
