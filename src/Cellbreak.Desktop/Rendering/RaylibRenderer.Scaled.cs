using System.Numerics;
using Cellbreak.Desktop.CommandLine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// The share of the window's width and height the 3D view is drawn at on the low preset, then
    /// stretched (bilinear) to the window; the interface is drawn over it at full size. A software
    /// renderer's cost follows the pixels it shades, so two thirds shade 44 % of the pixels; under a
    /// software renderer shared with other work this holds the frame inside 1/60 s.
    /// </summary>
    public const float LowRenderScale = 2f / 3f;

    private RenderTexture2D scaledTarget;
    private readonly WindowCanvas canvas = new();
    private bool onCanvas;

    /// <summary>The stretch's program: the texel alone, without the default program's two colour products, which a software renderer pays for at every pixel of the window.</summary>
    private Shader copyShader;
    private bool scaledReady;

    /// <summary>
    /// The high preset's share under a software renderer: its shadows and bloom already cost the
    /// frame on such a machine, and seven tenths shade 49 % of the pixels (a chain-link fence filling
    /// the view, shaded under every wire it lets through, stays inside the frame's budget then). On a
    /// graphics card the high preset draws at full size.
    /// </summary>
    public const float SoftwareHighRenderScale = 0.7f;

    /// <summary>True when the window's GL renderer rasterises on the processor (Mesa llvmpipe and the like).</summary>
    public bool SoftwareRenderer { get => queue.Enabled; init => queue.Enabled = value; }

    /// <summary>The 3D view's share of the window's size; 1 draws straight into the window.</summary>
    public float RenderScale => Quality == QualityPreset.Low ? LowRenderScale : SoftwareRenderer ? SoftwareHighRenderScale : 1f;

    /// <summary>Starts drawing the window's cameras into the smaller target; false to draw into the window itself.</summary>
    private bool BeginScaled(int width, int height, out int scaledWidth, out int scaledHeight)
    {
        scaledWidth = width;
        scaledHeight = height;
        if (RenderScale >= 1f) return false;
        int w = Math.Max(1, (int)MathF.Round(width * RenderScale));
        int h = Math.Max(1, (int)MathF.Round(height * RenderScale));
        // Under a software renderer the canvas takes the view; its fast copy wants both stored B, G, R, A.
        onCanvas = SoftwareRenderer && GetRenderWidth() == width && GetRenderHeight() == height && canvas.Prepare(width, height);
        if (!scaledReady || scaledTarget.Texture.Width != w || scaledTarget.Texture.Height != h)
        {
            ReleaseScaled();
            scaledReady = SoftwareRenderer && BgraRenderTexture.TryLoad(w, h, depth: true, out scaledTarget);
            if (!scaledReady)
            {
                scaledTarget = LoadRenderTexture(w, h);
                scaledReady = IsRenderTextureValid(scaledTarget);
            }
            if (!scaledReady)
            {
                log.Warning("The scaled view target could not be made; the view is drawn at full size.");
                return false;
            }
            SetTextureFilter(scaledTarget.Texture, TextureFilter.Bilinear);
        }
        BeginTextureMode(scaledTarget);
        scaledWidth = w;
        scaledHeight = h;
        return true;
    }

    /// <summary>
    /// Stretches the drawn view over the whole window as it is, without blending: the view is
    /// opaque, though the glows and shadows blended into it leave its alpha below one.
    /// </summary>
    private void EndScaled(int width, int height)
    {
        EndTextureMode();
        if (copyShader.Id == 0) copyShader = LoadShaderFromMemory(null, ShaderSources.CopyFragment);
        if (onCanvas)
        {
            canvas.Stretch(scaledTarget.Texture, copyShader);
            return;
        }
        var source = new Rectangle(0, 0, scaledTarget.Texture.Width, -scaledTarget.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        BeginShaderMode(copyShader);
        DrawTexturePro(scaledTarget.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void ReleaseCopy()
    {
        if (copyShader.Id != 0) UnloadShader(copyShader);
        copyShader = default;
    }

    /// <summary>
    /// Copies the picture drawn on the canvas this frame into the window, then swaps the buffers:
    /// call it in place of raylib's EndDrawing. The interface, drawn after <see cref="Render"/>,
    /// went onto the canvas too.
    /// </summary>
    public void PresentAndSwap()
    {
        Present();
        EndDrawing();
    }

    /// <summary>Copies the canvas into the window now (before reading the window back for a screenshot); the swap then copies nothing more.</summary>
    public void Present() => canvas.Present();

    private void ReleaseScaled()
    {
        if (!scaledReady) return;
        UnloadRenderTexture(scaledTarget);
        scaledTarget = default;
        scaledReady = false;
    }
}
