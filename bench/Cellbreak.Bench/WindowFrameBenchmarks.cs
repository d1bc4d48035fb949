/*
 * Runs scenes in a real window, one child process per scene and quality, and turns each child's
 * one-line report into figures. Run picks the scenes and settings, Child starts this same assembly
 * with WindowFrameChild.Flag, and Program.Main routes that flag to WindowFrameChild.Run. The two
 * sides are tied together by argument order and by the order of the printed fields, so a change to
 * either must be made in both.
 */
using System.Diagnostics;
using System.Globalization;
using Cellbreak.Desktop.Hosting;

namespace Cellbreak.Bench;

/// <summary>
/// The window's frame cost, each scene in a fresh process at 1280 × 720, uncapped: process CPU
/// time per frame (all threads, the software renderer's too; the figure that does not move with
/// the machine's load), the drawing thread's share of it, frames per second, and resident memory.
/// Levels are in play with eight enemies placed in view; the high preset also with fifty, for memory.
/// </summary>
public static class WindowFrameBenchmarks
{
    /// <summary>
    /// These keys are parsed by the child: a level key must start with "city" or "prison" and end
    /// in a single digit, which becomes the level number.
    /// </summary>
    private static readonly string[] Scenes =
        ["menu", "select", "prison1", "prison2", "prison3", "prison4", "prison5", "city1", "city2", "city3", "city4", "city5"];

    public static IEnumerable<Figure> Run()
    {
        if (!DisplayCheck.CanOpenWindow())
        {
            Console.Error.WriteLine("window frame figures: skipped (no display; run under xvfb-run).");
            yield break;
        }
        // A comma-separated list of exact scene keys; unset means all of them. The extra name
        // "crowd" selects the fifty-enemy run below, so "menu,crowd" runs the menu at both
        // qualities and then the crowd.
        var only = Environment.GetEnvironmentVariable("CELLBREAK_BENCH_SCENES")?.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var shots = Environment.GetEnvironmentVariable("CELLBREAK_BENCH_SHOTS");
        foreach (var quality in new[] { "low", "high" })
        {
            foreach (var scene in Scenes)
            {
                if (only is not null && !only.Contains(scene)) continue;
                int enemies = scene.StartsWith("prison", StringComparison.Ordinal) || scene.StartsWith("city", StringComparison.Ordinal) ? 8 : 0;
                // "-" tells the child to take no screenshot; otherwise the name is like
                // prison1-low.png.
                string shot = shots is null ? "-" : Path.Combine(shots, $"{scene}-{quality}.png");
                // A failed child costs its own figures and the loop goes on to the next scene.
                if (Child(scene, quality, enemies, shot) is not { } r) continue;
                yield return new Figure($"window_{scene}_{quality}_cpu_ms_per_frame", r.CpuMs, "ms");
                yield return new Figure($"window_{scene}_{quality}_fps_uncapped", r.Fps, "fps");
                yield return new Figure($"window_{scene}_{quality}_draw_thread_ms_per_frame", r.DrawThreadMs, "ms");
                if (enemies > 0) yield return new Figure($"window_{scene}_{quality}_enemies_in_view", r.InView, "enemies");
                yield return new Figure($"window_{scene}_{quality}_draw_calls", r.DrawCalls, "calls");
                yield return new Figure($"window_{scene}_{quality}_triangles", r.Triangles, "triangles");
            }
        }
        if (only is null || only.Contains("crowd"))
            if (Child("prison1", "high", 50, "-") is { } crowd)
            {
                yield return new Figure("window_prison1_high_50_enemies_rss", crowd.Rss, "MB");
                yield return new Figure("window_prison1_high_50_enemies_cpu_ms_per_frame", crowd.CpuMs, "ms");
            }
    }

    /// <summary>
    /// The members follow the order of figure use, not of the printed line, except that the first
    /// seven fields map one to one in Child.
    /// </summary>
    private sealed record Result(double CpuMs, double Fps, double Rss, double InView, double DrawCalls, double Triangles, double DrawThreadMs);

    private static Result? Child(string scene, string quality, int enemies, string shot)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // After the scene and quality come 300 warm-up frames and 600 measured ones.
        foreach (var a in new[] { typeof(WindowFrameBenchmarks).Assembly.Location, WindowFrameChild.Flag, scene, quality, "300", "600", enemies.ToString(CultureInfo.InvariantCulture), shot })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Reading standard error in the background keeps the child from blocking on a full pipe,
        // and keeps the text for the failure message.
        var err = p.StandardError.ReadToEndAsync();
        // The report is the last line printed, so anything written to standard output before it is
        // ignored.
        var line = p.StandardOutput.ReadToEnd().Trim().Split('\n').LastOrDefault() ?? "";
        p.WaitForExit();
        var parts = line.Split(' ');
        if (p.ExitCode != 0 || parts.Length < 7)
        {
            Console.Error.WriteLine($"window {scene} {quality}: failed ({p.ExitCode}) {line} {err.Result}");
            return null;
        }
        // Invariant parsing matches how the child prints, and accepts the "NaN" it gives for
        // thread time where the Linux scheduler file cannot be read.
        double D(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
        return new Result(D(0), D(1), D(2), D(3), D(4), D(5), D(6));
    }
}
