using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// Text in one of the shipped fonts: size, colour, alignment in its rectangle, wrapping, best fit
/// (shrinks to fit, down to a minimum) and the HUD's soft drop shadow. Not a raycast target unless
/// asked, so text on a button lets the press through to the button.
/// </summary>
public class Label : Widget
{
    private TextBlock? cached;
    private CacheKey cachedKey;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public string Font { get; set; } = FontNames.Sans;

    public float FontSize { get; set; } = 18f;

    public Colour Colour { get; set; } = Colour.White;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Wrap { get; set; }

    /// <summary>Shrinks the font size one unit at a time until the text fits, but not below <see cref="MinFontSize"/>.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 8f;

    /// <summary>Extra space between characters, in reference units.</summary>
    public float LetterSpacing { get; set; }

    public bool Shadow { get; set; } = true;

    public Colour ShadowColour { get; set; } = new(0f, 0f, 0f, 0.45f);

    /// <summary>Shadow offset in window pixels (it stays a crisp 1 × 2 px at any scale).</summary>
    public Vector2 ShadowOffset { get; set; } = new(1f, 2f);

    /// <summary>The text broken into placed segments for the rectangle of the last layout pass.</summary>
    public TextBlock GetBlock(ITextMeasurer measurer)
    {
        var key = new CacheKey(Text, Font, FontSize, LetterSpacing, Wrap, BestFit, MinFontSize, HorizontalAlignment, VerticalAlignment, Rect.Size, measurer);
        if (cached is not null && key == cachedKey) return cached;
        var style = new TextLayout.Style(Font, FontSize, LetterSpacing, Wrap, BestFit, MinFontSize, HorizontalAlignment, VerticalAlignment);
        cached = TextLayout.Build(Runs(), style, Rect.Size, measurer);
        cachedKey = key;
        return cached;
    }

    /// <summary>The text as runs; link text splits it at its links.</summary>
    internal virtual IReadOnlyList<TextLayout.Run> Runs() => [new TextLayout.Run(Text, null)];

    private readonly record struct CacheKey(
        string Text, string Font, float Size, float Spacing, bool Wrap, bool BestFit, float MinSize,
        HorizontalAlignment H, VerticalAlignment V, Vector2 Box, ITextMeasurer Measurer);
}
