/*
 * Times building the game's sounds, then three costs of a synthetic HUD, yielding each figure
 * lazily so that a measurement runs only when the caller asks for it. Hud builds the engine and
 * hands back the scripted input through which Run moves the mouse. Frames, interface preparation
 * and one label's text layout are all timed on that one engine, which is disposed when the
 * enumeration ends.
 */
using System.Diagnostics;
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Sounds;

namespace Cellbreak.Bench;

/// <summary>Cost of the interface (layout, routing, text layout) and of synthesising the game's sounds.</summary>
public static class InterfaceBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        // First, while the synthesiser is still cold in this process: what start-up pays.
        long start = Stopwatch.GetTimestamp();
        // Timed by hand as a single call, because Measure.MedianMilliseconds repeats the action
        // for at least half a second before sampling and would report only warm times.
        GameSounds.BuildAll();
        yield return new Figure("sounds_synthesis_all_cold", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
        yield return new Figure("sounds_synthesis_all_warm", Measure.MedianMilliseconds(() => GameSounds.BuildAll(), samples: 15, warmup: 3), "ms");

        using var engine = Hud(out var input);
        int frame = 0;
        yield return new Figure("ui_frame_hud_160_widgets_mouse_moving", Measure.MedianMilliseconds(() =>
        {
            // The pointer sweeps x from 200 to 999 and wraps: frame 799 gives 999 and frame 800
            // gives 200, so it moves on every call however long the warm-up runs.
            input.MousePosition = new Vector2(200 + frame++ % 800, 400);
            engine.Frame(1f / 60f);
        }, samples: 600, warmup: 60), "ms");
        yield return new Figure("ui_prepare_hud_160_widgets", Measure.MedianMilliseconds(() => engine.Interface.Prepare(new Vector2(1920, 1080)), samples: 600, warmup: 60), "ms");

        var label = engine.Find("Statement")!.GetComponent<Label>()!;
        int n = 0;
        yield return new Figure("ui_text_layout_wrapped_paragraph", Measure.MedianMilliseconds(() =>
        {
            // The counter makes each string new, so a layout kept from an earlier call cannot
            // stand in for the one being timed.
            label.Text = "Take down the south wing guards before they call for backup, then grab the key and run for the gate. " + n++;
            label.GetBlock(engine.Interface.TextMeasurer);
        }, samples: 400, warmup: 40), "ms");
    }

    /// <summary>An in-play HUD: pills, a mission panel with wrapped text, 8 selectors, action buttons, a joystick and the camera pad.</summary>
    private static GameEngine Hud(out ScriptedInputSource input)
    {
        var engine = new GameEngine();
        input = new ScriptedInputSource { ScreenSize = new Vector2(1920, 1080) };
        engine.Input.Source = input;
        var canvas = engine.CreateObject("HUD").AddComponent<Canvas>().SceneObject;
        SceneObject Place(SceneObject parent, string name, float x, float y, float w, float h)
        {
            var o = parent.AddChild(name);
            o.AddComponent<LayoutRect>().Place(x, y, w, h);
            return o;
        }
        var pad = Place(canvas, "TouchPad", 640, 0, 640, 720);
        pad.AddComponent<CameraTouchPad>();
        Place(canvas, "MoveJoystick", 58, 482, 184, 184).AddComponent<Joystick>();
        for (int i = 0; i < 40; i++)
        {
            // Ten pills to a row, by integer division: i = 23 lands at x = 20 + 3 * 120 = 380 and
            // y = 18 + 2 * 60 = 138. Panel, Button, Label and Keycap on 40 pills make the 160 in
            // the figure names.
            var pill = Place(canvas, "Pill" + i, 20 + i % 10 * 120, 18 + i / 10 * 60, 110, 46);
            pill.AddComponent<Panel>();
            pill.AddComponent<Button>();
            var text = pill.AddChild("Text");
            text.AddComponent<LayoutRect>().Stretch(8, 0, 8, 0);
            text.AddComponent<Label>().Text = "Item " + i;
            Place(pill, "Key", 0, 0, 16, 16).AddComponent<Keycap>().Text = (i % 9 + 1).ToString();
        }
        var mission = Place(canvas, "Mission", 400, 300, 480, 120);
        mission.AddComponent<Panel>();
        // Run finds this object by its name and lays out its label, so the two names must stay the
        // same.
        var statement = mission.AddChild("Statement");
        statement.AddComponent<LayoutRect>().Stretch(16, 16, 16, 16);
        var label = statement.AddComponent<Label>();
        label.Wrap = true;
        label.Text = "Take down the south wing guards before they call for backup!";
        return engine;
    }
}
