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

        LevelSelection.LevelSelect = prefs.GetInt(PrefKeys.Continue) == 1 ? prefs.GetInt(PrefKeys.PlayerLastLevel) : 1;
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
    /// Both bodies always get the same pose: the saved one when resuming, else a random start. A
    /// saved pose that does not parse (the game stopped before its first save) falls back to a
    /// start, keeping the level number; the fifth prison level always resumes at its own point.
    /// </summary>
    private void PlacePlayer()
    {
        var prefs = Engine.Preferences;
        Vector3 position;
        Quaternion rotation;
        string savedPosition = prefs.GetString(PrefKeys.PlayerLastPosition);
        string savedRotation = prefs.GetString(PrefKeys.PlayerLastRotation);
        if (prefs.GetInt(PrefKeys.Continue) != 0)
        {
            if (VectorText.TryParse(savedPosition, out position) && VectorText.TryParse(savedRotation, out var euler))
                rotation = Angles.ToQuaternion(euler);
            else
            {
                Log.Warning($"The saved position '{savedPosition}' / rotation '{savedRotation}' could not be read; level {LevelSelection.LevelSelect} starts at a spawn point.");
                (position, rotation) = NewGameStart();
            }
            if (LevelSelection.LevelSelect == 5 && prefs.GetInt(PrefKeys.CityLevel) != 1 && PlayerSpawnPoints.Count > 4)
            {
                var resume = PlayerSpawnPoints[4].Transform;
                (position, rotation) = (resume.Position, resume.Rotation);
            }
        }
        else (position, rotation) = NewGameStart();
        player?.Transform.SetPositionAndRotation(position, rotation);
        Playerbrute?.Transform.SetPositionAndRotation(position, rotation);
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

    private (Vector3 Position, Quaternion Rotation) NewGameStart()
    {
        if (PlayerSpawnPoints.Count == 0) return (player?.Transform.Position ?? Vector3.Zero, player?.Transform.Rotation ?? Quaternion.Identity);
        var entry = PlayerSpawnPoints[0].Transform;
        var start = entry.ChildCount > 0 ? entry.GetChild(Random.Range(0, entry.ChildCount)) : entry;
        return (start.Position, start.Rotation);
    }

    /// <summary>Group i shows for the levels i + 1, i + 6, i + 11 and i + 16; every group hides for any other number.</summary>
    private void SwitchLevelGroups(int level)
    {
        for (int i = 0; i < PlayerSpawnPoints.Count && i < Levels.Count; i++)
            Levels[i].SetActive(level == i + 1 || level == i + 6 || level == i + 11 || level == i + 16);
    }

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
