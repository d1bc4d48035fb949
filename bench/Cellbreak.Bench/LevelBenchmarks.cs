using System.Diagnostics;
using System.Text.Json;
using Cellbreak.Desktop.Hosting;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Bench;

/// <summary>
/// The level scenes: loading each one (build and navigation bake, up to its first frame), a
/// headless frame in play of the first prison level and of the fifth city level (all five groups
/// built, one shown), and, with a display, the median frame time of a level in play in the window
/// at 1280 × 720 over ten seconds.
/// </summary>
public static class LevelBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        yield return new Figure("level_prison_scene_load_with_bake", LoadMilliseconds(SceneNames.PrisonLevels, samples: 9), "ms");
        yield return new Figure("level_city_scene_load_with_bake", LoadMilliseconds(SceneNames.CityLevels, samples: 9), "ms");
        yield return new Figure("level_prison1_frame_headless", FrameMilliseconds(SceneNames.PrisonLevels, level: 1, city: false), "ms");
        yield return new Figure("level_city5_frame_headless", FrameMilliseconds(SceneNames.CityLevels, level: 5, city: true), "ms");
        if (!CanRunWindow(out var exe)) yield break;
        foreach (var scene in new[] { "dev-prison-play", "dev-city-play" })
            if (WindowFrame(exe, scene) is { } frame) yield return new Figure($"level_{scene[4..].Replace('-', '_')}_frame_window_1280x720", frame, "ms");
    }

    /// <summary>A fresh engine with the game's scenes (and its sounds, made at start-up); the stored progress resumes the given level.</summary>
    private static GameEngine Engine(int level, bool city)
    {
        RunState.ResetAll();
        var engine = new GameEngine();
        GameScenes.Register(engine);
        var prefs = engine.Preferences;
        prefs.SetInt(PrefKeys.Continue, level > 1 ? 1 : 0);
        prefs.SetInt(PrefKeys.PlayerLastLevel, level);
        prefs.SetInt(PrefKeys.CityLevel, city ? 1 : 0);
        prefs.SetString(PrefKeys.PlayerLastPosition, city ? "(0.0, 0.0, -20.0)" : "(-35.0, 0.0, 14.0)");
        prefs.SetString(PrefKeys.PlayerLastRotation, "(0.0, 0.0, 0.0)");
        return engine;
    }

    private static double LoadMilliseconds(string scene, int samples)
    {
        var times = new List<double>();
        for (int i = 0; i < samples + 2; i++)
        {
            using var engine = Engine(1, scene == SceneNames.CityLevels);
            long start = Stopwatch.GetTimestamp();
            engine.Scenes.Load(scene);
            engine.Frame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The first two warm the runtime up.
            if (i >= 2) times.Add(ms);
        }
        RunState.ResetAll();
        return Measure.Median(times);
    }

    private static double FrameMilliseconds(string scene, int level, bool city)
    {
        using var engine = Engine(level, city);
        engine.Scenes.Load(scene);
        engine.Frame(1f / 60f);
        engine.Frame(1f / 60f);
        engine.Find("GameManager")!.GetComponent<GameSetup>()!.btn_Play();
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);
        double ms = Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60);
        RunState.ResetAll();
        return ms;
    }

    private static bool CanRunWindow(out string exe)
    {
        exe = Path.Combine(AppContext.BaseDirectory, "Cellbreak.dll");
        if (DisplayCheck.CanOpenWindow() && File.Exists(exe)) return true;
        Console.Error.WriteLine("level window figures: skipped (no display; run under xvfb-run).");
        return false;
    }

    /// <summary>The summary's median frame time over ten seconds of the level in play (the preview presses Play).</summary>
    private static double? WindowFrame(string exe, string scene)
    {
        var data = Directory.CreateTempSubdirectory("cellbreak-bench-level-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { exe, "--mute", "--data-dir", data, "--scene", scene, "--seconds", "10", "--window", "1280x720" }) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return JsonDocument.Parse(output.Result.Trim()).RootElement.GetProperty("frame_ms_median").GetDouble();
        }
        catch (JsonException)
        {
            return null;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
