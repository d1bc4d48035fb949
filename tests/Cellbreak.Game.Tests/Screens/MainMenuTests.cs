/*
 * Runs the main menu in a GameHarness and checks what it does to the stored preferences, the
 * panels, the focus, the music and the pages it opens. Preferences are seeded before the scene
 * loads, because the coin top-up and the Continue button depend on what the menu finds there.
 * Tests then press buttons by object name or tap keys, usually followed by a Step, and read the
 * result back from the harness. MainMenu.isBackToMainMenu and the CameraTouchPad values are
 * static, so they outlive any single menu instance.
 */
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using CameraTouchPad = Cellbreak.Game.Player.CameraTouchPad;

namespace Cellbreak.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class MainMenuTests
{
    /// <summary>
    /// Returns a harness with the menu loaded and stepped once, so its start code has already acted
    /// on the seeded values. The caller owns the harness and has to dispose it.
    /// </summary>
    private static GameHarness Menu(Action<IPreferences>? seed = null)
    {
        var game = new GameHarness(seedStore: seed);
        game.Load(SceneNames.MainMenu).Step();
        return game;
    }

    private static MainMenu Behaviour(GameHarness game) => game.Engine.FindComponent<MainMenu>()!;

    [Theory]
    [InlineData(null, 100)]
    [InlineData(0, 100)]
    [InlineData(1, 1)]
    [InlineData(-40, -40)]
    public void An_empty_balance_is_topped_up_to_one_hundred_and_any_other_is_left_alone(int? stored, int expected)
    {
        using var game = Menu(p =>
        {
            // A null case leaves the key absent, which must come out like a stored 0. The -40 case
            // shows that only zero counts as empty, not every low balance.
            if (stored is { } c) p.SetInt(PrefKeys.CashPref, c);
        });
        Assert.Equal(expected, game.Prefs.GetInt(PrefKeys.CashPref));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(2, 2, false)]
    public void Continue_shows_only_with_progress_to_continue(int? resume, int? city, bool shown)
    {
        // Either key is enough, but its value has to be exactly 1: the case 2, 2 keeps the button
        // hidden although both keys are stored.
        using var game = Menu(p =>
        {
            if (resume is { } r) p.SetInt(PrefKeys.Continue, r);
            if (city is { } c) p.SetInt(PrefKeys.CityLevel, c);
        });
        Assert.Equal(shown, game.IsShown("ContinueButton"));
    }

    [Fact]
    public void With_Continue_and_the_promotion_card_shown_no_two_menu_controls_overlap()
    {
        using var game = Menu(p => p.SetInt(PrefKeys.Continue, 1));
        game.Step(2);
        string[] names = ["PlayButton", "ContinueButton", "SettingsButton", "RateUsButton", "MoreAppsButton", "FeedbackButton",
            "PrivacyButton", "ExitButton", "SocialPageButton", "VideoChannelButton", "FollowUs", "QuitHint", "CPAdButton"];
        var rects = names.Where(game.IsShown).Select(n => (n, r: game.Object(n).GetComponent<LayoutRect>()!.WorldRect)).ToList();
        // Controls that are not shown were dropped before measuring, so this makes sure that the
        // Continue button brought up by the seed really takes part.
        Assert.Contains(rects, x => x.n == "ContinueButton");
        // The ordinal comparison takes each pair once and skips a control against itself. Two
        // rectangles overlap when their intersection has both width and height, so controls that
        // merely touch along an edge pass.
        foreach (var (a, ra) in rects)
            foreach (var (b, rb) in rects)
                if (string.CompareOrdinal(a, b) < 0)
                    Assert.True(ra.Intersect(rb).Width <= 0f || ra.Intersect(rb).Height <= 0f, $"{a} {ra} overlaps {b} {rb}");
    }

