namespace Cellbreak.Engine.Timing;

/// <summary>
/// The engine's time: frame delta (scaled and real), physics step length, time scale, game time and
/// real time since start. Simulation code reads time only from here, never from the wall clock.
/// </summary>
public sealed class Clock
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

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
        FrameCount++;
    }

    /// <summary>Takes one physics step from the accumulator if a whole step is owed.</summary>
    internal bool TryConsumePhysicsStep()
    {
        // A tiny tolerance keeps 0.02 s steps from drifting one frame late through float rounding.
        if (PhysicsAccumulator + 1e-7 < fixedDeltaTime) return false;
        PhysicsAccumulator -= fixedDeltaTime;
        FixedTime += fixedDeltaTime;
        return true;
    }
}
