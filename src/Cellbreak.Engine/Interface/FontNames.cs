namespace Cellbreak.Engine.Interface;

/// <summary>The fonts the game ships; a label names one, the renderer loads "name.ttf" from its fonts folder.</summary>
public static class FontNames
{
    public const string Sans = "DejaVuSans";
    public const string Bold = "DejaVuSans-Bold";
    public const string CondensedBold = "DejaVuSansCondensed-Bold";
}
