using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The info panel's words around what the screen controller writes: "MONSTER n / 8", the tagline,
/// the bars' percentages (read off the bars themselves) and the colour of the status badge for
/// "Free", "Bought" or a price. It also keeps the coins text up with the balance between the
/// controller's own updates, so coins earned by a video show at once, in the controller's form.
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
    private int? seenBalance;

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
        FollowBalance();
    }

    private void FollowBalance()
    {
        int balance = Engine.Preferences.GetInt(PrefKeys.CashPref);
        if (balance == seenBalance) return;
        // The first look only notes the balance: what the screen shows at start is the scene's.
        if (seenBalance is not null && Screen?.coins is { } coins) coins.Text = balance.ToString(CultureInfo.InvariantCulture);
        seenBalance = balance;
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
