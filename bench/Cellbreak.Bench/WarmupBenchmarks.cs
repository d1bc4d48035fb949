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
/// later loads in the same process, and the mean headless frame of a level in play over the
/// process's first 3,000 frames of play against the next 3,000 and against the same start of the
/// level played again with the code warm.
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
        // The same first frames of play once the code is warm: what is left is the runtime's warm-up, not the level's busier start.
        yield return new Figure("warmup_replayed_first_3000_frames_mean", M(r => r[4]), "ms");
        yield return new Figure("warmup_first_3000_frames_against_replay", M(r => r[2] / r[4]), "x");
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
        if (p.ExitCode != 0 || parts.Length < 5) return null;
        return [.. parts.Select(s => double.Parse(s, CultureInfo.InvariantCulture))];
    }

    /// <summary>
    /// In the child: three loads of the prison level (the first cold). The first load's level is
    /// played 3,000 frames at once, the first frames of play in the process; the third is played
    /// the same way (its start again, with the code warm) and on for 3,000 more. Prints "first
    /// later early late replayed".
    /// </summary>
    public static int RunChild()
    {
        // As the game does while its first screens show.
        if (Environment.GetEnvironmentVariable("CELLBREAK_NO_WARMUP") is null)
            CodeWarmup.Start(typeof(GameEngine).Assembly, typeof(GameScenes).Assembly).Wait();
        var loads = new List<double>();
        double early = 0, replayed = 0, late = 0;
        for (int i = 0; i < 3; i++)
        {
            RunState.ResetAll();
            var engine = new GameEngine();
            GameScenes.Register(engine);
            long start = Stopwatch.GetTimestamp();
            engine.Scenes.Load(SceneNames.PrisonLevels);
            engine.Frame(1f / 60f);
            loads.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (i == 1)
            {
                engine.Dispose();
                continue;
            }
            engine.Frame(1f / 60f);
            engine.Find("GameManager")!.GetComponent<GameSetup>()!.btn_Play();
            if (i == 0) early = MeanFrame(engine, 3000);
            else
            {
                replayed = MeanFrame(engine, 3000);
                late = MeanFrame(engine, 3000);
            }
            engine.Dispose();
        }
        RunState.ResetAll();
        Console.WriteLine(FormattableString.Invariant($"{loads[0]:0.###} {(loads[1] + loads[2]) / 2:0.###} {early:0.#####} {late:0.#####} {replayed:0.#####}"));
        return 0;
    }

    private static double MeanFrame(GameEngine engine, int frames)
    {
        double total = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 60f);
            total += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return total / frames;
    }
}
