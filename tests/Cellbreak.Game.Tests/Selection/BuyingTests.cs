/*
 * Buys monsters against a coin balance seeded before the scene loads, then checks the outcome in
 * the stored prefs, the label texts and the objects on show. Show takes a zero-based index while
 * the PlayerBuy keys count from one, so Show(3) goes with PlayerBuy(4), the monster priced at
 * 3500.
 */
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Selection;

[Collection(GameCollection.Name)]
public sealed class BuyingTests
{
    [Fact]
    public void A_balance_equal_to_the_price_buys_the_monster_and_leaves_nothing()
    {
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.CashPref, 3500));
        s.Show(3);
        s.Game.Press("BuyButton");
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.PlayerBuy(4)));
        Assert.Equal(0, s.Coins);
        Assert.Equal("0", s.Screen.coins!.Text);
        Assert.False(s.Shown(s.Screen.BuyBtn));
        Assert.True(s.Shown(s.Screen.SelectBtn));
        // The info panel says what the line-up says, at once.
        Assert.Equal("Bought", s.BuyText);
        Assert.False(s.Shown(s.Screen.LockedButton));
    }

    [Fact]
    public void Short_coins_open_the_earn_coins_panel_hide_the_monsters_and_charge_nothing()
    {
        // One coin below the price: with the equal balance of the test above, this pins the exact
        // boundary between buying and being refused.
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.CashPref, 3499));
        s.Show(3);
        s.Game.Press("BuyButton").Step();
        Assert.Equal(3499, s.Coins);
        // HasKey rather than GetInt, so that even a stored 0 would fail here.
        Assert.False(s.Prefs.HasKey(PrefKeys.PlayerBuy(4)));
        Assert.True(s.Shown(s.Screen.EarnCoinPanel));
        Assert.False(s.Shown(s.Screen.MonsterCam));
        // The empty stage stays in view behind the panel.
        Assert.True(s.Game.IsShown("StageCamera"));

        // Later, or the back key, closes the panel and brings the monster back into view.
        s.Game.Press("EarnCoinsLaterButton").Step();
        Assert.False(s.Shown(s.Screen.EarnCoinPanel));
        Assert.True(s.Shown(s.Screen.MonsterCam));
        Assert.False(s.Game.IsShown("StageCamera"));
        s.Game.Press("EarnCoinsButton").Step();
        Assert.True(s.Shown(s.Screen.EarnCoinPanel));
        // The panel was opened again so that Escape meets it open. The key must close the panel
        // without also leaving for the main menu, which the scene check below confirms.
        s.Game.Tap(Engine.Input.Key.Escape).Step();
        Assert.False(s.Shown(s.Screen.EarnCoinPanel));
        Assert.True(s.Shown(s.Screen.MonsterCam));
        Assert.Equal(SceneNames.PlayerSelection, s.Game.Scene);
    }

    [Fact]
    public void Buying_with_the_free_monster_on_show_stores_it_owned_and_charges_nothing()
    {
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.CashPref, 250));
        // Called directly, since BuyBtn is hidden while the free monster is on show.
        s.Screen.BuyButton();
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.PlayerBuy(1)));
        Assert.Equal(250, s.Coins);
        Assert.True(s.Shown(s.Screen.SelectBtn));
        Assert.False(s.Shown(s.Screen.EarnCoinPanel));
    }
}
