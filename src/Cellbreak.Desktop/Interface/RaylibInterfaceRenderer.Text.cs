/*
 * Draws labels and link texts from the block that the label lays out with the current measurer, so
 * segments land where they were measured. Positions stay in canvas units until they are scaled and
 * snapped to pixels.
 */
using System.Numerics;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

public sealed partial class RaylibInterfaceRenderer
{
    private void DrawLabel(in InterfaceDrawItem item, Label label, Colour linkColour, bool underline)
    {
        if (label.Text.Length == 0) return;
        var block = label.GetBlock(measurer);
        float size = block.FontSize * scale;
        // The font atlas is chosen by whole pixel size, while drawing keeps the exact size: 13.6
        // uses atlas 14.
        var font = fonts.ForDrawing(label.Font, (int)MathF.Round(size));
        float spacing = label.LetterSpacing * scale;
        // The line box is taller than the glyph box; centre the glyphs in it.
        float lift = (block.LineHeight - block.FontSize) * 0.5f;
        var origin = item.Rect.Min;
        var text = item.Apply(label.Colour).ToRaylib();
        var link = item.Apply(linkColour).ToRaylib();

        if (label.Shadow && label.ShadowColour.A > 0f)
        {
            var shadow = item.Apply(label.ShadowColour).ToRaylib();
            // All shadows are drawn before any text, so no segment's shadow falls on a neighbour's
            // glyphs.
            foreach (var s in block.Segments)
                GlyphRun.Draw(font, s.Text, Snap((origin + new Vector2(s.X, s.Y + lift)) * scale + label.ShadowOffset), size, spacing, shadow);
        }
        foreach (var s in block.Segments)
        {
            var at = Snap((origin + new Vector2(s.X, s.Y + lift)) * scale);
            bool isLink = s.Link is not null;
            GlyphRun.Draw(font, s.Text, at, size, spacing, isLink ? link : text);
            // The underline is at least one pixel thick, so it survives small scales.
            if (isLink && underline)
                DrawRectangle((int)at.X, (int)(at.Y + size * 0.98f), (int)MathF.Ceiling(s.Width * scale), Math.Max(1, (int)MathF.Round(scale)), link);
        }
        Follow(font.Texture);
    }
}
