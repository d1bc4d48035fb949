namespace Cellbreak.Engine.Interface;

/// <summary>A label's text broken into placed segments, at the font size actually used (best fit may shrink it).</summary>
public sealed class TextBlock
{
    internal TextBlock(float fontSize, float lineHeight, IReadOnlyList<TextSegment> segments, int lineCount, float width)
    {
        FontSize = fontSize;
        LineHeight = lineHeight;
        Segments = segments;
        LineCount = lineCount;
        Width = width;
    }

    public float FontSize { get; }

    public float LineHeight { get; }

    public IReadOnlyList<TextSegment> Segments { get; }

    public int LineCount { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    public float Height => LineCount * LineHeight;
}
