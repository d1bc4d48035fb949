using System.Text.Json;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content;
using Cellbreak.Game.Screens;

namespace Cellbreak.Bench;

/// <summary>
/// The monster screen: building it (eight monster rigs and the studio), a headless frame, paging to
/// the next monster, and, with a display, its frame time in the window at 1280 × 720 on the
/// default (software renderer: low) preset.
/// </summary>
public static class SelectionBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        using (var engine = new GameEngine())
        {
            GameScenes.Register(engine);
            yield return new Figure("selection_build_scene", Measure.MedianMilliseconds(() =>
            {
                engine.Scenes.Load(SceneNames.PlayerSelection);
                engine.Frame(1f / 60f);
            }, samples: 20, warmup: 3), "ms");
            for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
            yield return new Figure("selection_frame_headless", Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60), "ms");
            var screen = engine.FindComponent<PlayerSelection>()!;
            int shown = 0;
            yield return new Figure("selection_page_and_frame", Measure.MedianMilliseconds(() =>
            {
                shown = (shown + 1) % screen.Players.Count;
                screen.PlayerCheck(shown);
                engine.Frame(1f / 60f);
            }, samples: 200, warmup: 16), "ms");
        }
        if (!ScreensBenchmarks.CanRunWindow(out var exe)) yield break;
        if (ScreensBenchmarks.Median(3, () => WindowFrame(exe)) is { } frame) yield return new Figure("selection_frame_window_1280x720", frame, "ms");
    }

    /// <summary>The summary's median frame time over five seconds of the monster screen in the window.</summary>
    private static double? WindowFrame(string exe)
    {
        var (_, stdout) = ScreensBenchmarks.RunGame(exe, "--scene", SceneNames.PlayerSelection, "--seconds", "5", "--window", "1280x720");
        try
        {
            return JsonDocument.Parse(stdout).RootElement.GetProperty("frame_ms_median").GetDouble();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
