using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The info panel's words around what the screen controller writes: "MONSTER n / 8", the tagline,
/// the bars' percentages (read off the bars themselves) and the colour of the status badge for
/// "Free", "Bought" or a price.
/// </summary>
internal sealed class SelectionReadout : Behaviour
{
    public PlayerSelection? Screen;
    public Label? Counter;
    public Label? Tagline;
    public Label? HealthPercent;
    public Label? PowerPercent;
    public Image? Badge;
    public Image? BadgeIcon;
    public Label? BadgeText;

    private int shownIndex = -1;
    private float shownHealth = -1f;
    private float shownPower = -1f;
    private string? shownBadge;

    protected override void OnFrame()
    {
        if (Screen is null) return;
        int index = Math.Clamp(PlayerSelection.SelectCount, 0, Math.Max(0, Screen.Players.Count - 1));
        if (index != shownIndex)
        {
            shownIndex = index;
            if (Counter is not null) Counter.Text = FormattableString.Invariant($"MONSTER {index + 1} / {Screen.Players.Count}");
            if (Tagline is not null) Tagline.Text = MonsterSignature.For(index).Tagline;
        }
        Percent(Screen.PlayerHealthImg, HealthPercent, ref shownHealth);
        Percent(Screen.PlayerPowerImg, PowerPercent, ref shownPower);
        StyleBadge(Screen.buyText?.Text);
    }

    private static void Percent(Image? bar, Label? label, ref float shown)
    {
        if (bar is null || label is null || bar.FillAmount == shown) return;
        shown = bar.FillAmount;
        label.Text = MathF.Round(shown * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void StyleBadge(string? text)
    {
        if (text == shownBadge || Badge is null || BadgeIcon is null || BadgeText is null) return;
        shownBadge = text;
        var (fill, ink, icon) = text switch
        {
            PlayerSelection.BoughtLabel => (Colour.Hex("#4CD07D", 0.18f), InterfacePalette.Good, SelectionIcons.Tick),
            PlayerSelection.FreeLabel => (Colour.Hex("#5CE1FF", 0.16f), Colour.Hex("#5CE1FF"), SelectionIcons.Tick),
            _ => (Colour.Hex("#FFC83D", 0.14f), InterfacePalette.CoinTop, Interface.Icons.Coin),
        };
        Badge.Colour = fill;
        Badge.OutlineColour = ink.WithAlpha(0.75f);
        BadgeIcon.Texture = icon;
        BadgeIcon.Colour = ink;
        BadgeText.Colour = ink;
    }
}
