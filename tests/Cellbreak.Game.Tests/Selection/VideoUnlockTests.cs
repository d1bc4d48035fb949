/*
 * Covers unlocking a monster by rewarded video: with a video ready, with none to be had and with a
 * service that throws. A video is first loaded and waited for, then shown, and WatchToTheEnd runs
 * it out and closes it. Rewards come at two moments, on the press of the unlock button and on the
 * service's completion, so the tests look at prefs, coins and panels around both.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Selection;

[Collection(GameCollection.Name)]
public sealed class VideoUnlockTests
{
    [Fact]
    public void The_video_unlock_grants_at_once_writes_to_disk_and_the_completion_changes_nothing_more()
    {
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.CashPref, 40));
        // Only the screen's own preload asked for this video.
        s.WaitForVideo().Show(5);
        s.Game.Press("UnlockVideoButton");
        Assert.True(s.Game.Adverts.IsShowing);
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.PlayerBuy(6)));
        // Read while the advert is still running, so the unlock must have been saved by now and
        // not merely held in memory until the game closes.
        Assert.Equal(1, StoredOnDisk(s.Game, PrefKeys.PlayerBuy(6)));
        Assert.False(s.Shown(s.Screen.BuyBtn));
        Assert.True(s.Shown(s.Screen.SelectBtn));
        Assert.Equal("Bought", s.BuyText);
        Assert.False(s.Shown(s.Screen.LockedButton));

        s.WatchToTheEnd();
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.PlayerBuy(6)));
        Assert.Equal(40, s.Coins);
        // Adds up the flags of all eight monsters: a total of 1, with key 6 known to be set, means
        // that the completion unlocked no other.
        Assert.Equal(1, Enumerable.Range(1, 8).Sum(n => s.Prefs.GetInt(PrefKeys.PlayerBuy(n))));
    }

    [Fact]
    public void Any_video_completed_while_the_screen_is_up_unlocks_the_monster_on_show_and_none_after_it_is_left()
    {
        using var s = new SelectionScreen();
        s.Show(2);
        var video = s.Game.Adverts;
        video.Load(3);
        s.Game.Until(() => video.IsAvailable(3), 5f);
        // The test shows this video itself, without the screen's buttons, so the unlock can only
        // come from the screen listening for completions.
        video.Show(3);
        s.WatchToTheEnd();
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.PlayerBuy(3)));

        s.Screen.LoadMainMenu();
        // The screen has to be really gone before the next video completes, so the scene change
        // gets its frames here.
        s.Game.Step(2);
        Assert.Equal(SceneNames.MainMenu, s.Game.Scene);
        // Whatever monster the shared state names now, the screen that is gone unlocks none.
        PlayerSelection.SelectCount = 5;
        video.Load(3);
        s.Game.Until(() => video.IsAvailable(3), 5f);
        video.Show(3);
        s.WatchToTheEnd();
        // Still 1, from key 3 above. Had the old screen gone on listening, key 6 would have been
        // set as well and the sum would be 2.
        Assert.Equal(1, Enumerable.Range(1, 8).Sum(n => s.Prefs.GetInt(PrefKeys.PlayerBuy(n))));
    }

    [Fact]
    public void With_no_video_ready_the_notice_shows_the_earn_coins_panel_closes_and_nothing_unlocks()
    {
        // Set before the scene loads, because the screen preloads a video as it starts and must
        // already get none then.
        using var s = new SelectionScreen(beforeLoad: g => g.Adverts.Fill = AdFill.Never);
        s.Game.Seconds(1f);
        s.Show(4);
        // The earn-coins panel is opened first, so that finding it closed below means something.
        s.Screen.EarnCoins();
        s.Screen.WatchRewardedVideo();
        Assert.True(s.Shown(s.Screen.video_not_available));
        Assert.False(s.Shown(s.Screen.EarnCoinPanel));
        // No key may be written at all: the grant on the press depends on a video being there to
        // show.
        Assert.False(s.Prefs.HasKey(PrefKeys.PlayerBuy(5)));
        Assert.False(s.Game.Adverts.IsShowing);

        s.Game.Step().Press("VideoNotAvailableOkButton").Step();
        Assert.False(s.Shown(s.Screen.video_not_available));
        Assert.True(s.Shown(s.Screen.MonsterCam));

        // The earn-coins panel's own video button says the same when it finds no video.
        s.Game.Press("EarnCoinsButton").Step().Press("WatchVideoButton").Step();
        Assert.True(s.Shown(s.Screen.video_not_available));
        Assert.False(s.Shown(s.Screen.EarnCoinPanel));
        Assert.False(s.Game.Adverts.IsShowing);
    }

    [Fact]
    public void The_free_coins_video_of_the_earn_coins_panel_pays_once_and_also_unlocks_the_monster_on_show()
    {
        // 120 coins are far below the 12500 of monster 7, so the press on BuyButton below opens
        // the earn-coins panel instead of buying.
        using var s = new SelectionScreen(p => p.SetInt(PrefKeys.CashPref, 120));
        s.WaitForVideo().Show(7);
        // Opened and closed again and again, the panel's video button still pays one reward per video.
        for (int i = 0; i < 3; i++) s.Game.Press("EarnCoinsButton").Step().Press("EarnCoinsLaterButton").Step();
        s.Game.Press("BuyButton").Step();
        s.Game.Press("WatchVideoButton");
        Assert.True(s.Game.Adverts.IsShowing);
        s.WatchToTheEnd();
        // The label tells the amount: 120 + 50 = 170, one reward in spite of the four openings.
        Assert.Equal(120 + s.Screen.freeCoinsOnVideo, s.Coins);
        Assert.Equal("170", s.Screen.coins!.Text);
        Assert.False(s.Shown(s.Screen.EarnCoinPanel));
        Assert.True(s.Shown(s.Screen.MonsterCam));
        Assert.Equal("Ghost", s.ShownModel.Name);
        // The completion also reaches the unlock of the monster on show, so one video gives both
        // coins and index 7, stored under key 8.
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.PlayerBuy(8)));
    }

    [Fact]
    public void A_failing_video_service_at_start_leaves_the_screen_working()
    {
        // Put in place before the load, so that the calls the screen makes while starting already
        // meet the exceptions.
        using var s = new SelectionScreen(beforeLoad: g => g.Engine.Services.RewardedVideo = new FailingVideoService());
        s.Show(1);
        Assert.Equal("1000", s.BuyText);
        Assert.Equal(SceneNames.PlayerSelection, s.Game.Scene);
    }

    /// <summary>
    /// Opens a second engine on the same data directory, so the value comes from the saved file and
    /// not from the running game's memory. A missing key and a stored 0 look the same here.
    /// </summary>
    private static int StoredOnDisk(GameHarness game, string key)
    {
        using var reader = new GameEngine(new EngineOptions { DataDirectory = game.DataDirectory });
        return reader.Preferences.GetInt(key);
    }

    /// <summary>A service whose every query and request throws, as a broken advertising library might.</summary>
    private sealed class FailingVideoService : IRewardedVideoService
    {
        /// <summary>
        /// The properties answer normally, as initialized, consented and idle, so a caller that
        /// checks them first still goes on to the methods that throw.
        /// </summary>
        public bool IsInitialized => true;

        public bool? UserConsent => true;

        public bool IsShowing => false;

        public event Action? Completed;

        public void Initialize(bool userConsent, string? testDevice = null) => throw new InvalidOperationException("broken");

        public void Load(int placement) => throw new InvalidOperationException("broken");

        public bool IsAvailable(int placement) => throw new InvalidOperationException("broken");

        public void Show(int placement) => throw new InvalidOperationException("broken");

        public void Raise() => Completed?.Invoke();
    }
}
