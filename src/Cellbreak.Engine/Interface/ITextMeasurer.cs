namespace Cellbreak.Engine.Interface;

/// <summary>
/// Text metrics in reference units, for wrapping, best fit and link hit tests. The desktop renderer
/// supplies the real fonts' metrics; headless runs use an approximation.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of a run of text at a font size, with extra spacing between characters.</summary>
    float Width(string font, float size, ReadOnlySpan<char> text, float spacing);

    /// <summary>Distance between the baselines of two lines.</summary>
    float LineHeight(string font, float size);
}
