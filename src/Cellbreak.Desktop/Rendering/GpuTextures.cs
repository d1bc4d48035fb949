/*
 * Keeps one graphics-card copy per engine texture and one render texture per off-screen target,
 * both until Dispose. Textures are compared by version on each Get, while targets are made once
 * and not checked again.
 */
using Cellbreak.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

/// <summary>The engine's textures on the graphics card, uploaded on first use and again when their version changes.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<Engine.Rendering.Texture, (Texture2D Gpu, int Version)> uploaded = [];
    private readonly Dictionary<RenderTarget, RenderTexture2D> targets = [];

    public unsafe Texture2D Get(Engine.Rendering.Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version) return entry.Gpu;
        // On a first request the failed lookup leaves the entry zeroed, so Id 0 leads to a fresh
        // load. An unchanged size is overwritten in place and keeps its id; a change from 64x64 to
        // 128x64 unloads the old texture, so ids held from earlier calls go stale.
        if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
        {
            UpdateTexture(entry.Gpu, texture.Rgba);
        }
        else
        {
            if (entry.Gpu.Id != 0) UnloadTexture(entry.Gpu);
            uint id;
            fixed (byte* p = texture.Rgba) id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            entry.Gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        // Reached only after an upload, so a change to Smooth alone shows once the version changes
        // too.
        SetTextureFilter(entry.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        uploaded[texture] = (entry.Gpu, texture.Version);
        return entry.Gpu;
    }

    /// <summary>The render texture behind an off-screen target, made on first use.</summary>
    public RenderTexture2D Target(RenderTarget target)
    {
        if (!targets.TryGetValue(target, out var rt))
        {
            rt = LoadRenderTexture(target.Width, target.Height);
            SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            targets[target] = rt;
        }
        return rt;
    }

    /// <summary>
    /// Creates nothing: false means Target has not yet been called for this one.
    /// </summary>
    public bool TryGetTarget(RenderTarget target, out RenderTexture2D texture) => targets.TryGetValue(target, out texture);

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) UnloadTexture(gpu);
        foreach (var rt in targets.Values) UnloadRenderTexture(rt);
        uploaded.Clear();
        targets.Clear();
    }
}
