using System.Diagnostics;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// Holds the window to a frame rate by sleeping between frames (0: no cap). Deadlines are fixed
/// steps apart, so one late wake-up is made up by the next frame; after a long stall the count
/// starts afresh instead of rushing frames to catch up. It never spins, so the process's CPU time
/// stays the cost of the frames themselves.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
    private long next;

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait()
    {
        if (period == 0) return;
        long now = Stopwatch.GetTimestamp();
        next = next == 0 || now - next > period ? now + period : next + period;
        while (true)
        {
            double left = (next - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency;
            // A sleep ends a little late, never early; under a quarter millisecond is close enough.
            if (left <= 0.25) return;
            Thread.Sleep(Math.Max(1, (int)left));
        }
    }
}
