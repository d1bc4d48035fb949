namespace Cellbreak.Engine.Interface;

/// <summary>
/// Metrics close to DejaVu Sans without loading the font: per-character widths by class, wider for
/// bold, narrower for condensed. Good enough for headless layout and tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Width(string font, float size, ReadOnlySpan<char> text, float spacing)
    {
        if (text.IsEmpty) return 0f;
        float em = 0f;
        foreach (var c in text) em += CharWidth(c);
        float k = font.Contains("Condensed", StringComparison.Ordinal) ? 0.9f : 1f;
        if (font.Contains("Bold", StringComparison.Ordinal)) k *= 1.08f;
        return em * size * k + spacing * (text.Length - 1);
    }

    public float LineHeight(string font, float size) => size * 1.17f;

    private static float CharWidth(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '\'' or '|' or '!' => 0.28f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' or '-' => 0.4f,
        'm' or 'w' or 'M' or 'W' => 0.86f,
        >= '0' and <= '9' => 0.64f,
        >= 'A' and <= 'Z' => 0.7f,
        _ => 0.58f,
    };
}
