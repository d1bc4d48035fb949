using Cellbreak.Engine.Input;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A small key badge ("Esc", "WASD", "J") that tells a desktop player which key does what. It grows
/// to fit its text around the centre of its rectangle. Not a raycast target.
/// </summary>
public sealed class Keycap : Widget
{
    public Keycap() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 12f;

    public string Font { get; set; } = FontNames.Bold;

    public Colour FaceColour { get; set; } = Colour.Hex("#F3F5FA");

    public Colour EdgeColour { get; set; } = Colour.Hex("#9AA3B8");

    public Colour TextColour { get; set; } = Colour.Hex("#1B2233");

    /// <summary>How a key is written on a keycap: "Esc", "Enter", "Space", "1", "A".</summary>
    public static string LabelFor(Key key) => key switch
    {
        Key.Escape => "Esc",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>The drawn rectangle: the layout rectangle widened to fit the text, centred on it.</summary>
    public Rect FittedRect(ITextMeasurer measurer)
    {
        float textWidth = measurer.Width(Font, FontSize, Text, 0f);
        float width = MathF.Max(Rect.Width, textWidth + FontSize * 0.9f);
        var c = Rect.Centre;
        return new Rect(c.X - width * 0.5f, Rect.Y, width, Rect.Height);
    }
}
