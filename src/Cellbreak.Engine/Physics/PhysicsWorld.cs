using System.Numerics;
using Cellbreak.Engine.Core;
using Jitter2;

namespace Cellbreak.Engine.Physics;

/// <summary>
/// The engine's physics, a facade over Jitter2: gravity, the fixed step, the bodies and colliders of
/// the scene, rays and overlap queries, collision filtering and the trigger and collision calls.
/// Nothing outside this folder sees Jitter2.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>A layer mask that selects every layer.</summary>
    public const int AllLayers = ~0;

    // Jitter's solver wants steps of at most 1/60 s; longer physics steps are split into substeps.
    private const float MaxSolverStep = 1f / 60f;

    // Below this many bodies a multithreaded step costs more than it saves.
    private const int ParallelBodyCount = 300;

    private readonly GameEngine engine;
    private readonly World world;
    private readonly bool deterministic;
    private long nextSerial;
    private float configuredStep = -1f;
    private bool stepping;
    private bool disposed;

    internal PhysicsWorld(GameEngine engine)
    {
        this.engine = engine;
        deterministic = engine.Options.DeterministicPhysics;
        world = new World
        {
            Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f),
            // Jitter's two solve modes give different results across processes unless deterministic.
            SolveMode = deterministic ? SolveMode.Deterministic : SolveMode.Regular,
        };
        world.BroadPhaseFilter = new PairFilter(this);
        beginCollide = OnBeginCollide;
        rayPre = AcceptRayCandidate;
        rayPost = static r => r.Lambda > 0f;
    }

    /// <summary>Acceleration given to every body that uses gravity, in m/s².</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set
        {
            if (AcceptGravity(value)) world.Gravity = value;
        }
    }

    /// <summary>Live bodies in the world.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Live colliders in the world, level geometry included.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Substeps Jitter takes per physics step at the current step length.</summary>
    public int Substeps => world.SubstepCount;

    /// <summary>
    /// Brings the simulation up to date with the scene now: new and removed colliders and bodies,
    /// and objects that code has moved. Each physics step does this by itself; queries pick up new
    /// and removed colliders, but see code moves only after the next step or this call.
    /// </summary>
    public void SyncTransforms()
    {
        if (disposed || stepping) return;
        RetryParked();
        ProcessQueue();
        PullTransforms();
        ProcessQueue();
    }

    /// <summary>One physics step: sync, forces, Jitter's step, poses written back, trigger and collision calls.</summary>
    internal void Step(float step)
    {
        if (disposed || stepping || !(step > 0f)) return;
        SyncTransforms();
        Configure(step);
        ApplyPendingForces(step);
        stepping = true;
        try
        {
            beganThisStep.Clear();
            world.Step(step, multiThread: !deterministic && bodies.Count >= ParallelBodyCount);
        }
        finally
        {
            stepping = false;
        }
        WriteBack();
        EndStep();
        DetectTriggers();
        Deliver();
    }

    private void Configure(float step)
    {
        if (step == configuredStep) return;
        configuredStep = step;
        world.SubstepCount = Math.Max(1, (int)MathF.Ceiling(step / MaxSolverStep - 1e-3f));
        foreach (var body in bodies) ApplyDamping(body);
    }

    private void ApplyPendingForces(float step)
    {
        if (forced.Count == 0) return;
        for (int i = forced.Count - 1; i >= 0; i--)
        {
            var body = forced[i];
            if (body.Host is null && body.IsLive) continue; // Not in the world yet: the force waits.
            forced.RemoveAt(i);
            body.ForceQueued = false;
            var change = (body.PendingForce / body.Mass + body.PendingAcceleration) * step;
            body.PendingForce = Vector3.Zero;
            body.PendingAcceleration = Vector3.Zero;
            if (body.Host is not { } host || body.IsKinematic || change == Vector3.Zero) continue;
            var velocity = (Vector3)host.Rigid.Velocity + change;
            if (AcceptVelocity(body, "velocity", velocity)) host.Rigid.Velocity = velocity;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Jitter's data lives in unmanaged memory that is gone after this: nothing may point into it.
        foreach (var body in bodies) body.Host = null;
        foreach (var collider in colliders)
        {
            collider.Host = null;
            collider.Shape = null;
        }
        bodies.Clear();
        colliders.Clear();
        triggerColliders.Clear();
        world.Dispose();
    }
}
