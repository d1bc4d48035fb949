using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// The window's picture, drawn off the window under a software renderer and copied in just before
/// the swap. The window's own buffer has a depth buffer, which keeps Mesa's llvmpipe off its fast
/// path: stretching the low preset's view over it costs about 8 ms of processor time a frame,
/// against a fraction of that into this target, and the finished picture then goes over row for row.
/// Rows are kept top first, the window's order, so the interface is drawn upside down in GL terms:
/// <see cref="Scissor"/> places clip rectangles for that.
/// </summary>
internal sealed partial class WindowCanvas : IDisposable
{
    private RenderTexture2D target;
    private bool ready;
    private (int Width, int Height) failedSize = (-1, -1);
    private bool pending;

    /// <summary>True while the interface draws into the canvas, whose rows run top first.</summary>
    public static bool RowsTopFirst { get; private set; }

    /// <summary>Whether the canvas is there for a window of this size; it is made or remade here.</summary>
    public bool Prepare(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        if (ready && target.Texture.Width == width && target.Texture.Height == height) return true;
        // A size the driver refused is not asked for again each frame; another size is.
        if (failedSize == (width, height)) return false;
        Release();
        ready = BgraRenderTexture.TryLoad(width, height, depth: false, out target);
        if (!ready) failedSize = (width, height);
        return ready;
    }

    /// <summary>Stretches the view over the whole canvas, top row first, without blending.</summary>
    public void Stretch(Texture2D view, Shader copy)
    {
        Rlgl.DrawRenderBatchActive();
        BeginTextureMode(target);
        Rlgl.DisableColorBlend();
        BeginShaderMode(copy);
        // The view's rows run bottom first (GL's order); drawn unflipped here they land top first.
        DrawTexturePro(view, new Rectangle(0, 0, view.Width, view.Height), new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), Vector2.Zero, 0f, Color.White);
        EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndTextureMode();
    }

    /// <summary>Binds the canvas for the interface, with the projection flipped so its rows stay top first.</summary>
    public void BeginInterface()
    {
        BeginTextureMode(target);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Lowered a rasteriser's sub-pixel step: the flip turns which edge of a shape keeps the row
        // its edge passes through the middle of, and this hands that row back as the window had it.
        // Only a corner exactly on a pixel's middle may still take or leave that one pixel.
        Rlgl.Ortho(0, target.Texture.Width, -SubPixel, target.Texture.Height - SubPixel, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // The flip turns every quad's winding round.
        Rlgl.DisableBackfaceCulling();
        RowsTopFirst = true;
        pending = true;
    }

    /// <summary>Copies the finished picture into the window, if one was drawn this frame.</summary>
    public void Present()
    {
        if (!pending) return;
        pending = false;
        Rlgl.DrawRenderBatchActive();
        EndTextureMode();
        Rlgl.EnableBackfaceCulling();
        RowsTopFirst = false;
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int w = target.Texture.Width, h = target.Texture.Height;
        // Flipped in GL terms, which the window's top-first rows undo: a plain copy of memory.
        BlitFramebuffer(0, 0, w, h, 0, h, w, 0, ColourBufferBit);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>raylib's scissor, placed right on the window and on the canvas alike.</summary>
    public static void Scissor(int x, int y, int width, int height)
    {
        if (!RowsTopFirst)
        {
            BeginScissorMode(x, y, width, height);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (!ready) return;
        UnloadRenderTexture(target);
        target = default;
        ready = false;
    }

    /// <summary>raylib's own blit (corners, not sizes, as GL takes them); the binding's wrapper lacks the arguments.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>Mesa's rasterisers place vertices to a 256th of a pixel.</summary>
    private const double SubPixel = 1.0 / 256.0;

    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColourBufferBit = 0x4000;
}
