using System.Diagnostics;
using System.Text.Json;
using Cellbreak.Desktop.Hosting;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content;
using Cellbreak.Game.Screens;

namespace Cellbreak.Bench;

/// <summary>
/// The front-end screens: building the main menu, a headless menu frame, and, with a display, the
/// time from process start to the first drawn frame of the consent screen and the menu's frame
/// time in the window at 1280 × 720.
/// </summary>
public static class ScreensBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        yield return new Figure("screens_build_main_menu", Measure.MedianMilliseconds(BuildMenu, samples: 30, warmup: 3), "ms");
        using (var engine = new GameEngine())
        {
            GameScenes.Register(engine);
            engine.Scenes.Load(SceneNames.MainMenu);
            for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
            yield return new Figure("screens_main_menu_frame_headless", Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60), "ms");
        }
        if (!CanRunWindow(out var exe)) yield break;
        if (Median(3, () => FirstFrame(exe)) is { } startup) yield return new Figure("screens_startup_to_first_frame_consent_window", startup, "ms");
        if (Median(3, () => MenuFrame(exe)) is { } frame) yield return new Figure("screens_main_menu_frame_window_1280x720", frame, "ms");
    }

    private static void BuildMenu()
    {
        using var engine = new GameEngine();
        GameScenes.Register(engine);
        engine.Scenes.Load(SceneNames.MainMenu);
        engine.Frame(1f / 60f);
    }

    private static bool CanRunWindow(out string exe)
    {
        exe = Path.Combine(AppContext.BaseDirectory, "Cellbreak.dll");
        if (DisplayCheck.CanOpenWindow() && File.Exists(exe)) return true;
        Console.Error.WriteLine("screens window figures: skipped (no display; run under xvfb-run).");
        return false;
    }

    /// <summary>The game's "First frame drawn N ms" line on a fresh install, where the consent screen is the first scene.</summary>
    private static double? FirstFrame(string exe)
    {
        var (stderr, _) = RunGame(exe, "--frames", "2", "--window", "1280x720");
        var line = stderr.Split('\n').FirstOrDefault(l => l.StartsWith("First frame drawn ", StringComparison.Ordinal));
        return line is not null && double.TryParse(line.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }

    /// <summary>The summary's median frame time over five seconds of the main menu in the window.</summary>
    private static double? MenuFrame(string exe)
    {
        var (_, stdout) = RunGame(exe, "--scene", SceneNames.MainMenu, "--seconds", "5", "--window", "1280x720");
        try
        {
            return JsonDocument.Parse(stdout).RootElement.GetProperty("frame_ms_median").GetDouble();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static (string Err, string Out) RunGame(string exe, params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("cellbreak-bench-screens-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { exe, "--mute", "--data-dir", data }.Concat(args)) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (err, output.Result.Trim());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double? Median(int runs, Func<double?> measure)
    {
        var values = Enumerable.Range(0, runs).Select(_ => measure()).OfType<double>().ToList();
        return values.Count > 0 ? Measure.Median(values) : null;
    }
}
