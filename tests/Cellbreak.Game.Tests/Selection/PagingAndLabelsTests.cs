/*
 * Checks that everything on the monster screen agrees with the index in
 * PlayerSelection.SelectCount: the arrows, the model, the name, the bars, the price label, the
 * buttons, the neighbour and the line-up. The index runs from 0 to 7 and is changed through
 * SelectionBtn, keys, button presses or, by way of Show, PlayerCheck. Ownership is seeded before
 * the scene loads, under keys one higher than the index.
 */
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Selection;

[Collection(GameCollection.Name)]
public sealed class PagingAndLabelsTests
{
    [Fact]
    public void Paging_stops_at_both_ends_and_hides_the_arrow_that_would_leave_the_table()
    {
        using var s = new SelectionScreen();
        Assert.Equal(0, PlayerSelection.SelectCount);
        Assert.Equal(7, s.Screen.maxSelectCount);

        // The left arrow is hidden at index 0, so the method is called directly to show that the
        // limit does not rest on the hidden button.
        s.Screen.SelectionBtn("left");
        Assert.Equal(0, PlayerSelection.SelectCount);
        Assert.False(s.Shown(s.Screen.leftBtn));
        Assert.True(s.Shown(s.Screen.rightBtn));
        Assert.Equal("Zalm", s.ShownModel.Name);

        // The D key and the arrow key press the right button as a click would.
        s.Game.Tap(Key.D).Tap(Key.Right);
        Assert.Equal(2, PlayerSelection.SelectCount);
        // Two key presses led to index 2, so five more land exactly on 7, the last monster.
        for (int i = 0; i < 5; i++) s.Game.Press("RightButton");
        Assert.Equal(7, PlayerSelection.SelectCount);
        Assert.False(s.Shown(s.Screen.rightBtn));
        Assert.True(s.Shown(s.Screen.leftBtn));
        s.Screen.SelectionBtn("right");
        Assert.Equal(7, PlayerSelection.SelectCount);
        Assert.Equal("Ghost", s.ShownModel.Name);
        Assert.Equal("Ghost", s.Screen.PlayerNameText!.Text);

        // A direction that is neither left nor right moves nothing.
        s.Screen.SelectionBtn("up");
        Assert.Equal(7, PlayerSelection.SelectCount);
        s.Game.Tap(Key.A);
        Assert.Equal(6, PlayerSelection.SelectCount);
        // One sound for each request, refused ones included: "left" 1, D and Right 2, five presses
        // 5, "right" 1, "up" 1 and A 1 make 11.
        Assert.Equal(11, s.Game.Audio.PlayedNames.Count(n => n == SoundNames.Button));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(3, 3)]
    [InlineData(99, 7)]
    public void A_check_clamps_any_number_to_the_table(int asked, int shown)
    {
        using var s = new SelectionScreen();
        s.Show(asked);
        Assert.Equal(shown, PlayerSelection.SelectCount);
        Assert.Equal(s.Screen.PlayerNames[shown], s.ShownModel.Name);
        // The clamped index also picks the entries of the per-monster arrays, so an unclamped -5
        // or 99 would run outside them.
        Assert.Equal(s.Screen.PlayersHealth[shown], s.Screen.PlayerHealthImg!.FillAmount);
        Assert.Equal(s.Screen.PlayersPower[shown], s.Screen.PlayerPowerImg!.FillAmount);
    }

    [Theory]
    [InlineData(0, null, "Free", false)]
    [InlineData(0, 0, "Free", false)]
    [InlineData(0, 1, "Free", false)]
    [InlineData(0, 2, "Free", false)]
    [InlineData(3, 1, "Bought", false)]
    [InlineData(3, 0, "3500", true)]
    [InlineData(3, null, "3500", true)]
    public void The_labels_tell_free_bought_or_the_price(int monster, int? stored, string label, bool locked)
    {
        using var s = new SelectionScreen(p =>
        {
            // A null case writes no key at all, which must read the same as a stored 0. For
            // monster 0 the stored value makes no difference.
            if (stored is { } b) p.SetInt(PrefKeys.PlayerBuy(monster + 1), b);
        });
        // Monster 5 is shown first because it is unbought and priced at 7000, so the label has to
        // change in all the cases, and the buttons in the free and bought ones.
        s.Show(5).Show(monster);
        Assert.Equal(label, s.BuyText);
        Assert.Equal(locked, s.Shown(s.Screen.BuyBtn));
        Assert.Equal(!locked, s.Shown(s.Screen.SelectBtn));
        Assert.Equal(locked, s.Shown(s.Screen.LockedButton));
    }

    [Fact]
    public void A_bought_flag_other_than_0_or_1_leaves_the_buttons_and_the_label_as_they_were()
    {
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.PlayerBuy(5), 2));
        s.Show(2);
        // Monster 4 costs 5000, but its flag of 2 matches neither case, so the 2000 of monster 2
        // stays on the label while the name does move on.
        s.Show(4);
        Assert.Equal("2000", s.BuyText);
        Assert.True(s.Shown(s.Screen.BuyBtn));
        Assert.Equal("JohnLi", s.Screen.PlayerNameText!.Text);
    }

    [Fact]
    public void The_dimmed_neighbour_behind_is_the_monster_before_the_one_on_show()
    {
        using var s = new SelectionScreen();
        // The first monster has none before it, so no neighbour stands behind it.
        Assert.False(s.Game.IsShown("NeighbourModel"));
        s.Show(3);
        var neighbour = s.Game.Object("NeighbourModel");
        var skin = neighbour.Transform.FindDeep("Spine")!.SceneObject.GetComponent<MeshRenderer>()!.Material!;
        // Same compares references: the neighbour must wear the very texture of monster 2, one
        // before the monster on show.
        Assert.Same(MonsterTextures.Skin(2), skin.MainTexture);
        s.Show(0);
        Assert.False(s.Game.IsShown("NeighbourModel"));
    }

    [Fact]
    public void The_line_up_shows_each_monster_free_bought_or_priced_and_a_press_shows_it()
    {
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.PlayerBuy(3), 1));
        var states = s.Game.Engine.FindComponents<Label>().Where(l => l.SceneObject.Name == "State").Select(l => l.Text).ToArray();
        // The line-up writes prices with a thousands separator, unlike the info panel, which gives
        // the same 9,500 as "9500" below. Key 3 makes the third entry read "Bought".
        Assert.Equal(["Free", "1,000", "Bought", "3,500", "5,000", "7,000", "9,500", "12,500"], states);
        s.Game.Press("Slot6");
        Assert.Equal(6, PlayerSelection.SelectCount);
        Assert.Equal("9500", s.BuyText);
    }
}
