/*
 * Follows a level to its ends, by pause, win, death, revive, restart or the way to the next level,
 * and checks the panels, the saved preferences, the log and the clock after each. A test seeds the
 * store through Start, because the level reads its resume data while loading, then calls Play and
 * triggers the outcome with Win, GameOver or a change of health. Delayed panels are checked
 * shortly before and shortly after they are due. Some state is static, such as LevelSelection,
 * MissionSelection and the events of GameSetup, so it is not tied to one game instance.
 */
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Level;

[Collection(GameCollection.Name)]
public sealed class LevelOutcomeTests
{
    [Fact]
    public void The_back_key_pauses_only_in_play_and_the_pause_saves_the_level_and_the_place()
    {
        using var game = Start(Prison);
        // Play has not begun, so the key must leave both the panel and the running clock alone.
        game.Tap(Key.Escape).Step();
        Assert.False(game.IsShown("PausePanel"));
        Assert.Equal(1f, game.Engine.Clock.TimeScale);

        game.Play().Seconds(0.5f).Tap(Key.Escape);
        Assert.True(game.IsShown("PausePanel"));
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
        Assert.False(JoystickEvent.isMoving);
        // The pause writes the level and the position as text. The position is parsed back and
        // compared with the body, so the saved format has to stay readable to VectorText.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.PlayerLastLevel));
        Assert.True(VectorText.TryParse(game.Prefs.GetString(PrefKeys.PlayerLastPosition), out var saved));
        AssertNear(game.Prisoner().Transform.Position, saved);

        // The key does not toggle: a second press leaves the panel up and logs no "Resume". Enter
        // is what resumes, bringing back the time scale of 1 and the movement.
        game.Tap(Key.Escape).Step();
        Assert.True(game.IsShown("PausePanel"));
        Assert.DoesNotContain("Resume", game.Log.Entries.Select(e => e.Message));
        game.Tap(Key.Enter).Step();
        Assert.False(game.IsShown("PausePanel"));
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.True(JoystickEvent.isMoving);
        Assert.Contains("Resume", game.Log.Entries.Select(e => e.Message));

        // After a win the success panel is up, and the pause panel must not open over it.
        game.Win().Tap(Key.Escape).Step();
        Assert.False(game.IsShown("PausePanel"));
        Assert.True(game.IsShown("SuccessPanel"));
    }

    /// <summary>
    /// With null the preference is never written, so that case pins the default, which is to pause.
    /// 1 and 0 are the player's explicit choices.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Another_window_taking_the_focus_pauses_a_level_in_play_unless_the_player_switched_it_off(int? setting, bool pauses)
    {
        using var game = Start(Prison, p =>
        {
            if (setting is { } on) p.SetInt(PlayerSettings.PauseWhenUnfocusedKey, on);
        });
        // Losing the focus before play has begun must not pause. The focus is then given back
        // before Play, so that the second loss is again a change from focused to unfocused.
        game.Input.WindowFocused = false;
        game.Step();
        Assert.False(game.IsShown("PausePanel"));

        game.Input.WindowFocused = true;
        game.Play().Seconds(0.5f);
        game.Input.WindowFocused = false;
        game.Step();
        Assert.Equal(pauses, game.IsShown("PausePanel"));
        Assert.Equal(pauses ? 0f : 1f, game.Engine.Clock.TimeScale);

        // Back in the window the pause stays until the player resumes.
        game.Input.WindowFocused = true;
        game.Step();
        Assert.Equal(pauses, game.IsShown("PausePanel"));
    }

