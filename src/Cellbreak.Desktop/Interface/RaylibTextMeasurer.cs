using Cellbreak.Engine.Interface;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// Text metrics from the shipped fonts (measured on one atlas size and scaled), so wrapping, best
/// fit and link hit tests agree with what is drawn. A missing font measures approximately.
/// Works without a window, as raylib loads font metrics without the GPU.
/// </summary>
internal sealed class RaylibTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float Width(string font, float size, ReadOnlySpan<char> text, float spacing)
    {
        if (text.IsEmpty) return 0f;
        if (!fonts.TryGet(font, FontLibrary.MeasureSize, out var f)) return ApproximateTextMeasurer.Instance.Width(font, size, text, spacing);
        return MeasureTextEx(f, text.ToString(), size, spacing).X;
    }

    public float LineHeight(string font, float size) => size * 1.17f;
}
