using Cellbreak.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// The shipped TrueType fonts, rasterised once per pixel size so text stays sharp at any window
/// size. A font whose file is missing falls back to raylib's default font (said once in the log).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int MaxAtlases = 48;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string folder;
    private readonly Log? log;
    private readonly Dictionary<string, byte[]?> files = [];
    private readonly Dictionary<(string Name, int Size), Font> atlases = [];
    private readonly Queue<(string Name, int Size)> loadOrder = new();

    public FontLibrary(string folder, Log? log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>The font rasterised at a pixel size; false when its file is missing.</summary>
    public bool TryGet(string name, int pixelSize, out Font font)
    {
        pixelSize = Math.Clamp(pixelSize, 6, 256);
        if (atlases.TryGetValue((name, pixelSize), out font)) return true;
        var data = File(name);
        if (data is null) return false;
        font = LoadFontFromMemory(".ttf", data, pixelSize, Codepoints, Codepoints.Length);
        if (!IsFontValid(font)) return false;
        // Without a window the atlas has no GPU texture, and touching one would crash.
        if (font.Texture.Id != 0) SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlases[(name, pixelSize)] = font;
        loadOrder.Enqueue((name, pixelSize));
        return true;
    }

    /// <summary>The font to draw with: the atlas, or raylib's default font (needs the window).</summary>
    public Font ForDrawing(string name, int pixelSize) => TryGet(name, pixelSize, out var f) ? f : GetFontDefault();

    public void Dispose()
    {
        foreach (var f in atlases.Values) Unload(f);
        atlases.Clear();
        loadOrder.Clear();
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
        while (loadOrder.Count > MaxAtlases)
        {
            var key = loadOrder.Dequeue();
            if (atlases.Remove(key, out var f)) Unload(f);
        }
    }

    /// <summary>Unloads an atlas; one loaded without a window has no GPU texture, and raylib must not be asked to free one.</summary>
    private static void Unload(Font font)
    {
        if (font.Texture.Id != 0) UnloadFont(font);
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
