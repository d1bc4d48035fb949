/*
 * Tests the action bar: which slots are open, what choosing a slot does, how the chosen action is
 * drawn and performed, how early presses are kept, and how the grenade stock is counted. The
 * opening rule is asked directly from MasterControls with prepared preferences. The other tests
 * start the prison level and work through keys, pad, mouse or direct calls on the bar. The grenade
 * count is static on MasterControls, and pausing shows as a clock time scale of 0, so the tests
 * read these to see what a press did.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public sealed class ActionBarTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: grenades are closed at level 2, open at level 2
    /// with the key, and open at level 3 without it.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, bool> Openings => new()
    {
        // action, level, city, grenade key, rifle key → open
        { MasterControls.Knives, 1, false, false, false, false },
        { MasterControls.Knives, 2, false, false, false, true },
        { MasterControls.Grenades, 2, false, false, false, false },
        { MasterControls.Grenades, 2, false, true, false, true },
        { MasterControls.Grenades, 3, false, false, false, true },
        { MasterControls.Guns, 3, false, false, false, false },
        { MasterControls.Guns, 3, false, false, true, true },
        { MasterControls.Guns, 4, false, false, false, true },
        { MasterControls.Guns, 1, true, false, false, true },
        { MasterControls.Knives, 1, true, false, false, true },
        { MasterControls.Grenades, 1, true, false, false, true },
        { MasterControls.Punches, 1, false, false, false, true },
        { MasterControls.Kicks, 1, false, false, false, true },
        { MasterControls.JumpSmash, 1, false, false, false, true },
        { MasterControls.Fireball, 1, false, false, false, true },
        { MasterControls.ClapWave, 1, false, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_level_opens_the_knife_at_two_grenades_at_three_the_gun_at_four_and_the_city_opens_all(int action, int level, bool city, bool grenade, bool rifle, bool open)
    {
        using var game = new GameHarness();
        game.Prefs.SetInt(PrefKeys.CityLevel, city ? 1 : 0);
        // The two keys are written only when the row grants them, so the other rows test an absent
        // key and not a stored 0.
        if (grenade) game.Prefs.SetInt(PrefKeys.Grenade, 1);
        if (rifle) game.Prefs.SetInt(PrefKeys.Riffle, 1);
        Assert.Equal(open, MasterControls.IsOpen(action, level, game.Prefs));
    }

    private static MasterControls Bar(GameHarness game) => game.Object("GameManager").GetComponent<MasterControls>()!;

    [Fact]
    public void A_closed_slot_opens_the_locked_panel_and_pauses_and_an_open_later_one_only_says_so()
    {
        // Level 3 is the telling case: the grenade slot is already open while the gun slot, due at
        // level 4, is still locked.
        using var game = Start(Prison, Resume(3, position: "(9.5, 0.0, -9.0)"));
        game.Play();
        var bar = Bar(game);
        // The tap only queues the input; the step after it lets the bar read the key.
        game.Tap(Key.Digit2).Step();
        Assert.Equal(MasterControls.Kicks, bar.CurrentAction);
        Assert.False(game.Object("Gernade").Transform.Find("Lock")!.SceneObject.ActiveSelf);
        Assert.True(game.Object("Gun").Transform.Find("Lock")!.SceneObject.ActiveSelf);

        // Slot 4 is the locked gun. The refused press opens the panel and stops the clock, but the
        // kick stays the chosen action.
        game.Tap(Key.Digit4).Step();
        Assert.True(game.IsShown("FeaturesPanel"));
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
        Assert.Equal(MasterControls.Kicks, bar.CurrentAction);
        game.Press("FeaturesBackButton").Step();
        Assert.False(game.IsShown("FeaturesPanel"));
        Assert.Equal(1f, game.Engine.Clock.TimeScale);

        // Slot 3 is open by level, yet choosing it only posts a notice: no panel, no pause and no
        // change of action.
        game.Tap(Key.Digit3).Step();
        Assert.False(game.IsShown("FeaturesPanel"));
        Assert.Equal(["The grenade comes in a later update"], game.Engine.Interface.Notices.Shown.Select(n => n.Text));
        Assert.Equal(MasterControls.Kicks, bar.CurrentAction);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        game.Seconds(MasterControls.LaterNoticeSeconds + 0.2f);
        Assert.Empty(game.Engine.Interface.Notices.Shown);
    }

    [Fact]
    public void The_chosen_slot_is_drawn_at_alpha_150_on_an_orange_disc_and_j_the_west_button_and_a_tap_perform_it()
    {
        using var game = Start(Prison);
        game.Play();
        var bar = Bar(game);
        var anim = game.Prisoner().GetComponent<Engine.Animation.AnimationController>()!;
        game.Tap(Key.Digit2).Step();
        var kick = game.Object("Kick").GetComponent<Button>()!.Image!;
        var punch = game.Object("Punch").GetComponent<Button>()!.Image!;
        Assert.Equal(150f / 255f, kick.Colour.A, 3);
        Assert.Equal(1f, punch.Colour.A);
        var disc = game.Object("Kick").Transform.Find("Disc")!.SceneObject.GetComponent<Image>()!;
        Assert.True(disc.Colour.R > 0.9f && disc.Colour.B < 0.3f, $"the disc is {disc.Colour}");
        Assert.True(game.Object("Kick").Transform.Find("Caption")!.SceneObject.ActiveSelf);
        Assert.False(game.Object("Punch").Transform.Find("Caption")!.SceneObject.ActiveSelf);

        // Runs one input through a whole kick with either leg. Waiting for the kick to end
        // matters, since otherwise the next input could be credited with the kick still playing.
        void Performs(Action press, string what)
        {
            game.Seconds(0.2f);
            press();
            game.Until(() => anim.CurrentStateName is "KickLeft" or "KickRight", 0.5f, what);
            game.Until(() => anim.CurrentStateName is not ("KickLeft" or "KickRight"), 2f, "the kick to end");
        }

        Performs(() => game.Tap(Key.J), "a kick from J");
        Performs(() =>
        {
            // The engine has to step between hold and release so that a frame sees the button
            // down; the mouse tap below follows the same rule.
            game.Input.HoldPad(GamepadButton.West);
            game.Step();
            game.Input.ReleasePad(GamepadButton.West);
        }, "a kick from the west button");
        Performs(() =>
        {
            game.Input.MousePosition = new Vector2(760f, 300f);
            game.Input.HoldMouse();
            game.Step();
            game.Input.ReleaseMouse();
            game.Step();
        }, "a kick from a tap on the free screen");
    }

    [Fact]
    public void A_press_in_the_last_moment_of_a_blow_or_a_flinch_is_kept_for_the_next_blow_and_one_earlier_is_dropped()
    {
        using var game = Start(Prison);
        game.Play();
        var melee = game.Object("GameManager").GetComponent<FightingSystem>()!;
        var anim = game.Prisoner().GetComponent<Engine.Animation.AnimationController>()!;
        int blows = 0;
        string? last = null;
        // Counts a blow when the state changes into one of BlowStates, so a blow lasting many
        // frames counts once: guard, blow, blow, guard, blow gives 2. It has to be called after
        // the steps, or a short change of state goes unseen.
        void Watch()
        {
            string? now = anim.CurrentStateName;
            if (now != last && Array.IndexOf(FightingSystem.BlowStates, now) >= 0) blows++;
            last = now;
        }

        game.Tap(Key.J);
        // Steps on while no blow is running (0) or too much of it is left. The 0.02 keeps the
        // press clear of the window's edge, and the cap of 60 steps ends the loop if no blow
        // comes, which the next assertion then reports.
        for (int i = 0; i < 60 && melee.BlowTimeLeft is 0f or > AttackButton.BufferWindow - 0.02f; i++) { game.Step(); Watch(); }
        Assert.InRange(melee.BlowTimeLeft, 0.01f, AttackButton.BufferWindow);
        game.Tap(Key.J);
        // No further key is pressed here, so the second blow can only come from the press made
        // during the first.
        for (int i = 0; i < 60; i++) { game.Step(); Watch(); }
        Assert.Equal(2, blows);

        // In the middle of a blow the press is refused and forgotten.
        game.Tap(Key.J);
        game.Until(() => melee.BlowTimeLeft > 0.3f, 0.5f, "a blow under way");
        // Until steps without watching, so the blow that started meanwhile is recorded here; the
        // press two steps later must add nothing to it.
        Watch();
        game.Step(2);
        game.Tap(Key.J);
        for (int i = 0; i < 80; i++) { game.Step(); Watch(); }
        Assert.Equal(3, blows);

        // So is a press at the end of a flinch from a guard's blow.
        anim.SetInteger("hitReaction", 1);
        anim.SetTrigger("hitReactTrig");
        // The flinch must have begun before its remaining time is read, or the next wait could be
        // satisfied too early.
        game.Until(() => game.Prisoner().GetComponent<AnimationEvents>()!.gotHit, 0.5f, "the flinch");
        game.Until(() => melee.TimeUntilStrike <= AttackButton.BufferWindow - 0.02f, 1f, "the flinch's end");
        // Striking is still impossible at the moment of the press, so the fourth blow shows that
        // the press was kept and not carried out at once.
        Assert.False(melee.CanStrike);
        game.Tap(Key.J);
        for (int i = 0; i < 40; i++) { game.Step(); Watch(); }
        Assert.Equal(4, blows);
    }

    [Fact]
    public void The_grenade_stock_starts_at_ten_an_empty_stock_only_shows_its_panel_and_a_reward_adds_five_and_resumes()
    {
        using var game = Start(Prison);
        var bar = Bar(game);
        Assert.Equal(PrefKeys.DefaultGernadeCount, MasterControls.GernadeCount);
        // The label is blank although the stock is ten; a number appears once the stock changes
        // below.
        Assert.Equal("", bar.GernadesCountText!.Text);

        // Sets the static count directly and writes no preference, which lets the check below show
        // that an action on an empty stock saves nothing either.
        MasterControls.GernadeCount = 0;
        bar.CurrentAction = MasterControls.Grenades;
        bar.PerfromAction();
        Assert.True(bar.GernadePanel!.ActiveSelf);
        Assert.Equal(0, MasterControls.GernadeCount);
        Assert.False(game.Prefs.HasKey(PrefKeys.GernadeCount));
        Assert.Equal(1f, game.Engine.Clock.TimeScale);

        // Unlike the empty action above, which showed the panel with the clock running, this call
        // also pauses.
        bar.ShowGernadePanel();
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
        // From a stock of 0 the reward gives 5, and it must reach the count, the saved preference
        // and the label, close the panel and restart the clock.
        bar.RewardGet();
        Assert.Equal(5, MasterControls.GernadeCount);
        Assert.Equal(5, game.Prefs.GetInt(PrefKeys.GernadeCount));
        Assert.Equal("5", bar.GernadesCountText.Text);
        Assert.False(bar.GernadePanel.ActiveSelf);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);

        bar.showGetgernades();
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        // Using a grenade takes 5 to 4 and saves at once, so the preference and the label stay in
        // step.
        bar.ConsumeGernade();
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.GernadeCount));
        Assert.Equal("4", bar.GernadesCountText.Text);
    }

    [Fact]
    public void The_grenade_stock_stays_off_a_locked_slot_where_the_lock_sits_and_shows_once_the_slot_opens()
    {
        using var game = Start(Prison);
        game.Play();
        var bar = Bar(game);
        var count = bar.GernadesCountText!.SceneObject;
        var badge = game.Object("Gernade").Transform.Find("Lock")!.SceneObject;
        // Any completed video pays grenades, the heal on low health too, while the slot is still shut.
        bar.RewardGet();
        game.Step();
        Assert.True(badge.ActiveSelf);
        // ActiveInHierarchy also covers a hidden parent, which the label's own flag would not
        // show.
        Assert.False(count.ActiveInHierarchy);

        // The saved key opens the slot while the level is running; the bar is given 0.6 seconds to
        // pick it up.
        game.Prefs.SetInt(PrefKeys.Grenade, 1);
        game.Seconds(0.6f);
        Assert.False(badge.ActiveSelf);
        Assert.True(count.ActiveInHierarchy);
        // The reward paid while the slot was shut is not lost: ten at the start plus five reads
        // 15.
        Assert.Equal((PrefKeys.DefaultGernadeCount + MasterControls.GrenadeReward).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.GernadesCountText.Text);
    }
}
