using System.Diagnostics;

namespace Cellbreak.Desktop.Hosting;

/// <summary>Runs the game without a window: a fixed 1/60 s per frame, as fast as the machine allows.</summary>
internal static class HeadlessHost
{
    public const float Step = 1f / 60f;

    public static void Run(GameSession session)
    {
        var engine = session.Engine;
        var options = session.Options;
        // --seconds counts game time here: at the fixed step it is a number of frames.
        long limit = options.Frames ?? (options.Seconds is { } s ? (long)Math.Ceiling(s / Step - 1e-9) : long.MaxValue);
        session.StartBotIfAsked();
        session.BeginFrames();
        while (session.Frames < limit && !engine.QuitRequested && !session.StopRequested())
        {
            long start = Stopwatch.GetTimestamp();
            engine.Frame(Step);
            if (session.Frames > 0) session.FrameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            session.Frames++;
        }
    }
}
