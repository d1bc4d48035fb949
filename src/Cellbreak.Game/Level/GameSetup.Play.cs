using System.Collections;
using Cellbreak.Engine.Timing;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Level;

public sealed partial class GameSetup
{
    /// <summary>The mission statement's Play: the in-play interface comes up and the back key pauses from now on.</summary>
    public void btn_Play()
    {
        PlayClickSound();
        Clock.TimeScale = 1f;
        StartRoutine(HideHints());
        pauseActive = false;
        ShowUI();
        missionStatementDialogue?.SetActive(false);
    }

    private IEnumerator HideHints()
    {
        yield return Wait.Seconds(maxSwipeTime);
        swipeSprite?.SetActive(false);
        foreach (var hint in otherUIObjects) hint.SetActive(false);
    }

    public void Pause()
    {
        PlayClickSound();
        ClearUI();
        pauseActive = true;
        pauseDialogue?.SetActive(true);
        Clock.TimeScale = 0f;
        SetJoystick(false);
        if (ActiveBody is { } body) SaveGameState.SaveLastPosition(body.Transform, LevelSelection.LevelSelect);
    }

    public void Resume()
    {
        SetJoystick(true);
        Clock.TimeScale = 1f;
        Log.Info("Resume");
        PlayClickSound();
        ShowUI();
        pauseActive = false;
        pauseDialogue?.SetActive(false);
    }

    /// <summary>Hides the in-play interface (a panel opens over the level).</summary>
    public void ClearUI()
    {
        foreach (var obj in GamePlayObjects) obj.SetActive(false);
    }

    /// <summary>Shows the in-play interface again.</summary>
    public void ShowUI()
    {
        foreach (var obj in GamePlayObjects) obj.SetActive(true);
    }

    public void HowToPlay()
    {
        PlayClickSound();
        howToPlay?.SetActive(true);
        Clock.TimeScale = 0f;
    }

    public void improveScore()
    {
        Clock.TimeScale = 1f;
        PlayClickSound();
    }

    public void btn_Bonus()
    {
        Clock.TimeScale = 0f;
        Lvl4and5Statement?.SetActive(true);
        ClearUI();
    }

    public void btn_BonusBackPanel()
    {
        Clock.TimeScale = 1f;
        Lvl4and5Statement?.SetActive(false);
        ShowUI();
    }

    public void lvl1_2_gun_panel_back()
    {
        Clock.TimeScale = 1f;
        UseGunInLevel3Panel?.SetActive(false);
        ShowUI();
    }

    /// <summary>The gun is taken out: the pistol, or the rifle (held with both hands) on the fifth level and in the city.</summary>
    public void lvl1_2_gun_panel_opened()
    {
        if (knife is { ActiveSelf: true }) knife.SetActive(false);
        gun?.SetActive(true);
        bool withRifle = LevelSelection.LevelSelect == 5 || Engine.Preferences.GetInt(PrefKeys.CityLevel) == 1;
        if (withRifle)
        {
            rifle?.SetActive(true);
            gun?.SetActive(false);
        }
        if (player?.GetComponent<IKSystem>() is { } grip) grip.Enabled = withRifle;
    }

    /// <summary>Loads the scene of this build index at once.</summary>
    public void ChangeScene(int sceneNo)
    {
        PlayClickSound();
        Engine.Scenes.Load(sceneNo);
    }

    public void HealthIncrement(int health)
    {
        currentHealth += health;
        PlayerHealth.Add(Engine.Find("Player"), health);
    }

    /// <summary>Spends coins without checking the balance.</summary>
    public void CoinsDeduction(int coinsDeduction)
    {
        var prefs = Engine.Preferences;
        prefs.SetInt(PrefKeys.CashPref, prefs.GetInt(PrefKeys.CashPref) - coinsDeduction);
    }
}
