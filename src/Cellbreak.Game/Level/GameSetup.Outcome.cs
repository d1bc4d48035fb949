using System.Collections;
using Cellbreak.Engine.Timing;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Level;

public sealed partial class GameSetup
{
    public const int CoinsPerTarget = 50;
    public const int LevelBonus = 550;

    /// <summary>The text the success panel's heading takes after the last city level.</summary>
    public const string GameCompleteText = "Game Compelete!";

    /// <summary>
    /// The level is won: the in-play interface goes and the player stops at once; half a second
    /// later the coins are paid and the success panel shows. Acts once per level. The delay
    /// argument is not used: the pause before the panel is always half a second.
    /// </summary>
    public void LevelFinish(float timeDelay)
    {
        if (isLevelFinish) return;
        ClearUI();
        isLevelFinish = true;
        SetJoystick(false);
        if (Engine.FindWithTag("Player")?.GetComponent<ThirdPersonUserControl>() is { } control)
        {
            control.h = 0f;
            control.v = 0f;
        }
        StartRoutine(Success());
    }

    /// <summary>The level reward: 50 a target, twice the prisoner body's health (whole points) and 550.</summary>
    public int LevelReward()
    {
        int targets = GetComponent<GamePlay>()?.maxTarget ?? maxTarget;
        return CoinsPerTarget * targets + 2 * (int)PlayerHealth.Read(player) + LevelBonus;
    }

    private IEnumerator Success()
    {
        Log.Info("Finish");
        yield return Wait.Seconds(0.5f);
        var prefs = Engine.Preferences;
        int level = LevelSelection.LevelSelect;
        Log.Info("LevelCompleted " + level);
        int reward = LevelReward();
        prefs.SetInt(PrefKeys.CashPref, prefs.GetInt(PrefKeys.CashPref) + reward);
        if (prefs.GetInt(PrefKeys.CityLevel) == 1 && level == 5)
        {
            RateUs?.SetActive(true);
            MoreFun?.SetActive(true);
            if (GameCompleteFinal is not null) GameCompleteFinal.Text = GameCompleteText;
        }
        PlayOnce(levelComplete);
        pauseActive = true;
        successDialogue?.SetActive(true);
        RunTally.LevelWon();
        if (successCoinText is not null) successCoinText.Text = Decimal(reward);
        if (ActiveBody is { } body) SaveGameState.SaveLastPosition(body.Transform, level + 1);
        winSaved = true;
        int mission = MissionSelection.MissionSelect;
        RaiseOpenLevels(mission, levelNo);
        if (levelNo % 5 == 0 && prefs.GetInt(PrefKeys.MissionOpen) < mission + 1) prefs.SetInt(PrefKeys.MissionOpen, mission + 1);
        ClearUI();
    }

    /// <summary>The open-level raise: mission M's level count goes up to levelNo − 5M + 6, never down.</summary>
    private void RaiseOpenLevels(int mission, int level)
    {
        var prefs = Engine.Preferences;
        string key = PrefKeys.MissionLevelOpen(mission);
        int open = level - 5 * mission + 6;
        if (prefs.GetInt(key) < open) prefs.SetInt(key, open);
    }

    /// <summary>The player died: the position is kept and the interface hidden at once; the failure panel follows after the delay.</summary>
    public void GameOver(float timeDelay)
    {
        if (ActiveBody is { } body) SaveGameState.SaveLastPosition(body.Transform, LevelSelection.LevelSelect);
        ClearUI();
        Log.Info("LevelFailed");
        RunTally.Died();
        SetJoystick(false);
        StartRoutine(FailureAfter(timeDelay));
    }

    private static IEnumerator FailureAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        gameOver = true;
    }

    /// <summary>Back to play after a death; stops quietly if the player body is gone.</summary>
    public void RevivePlayer()
    {
        try
        {
            if (Engine.FindWithTag("Player") is not { } body) return;
            PlayerHealth.Revive(body);
            RevivePanel?.SetActive(false);
            gameOverDialogue?.SetActive(false);
            ShowUI();
            SetJoystick(true);
        }
        catch (Exception e)
        {
            Log.Warning($"Revive stopped: {e.Message}");
        }
    }

    public void ShowRevivePanel() => RevivePanel?.SetActive(true);

    /// <summary>The revive video: with one ready it plays and the player is revived at once; otherwise the notice shows and a video is fetched.</summary>
    public void ShowRewarded()
    {
        var videos = Engine.Services.RewardedVideo;
        if (videos.IsAvailable(RewardedPlacement))
        {
            videos.Show(RewardedPlacement);
            RevivePlayer();
        }
        else
        {
            video_not_available?.SetActive(true);
            videos.Load(RewardedPlacement);
        }
    }
}
