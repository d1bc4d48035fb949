using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>The interface colours of the game's look: dark translucent panels, white text, an orange accent.</summary>
public static class InterfacePalette
{
    public static readonly Colour Panel = Colour.Hex("#0C1220", 0.6f);
    public static readonly Colour Border = new(1f, 1f, 1f, 0.13f);
    public static readonly Colour Text = Colour.White;
    public static readonly Colour TextMuted = Colour.Hex("#B9C3D8");

    /// <summary>The accent gradient: the top colour and the bottom one.</summary>
    public static readonly Colour AccentTop = Colour.Hex("#FFB347");
    public static readonly Colour AccentBottom = Colour.Hex("#FF8A1F");

    public static readonly Colour Danger = Colour.Hex("#FF5148");
    public static readonly Colour Good = Colour.Hex("#4CD07D");
    public static readonly Colour CoinTop = Colour.Hex("#FFC83D");
    public static readonly Colour CoinBottom = Colour.Hex("#D9962A");
    public static readonly Colour MonsterTop = Colour.Hex("#A6E36A");
    public static readonly Colour MonsterBottom = Colour.Hex("#3E9A3A");
}
