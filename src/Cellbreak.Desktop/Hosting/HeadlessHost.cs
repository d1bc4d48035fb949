using System.Diagnostics;

namespace Cellbreak.Desktop.Hosting;

/// <summary>Runs the game without a window: a fixed 1/60 s per frame, as fast as the machine allows.</summary>
internal static class HeadlessHost
{
    public const float Step = 1f / 60f;

    public static void Run(GameSession session)
    {
        var engine = session.Engine;
        long limit = session.FrameLimit(1.0 / Step);
        session.StartBotIfAsked();
        while (session.Frames < limit && !engine.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            engine.Frame(Step);
            if (session.Frames > 0) session.FrameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            session.Frames++;
        }
    }
}
