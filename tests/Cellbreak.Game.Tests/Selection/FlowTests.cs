/*
 * Follows the ways out of the monster screen, to the loading screen or the main menu, and the way
 * back in. The choice travels between scenes in the static PlayerSelection.SelectCount, which
 * outlives the screen that set it.
 */
using Cellbreak.Engine.Input;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Selection;

[Collection(GameCollection.Name)]
public sealed class FlowTests
{
    [Fact]
    public void Play_goes_to_the_loading_screen_with_the_monster_on_show_kept_for_the_level()
    {
        // Index 4 is stored as owned under key 5, so Enter finds a monster that may be played.
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.PlayerBuy(5), 1));
        s.Show(4);
        s.Game.Tap(Key.Enter).Step();
        Assert.Equal(SceneNames.LoadingScene, s.Game.Scene);
        Assert.Equal(4, PlayerSelection.SelectCount);
    }

    [Fact]
    public void The_back_key_and_the_back_button_go_to_the_main_menu()
    {
        using (var s = new SelectionScreen())
        {
            s.Game.Tap(Key.Escape).Step();
            Assert.Equal(SceneNames.MainMenu, s.Game.Scene);
        }
        using (var s = new SelectionScreen())
        {
            s.Game.Press("BackButton").Step();
            Assert.Equal(SceneNames.MainMenu, s.Game.Scene);
        }
    }

    [Fact]
    public void Coming_back_starts_again_at_the_first_monster()
    {
        using var s = new SelectionScreen();
        s.Show(6);
        s.Game.Load(SceneNames.PlayerSelection).Step();
        Assert.Equal(0, PlayerSelection.SelectCount);
        // The component is looked up afresh because s.Screen still refers to the one found before
        // the reload.
        Assert.Equal("Zalm", Assert.Single(s.Game.Engine.FindComponent<PlayerSelection>()!.Players, p => p.ActiveSelf).Name);
    }
}
