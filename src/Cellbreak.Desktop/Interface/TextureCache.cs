using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Cellbreak.Engine.Rendering.Texture;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// GPU copies of engine textures: uploaded on first use, re-uploaded when the texture's version
/// changes, and unloaded once a texture has gone undrawn for a while (its owner may be gone). Small
/// smooth pictures go on the shared atlas; the rest get a texture of their own.
/// </summary>
internal sealed unsafe class TextureCache(InterfaceAtlas atlas) : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public AtlasSlot? Slot;
        public int Version;
        public int Width;
        public int Height;
        public long LastUsed;
        public bool Smooth;
    }

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    /// <summary>
    /// The texture to draw and where in it the picture lies, in texels. A picture that may be drawn
    /// with coordinates past its edges (repeating) must not be <paramref name="shared"/>.
    /// </summary>
    public TexturePart Get(EngineTexture texture, bool shared = true)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            if (e.Width != texture.Width || e.Height != texture.Height || e.Smooth != texture.Smooth || (e.Slot is not null && !shared))
            {
                Release(e);
                entries[texture] = e = Upload(texture, shared);
            }
            else if (e.Version != texture.Version)
            {
                if (e.Slot is { } slot) atlas.Update(slot, texture.Rgba);
                else UpdateTexture(e.Gpu, texture.Rgba);
                e.Version = texture.Version;
            }
        }
        else entries[texture] = e = Upload(texture, shared);
        e.LastUsed = frame;
        var source = e.Slot?.Source ?? new Rectangle(0, 0, texture.Width, texture.Height);
        return new TexturePart(e.Gpu, source);
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 300 != 0) return;
        foreach (var (key, e) in entries.Where(kv => frame - kv.Value.LastUsed > UnusedFramesBeforeUnload).ToList())
        {
            Release(e);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Release(e);
        entries.Clear();
    }

    private void Release(Entry e)
    {
        if (e.Slot is { } slot) atlas.Free(slot);
        else UnloadTexture(e.Gpu);
    }

    private Entry Upload(EngineTexture texture, bool shared)
    {
        var e = new Entry { Version = texture.Version, Width = texture.Width, Height = texture.Height, Smooth = texture.Smooth };
        // Point-sampled pictures keep their own texture: the atlas pages filter smoothly.
        if (shared && texture.Smooth && atlas.TryAdd(texture.Width, texture.Height, texture.Rgba, out var slot))
        {
            e.Slot = slot;
            e.Gpu = atlas.Texture(slot.Page);
            return e;
        }
        fixed (byte* pixels = texture.Rgba)
        {
            // The GPU copies the pixels; the managed array stays the texture's own.
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            e.Gpu = LoadTextureFromImage(image);
        }
        SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return e;
    }
}
