using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Screens;

/// <summary>
/// The desktop settings a player sets on the settings panel: the three volumes, fullscreen,
/// whether a level pauses when the window loses the focus, and the camera's shake.
/// They are kept in the preferences under keys of their own, prefixed "Settings.", apart from the
/// game's progress keys, and applied at start-up and the moment they change.
/// </summary>
public static class PlayerSettings
{
    public const string MasterVolumeKey = "Settings.MasterVolume";
    public const string MusicVolumeKey = "Settings.MusicVolume";
    public const string EffectsVolumeKey = "Settings.EffectsVolume";

    /// <summary>1 for fullscreen, 0 for a window.</summary>
    public const string FullscreenKey = "Settings.Fullscreen";

    /// <summary>1 (the default) pauses a level in play when another window takes the focus; 0 plays on.</summary>
    public const string PauseWhenUnfocusedKey = "Settings.PauseWhenUnfocused";

    /// <summary>How strongly the camera shakes, 0 (off) to 1 (the default); the panel's switch sets 0 or 1.</summary>
    public const string CameraShakeKey = "Settings.CameraShake";

    public const float DefaultVolume = 1f;

    public static float CameraShake(GameEngine engine) => Math.Clamp(engine.Preferences.GetFloat(CameraShakeKey, 1f), 0f, 1f);

    public static bool CameraShakes(GameEngine engine) => CameraShake(engine) > 0f;

    public static void SetCameraShakes(GameEngine engine, bool shakes) =>
        engine.Preferences.SetFloat(CameraShakeKey, shakes ? 1f : 0f);

    public static bool PauseWhenUnfocused(GameEngine engine) => engine.Preferences.GetInt(PauseWhenUnfocusedKey, 1) == 1;

    public static void SetPauseWhenUnfocused(GameEngine engine, bool pause) =>
        engine.Preferences.SetInt(PauseWhenUnfocusedKey, pause ? 1 : 0);

    /// <summary>Applies the saved volumes, and fullscreen if it was chosen; absent keys leave the defaults.</summary>
    public static void ApplySaved(GameEngine engine)
    {
        var prefs = engine.Preferences;
        var audio = engine.Audio;
        audio.MasterVolume = prefs.GetFloat(MasterVolumeKey, DefaultVolume);
        audio.MusicVolume = prefs.GetFloat(MusicVolumeKey, DefaultVolume);
        audio.EffectsVolume = prefs.GetFloat(EffectsVolumeKey, DefaultVolume);
        if (prefs.GetInt(FullscreenKey) == 1) engine.Services.Display.SetFullscreen(true);
    }

    public static void SetMasterVolume(GameEngine engine, float volume)
    {
        engine.Audio.MasterVolume = volume;
        engine.Preferences.SetFloat(MasterVolumeKey, engine.Audio.MasterVolume);
    }

    public static void SetMusicVolume(GameEngine engine, float volume)
    {
        engine.Audio.MusicVolume = volume;
        engine.Preferences.SetFloat(MusicVolumeKey, engine.Audio.MusicVolume);
    }

    public static void SetEffectsVolume(GameEngine engine, float volume)
    {
        engine.Audio.EffectsVolume = volume;
        engine.Preferences.SetFloat(EffectsVolumeKey, engine.Audio.EffectsVolume);
    }

    public static void SetFullscreen(GameEngine engine, bool fullscreen)
    {
        engine.Services.Display.SetFullscreen(fullscreen);
        engine.Preferences.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }
}