    [Fact]
    public void Play_starts_over_in_the_prison_part_and_Continue_keeps_the_stored_part()
    {
        using (var game = Menu(p =>
        {
            p.SetInt(PrefKeys.Continue, 1);
            p.SetInt(PrefKeys.CityLevel, 1);
        }))
        {
            game.Press("PlayButton");
            // The default of -1 tells a written 0 from a missing key, so Play has to store both
            // zeros and not just delete the old progress.
            Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Continue, -1));
            Assert.Equal(0, game.Prefs.GetInt(PrefKeys.CityLevel, -1));
            Assert.True(MainMenu.isBackToMainMenu);
            Assert.True(game.IsShown("LoadingScreen"));
            Assert.Contains(SoundNames.Button, game.Audio.PlayedNames);
            // Back on the menu later in the run, nothing is left to continue.
            game.Load(SceneNames.MainMenu).Step();
            Assert.False(game.IsShown("ContinueButton"));
        }
        // Only the city flag is seeded here. Continue must set its own key to 1 and leave the city
        // flag as it was.
        using (var game = Menu(p => p.SetInt(PrefKeys.CityLevel, 1)))
        {
            game.Press("ContinueButton");
            Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Continue));
            Assert.Equal(1, game.Prefs.GetInt(PrefKeys.CityLevel));
            Assert.True(MainMenu.isBackToMainMenu);
        }
    }

    /// <summary>
    /// The balance is clamped after the move: 400 - 1000 = -600 becomes 0, and -5000 + 1000 = -4000
    /// also becomes 0. An unknown sign moves nothing, yet -50 is still raised to 0. No case starts
    /// at 0, since the menu's top-up would turn that into 100 before the call.
    /// </summary>
    [Theory]
    [InlineData("-", 400, 0)]
    [InlineData("-", 2500, 1500)]
    [InlineData("+", 5, 1005)]
    [InlineData("x", 300, 300)]
    [InlineData("x", -50, 0)]
    [InlineData("+", -5000, 0)]
    public void Coin_adjustment_moves_a_thousand_by_its_sign_and_never_leaves_a_negative_balance(string sign, int before, int after)
    {
        using var game = Menu(p => p.SetInt(PrefKeys.CashPref, before));
        Behaviour(game).CoinsAlteration(sign);
        Assert.Equal(after, game.Prefs.GetInt(PrefKeys.CashPref));
    }

    [Fact]
    public void A_completed_free_coins_video_pays_fifty()
    {
        using var game = Menu(p => p.SetInt(PrefKeys.CashPref, 120));
        Behaviour(game).RewardedVideoCompleted();
        Assert.Equal(170, game.Prefs.GetInt(PrefKeys.CashPref));
    }

    /// <summary>
    /// Keys that must survive a refused reset. PlayerLastPosition is seeded as well but is added to
    /// the list only for the check after Yes.
    /// </summary>
    private static readonly string[] SeededKeys =
        [PrefKeys.CashPref, PrefKeys.Continue, PrefKeys.PlayerBuy(3), PrefKeys.MissionLevelOpen(0), PrefKeys.TermsShown, PlayerSettings.MusicVolumeKey];

    [Fact]
    public void The_reset_key_asks_first_and_only_yes_leaves_every_key_absent()
    {
        using var game = Menu(p =>
        {
            p.SetInt(PrefKeys.CashPref, 5000);
            p.SetInt(PrefKeys.Continue, 1);
            p.SetInt(PrefKeys.PlayerBuy(3), 1);
            p.SetInt(PrefKeys.MissionLevelOpen(0), 2);
            p.SetInt(PrefKeys.TermsShown, 1);
            p.SetFloat(PlayerSettings.MusicVolumeKey, 0.3f);
            p.SetString(PrefKeys.PlayerLastPosition, "(1.0, 2.0, 3.0)");
        });
        game.Tap(MainMenu.ResetKey).Step();
        Assert.True(game.IsShown("ResetDialog"));
        Assert.All(SeededKeys, k => Assert.True(game.Prefs.HasKey(k), k));

        game.Press("ResetNoButton").Step();
        Assert.False(game.IsShown("ResetDialog"));
        // Escape answers the question like No, and the same key press must not go on to open the
        // exit confirmation behind it.
        game.Tap(MainMenu.ResetKey).Step().Tap(Key.Escape).Step();
        Assert.False(game.IsShown("ResetDialog"));
        Assert.False(game.IsShown("ExitPanel"));
        Assert.All(SeededKeys, k => Assert.True(game.Prefs.HasKey(k), k));

        game.Tap(MainMenu.ResetKey).Step();
        game.Press("ResetYesButton").Step();
        // The coin key is still absent after a further Step, so the top-up belongs to the start of
        // the menu and not to each frame. The 100 coins return when the scene is loaded again.
        Assert.All(SeededKeys.Append(PrefKeys.PlayerLastPosition), k => Assert.False(game.Prefs.HasKey(k), k));
        Assert.False(game.IsShown("ContinueButton"));
        // The reset reached the disk: a new run reads the defaults, and the menu tops up again.
        game.Engine.Preferences.Save();
        // This harness shares nothing with the first but the data folder, so it can learn of the
        // reset only from what was written there.
        using var next = new GameHarness(dataDirectory: game.DataDirectory);
        Assert.False(next.Prefs.HasKey(PrefKeys.Continue));
        next.Load(SceneNames.MainMenu);
        Assert.Equal(100, next.Prefs.GetInt(PrefKeys.CashPref));
    }

    [Fact]
    public void The_sensitivity_slider_sets_both_shared_values_and_shows_them_again_on_the_next_visit()
    {
        using var game = Menu();
        var menu = Behaviour(game);
        Assert.Equal(0f, menu.Sensitivity!.Value);
        menu.Sensitivity.Value = 0.7f;
        Assert.Equal(0.7f, CameraTouchPad.XValue);
        Assert.Equal(0.7f, CameraTouchPad.YValue);
        game.Load(SceneNames.MainMenu).Step();
        // The component is looked up again because the load built a new menu. Its slider can show
        // 0.7 only by reading the shared values, as the variable above still refers to the earlier
        // instance.
        Assert.Equal(0.7f, Behaviour(game).Sensitivity!.Value);
    }

    [Fact]
    public void The_back_key_is_read_on_the_physics_step_and_opens_the_exit_confirmation()
    {
        using var game = Menu();
        // A paused menu runs no physics step, so the key is not read.
        game.Engine.Clock.TimeScale = 0f;
        game.Tap(Key.Escape).Step(3);
        Assert.False(game.IsShown("ExitPanel"));
        game.Engine.Clock.TimeScale = 1f;

        game.Tap(Key.Escape).Step();
        Assert.True(game.IsShown("ExitPanel"));
        // Escape on the open question takes it back, as on any dialog.
        game.Tap(Key.Escape).Step();
        Assert.False(game.IsShown("ExitPanel"));
        // Each way of closing the question leaves it closed, so No and Yes both need a fresh tap
        // to open it first.
        game.Tap(Key.Escape).Step();
        game.Press("ExitNoButton");
        Assert.False(game.IsShown("ExitPanel"));
        Assert.False(game.Engine.QuitRequested);
        game.Tap(Key.Escape).Step();
        game.Press("ExitYesButton");
        Assert.True(game.Engine.QuitRequested);
    }

    [Fact]
    public void The_exit_button_swaps_the_menu_for_its_dialogue_and_no_brings_the_menu_back()
    {
        using var game = Menu();
        // The ExitDialogue of this button is a separate object from the ExitPanel that the back
        // key opens, and showing it also hides the menu's own buttons.
        game.Press("ExitButton").Step();
        Assert.True(game.IsShown("ExitDialogue"));
        foreach (var hidden in new[] { "PlayButton", "FeedbackButton", "MoreAppsButton", "PrivacyButton", "ExitButton" })
            Assert.False(game.IsShown(hidden), hidden);
        game.Press("ExitDialogueNoButton").Step();
        Assert.False(game.IsShown("ExitDialogue"));
        foreach (var shown in new[] { "PlayButton", "FeedbackButton", "MoreAppsButton", "PrivacyButton", "ExitButton" })
            Assert.True(game.IsShown(shown), shown);
        Assert.False(game.Engine.QuitRequested);
    }

    [Fact]
    public void The_outside_pages_open_the_addresses_of_the_build_settings()
    {
        using var game = Menu();
        var settings = game.Engine.Settings;
        // The presses follow the order of the expected list below, which is compared in sequence.
        // The privacy policy comes last because its button is reached through the settings panel,
        // which has to be opened first.
        game.Press("RateUsButton").Press("MoreAppsButton").Press("SocialPageButton").Press("VideoChannelButton");
        game.Press("SettingsButton").Step().Press("PrivacyPolicyButton");
        Assert.Equal(
            [settings.RatePageUrl, settings.PublisherPageUrl, settings.SocialPageUrl, settings.VideoChannelUrl, settings.PrivacyPolicyUrl],
            game.Device.OpenedUrls);
    }

    [Fact]
    public void The_menu_music_loops_on_through_later_scenes_and_a_second_visit_does_not_start_it_twice()
    {
        using var game = Menu();
        var music = game.Object(MainMenu.BackgroundMusicName);
        Assert.True(music.KeptAcrossLoads);
        game.Load(SceneNames.LoadingScene).Load(SceneNames.MainMenu).Step();
        // The same object must come through both loads. The root count then rules out a second
        // music object, and the count of looping sounds rules out a second playback of the clip.
        Assert.Same(music, game.Object(MainMenu.BackgroundMusicName));
        Assert.Single(game.Engine.Roots, r => r.Name == MainMenu.BackgroundMusicName);
        Assert.Single(game.Audio.Looping, s => s.Clip.Name == SoundNames.MenuMusic);
    }

    [Fact]
    public void Keyboard_alone_runs_the_menu_enter_plays_wherever_the_focus_is_and_space_presses_the_focused_button()
    {
        // Gives null when nothing has the focus.
        string? Focused(GameHarness g) => g.Engine.Interface.Focused?.SceneObject.Name;
        using (var game = Menu())
        {
            // The focus is moved to Settings on purpose: Enter must start the game all the same,
            // whereas Space in the second half opens the settings from the same place.
            game.Tap(Key.Down).Tap(Key.Down);
            Assert.Equal("SettingsButton", Focused(game));
            game.Tap(Key.Enter).Step();
            Assert.True(game.IsShown("LoadingScreen"));
            Assert.False(game.IsShown("SettingsPanel"));
        }
        using (var game = Menu())
        {
            game.Tap(Key.Down).Tap(Key.Down).Tap(Key.Space).Step();
            Assert.True(game.IsShown("SettingsPanel"));
            Assert.Equal("SensitivitySlider", Focused(game));
            game.Tap(Key.Escape).Step();
            Assert.False(game.IsShown("SettingsPanel"));
            // Closed, the panel hands the focus to Play, so Enter and the highlight agree.
            Assert.Equal("PlayButton", Focused(game));
            game.Tap(Key.Enter).Step();
            Assert.False(game.IsShown("SettingsPanel"));
            Assert.True(game.IsShown("LoadingScreen"));
        }
    }
}
