/*
 * Follows the way from the first start to a level: the consent screen, the intro with its studio
 * movie, the main menu and the loading scenes. Delays are checked by letting the harness run to
 * just before and just after the expected moment and comparing the scene at each. Consent is read
 * both from the preferences and from the advert service, since an answer has to reach both. Level
 * scenes are registered by the test itself, so that the loading bar has steps to show.
 */
using Cellbreak.Engine.Scenes;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class StartupScreenTests
{
    /// <summary>
    /// Counts the game-opened events recorded so far. The cast relies on the harness using
    /// AnalyticsLog as its analytics service.
    /// </summary>
    private static int GameOpened(GameHarness game) =>
        ((AnalyticsLog)game.Engine.Services.Analytics).Events.Count(e => e.Name == UserConsentManager.GameOpenedEvent);

    [Fact]
    public void First_start_asks_and_a_no_is_stored_passed_on_and_moves_on_half_a_second_later()
    {
        using var game = new GameHarness();
        game.Load(SceneNames.ConsentScreen).Step();
        Assert.True(game.IsShown("TermsPanel"));
        Assert.Equal(1, GameOpened(game));
        Assert.True(game.Engine.Services.Analytics.IsInitialized);
        // Analytics already runs while the question is open, but the adverts are not initialised
        // before there is an answer.
        Assert.False(game.Adverts.IsInitialized);

        game.Press("ConsentNo");
        // A refusal is stored as 0, and the default of -1 keeps it apart from a key that was never
        // written.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.UserConsent, -1));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.TermsShown));
        Assert.Equal((bool?)false, game.Adverts.UserConsent);
        Assert.False(game.IsShown("TermsPanel"));
        // The two waits bracket the half second: at 0.45 the scene must still be there, and at
        // 0.55 it must have changed.
        game.Seconds(0.45f);
        Assert.Equal(SceneNames.ConsentScreen, game.Scene);
        game.Seconds(0.1f);
        Assert.Equal(SceneNames.Intro, game.Scene);
        Assert.Equal(1, game.Engine.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_later_start_after_yes_asks_nothing_and_moves_on_two_seconds_later_with_consent()
    {
        using var game = new GameHarness(seedStore: p =>
        {
            p.SetInt(PrefKeys.TermsShown, 1);
            p.SetInt(PrefKeys.UserConsent, 1);
        });
        game.Load(SceneNames.ConsentScreen).Step();
        Assert.False(game.IsShown("TermsPanel"));
        Assert.Equal((bool?)true, game.Adverts.UserConsent);
        Assert.Equal(1, GameOpened(game));
        Assert.Contains("User consent: True", game.Log.Messages);
        // Checked at 1.9 and 2.1 seconds, around the two-second delay that applies when there is
        // no question to answer.
        game.Seconds(1.9f);
        Assert.Equal(SceneNames.ConsentScreen, game.Scene);
        game.Seconds(0.2f);
        Assert.Equal(SceneNames.Intro, game.Scene);
    }

    [Fact]
    public void Answering_in_the_main_menu_stores_and_passes_the_answer_on_and_stays_there()
    {
        using var game = new GameHarness(seedStore: p =>
        {
            p.SetInt(PrefKeys.TermsShown, 1);
            // The stored answer is no, so the 1 read after ConsentYes can only come from the
            // press.
            p.SetInt(PrefKeys.UserConsent, 0);
        });
        game.Load(SceneNames.MainMenu).Step();
        Assert.False(game.IsShown("TermsPanel"));
        game.Press("PrivacyButton").Step();
        game.Press("ConsentYes");
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.UserConsent));
        Assert.Equal((bool?)true, game.Adverts.UserConsent);
        // Three seconds outlast both delays of the consent screen, 0.5 and 2, so a move to the
        // next scene would show by now.
        game.Seconds(3f);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.False(game.IsShown("TermsPanel"));
        // The event belongs to the start of the consent screen, which this run never loads, and
        // answering must not raise it.
        Assert.Equal(0, GameOpened(game));
    }

    [Fact]
    public void The_intro_plays_the_studio_movie_then_waits_five_seconds_before_loading_the_menu()
    {
        using var game = new GameHarness();
        game.Load(SceneNames.Intro).Step();
        var movie = game.Engine.Services.Movie;
        Assert.Equal(SplashScreen.IntroMovie, movie.Current);
        game.Until(() => !movie.IsPlaying, 10f, "the end of the studio card");
        double endedAt = game.Engine.Clock.GameTime;
        game.Until(() => game.Scene == SceneNames.MainMenu, 10f, "the main menu");
        double waited = game.Engine.Clock.GameTime - endedAt;
        // The wait is measured in game time from the step on which the movie was seen to have
        // ended. The extra 0.25 leaves room for whole frames and for the load itself.
        Assert.InRange(waited, SplashScreen.WaitAfterMovie, SplashScreen.WaitAfterMovie + 0.25);
        Assert.Equal(0, game.Engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData(1, SceneNames.CityLevels)]
    [InlineData(0, SceneNames.PrisonLevels)]
    [InlineData(2, SceneNames.PrisonLevels)]
    [InlineData(null, SceneNames.PrisonLevels)]
    public void The_loading_screen_loads_the_city_only_when_the_city_flag_is_one(int? cityLevel, string expected)
    {
        using var game = new GameHarness(seedStore: p =>
        {
            if (cityLevel is { } c) p.SetInt(PrefKeys.CityLevel, c);
        });
        // The level scenes must be registered before the loading scene starts, as it goes straight
        // on to load one of them.
        LevelStandIns(game);
        game.Load(SceneNames.LoadingScene);
        var bar = game.Engine.FindComponent<loadingScene>()!.LoadingBar!;
        var fills = new List<float>();
        game.Until(() =>
        {
            // The bar goes away with its scene, so a sample taken after the switch is marked NaN
            // and filtered out below.
            fills.Add(bar.IsLive ? bar.FillAmount : float.NaN);
            return game.Scene != SceneNames.LoadingScene;
        }, 5f, "the level scene");
        Assert.Equal(expected, game.Scene);
        var seen = fills.Where(f => !float.IsNaN(f)).ToList();
        // At least one value strictly between 0 and 1 proves that progress was shown. Comparing
        // the samples with their sorted copy proves that the bar never ran backwards.
        Assert.Contains(seen, f => f > 0f && f < 1f);
        Assert.Equal(seen.OrderBy(f => f), seen);
    }

    [Fact]
    public void A_restart_shows_its_panel_at_once_and_loads_one_and_a_half_seconds_later_even_when_paused()
    {
        using var game = new GameHarness();
        game.Load(SceneNames.MainMenu).Step();
        var menu = game.Engine.FindComponent<MainMenu>()!;
        game.Engine.Clock.TimeScale = 0f;
        // The loader sets the time scale back to 1 as it is called; the scene it reloads is the
        // one already showing.
        SceneLoader.LoadWithProgressBar(menu, game.Scene, menu.loadingScreen, menu.InnerBar, 1.5f);
        Assert.True(menu.loadingScreen!.ActiveInHierarchy);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        game.Seconds(1.4f);
        // The scene's name is the same before and after a restart, so the menu instance is
        // compared to tell whether the load has happened.
        Assert.Same(menu, game.Engine.FindComponent<MainMenu>());
        game.Seconds(0.2f).Step(2);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.NotSame(menu, game.Engine.FindComponent<MainMenu>());
    }

    [Fact]
    public void Play_with_no_monster_screen_in_the_build_says_so_keeps_the_loading_panel_up_and_logs_no_error()
    {
        using var game = new GameHarness();
        game.Load(SceneNames.MainMenu).Step();
        game.Press("PlayButton").Seconds(1f);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.True(game.IsShown("LoadingScreen"));
        // While it loads, the back key asks nothing.
        game.Tap(Engine.Input.Key.Escape).Step();
        Assert.False(game.IsShown("ExitPanel"));
        Assert.Contains($"Scene '{SceneNames.PlayerSelection}' is not in this build yet; nothing is loaded.", game.Log.Messages);
        // Calls the method directly because it asks for a different scene, which is missing as
        // well and must be reported the same way.
        game.Engine.FindComponent<MainMenu>()!.begin();
        game.Step();
        Assert.Contains($"Scene '{SceneNames.LevelSelectionLower}' is not in this build yet; nothing is loaded.", game.Log.Messages);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        // A scene that is not in the build is logged as an ordinary message and must not count as
        // an error.
        Assert.Equal(0, game.Engine.Log.ErrorCount);
    }

    /// <summary>Stand-ins for the level scenes, built in four steps so the bar has something to show.</summary>
    private static void LevelStandIns(GameHarness game)
    {
        foreach (var name in new[] { SceneNames.PrisonLevels, SceneNames.CityLevels })
            game.Engine.Scenes.RegisterExtra(new SceneDefinition(name, e => Steps(e, name)));
    }

    /// <summary>
    /// Yields 0.25, 0.5, 0.75 and 1, each after creating one object. The iterator is lazy, so the
    /// work is done piece by piece as the engine asks for the next value, which leaves moments in
    /// between for the bar to be drawn.
    /// </summary>
    private static IEnumerable<float> Steps(Engine.Core.GameEngine engine, string name)
    {
        for (int i = 1; i <= 4; i++)
        {
            engine.CreateObject(name + i);
            yield return i / 4f;
        }
    }
}
