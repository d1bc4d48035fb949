using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// A few large textures that the interface's small pictures (icons, font atlases) and a white patch
/// for flat shapes share. On the software renderer every texture switch ends a draw call, and a
/// draw call costs about as much as blending 5,000 pixels; sharing one texture lets a whole screen
/// go out in a draw or two. Each picture gets a one-texel border copied from its opposite edges, so
/// bilinear sampling at its edges sees what it saw wrapping round in a texture of its own.
/// </summary>
internal sealed unsafe class InterfaceAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPages = 2;
    /// <summary>Pictures bigger than this on either side keep a texture of their own.</summary>
    public const int MaxPicture = 512;

    private const int WhiteSize = 4;

    private sealed class Page
    {
        public Texture2D Texture;
        public int ShelfY;
        public int ShelfHeight;
        public int CursorX;
        public int Live;
    }

    private readonly List<Page> pages = [];

    /// <summary>The page textures' ids, so a draw with any page can keep using it for shapes.</summary>
    public bool IsPage(uint textureId, out int page)
    {
        for (page = 0; page < pages.Count; page++)
            if (pages[page].Texture.Id == textureId) return true;
        page = -1;
        return false;
    }

    public Texture2D Texture(int page) => pages[page].Texture;

    /// <summary>The brush that paints flat colour from a page: the centre of its white patch.</summary>
    public ShapeBrush WhiteOf(int page)
    {
        EnsurePage(page);
        return new ShapeBrush(pages[page].Texture.Id, new Vector2(WhiteSize * 0.5f / PageSize, WhiteSize * 0.5f / PageSize));
    }

    /// <summary>The white patch as a source rectangle of page 0, for raylib's own shapes.</summary>
    public (Texture2D Texture, Rectangle Source) WhiteRectangle()
    {
        EnsurePage(0);
        return (pages[0].Texture, new Rectangle(1, 1, WhiteSize - 2, WhiteSize - 2));
    }

    /// <summary>Places an RGBA picture; false when it is too big or the pages are full (draw it on a texture of its own).</summary>
    public bool TryAdd(int width, int height, ReadOnlySpan<byte> rgba, out AtlasSlot slot)
    {
        slot = default;
        if (width > MaxPicture || height > MaxPicture) return false;
        Span<(int, int)> size = [(width, height)];
        Span<AtlasSlot> placed = [default];
        if (!TryReserve(size, placed)) return false;
        slot = placed[0];
        Write(pages[slot.Page], slot.Source, width, height, rgba);
        return true;
    }

    /// <summary>
    /// Finds room for several pictures on one page (a font's glyphs, which must share a texture) and
    /// counts them as in use; the caller writes each with <see cref="Write(AtlasSlot, ReadOnlySpan{byte})"/>. False leaves the pages as they were.
    /// </summary>
    public bool TryReserve(ReadOnlySpan<(int Width, int Height)> sizes, Span<AtlasSlot> slots)
    {
        foreach (var (w, h) in sizes)
            if (w <= 0 || h <= 0 || w > MaxPicture || h > MaxPicture) return false;
        for (int i = 0; i < MaxPages; i++)
        {
            if (i == pages.Count) EnsurePage(i);
            var page = pages[i];
            var shelf = (page.ShelfY, page.ShelfHeight, page.CursorX);
            bool fits = true;
            for (int k = 0; k < sizes.Length && fits; k++)
            {
                var (w, h) = sizes[k];
                fits = Fit(page, w + 2, h + 2, out int x, out int y);
                slots[k] = new AtlasSlot(i, new Rectangle(x + 1, y + 1, w, h));
            }
            if (fits)
            {
                page.Live += sizes.Length;
                return true;
            }
            (page.ShelfY, page.ShelfHeight, page.CursorX) = shelf;
        }
        return false;
    }

    /// <summary>The pixels of a reserved slot.</summary>
    public void Write(AtlasSlot slot, ReadOnlySpan<byte> rgba) =>
        Write(pages[slot.Page], slot.Source, (int)slot.Source.Width, (int)slot.Source.Height, rgba);

    /// <summary>New pixels for a placed picture of the same size; draws already queued keep the old ones.</summary>
    public void Update(AtlasSlot slot, ReadOnlySpan<byte> rgba)
    {
        Rlgl.DrawRenderBatchActive();
        Write(slot, rgba);
    }

    /// <summary>Gives a slot back; a page with none left in use is packed afresh. Only between frames.</summary>
    public void Free(AtlasSlot slot)
    {
        if (slot.Page >= pages.Count) return;
        var page = pages[slot.Page];
        if (--page.Live > 0) return;
        page.Live = 0;
        page.ShelfY = 0;
        page.ShelfHeight = WhiteSize;
        page.CursorX = WhiteSize + 1;
    }

    public void Dispose()
    {
        foreach (var p in pages) UnloadTexture(p.Texture);
        pages.Clear();
    }

    private void EnsurePage(int index)
    {
        while (pages.Count <= index)
        {
            var image = GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
            ImageDrawRectangle(ref image, 0, 0, WhiteSize, WhiteSize, Color.White);
            var texture = LoadTextureFromImage(image);
            UnloadImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            // Packing starts a texel clear of the white patch, so no picture's edge samples it.
            pages.Add(new Page { Texture = texture, ShelfHeight = WhiteSize, CursorX = WhiteSize + 1 });
        }
    }

    /// <summary>Shelf packing: left to right along a shelf, a new shelf under it when the row is full.</summary>
    private static bool Fit(Page page, int w, int h, out int x, out int y)
    {
        if (page.CursorX + w > PageSize)
        {
            page.ShelfY += page.ShelfHeight;
            page.ShelfHeight = 0;
            page.CursorX = 0;
        }
        x = page.CursorX;
        y = page.ShelfY;
        if (y + h > PageSize) return false;
        page.CursorX += w;
        page.ShelfHeight = Math.Max(page.ShelfHeight, h);
        return true;
    }

    private static void Write(Page page, Rectangle source, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var bordered = WrapBorder.Add(rgba, width, height);
        fixed (byte* p = bordered)
            UpdateTextureRec(page.Texture, new Rectangle(source.X - 1, source.Y - 1, width + 2, height + 2), p);
    }
}
