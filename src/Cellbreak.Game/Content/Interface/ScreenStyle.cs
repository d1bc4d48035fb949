using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Interface;

/// <summary>The front-end screens' colours beyond the interface palette, from the art direction.</summary>
public static class ScreenStyle
{
    /// <summary>Dark buttons: the panel colour, a little more solid so captions read over the 3D backdrop.</summary>
    public static readonly Colour DarkButton = Colour.Hex("#0C1220", 0.78f);

    public static readonly Colour DarkButtonBorder = new(1f, 1f, 1f, 0.16f);

    /// <summary>
    /// The dialogs' backing, solid unlike the HUD's panels: a dialog opens over a busy screen or
    /// over another panel (how to play over the briefing), and no text may read through it.
    /// </summary>
    public static readonly Colour DialogPanel = Colour.Hex("#0E1526");

    /// <summary>What covers the screen behind a dialog.</summary>
    public static readonly Colour Dim = Colour.Hex("#05080F", 0.62f);

    public static readonly Colour DangerTop = Colour.Hex("#FF6A5E");

    public static readonly Colour DangerBottom = Colour.Hex("#D93A33");

    /// <summary>Text on the accent gradient.</summary>
    public static readonly Colour OnAccent = Colour.Hex("#1B2233");

    public static readonly Colour Title = Colour.Hex("#FFF4E6");

    public static readonly Colour Accent = Colour.Hex("#FF8A1F");

    public static readonly Colour AccentLight = Colour.Hex("#FFB347");
}
