/*
 * Paints a digit string into an RGBA byte buffer: Fill lays down the opaque light background, then
 * Make stamps each glyph's set bits as dark 3 × 3 blocks.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>A small white patch with dark digits drawn from a 3 × 5 pixel font (the prisoner's number).</summary>
internal static class NumberTexture
{
    // Each digit is five rows of three bits, top row first.
    private static readonly int[][] Glyphs =
    [
        [7, 5, 5, 5, 7], [2, 6, 2, 2, 7], [7, 1, 7, 4, 7], [7, 1, 7, 1, 7], [5, 5, 7, 1, 1],
        [7, 4, 7, 1, 7], [7, 4, 7, 5, 7], [7, 1, 1, 2, 2], [7, 5, 7, 5, 7], [7, 5, 7, 1, 7],
    ];

    public static Texture Make(string digits)
    {
        const int scale = 3;
        // Each digit takes 12 pixels, 9 of glyph and 3 of gap, after a left margin of 4: "12"
        // gives 28 × 23, and an empty string a blank 4 × 23 patch.
        int width = 4 + digits.Length * 4 * scale;
        int height = 5 * scale + 8;
        var rgba = new byte[width * height * 4];
        Fill(rgba, 0xF4, 0xF1, 0xEA);
        for (int d = 0; d < digits.Length; d++)
        {
            // Other characters keep their blank cell, so later digits don't shift.
            if (digits[d] is < '0' or > '9') continue;
            var glyph = Glyphs[digits[d] - '0'];
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 3; col++)
                {
                    // Bit 2 is the left column: a row of 6 (binary 110) paints columns 0 and 1.
                    if ((glyph[row] >> (2 - col) & 1) == 0) continue;
                    for (int sy = 0; sy < scale; sy++)
                        for (int sx = 0; sx < scale; sx++)
                        {
                            int x = 4 + d * 4 * scale + col * scale + sx;
                            int y = 4 + row * scale + sy;
                            int i = (y * width + x) * 4;
                            // Alpha stays at the 255 Fill wrote.
                            rgba[i] = 0x1F;
                            rgba[i + 1] = 0x1F;
                            rgba[i + 2] = 0x24;
                        }
                }
        }
        return new Texture("Number" + digits, width, height, rgba) { Smooth = false };
    }

    private static void Fill(byte[] rgba, byte r, byte g, byte b)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = 255;
        }
    }
}
