/*
 * Answers the main menu's buttons. Play and Continue share one path: each stores its choice in the
 * preferences, sets the static isBackToMainMenu and loads monster selection behind the loading
 * panel, so what differs between them travels only through the store. The panel handlers show or
 * hide objects and skip those the scene left unset, and the coin handlers rewrite the stored
 * balance.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Screens;

public sealed partial class MainMenu
{
    public const int CoinAdjustment = 1000;

    /// <summary>Play: a new game from the first prison level.</summary>
    public void btn_play()
    {
        isBackToMainMenu = true;
        PlayClickSound();
        // These are the two keys RefreshContinueButton tests, so with both at 0 the menu hides
        // Continue until one of them is 1 again.
        Engine.Preferences.SetInt(PrefKeys.Continue, 0);
        Engine.Preferences.SetInt(PrefKeys.CityLevel, 0);
        SceneLoader.LoadWithProgressBar(this, SceneNames.PlayerSelection, loadingScreen, InnerBar);
    }

    /// <summary>Continue: resume the stored part at the saved level and position.</summary>
    public void Continue()
    {
        // CityLevel is left as stored here, whereas Play zeroes it.
        Engine.Preferences.SetInt(PrefKeys.Continue, 1);
        isBackToMainMenu = true;
        PlayClickSound();
        SceneLoader.LoadWithProgressBar(this, SceneNames.PlayerSelection, loadingScreen, InnerBar);
    }

    /// <summary>Straight to level selection, without the loading panel.</summary>
    public void begin()
    {
        // Unlike Play and Continue, this leaves isBackToMainMenu and both progress keys untouched.
        PlayClickSound();
        SceneLoader.LoadNow(Engine, SceneNames.LevelSelectionLower);
    }

    public void feedback() => PlayClickSound();

    /// <summary>
    /// Also reached from the back key when Back finds no dialog open.
    /// </summary>
    public void ShowExit() => ExitPanel?.SetActive(true);

    public void ExitYes() => Engine.Services.Device.Quit();

    public void ExitNo() => ExitPanel?.SetActive(false);

    public void btn_yes()
    {
        PlayClickSound();
        Engine.Services.Device.Quit();
    }

    public void btn_no()
    {
        PlayClickSound();
        // Undoes the exitDialogue state; ContinueButton is left out because its visibility depends
        // on saved progress.
        exitBtn?.SetActive(true);
        exitDialogue?.SetActive(false);
        play?.SetActive(true);
        feedback_btn?.SetActive(true);
        moreapps?.SetActive(true);
        privacyPolicyBtn?.SetActive(true);
    }

    public void ShowSettings() => SettingsPanel?.SetActive(true);

    public void ExitSettings() => SettingsPanel?.SetActive(false);

    public void ActivateObject(SceneObject obj)
    {
        PlayClickSound();
        obj.SetActive(true);
    }

    public void DeactivateObject(SceneObject obj)
    {
        PlayClickSound();
        obj.SetActive(false);
    }

    public void more_apps()
    {
        PlayClickSound();
        Engine.Services.Device.OpenUrl(Engine.Settings.PublisherPageUrl);
    }

    public void rate_us()
    {
        PlayClickSound();
        Engine.Services.Device.OpenUrl(Engine.Settings.RatePageUrl);
    }

    public void facebook_page() => Engine.Services.Device.OpenUrl(Engine.Settings.SocialPageUrl);

    public void youtube_page() => Engine.Services.Device.OpenUrl(Engine.Settings.VideoChannelUrl);

    public void PrivacyPolicyOpen() => Engine.Services.Device.OpenUrl(Engine.Settings.PrivacyPolicyUrl);

    /// <summary>The free-coins reward, called once per completed rewarded video.</summary>
    public void RewardedVideoCompleted()
    {
        var prefs = Engine.Preferences;
        // With the default of 50, a balance of 100 becomes 150; a CoinCounter picks it up by
        // polling the same key.
        prefs.SetInt(PrefKeys.CashPref, prefs.GetInt(PrefKeys.CashPref) + freeCoinsOnVideo);
    }

    /// <summary>Adds ("+") or takes ("-") 1000 coins; any other text changes nothing. A negative balance becomes 0 either way.</summary>
    public void CoinsAlteration(string sign)
    {
        var prefs = Engine.Preferences;
        int coins = prefs.GetInt(PrefKeys.CashPref);
        if (sign == "+") coins += CoinAdjustment;
        else if (sign == "-") coins -= CoinAdjustment;
        // Taking 1000 from 600 gives -400, stored as 0; OnCreated turns a stored 0 into
        // StartingCoins when the menu is next created.
        if (coins < 0) coins = 0;
        prefs.SetInt(PrefKeys.CashPref, coins);
    }
}
