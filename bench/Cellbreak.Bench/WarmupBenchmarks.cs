using System.Diagnostics;
using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Bench;

/// <summary>
/// How a fresh process warms up, each figure from new processes: the first level load against
/// later loads in the same process, and the mean headless frame of a level in play over its first
/// 3,000 frames against the next 3,000.
/// </summary>
public static class WarmupBenchmarks
{
    public const string Flag = "--warmup-child";

    public static IEnumerable<Figure> Run()
    {
        var runs = Enumerable.Range(0, 3).Select(_ => Child()).Where(r => r is not null).Select(r => r!).ToList();
        if (runs.Count == 0) yield break;
        double M(Func<double[], double> f) => Measure.Median(runs.Select(f).ToList());
        yield return new Figure("warmup_first_level_load", M(r => r[0]), "ms");
        yield return new Figure("warmup_later_level_load", M(r => r[1]), "ms");
        yield return new Figure("warmup_first_load_extra", M(r => r[0] - r[1]), "ms");
        yield return new Figure("warmup_first_3000_frames_mean", M(r => r[2]), "ms");
        yield return new Figure("warmup_next_3000_frames_mean", M(r => r[3]), "ms");
        yield return new Figure("warmup_first_3000_frames_ratio", M(r => r[2] / r[3]), "x");
    }

    private static double[]? Child()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(WarmupBenchmarks).Assembly.Location);
        info.ArgumentList.Add(Flag);
        using var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEndAsync();
        var line = p.StandardOutput.ReadToEnd().Trim().Split('\n').LastOrDefault() ?? "";
        p.WaitForExit();
        var parts = line.Split(' ');
        if (p.ExitCode != 0 || parts.Length < 4) return null;
        return [.. parts.Select(s => double.Parse(s, CultureInfo.InvariantCulture))];
    }

    /// <summary>In the child: three loads of the prison level (the first cold), then 6,000 frames in play. Prints "first later early late".</summary>
    public static int RunChild()
    {
        // As the game does while its first screens show.
        if (Environment.GetEnvironmentVariable("CELLBREAK_NO_WARMUP") is null)
            CodeWarmup.Start(typeof(GameEngine).Assembly, typeof(GameScenes).Assembly).Wait();
        var loads = new List<double>();
        GameEngine? kept = null;
        for (int i = 0; i < 3; i++)
        {
            RunState.ResetAll();
            var engine = new GameEngine();
            GameScenes.Register(engine);
            long start = Stopwatch.GetTimestamp();
            engine.Scenes.Load(SceneNames.PrisonLevels);
            engine.Frame(1f / 60f);
            loads.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (i < 2) engine.Dispose();
            else kept = engine;
        }
        var e = kept!;
        e.Frame(1f / 60f);
        e.Find("GameManager")!.GetComponent<GameSetup>()!.btn_Play();
        double early = 0, late = 0;
        for (int i = 0; i < 6000; i++)
        {
            long start = Stopwatch.GetTimestamp();
            e.Frame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < 3000) early += ms;
            else late += ms;
        }
        e.Dispose();
        RunState.ResetAll();
        Console.WriteLine(FormattableString.Invariant($"{loads[0]:0.###} {(loads[1] + loads[2]) / 2:0.###} {early / 3000:0.#####} {late / 3000:0.#####}"));
        return 0;
    }
}
