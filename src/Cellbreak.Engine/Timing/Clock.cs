namespace Cellbreak.Engine.Timing;

/// <summary>
/// The engine's time: frame delta (scaled and real), physics step length, time scale, game time and
/// real time since start. Simulation code reads time only from here, never from the wall clock.
/// </summary>
public sealed class Clock
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;
    private int maxPhysicsSteps = 5;
    private int stepsThisFrame;

    /// <summary>The longest scaled frame delta, so a stall does not explode physics.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled delta of this frame; inside a physics step, the physics step length.</summary>
    public float DeltaTime => InPhysicsStep ? fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled delta of this frame, even inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real (unscaled) delta of this frame, capped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The physics step must be positive.");
    }

    /// <summary>
    /// The most physics steps one frame may run. A frame that owes more drops the rest of the owed
    /// time, so a slow frame does not make the next one slower still.
    /// </summary>
    public int MaxPhysicsStepsPerFrame
    {
        get => maxPhysicsSteps;
        set => maxPhysicsSteps = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A frame must be allowed at least one physics step.");
    }

    /// <summary>
    /// How far the frame lies between the last two physics states, 0..1: the share of a step owed
    /// but not yet simulated. Drawn poses of moving bodies are blended by it.
    /// </summary>
    public float PhysicsInterpolation => (float)Math.Clamp(PhysicsAccumulator / fixedDeltaTime, 0.0, 1.0);

    /// <summary>Scaled time of physics steps dropped since start because frames owed more than they may run.</summary>
    public double DroppedPhysicsTime { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be a finite value of 0 or more.");
    }

    /// <summary>Scaled game time since start, in seconds.</summary>
    public float Time => (float)GameTime;

    /// <summary>Scaled game time with double precision, so long sessions keep sub-millisecond waits.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real time since the engine started, in seconds.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Game time at the current (or last) physics step.</summary>
    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Scaled time not yet consumed by physics steps.</summary>
    internal double PhysicsAccumulator { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        FrameDeltaTime = MathF.Min(realDelta * timeScale, MaximumDeltaTime);
        RealTimeSinceStartup += realDelta;
        GameTime += FrameDeltaTime;
        PhysicsAccumulator += FrameDeltaTime;
        stepsThisFrame = 0;
        FrameCount++;
    }

    /// <summary>
    /// Takes one physics step from the accumulator if a whole step is owed and the frame may run
    /// another; past the frame's limit the whole steps still owed are dropped.
    /// </summary>
    internal bool TryConsumePhysicsStep()
    {
        // A tiny tolerance keeps 0.02 s steps from drifting one frame late through float rounding.
        if (PhysicsAccumulator + 1e-7 < fixedDeltaTime) return false;
        if (stepsThisFrame >= maxPhysicsSteps)
        {
            // Only whole steps go: the part of a step left over keeps drawn poses blending smoothly.
            double dropped = Math.Floor((PhysicsAccumulator + 1e-7) / fixedDeltaTime) * fixedDeltaTime;
            PhysicsAccumulator = Math.Max(0.0, PhysicsAccumulator - dropped);
            DroppedPhysicsTime += dropped;
            return false;
        }
        PhysicsAccumulator -= fixedDeltaTime;
        FixedTime += fixedDeltaTime;
        stepsThisFrame++;
        return true;
    }
}
