using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Cellbreak.Engine.Rendering.Texture;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// GPU copies of engine textures: uploaded on first use, re-uploaded when the texture's version
/// changes, and unloaded once a texture has gone undrawn for a while (its owner may be gone).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int Width;
        public int Height;
        public long LastUsed;
        public bool Smooth;
    }

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            if (e.Version != texture.Version)
            {
                if (e.Width == texture.Width && e.Height == texture.Height) UpdateTexture(e.Gpu, texture.Rgba);
                else
                {
                    UnloadTexture(e.Gpu);
                    e.Gpu = Upload(texture);
                    e.Width = texture.Width;
                    e.Height = texture.Height;
                    e.Smooth = !texture.Smooth;
                }
                e.Version = texture.Version;
            }
        }
        else
        {
            e = new Entry { Gpu = Upload(texture), Version = texture.Version, Width = texture.Width, Height = texture.Height, Smooth = !texture.Smooth };
            entries[texture] = e;
        }
        e.LastUsed = frame;
        if (e.Smooth != texture.Smooth)
        {
            e.Smooth = texture.Smooth;
            SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        }
        return e.Gpu;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 300 != 0) return;
        foreach (var (key, e) in entries.Where(kv => frame - kv.Value.LastUsed > UnusedFramesBeforeUnload).ToList())
        {
            UnloadTexture(e.Gpu);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Gpu);
        entries.Clear();
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Rgba)
        {
            // The GPU copies the pixels; the managed array stays the texture's own.
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return LoadTextureFromImage(image);
        }
    }
}
