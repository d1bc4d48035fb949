/*
 * Runs a window's frame loop with recording callbacks in place of a real window, and checks how
 * updates, drawing and swaps interleave. Each event carries the engine's frame count at that
 * moment, which tells how many updates had run by then. The cases cover the plain order, the
 * overlapped one and a quit requested while drawing.
 */
using System.Numerics;
using Cellbreak.Desktop.Hosting;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;

namespace Cellbreak.Game.Tests.Desktop;

public sealed class WindowFrameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_picture_shows_exactly_one_more_update_and_the_last_leaves_none_behind(bool overlap)
    {
        using var engine = new GameEngine();
        engine.Input.Source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        var events = new List<string>();
        var frame = new WindowFrame(engine, overlap,
            () => events.Add($"begin {engine.Clock.FrameCount}"),
            () => events.Add($"hand-off {engine.Clock.FrameCount}"),
            () => events.Add($"swap {engine.Clock.FrameCount}"));
        var drawn = new List<long>();
        // The last run must not update ahead: overlapped, picture 4 is swapped at count 4 with no
        // hand-off, since no later picture would show a fifth update.
        for (int i = 0; i < 4; i++) frame.Run(() => 1f / 60f, () => drawn.Add(engine.Clock.FrameCount), last: i == 3);

        Assert.Equal([1L, 2L, 3L, 4L], drawn);
        Assert.Equal(4, engine.Clock.FrameCount);
        // Overlapped, the swap of one picture comes after the next update, which follows the hand-off.
        string[] expected = overlap
            ? ["begin 1", "hand-off 1", "swap 2", "begin 2", "hand-off 2", "swap 3", "begin 3", "hand-off 3", "swap 4", "begin 4", "swap 4"]
            : ["begin 1", "swap 1", "begin 2", "swap 2", "begin 3", "swap 3", "begin 4", "swap 4"];
        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_quit_at_the_end_of_a_frame_runs_no_further_update()
    {
        using var engine = new GameEngine();
        engine.Input.Source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        var frame = new WindowFrame(engine, overlap: true, static () => { }, static () => { }, static () => { });
        frame.Run(() => 1f / 60f, () => { });
        // The first run already made update 2 ahead of its swap. The quit arrives while picture 2
        // is drawn, so update 3 must not follow and the count stays at 2.
        frame.Run(() => 1f / 60f, engine.RequestQuit);
        Assert.Equal(2, engine.Clock.FrameCount);
    }
}
