using Cellbreak.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// The shipped TrueType fonts, rasterised once per pixel size so text stays sharp at any window
/// size. A font whose file is missing falls back to raylib's default font (said once in the log).
/// Given an atlas, each size's glyph sheet goes on a shared page when it fits, so text and the
/// other interface pictures draw without switching textures.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    private const int MaxAtlases = 48;
    /// <summary>Raylib's padding round each glyph in a sheet, so bilinear filtering never reads a neighbour.</summary>
    private const int GlyphPadding = 4;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string folder;
    private readonly Log? log;
    private readonly Dictionary<string, byte[]?> files = [];
    private readonly InterfaceAtlas? atlas;
    private readonly Dictionary<(string Name, int Size), Font> atlases = [];
    private readonly Dictionary<(string Name, int Size), AtlasSlot[]> slots = [];
    private readonly Queue<(string Name, int Size)> loadOrder = new();

    public FontLibrary(string folder, Log? log, InterfaceAtlas? atlas = null)
    {
        this.folder = folder;
        this.log = log;
        this.atlas = atlas;
    }

    /// <summary>The font rasterised at a pixel size; false when its file is missing.</summary>
    public bool TryGet(string name, int pixelSize, out Font font)
    {
        pixelSize = Math.Clamp(pixelSize, 6, 256);
        if (atlases.TryGetValue((name, pixelSize), out font)) return true;
        var data = File(name);
        if (data is null) return false;
        if (!Load(data, pixelSize, out font, out var placed)) return false;
        if (placed is not null) slots[(name, pixelSize)] = placed;
        atlases[(name, pixelSize)] = font;
        loadOrder.Enqueue((name, pixelSize));
        return true;
    }

    /// <summary>The font to draw with: the atlas, or raylib's default font (needs the window).</summary>
    public Font ForDrawing(string name, int pixelSize) => TryGet(name, pixelSize, out var f) ? f : GetFontDefault();

    public void Dispose()
    {
        foreach (var key in atlases.Keys.ToList()) Unload(key);
        loadOrder.Clear();
    }

    /// <summary>
    /// Rasterises the glyphs and puts them, each framed by raylib's padding, on one atlas page; when
    /// they do not fit (or without an atlas) they go in a sheet of their own packed as raylib does.
    /// </summary>
    private bool Load(byte[] data, int pixelSize, out Font font, out AtlasSlot[]? slots)
    {
        font = default;
        slots = null;
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = Codepoints)
            glyphs = LoadFontData(d, data.Length, pixelSize, cps, Codepoints.Length, FontType.Default);
        if (glyphs is null) return false;
        int count = Codepoints.Length;
        font = new Font { BaseSize = pixelSize, GlyphCount = count, GlyphPadding = GlyphPadding, Glyphs = glyphs };
        // Without a window there is no GPU to hold the glyphs; the metrics alone measure text.
        bool window = IsWindowReady();
        if (window && atlas is not null && TryPlace(glyphs, count, out var recs, out slots))
        {
            font.Recs = recs;
            font.Texture = atlas.Texture(slots[0].Page);
            return true;
        }
        Rectangle* sheetRecs = null;
        var sheet = GenImageFontAtlas(glyphs, &sheetRecs, count, pixelSize, GlyphPadding, 0);
        font.Recs = sheetRecs;
        if (window)
        {
            font.Texture = LoadTextureFromImage(sheet);
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        UnloadImage(sheet);
        return true;
    }

    private bool TryPlace(GlyphInfo* glyphs, int count, out Rectangle* recs, out AtlasSlot[] slots)
    {
        recs = null;
        slots = new AtlasSlot[count];
        var sizes = new (int, int)[count];
        for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width + 2 * GlyphPadding, glyphs[i].Image.Height + 2 * GlyphPadding);
        if (!atlas!.TryReserve(sizes, slots)) return false;
        recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var source = slots[i].Source;
            var image = glyphs[i].Image;
            recs[i] = new Rectangle(source.X + GlyphPadding, source.Y + GlyphPadding, image.Width, image.Height);
            atlas.Write(slots[i], Padded(image));
        }
        return true;
    }

    /// <summary>
    /// A grey glyph as white with its coverage for alpha, in a frame of clear white: the texels
    /// raylib's sheets hold, so filtering at the glyph's edges blends towards the same colour.
    /// </summary>
    private static byte[] Padded(Image glyph)
    {
        int w = glyph.Width + 2 * GlyphPadding, h = glyph.Height + 2 * GlyphPadding;
        var rgba = new byte[w * h * 4];
        rgba.AsSpan().Fill(255);
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 0;
        var coverage = (byte*)glyph.Data;
        for (int y = 0; y < glyph.Height; y++)
            for (int x = 0; x < glyph.Width; x++)
                rgba[((y + GlyphPadding) * w + x + GlyphPadding) * 4 + 3] = coverage[y * glyph.Width + x];
        return rgba;
    }

    private byte[]? File(string name)
    {
        if (files.TryGetValue(name, out var data)) return data;
        // Font names come from code, but keep them to a plain file name inside the fonts folder.
        var fileName = Path.GetFileName(name) + ".ttf";
        var path = Path.Combine(folder, fileName);
        data = System.IO.File.Exists(path) ? System.IO.File.ReadAllBytes(path) : null;
        if (data is null) log?.Warning($"Interface: the font file '{fileName}' is missing; text in '{name}' uses raylib's default font.");
        files[name] = data;
        return data;
    }

    /// <summary>Unloads the atlases loaded longest ago beyond the cap; only after the frame's batch was drawn.</summary>
    public void Trim()
    {
        while (loadOrder.Count > MaxAtlases) Unload(loadOrder.Dequeue());
    }

    /// <summary>Frees a size's glyphs and its sheet: its atlas slot, or its own texture when it has one.</summary>
    private void Unload((string Name, int Size) key)
    {
        if (!atlases.Remove(key, out var font)) return;
        if (slots.Remove(key, out var placed))
            foreach (var slot in placed) atlas!.Free(slot);
        else if (font.Texture.Id != 0) UnloadTexture(font.Texture);
        UnloadFontData(font.Glyphs, font.GlyphCount);
        MemFree(font.Recs);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (var c in "€•…–—‘’“”←↑→↓★♥✓✔×÷") list.Add(c);
        return [.. list];
    }
}
