using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// Text drawn glyph by glyph where raylib's DrawTextEx would put it, each quad cut to the glyph's
/// own texels instead of its whole padded cell. Outside the glyph the padding is clear, so the
/// pixels are the same; the software renderer just shades far fewer of them (small text is mostly
/// padding). A glyph drawn texel for pixel needs no margin; a scaled one keeps the one texel that
/// bilinear filtering reads past its edge.
/// </summary>
internal static unsafe class GlyphRun
{
    /// <summary>Raylib's gap between lines, added to the font size.</summary>
    private const float LineSpacing = 2f;

    public static void Draw(Font font, string text, Vector2 position, float fontSize, float spacing, Color tint)
    {
        if (font.Texture.Id == 0) font = GetFontDefault();
        if (font.Texture.Id == 0 || font.BaseSize == 0) return;
        float k = fontSize / font.BaseSize;
        float x = 0f, y = 0f;
        bool opened = false;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            int index = GetGlyphIndex(font, cp);
            if (cp == '\n')
            {
                y += fontSize + LineSpacing;
                x = 0f;
                continue;
            }
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (cp != ' ' && cp != '\t')
            {
                if (!opened)
                {
                    Rlgl.CheckRenderBatchLimit(4 * text.Length);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.SetTexture(font.Texture.Id);
                    Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                    Rlgl.Normal3f(0f, 0f, 1f);
                    opened = true;
                }
                float left = position.X + x + glyph.OffsetX * k, top = position.Y + y + glyph.OffsetY * k;
                float margin = k == 1f && left == MathF.Floor(left) && top == MathF.Floor(top) ? 0f : MathF.Min(1f, font.GlyphPadding);
                Quad(font.Texture, new Rectangle(rec.X - margin, rec.Y - margin, rec.Width + 2f * margin, rec.Height + 2f * margin),
                    new Rectangle(left - margin * k, top - margin * k, (rec.Width + 2f * margin) * k, (rec.Height + 2f * margin) * k));
            }
            x += (glyph.AdvanceX == 0 ? rec.Width * k : glyph.AdvanceX * k) + spacing;
        }
        if (opened) Rlgl.End();
    }

    private static void Quad(Texture2D texture, Rectangle source, Rectangle dest)
    {
        float w = texture.Width, h = texture.Height;
        float u0 = source.X / w, v0 = source.Y / h, u1 = (source.X + source.Width) / w, v1 = (source.Y + source.Height) / h;
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(dest.X, dest.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(dest.X, dest.Y + dest.Height);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(dest.X + dest.Width, dest.Y + dest.Height);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(dest.X + dest.Width, dest.Y);
    }
}
