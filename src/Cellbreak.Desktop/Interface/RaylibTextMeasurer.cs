using Cellbreak.Engine.Interface;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// Text metrics from the shipped fonts at one window scale: text is measured on the very atlas it
/// is drawn with (glyph advances are whole pixels per atlas size), so wrapping, best fit and link
/// hit tests agree with what is drawn. A missing font measures approximately. Works without a
/// window, as raylib loads font metrics without the GPU.
/// </summary>
internal sealed class RaylibTextMeasurer(FontLibrary fonts, float scale) : ITextMeasurer
{
    public float Scale => scale;

    public float Width(string font, float size, ReadOnlySpan<char> text, float spacing)
    {
        if (text.IsEmpty) return 0f;
        float px = size * scale;
        if (!fonts.TryGet(font, (int)MathF.Round(px), out var f)) return ApproximateTextMeasurer.Instance.Width(font, size, text, spacing);
        return MeasureTextEx(f, text.ToString(), px, spacing * scale).X / scale;
    }

    public float LineHeight(string font, float size) => size * 1.17f;
}
