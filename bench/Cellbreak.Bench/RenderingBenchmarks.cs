/*
 * Times the renderer's CPU work without a window, then the start-up of the real game in one. Run
 * loads the developer scene into one engine and uses it for the visibility, draw list and
 * whole-frame figures in turn. StartupToFirstFrame instead launches the game as a child process
 * and reads the time the game itself reports on standard error.
 */
using System.Diagnostics;
using Cellbreak.Desktop.Hosting;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content;

namespace Cellbreak.Bench;

/// <summary>
/// The C# side of drawing the developer yard: the visibility pass and building the main camera's
/// draw list; and, when a display is there, the time from process start to the first drawn frame.
/// </summary>
public static class RenderingBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        using var engine = new GameEngine();
        GameScenes.Register(engine);
        engine.Scenes.Load("dev-rendering");
        // Ten frames let the scene get past its first updates before the camera is looked up and
        // timing starts.
        for (int i = 0; i < 10; i++) engine.Frame(1f / 60f);
        var camera = engine.Rendering.MainCamera ?? throw new InvalidOperationException("The developer scene has no main camera.");
        // One list serves all the samples, so the figure does not include creating a DrawList each
        // time.
        var list = new DrawList();
        yield return new Figure("rendering_visibility_pass_dev_scene", Measure.MedianMilliseconds(() => engine.Rendering.Update(), samples: 2000, warmup: 200), "ms");
        yield return new Figure("rendering_draw_list_dev_scene", Measure.MedianMilliseconds(() => engine.Rendering.BuildDrawList(camera, list), samples: 2000, warmup: 200), "ms");
        yield return new Figure("rendering_frame_headless_dev_scene", Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60), "ms");
        if (StartupToFirstFrame() is { } startup) yield return new Figure("startup_to_first_frame_window", startup, "ms");
    }

    /// <summary>Median over three runs of the game's own "First frame drawn N ms" line; null without a display.</summary>
    private static double? StartupToFirstFrame()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Cellbreak.dll");
        if (!DisplayCheck.CanOpenWindow() || !File.Exists(exe))
        {
            Console.Error.WriteLine("startup_to_first_frame_window: skipped (no display; run under xvfb-run).");
            return null;
        }
        // The three runs share this temporary data folder, which keeps them away from the user's
        // own data; the finally block removes it.
        var data = Directory.CreateTempSubdirectory("cellbreak-bench-").FullName;
        var times = new List<double>();
        try
        {
            for (int run = 0; run < 3; run++)
            {
                var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
                foreach (var a in new[] { exe, "--scene", "dev-rendering", "--frames", "2", "--quality", "low", "--data-dir", data }) info.ArgumentList.Add(a);
                using var p = Process.Start(info)!;
                // Standard output is drained in the background because a full pipe would block the
                // child while this process waits on standard error.
                _ = p.StandardOutput.ReadToEndAsync();
                var err = p.StandardError.ReadToEnd();
                p.WaitForExit();
                var line = err.Split('\n').FirstOrDefault(l => l.StartsWith("First frame drawn ", StringComparison.Ordinal));
                // "First frame drawn 412 ms" splits so that index 3 is "412". The prefix ends in a
                // space, so that index exists; a run whose number does not parse is left out of
                // the median.
                if (line is not null && double.TryParse(line.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture, out var ms)) times.Add(ms);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return times.Count > 0 ? Measure.Median(times) : null;
    }
}
