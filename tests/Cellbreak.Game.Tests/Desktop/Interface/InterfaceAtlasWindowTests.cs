/*
 * Draws the same text and picture twice, once from a texture of its own and once from the shared
 * atlas, and compares the pixels. Render draws into an off-screen target and returns RGBA bytes,
 * and AssertSame compares two such results. All of this needs the open window, because textures
 * and render targets live in its graphics context. The single test therefore opens a hidden window
 * first and closes it last.
 */
using System.Numerics;
using Cellbreak.Desktop.Interface;
using Cellbreak.Engine.Interface;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Game.Tests.Desktop.Interface;

/// <summary>
/// What the interface draws from the shared atlas must match what raylib draws from a texture of
/// its own: text through raylib's DrawTextEx on its own font sheet, pictures stretched from their
/// own texture (edges wrap round).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceAtlasWindowTests
{
    private const int W = 320, H = 180;

    [WindowFact]
    public void Text_and_pictures_from_the_atlas_match_raylibs_own_drawing_at_whole_and_scaled_sizes()
    {
        SetTraceLogLevel(TraceLogLevel.None);
        // The flag must be set before InitWindow, which reads it when it creates the window.
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(W, H, "atlas test");
        try
        {
            // Declared inside the try block, the atlas and the fonts are disposed before the
            // finally block closes the window that their textures depend on.
            using var atlas = new InterfaceAtlas();
            using var fonts = new FontLibrary(RaylibInterfaceRenderer.DefaultFontsFolder, null, atlas);
            var data = File.ReadAllBytes(Path.Combine(RaylibInterfaceRenderer.DefaultFontsFolder, FontNames.Bold + ".ttf"));
            var cases = new (int Atlas, float Size, Vector2 At, float Spacing)[]
            {
                (18, 18f, new Vector2(10, 10), 2f),       // texel for pixel
                (13, 13.4f, new Vector2(10.5f, 60.25f), 1.3f), // scaled and off the pixel grid
                (40, 40f, new Vector2(10, 100), 0f),
            };
            const string text = "Level 01 — WAY ★ café";
            // The size is that of the glyph sheet and px the size drawn, so 13 against 13.4 forces
            // scaling and blending between texels.
            foreach (var (size, px, at, spacing) in cases)
            {
                var own = LoadFontFromMemory(".ttf", data, size, null, 0);
                // Both sides need the same filter, or scaled glyphs would differ at their edges
                // for a reason unrelated to the atlas.
                SetTextureFilter(own.Texture, TextureFilter.Bilinear);
                Assert.True(fonts.TryGet(FontNames.Bold, size, out var shared));
                // Without this check, a font that fell back to its own texture could pass the
                // comparison without testing the atlas.
                Assert.True(atlas.IsPage(shared.Texture.Id, out _), "the font went on an atlas page");
                // Only the codepoints both fonts have: raylib's default load takes ASCII.
                var ascii = "Level 01 WAY cafe";
                var expected = Render(() => DrawTextEx(own, ascii, at, px, spacing, new Color(250, 200, 90, 230)));
                var actual = Render(() => GlyphRun.Draw(shared, ascii, at, px, spacing, new Color(250, 200, 90, 230)));
                UnloadFont(own);
                AssertSame(expected, actual, $"text at {px} px from the {size} px atlas");
                // The dash, star and accented letter have no counterpart in raylib's default load,
                // so this only checks that the full text leaves some mark.
                Assert.False(Render(() => GlyphRun.Draw(shared, text, at, px, spacing, Color.White)).SequenceEqual(Blank), "text past ASCII draws");
            }

            // A picture whose edges differ, so a border read from the wrong side would show.
            var rgba = new byte[24 * 16 * 4];
            // Red grows by column and green by row. Blue is full in the left column and bottom
            // row, and the right column is mostly transparent, so opposite edges blend visibly
            // differently.
            for (int i = 0; i < 24 * 16; i++)
            {
                int x = i % 24, y = i / 24;
                rgba[i * 4] = (byte)(x * 10);
                rgba[i * 4 + 1] = (byte)(y * 15);
                rgba[i * 4 + 2] = (byte)(x == 0 || y == 15 ? 255 : 40);
                rgba[i * 4 + 3] = (byte)(x == 23 ? 60 : 255);
            }
            Assert.True(atlas.TryAdd(24, 16, rgba, out var slot));
            // The blank image only gives the texture its size and format; UpdateTexture then fills
            // it with the same bytes that the atlas received.
            var blank = GenImageColor(24, 16, Color.Blank);
            var alone = LoadTextureFromImage(blank);
            UnloadImage(blank);
            UpdateTexture(alone, rgba);
            SetTextureFilter(alone, TextureFilter.Bilinear);
            // One target enlarges the 24 x 16 picture; the other shrinks it at a fractional
            // position, where edge sampling matters most.
            foreach (var dest in new[] { new Rectangle(7, 9, 150, 90), new Rectangle(200.5f, 30.25f, 13, 9) })
            {
                var expected = Render(() => DrawTexturePro(alone, new Rectangle(0, 0, 24, 16), dest, Vector2.Zero, 0f, Color.White));
                var actual = Render(() => DrawTexturePro(atlas.Texture(slot.Page), slot.Source, dest, Vector2.Zero, 0f, Color.White));
                AssertSame(expected, actual, $"picture drawn at {dest.Width} x {dest.Height}");
            }
            UnloadTexture(alone);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>
    /// Rendered anew at each use, so it needs the open window and matches the background that
    /// Render clears to.
    /// </summary>
    private static byte[] Blank => Render(() => { });

    /// <summary>
    /// Reads the target back through a PNG file to get a managed array with four bytes per pixel.
    /// The process id keeps parallel test processes apart, and each call deletes its file before
    /// the next one reuses the name.
    /// </summary>
    private static byte[] Render(Action draw)
    {
        var target = LoadRenderTexture(W, H);
        BeginTextureMode(target);
        ClearBackground(new Color(20, 30, 60, 255));
        draw();
        EndTextureMode();
        var image = LoadImageFromTexture(target.Texture);
        var file = Path.Combine(Path.GetTempPath(), $"cellbreak-atlas-{Environment.ProcessId}.png");
        try
        {
            ExportImage(image, file);
            return StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data;
        }
        finally
        {
            UnloadImage(image);
            UnloadRenderTexture(target);
            File.Delete(file);
        }
    }

    /// <summary>Equal to within one step of rounding in any channel of any pixel.</summary>
    private static void AssertSame(byte[] expected, byte[] actual, string what)
    {
        int worst = 0, at = -1, changed = 0;
        // Keeps the largest difference and its byte index. Four bytes make a pixel, so index 1285
        // is reported as pixel 321, the second pixel of the second row at a width of 320.
        for (int i = 0; i < expected.Length; i++)
        {
            int d = Math.Abs(expected[i] - actual[i]);
            if (d > 0) changed++;
            if (d > worst) (worst, at) = (d, i);
        }
        Assert.True(worst <= 1, $"{what}: {changed} channels differ, the worst by {worst} at pixel {at / 4}");
        // Two empty pictures would match perfectly, so the expected one must differ from the bare
        // background.
        Assert.False(expected.SequenceEqual(Blank), $"{what}: nothing was drawn");
    }
}
