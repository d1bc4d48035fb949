namespace Cellbreak.Engine.Timing;

/// <summary>
/// What a timed routine yields to pause itself. Yielding null waits one frame; yielding a
/// <see cref="Routine"/> waits until it ends.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of scaled game time; frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledSeconds(seconds);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, true);

    /// <summary>Waits while the condition holds (checked once per frame).</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>Waits one frame; the same as yielding null.</summary>
    public static Wait NextFrame { get; } = new Frame();

    internal virtual void Begin(Clock clock)
    {
    }

    internal abstract bool IsReady(Clock clock);

    private sealed class ScaledSeconds(float seconds) : Wait
    {
        private double due;

        internal override void Begin(Clock clock) => due = clock.GameTime + seconds;

        internal override bool IsReady(Clock clock) => clock.GameTime + 1e-6 >= due;
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        private double due;

        internal override void Begin(Clock clock) => due = clock.RealTimeSinceStartup + seconds;

        internal override bool IsReady(Clock clock) => clock.RealTimeSinceStartup + 1e-6 >= due;
    }

    private sealed class Condition(Func<bool> condition, bool until) : Wait
    {
        internal override bool IsReady(Clock clock) => condition() == until;
    }

    private sealed class Frame : Wait
    {
        internal override bool IsReady(Clock clock) => true;
    }
}
