using Cellbreak.Engine.Core;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// The order of one frame in the window: the engine's update, the drawing, the buffer swap and the
/// frame's end. Overlapped (an uncapped window), the next frame's update and this frame's end run
/// after the drawing is handed to the driver and before the swap: the swap waits for the driver to
/// finish the picture, and a software renderer's threads are still shading it then, so the update
/// hides behind their work. With a frame cap there is time to spare, and the update waits for the
/// freshest input instead.
/// </summary>
public sealed class WindowFrame
{
    private readonly GameEngine engine;
    private readonly Action beginDrawing;
    private readonly Action handOff;
    private readonly Action endDrawing;
    private readonly bool overlap;
    private bool updated;

    /// <param name="engine">The engine the frames update.</param>
    /// <param name="overlap">Runs the next update while the driver finishes this picture.</param>
    /// <param name="beginDrawing">Starts the window's picture (raylib's BeginDrawing).</param>
    /// <param name="handOff">Sends everything drawn so far to the driver without waiting for it.</param>
    /// <param name="endDrawing">Ends the picture and swaps the buffers (raylib's EndDrawing).</param>
    public WindowFrame(GameEngine engine, bool overlap, Action beginDrawing, Action handOff, Action endDrawing)
    {
        this.engine = engine;
        this.overlap = overlap;
        this.beginDrawing = beginDrawing;
        this.handOff = handOff;
        this.endDrawing = endDrawing;
    }

    /// <summary>
    /// Runs one frame. <paramref name="delta"/> is asked for the seconds to update by, just before each
    /// update; <paramref name="draw"/> draws the picture between the begin and the swap. The last
    /// frame of a run leaves no update behind that nothing would draw.
    /// </summary>
    public void Run(Func<float> delta, Action draw, bool last = false)
    {
        if (!updated) engine.RunFrame(delta());
        updated = false;
        beginDrawing();
        draw();
        if (overlap && !last)
        {
            handOff();
            engine.FinishFrame();
            // The frame's end may have quit or changed the scene; the next update sees that as usual.
            if (!engine.QuitRequested)
            {
                engine.RunFrame(delta());
                updated = true;
            }
            endDrawing();
            return;
        }
        endDrawing();
        engine.FinishFrame();
    }
}
