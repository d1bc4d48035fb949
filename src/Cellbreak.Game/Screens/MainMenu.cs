using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using CameraTouchPad = Cellbreak.Game.Player.CameraTouchPad;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Screens;

/// <summary>
/// The main menu: tops up an empty coin balance, offers Play and Continue (both go on to monster
/// selection behind the loading bar), the settings panel, two exit confirmations, the outside
/// pages, the coin handlers and the reset key. Its references are wired by the scene.
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    /// <summary>Name of the menu music object; a level destroys the object of this name when it starts.</summary>
    public const string BackgroundMusicName = "BackgroundMusic";

    public const int StartingCoins = 100;

    public SceneObject? loadingScreen;
    public Image? InnerBar;
    public SceneObject? ContinueButton;
    public SceneObject? ExitPanel;
    public SceneObject? exitDialogue;
    public SceneObject? exitBtn;
    public SceneObject? play;
    public SceneObject? feedback_btn;
    public SceneObject? moreapps;
    public SceneObject? privacyPolicyBtn;
    public SceneObject? SettingsPanel;
    public Slider? Sensitivity;
    public SceneObject? backGorundMusic;
    public AudioSource? audioSource;
    public AudioClip? buttonSound;
    public int freeCoinsOnVideo = 50;

    /// <summary>Asked before the reset key wipes everything: one keystroke must not lose a player's progress.</summary>
    public SceneObject? ResetDialog;

    /// <summary>The consent panel the privacy button opens in this scene; the back key closes it unanswered.</summary>
    public SceneObject? ConsentPanel;

    protected override void OnCreated()
    {
        var prefs = Engine.Preferences;
        if (prefs.GetInt(PrefKeys.CashPref) == 0) prefs.SetInt(PrefKeys.CashPref, 0 + StartingCoins);
        Clock.TimeScale = 1f;
    }

    protected override void OnStart()
    {
        KeepMusic();
        if (Sensitivity is not null) Sensitivity.Value = CameraTouchPad.XValue;
        RefreshContinueButton();
        audioSource = SceneObject.GetComponent<AudioSource>();
    }

    /// <summary>The slider moved: the camera sensitivity of this run takes its value on both axes.</summary>
    public void SensitivityValueChanged()
    {
        if (Sensitivity is null) return;
        CameraTouchPad.XValue = Sensitivity.Value;
        CameraTouchPad.YValue = Sensitivity.Value;
    }

    /// <summary>Shows Continue only when there is progress to continue.</summary>
    private void RefreshContinueButton()
    {
        var prefs = Engine.Preferences;
        ContinueButton?.SetActive(prefs.GetInt(PrefKeys.Continue) == 1 || prefs.GetInt(PrefKeys.CityLevel) == 1);
    }

    /// <summary>
    /// Keeps the menu music playing through the next scenes. Back on the menu within the same run,
    /// the music kept from the earlier visit plays on and this scene's own copy goes, so the loop
    /// never plays twice over itself.
    /// </summary>
    private void KeepMusic()
    {
        if (isBackToMainMenu || Engine.Roots.Any(r => r.KeptAcrossLoads && r.Name == BackgroundMusicName))
        {
            var kept = Engine.Find(BackgroundMusicName);
            if (kept is { KeptAcrossLoads: true } && kept != backGorundMusic)
            {
                backGorundMusic?.Destroy();
                backGorundMusic = kept;
            }
        }
        if (backGorundMusic is not null) Engine.KeepAcrossLoads(backGorundMusic);
    }

    /// <summary>The menu's click, once per press.</summary>
    public void PlayClickSound()
    {
        if (buttonSound is null) return;
        if (audioSource is { IsLive: true }) audioSource.PlayOneShot(buttonSound);
        else Engine.Audio.PlayOneShot(buttonSound);
    }
}