    /// <summary>
    /// The health is cut to a whole number before it is doubled: 37.9 counts as 37 and pays 74.
    /// With six targets that makes 6 * 50 + 74 + 550 = 924, and the 100 coins already held bring
    /// the total to 1024. Doubling first would give 75.8 and a payout of 925.
    /// </summary>
    [Fact]
    public void A_win_pays_fifty_a_target_twice_the_prisoners_health_and_550_once()
    {
        using var game = Start(Prison, Resume(3, position: "(9.5, 0.0, -9.0)"));
        game.Prisoner().GetComponent<HealthManager>()!.currentHealth = 37.9f;
        game.Prefs.SetInt(PrefKeys.CashPref, 100);
        game.Play();
        Assert.Equal(6, game.Objectives().maxTarget);

        game.Win();
        Assert.Equal("924", game.Setup().successCoinText!.Text);
        Assert.Equal(1024, game.Prefs.GetInt(PrefKeys.CashPref));
        // The win of level 3 stores level 4 as the one to resume.
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.PlayerLastLevel));
        var log = game.Log.Entries.Select(e => e.Message).ToList();
        Assert.True(log.IndexOf("Finish") < log.IndexOf("LevelCompleted 3"));
        Assert.False(JoystickEvent.isMoving);
        Assert.All(game.Setup().GamePlayObjects, o => Assert.False(o.ActiveSelf));

        // The closing cut scene's end may report the same win again.
        game.Setup().LevelFinish(0f);
        game.Seconds(1f);
        Assert.Equal(1024, game.Prefs.GetInt(PrefKeys.CashPref));
        Assert.Single(game.Log.Entries, e => e.Message.StartsWith("LevelCompleted", StringComparison.Ordinal));
    }

    /// <summary>
    /// The stored level only moves up: winning level 2 stores 3 over 0, 2 or 3 but leaves a 5
    /// alone. A fifth level also stores the mission number plus one as the open mission, so mission
    /// 0 gives 1 and mission 1 gives 2. Mission 0 stores 11 after its fifth level where mission 1
    /// stores 6.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 3, 0)]
    [InlineData(1, 2, 2, 3, 0)]
    [InlineData(1, 2, 3, 3, 0)]
    [InlineData(1, 2, 5, 5, 0)]
    [InlineData(0, 5, 0, 11, 1)]
    [InlineData(1, 5, 0, 6, 2)]
    public void A_win_opens_the_next_level_of_the_mission_and_every_fifth_level_the_next_mission(int mission, int level, int open, int expectedOpen, int expectedMissions)
    {
        using var game = Start(Prison, p =>
        {
            // Resume only returns a seeding action, so it is invoked here on the same store before
            // the mission's own key is added.
            Resume(level)(p);
            p.SetInt(PrefKeys.MissionLevelOpen(mission), open);
        });
        // The selection is static and is set after loading but before the win, whose preference
        // keys depend on it.
        MissionSelection.MissionSelect = mission;
        game.Play().Win();
        Assert.Equal(expectedOpen, game.Prefs.GetInt(PrefKeys.MissionLevelOpen(mission)));
        Assert.Equal(expectedMissions, game.Prefs.GetInt(PrefKeys.MissionOpen));
    }

    [Fact]
    public void Next_goes_on_in_the_scene_to_the_next_level_where_the_last_was_won()
    {
        using var game = Start(Prison);
        int starts = 0;
        void Count() => starts++;
        // The event is static and outlives this game, so the handler is taken off in the finally
        // block even when an assertion fails. Left on, it would still be called by later tests.
        GameSetup.CallAllMethodsToLoadNextLevel += Count;
        try
        {
            game.Play().Seconds(0.5f);
            // A count other than zero makes the reset to 0 on the next level visible.
            GamePlay.targetCount = 2;
            // A won level's guards are down.
            foreach (var guard in game.Engine.FindAllWithTag("Enemy")) guard.Destroy();
            // The version is read before the win, so a higher one afterwards shows that navigation
            // was baked again for the new group.
            int bakes = game.Engine.Navigation.Version;
            var wonAt = game.Prisoner().Transform.Position;
            game.Win().Press("NextButton").Step();

            Assert.Equal(1, starts);
            Assert.Equal(2, LevelSelection.LevelSelect);
            Assert.Equal("Level 02", game.Setup().levelNoText!.Text);
            // Group indices start at 0, so 1 is the group of level 2.
            Assert.Equal(1, game.ShownGroup());
            Assert.Equal(0, GamePlay.targetCount);
            Assert.Equal(5, game.Objectives().maxTarget);
            Assert.True(game.Engine.Navigation.Version > bakes);
            Assert.False(game.IsShown("SuccessPanel"));
            // The mission statement comes with a delay: it is still hidden just after the button
            // is pressed and must be up 0.6 s later.
            Assert.False(game.IsShown("MissionStatement"));
            AssertNear(wonAt, game.Prisoner().Transform.Position, 0.1f);
            game.Seconds(0.6f);
            Assert.True(game.IsShown("MissionStatement"));
            Assert.Equal(GameSetup.messagesPrison[1], game.Setup().missionStatement!.Text);
            Assert.Equal(SceneNames.PrisonLevels, game.Scene);
        }
        finally
        {
            GameSetup.CallAllMethodsToLoadNextLevel -= Count;
        }
    }

    [Fact]
    public void Next_after_the_fifth_prison_level_leads_through_the_loading_screen_to_the_first_city_level()
    {
        using var game = Start(Prison, Resume(5));
        game.Play().Win().Press("NextButton");
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.CityLevel));
        // The default of -1 tells a stored 0 from a missing key. With Continue at 0 the city level
        // begins at one of its start points instead of a saved place, and loading it sets Continue
        // back to 1.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Continue, -1));
        Assert.Equal(1, LevelSelection.LevelSelect);
        game.Step();
        Assert.Equal(SceneNames.LoadingScene, game.Scene);

        game.Until(() => game.Scene == SceneNames.CityLevels, 20f, "the city scene").Step();
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Continue));
        Assert.Equal(1, LevelSelection.LevelSelect);
        var setup = game.Setup();
        Assert.Contains(setup.PlayerSpawnPoints[0].Transform.Children, c => System.Numerics.Vector3.Distance(c.Position, setup.player!.Transform.Position) < 0.1f);
        Assert.Equal(GameSetup.messagesCity[0], setup.missionStatement!.Text);
    }

    [Fact]
    public void The_last_city_level_completes_the_game_and_offers_rating_and_more_games()
    {
        using var game = Start(City, Resume(5, city: true, position: "(0.0, 0.0, -20.0)"));
        Assert.False(game.IsShown("RateUsButton"));
        game.Play().Win();
        Assert.Equal(GameSetup.GameCompleteText, game.Setup().GameCompleteFinal!.Text);
        Assert.Equal("Game Compelete!", GameSetup.GameCompleteText);
        Assert.True(game.IsShown("RateUsButton"));
        Assert.True(game.IsShown("MoreGamesButton"));
    }

    /// <summary>
    /// GameOver takes the delay of the panel in seconds, here 2, so the panel must be absent at 1.9
    /// s and present at 2.1 s. The game starts with no video to offer, so the first attempt to
    /// revive has to fail and leave the failure panel in place.
    /// </summary>
    [Fact]
    public void A_death_shows_the_failure_panel_later_and_a_revive_by_video_arms_it_again()
    {
        using var game = Start(Prison, videos: AdFill.Never);
        game.Play();
        game.Setup().GameOver(2f);
        Assert.Contains("LevelFailed", game.Log.Entries.Select(e => e.Message));
        Assert.False(JoystickEvent.isMoving);
        game.Seconds(1.9f);
        Assert.False(game.IsShown("GameOverPanel"));
        game.Seconds(0.2f);
        Assert.True(game.IsShown("GameOverPanel"));
        Assert.False(game.IsShown("PauseButton"));

        game.Press("ReviveButton").Press("WatchVideoButton").Step();
        Assert.True(game.IsShown("VideoNotAvailable"));
        Assert.True(game.IsShown("GameOverPanel"));
        game.Press("VideoOkButton");

        game.Adverts.Fill = AdFill.Always;
        // A video need not be ready the moment the fill changes, so the test waits for the
        // placement to report one before pressing the button.
        game.Until(() => game.Adverts.IsAvailable(GameSetup.RewardedPlacement), 5f, "a video");
        game.Press("WatchVideoButton").Step();
        Assert.False(game.IsShown("GameOverPanel"));
        Assert.False(game.IsShown("RevivePanel"));
        Assert.True(game.IsShown("PauseButton"));
        Assert.True(JoystickEvent.isMoving);

        // A second death has to bring the panel back, which shows that the first one did not use
        // it up for good.
        game.Setup().GameOver(2f);
        game.Seconds(2.2f);
        Assert.True(game.IsShown("GameOverPanel"));
    }

    [Fact]
    public void A_death_shows_the_failure_panel_two_seconds_later_and_the_revive_stands_the_body_up_with_100()
    {
        using var game = Start(Prison);
        game.Play();
        var health = game.Prisoner().GetComponent<HealthManager>()!;
        // A maximum of 250 sets the revive apart from a full heal: the body must come back with
        // 100, not with its maximum.
        health.maxHealth = 250f;
        health.hitSource = HealthManager.HandSource;
        // The death comes from the body's own health falling below zero, without a direct call to
        // GameOver, so this also covers the path from HealthManager to the panel.
        health.currentHealth = -4f;
        game.Step();
        Assert.True(health.playerDead);
        Assert.Contains("PlayerDeadCllaed", game.Log.Entries.Select(e => e.Message));
        Assert.False(JoystickEvent.isMoving);
        game.Seconds(1.8f);
        Assert.False(game.IsShown("GameOverPanel"));
        game.Seconds(0.4f);
        Assert.True(game.IsShown("GameOverPanel"));
        Assert.StartsWith("Death", game.Prisoner().GetComponent<Engine.Animation.AnimationController>()!.CurrentStateName);

        game.Setup().RevivePlayer();
        game.Seconds(0.6f);
        Assert.Equal(100f, health.currentHealth);
        Assert.False(health.playerDead);
        Assert.Equal("Grounded", game.Prisoner().GetComponent<Engine.Animation.AnimationController>()!.CurrentStateName);
        Assert.False(game.IsShown("GameOverPanel"));
        // The change reaches the body, 100 - 30 = 70, while the controller's own currentHealth
        // reads -30. That field is therefore not the body's health and must not be read as such.
        game.Setup().HealthIncrement(-30);
        Assert.Equal(70f, health.currentHealth);
        Assert.Equal(-30f, game.Setup().currentHealth);

        // The revive armed the failure panel again.
        health.currentHealth = 0f;
        game.Seconds(2.2f);
        Assert.True(game.IsShown("GameOverPanel"));
    }

    /// <summary>
    /// One coin less or more opens nothing. At the exact sum the open mission and the open level of
    /// missions 1 to 5 all become 5, and the coins are not spent.
    /// </summary>
    [Theory]
    [InlineData(9999, 0)]
    [InlineData(10000, 5)]
    [InlineData(10001, 0)]
    public void The_hidden_unlock_opens_everything_only_at_exactly_ten_thousand_coins(int coins, int open)
    {
        using var game = Start(Prison, p => p.SetInt(PrefKeys.CashPref, coins));
        game.Setup().unlock_all_levels();
        Assert.Equal(open, game.Prefs.GetInt(PrefKeys.MissionOpen));
        for (int mission = 1; mission <= 5; mission++) Assert.Equal(open, game.Prefs.GetInt(PrefKeys.MissionLevelOpen(mission)));
        Assert.Equal(coins, game.Prefs.GetInt(PrefKeys.CashPref));
    }

    [Fact]
    public void Restart_reloads_the_level_behind_the_loading_bar_where_it_was_paused_and_the_menu_button_goes_home()
    {
        using var game = Start(Prison, Resume(2, position: "(-27.2, 0.0, 14.0)"));
        game.Play().Seconds(0.3f).Tap(Key.Escape);
        var paused = game.Prisoner().Transform.Position;
        // The old manager is kept so that the wait below can tell the reloaded one, which has the
        // same name, from it.
        var first = game.Object("GameManager");
        var bar = game.Setup().LoadingBar!;
        game.Press("PauseRestartButton").Step();
        Assert.True(game.IsShown("LoadingPanel"));
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        // The scene builds in chunks, so the bar fills in steps while it loads.
        var fills = new HashSet<float>();
        game.Until(() =>
        {
            // The fill is sampled each time the condition is checked, and the set drops repeats,
            // so the assertion below needs three different values strictly between empty and full.
            fills.Add(bar.FillAmount);
            return game.Engine.Find("GameManager") is { } m && m != first;
        }, 10f, "the reloaded level").Step();
        Assert.True(fills.Count(f => f > 0f && f < 1f) >= 3, string.Join(", ", fills));
        Assert.Equal(2, LevelSelection.LevelSelect);
        AssertNear(paused, game.Prisoner().Transform.Position, 0.1f);

        game.Play().Tap(Key.Escape);
        // Set to 0 so that the 1 read after the menu button can only have been written by that
        // press.
        game.Prefs.SetInt(PrefKeys.Continue, 0);
        game.Press("PauseMainMenuButton");
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Continue));
        game.Until(() => game.Scene == SceneNames.MainMenu, 10f, "the main menu");
    }
}
