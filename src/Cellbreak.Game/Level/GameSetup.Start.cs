using System.Numerics;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Level;

public sealed partial class GameSetup
{
    /// <summary>The body, the level number, the player's place, the level groups and the joystick.</summary>
    private void RunCreationSteps()
    {
        var prefs = Engine.Preferences;
        if (!prefs.HasKey(PrefKeys.Robo)) prefs.SetInt(PrefKeys.Robo, 0);
        bool brute = prefs.GetInt(PrefKeys.Robo) == 1;
        Playerbrute?.SetActive(brute);
        player?.SetActive(!brute);

        LevelSelection.LevelSelect = prefs.GetInt(PrefKeys.Continue) == 1 ? LevelWithContent(prefs.GetInt(PrefKeys.PlayerLastLevel)) : 1;
        Log.Info("level Selection" + LevelSelection.LevelSelect);

        Dress();
        Engine.Find(MainMenu.BackgroundMusicName)?.Destroy();

        levelNo = LevelSelection.LevelSelect;
        if (levelNoText is not null) levelNoText.Text = "Level " + levelNo.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

        PlacePlayer();
        FaceCameraWithPlayer();
        SwitchLevelGroups(levelNo);
        SetJoystick(true);
    }

    /// <summary>The chosen monster's textures on the body materials, for each list that has an entry for it.</summary>
    private void Dress()
    {
        int look = PlayerSelection.SelectCount;
        if (playerMaterial is not null && look >= 0 && look < playerTextures.Count) playerMaterial.MainTexture = playerTextures[look];
        if (PlayerHairMaterial is not null && look >= 0 && look < PlayerHairs.Count) PlayerHairMaterial.MainTexture = PlayerHairs[look];
        if (PlayerPantMaterial is not null && look >= 0 && look < PlayerPant.Count) PlayerPantMaterial.MainTexture = PlayerPant[look];
    }

    /// <summary>
    /// The view starts behind the body, looking the way it faces: the body turns towards the
    /// camera's heading while the joystick is live, so a camera left facing elsewhere would turn a
    /// prisoner away from his cell door.
    /// </summary>
    private void FaceCameraWithPlayer()
    {
        if (PlayerCam is null || player is null) return;
        PlayerCam.Transform.Rotation = Angles.ToQuaternion(0f, player.Transform.EulerAngles.Y, 0f);
    }

    /// <summary>Group i shows for the levels i + 1, i + 6, i + 11 and i + 16; every group hides for any other number.</summary>
    private void SwitchLevelGroups(int level)
    {
        for (int i = 0; i < GroupCount; i++) Levels[i].SetActive(GroupShows(i, level));
    }

    private int GroupCount => Math.Min(PlayerSpawnPoints.Count, Levels.Count);

    private static bool GroupShows(int group, int level) => level == group + 1 || level == group + 6 || level == group + 11 || level == group + 16;

    /// <summary>The statement, the camera turn of level 3, the level flags, the music, the targets and the saved resume flag.</summary>
    private void RunStartSteps()
    {
        int level = LevelSelection.LevelSelect;
        if (missionStatement is not null)
        {
            if (level is >= 1 and <= 5) missionStatement.Text = messagesPrison[level - 1];
            if (Engine.Preferences.GetInt(PrefKeys.CityLevel) == 1 && level is >= 1 and <= 5) missionStatement.Text = messagesCity[level - 1];
        }
        if (level == 3) PlayerCam?.Transform.Rotate(new Vector3(0f, 180f, 0f));

        adShow = true;
        Clock.TimeScale = 1f;
        pauseActive = true;
        isLevelFinish = false;
        gameOver = false;
        winSaved = false;

        var audio = Engine.Audio;
        levelComplete = audio.LoadClip(SoundNames.LevelComplete);
        levelFail = audio.LoadClip(SoundNames.LevelFailed);
        gamePlay = audio.LoadClip(SoundNames.GamePlay);
        buttonSound = audio.LoadClip(SoundNames.Button);
        audioSource = GetComponent<Engine.Audio.AudioSource>() ?? audioSource;
        if (audioSource is not null)
        {
            audioSource.Clip = gamePlay;
            audioSource.Play();
        }

        if (GetComponent<GamePlay>() is { } objectives) maxTarget = objectives.CountTargets();

        // Neither store may stop the level.
        Guarded("storing the resume flag", () => Engine.Preferences.SetInt(PrefKeys.Continue, 1));
        Guarded("preloading a rewarded video", () => Engine.Services.RewardedVideo.Load(RewardedPlacement));
    }

    private void Guarded(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Warning($"Level start went on without {what}: {e.Message}");
        }
    }
}
