using System.Collections;
using Cellbreak.Engine.Timing;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Level;

public sealed partial class GameSetup
{
    /// <summary>How long the load behind the bar waits before it starts, so the panel reads as a transition.</summary>
    public const float LoadWaitSeconds = 1.5f;

    /// <summary>The coin balance at which the hidden unlock opens every level.</summary>
    public const int UnlockAllCoins = 10000;

    /// <summary>Next on the success panel: the next level in this scene, or from the fifth prison level on to the city.</summary>
    public void btn_next()
    {
        Clock.TimeScale = 1f;
        if (levelNo % 5 == 0) MissionSelection.MissionSelect++;
        PlayClickSound();
        var prefs = Engine.Preferences;
        prefs.SetInt(PrefKeys.Continue, 1);
        if (LevelSelection.LevelSelect == 5)
        {
            prefs.SetInt(PrefKeys.CityLevel, 1);
            LevelSelection.LevelSelect = 1;
            prefs.SetInt(PrefKeys.Continue, 0);
            SceneLoader.LoadNow(Engine, SceneNames.LoadingScene);
            return;
        }
        LevelSelection.LevelSelect++;
        StartNextLevelInScene();
    }

    /// <summary>
    /// The next level without a reload: set up and started again where the last one was won, the
    /// subscribers told, the walkable grid baked for the new group, and the statement shown shortly.
    /// </summary>
    private void StartNextLevelInScene()
    {
        RunCreationSteps();
        RunStartSteps();
        // Only live colliders are baked, and the groups just changed.
        Engine.Navigation.Bake();
        RaiseNextLevelStart();
        StartRoutine(ShowStatementShortly());
        if (Dialogues is not null)
            foreach (var child in Dialogues.Transform.Children.ToArray()) child.SceneObject.SetActive(false);
    }

    private IEnumerator ShowStatementShortly()
    {
        yield return Wait.Seconds(0.5f);
        missionStatementDialogue?.SetActive(true);
        PlayerCam?.SetActive(true);
        Engine.Find("ActionCamera")?.SetActive(false);
    }

    /// <summary>The skip-level video has been watched: the level scene loads again, one level on.</summary>
    public void MovetoNextLevelOnVideoComplete()
    {
        Clock.TimeScale = 1f;
        if (levelNo % 5 == 0) MissionSelection.MissionSelect++;
        PlayClickSound();
        LevelSelection.LevelSelect++;
        SceneLoader.LoadNow(Engine, SceneNames.LoadingScene);
        RaiseOpenLevels(MissionSelection.MissionSelect, levelNo);
    }

    public void btn_main()
    {
        PlayClickSound();
        Guarded("storing the resume flag", () => Engine.Preferences.SetInt(PrefKeys.Continue, 1));
        SceneLoader.LoadWithProgressBar(this, SceneNames.MainMenu, loading, LoadingBar, LoadWaitSeconds);
    }

    public void btn_restart()
    {
        Clock.TimeScale = 1f;
        PlayClickSound();
        SceneLoader.LoadWithProgressBar(this, Engine.Scenes.ActiveSceneName, loading, LoadingBar, LoadWaitSeconds);
    }

    /// <summary>Opens every mission and level, only at a balance of exactly 10000 coins; spends nothing.</summary>
    public void unlock_all_levels()
    {
        var prefs = Engine.Preferences;
        if (prefs.GetInt(PrefKeys.CashPref) != UnlockAllCoins) return;
        prefs.SetInt(PrefKeys.MissionOpen, 5);
        for (int mission = 1; mission <= 5; mission++) prefs.SetInt(PrefKeys.MissionLevelOpen(mission), 5);
    }

    public void CrossClicked()
    {
        if (GotoNextLevelPanel is not { ActiveSelf: true } panel) return;
        panel.SetActive(false);
        gameOver = true;
    }

    /// <summary>The publisher's listing of all its games.</summary>
    public void more_apps()
    {
        PlayClickSound();
        Engine.Services.Device.OpenUrl(Engine.Settings.PublisherPageUrl);
    }

    /// <summary>The game's own store page, where the player rates it.</summary>
    public void rate_us()
    {
        PlayClickSound();
        Engine.Services.Device.OpenUrl(Engine.Settings.RatePageUrl);
    }
}
