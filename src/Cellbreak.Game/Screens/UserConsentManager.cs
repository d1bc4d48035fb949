using Cellbreak.Engine.Core;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Screens;

/// <summary>
/// Asks once per installation whether adverts may be personalised, and passes the answer to the
/// advertising service. On the first scene of the build it then moves on to the next scene; in
/// later scenes it only offers its privacy button, whose panel lets the player answer again.
/// </summary>
public sealed class UserConsentManager : Behaviour
{
    public const string GameOpenedEvent = "GameOpened";

    /// <summary>The consent panel with its yes and no buttons.</summary>
    public SceneObject? TermsPanel;

    /// <summary>Shown in later scenes; what it opens is wired in the scene.</summary>
    public SceneObject? PrivacyButton;

    /// <summary>The consent screen's own backdrop, hidden in later scenes.</summary>
    public SceneObject? Background;

    public bool userConsent;

    private bool OnFirstScene => Engine.Scenes.ActiveSceneIndex == 0;

    protected override void OnStart()
    {
        if (!OnFirstScene)
        {
            Background?.SetActive(false);
            PrivacyButton?.SetActive(true);
            return;
        }
        var prefs = Engine.Preferences;
        if (prefs.GetInt(PrefKeys.TermsShown, 0) != 0)
        {
            userConsent = prefs.GetInt(PrefKeys.UserConsent) != 0;
            LogConsent();
            Engine.Services.RewardedVideo.Initialize(userConsent);
            Invoke(nameof(LoadNextScene), 2f);
        }
        else
        {
            TermsPanel?.SetActive(true);
        }
        Engine.Services.Analytics.Initialize();
        Engine.Services.Analytics.DesignEvent(GameOpenedEvent);
    }

    public void OnClickYes() => Answer(true);

    public void OnClickNo() => Answer(false);

    /// <summary>Loads, at once, the scene that follows the active one in the build order.</summary>
    public void LoadNextScene() => Engine.Scenes.Load(Engine.Scenes.ActiveSceneIndex + 1);

    private void Answer(bool consent)
    {
        var prefs = Engine.Preferences;
        prefs.SetInt(PrefKeys.UserConsent, consent ? 1 : 0);
        prefs.SetInt(PrefKeys.TermsShown, 1);
        userConsent = consent;
        LogConsent();
        Engine.Services.RewardedVideo.Initialize(userConsent);
        TermsPanel?.SetActive(false);
        if (OnFirstScene) Invoke(nameof(LoadNextScene), 0.5f);
    }

    private void LogConsent() => Log.Info("User consent: " + (userConsent ? "True" : "False"));
}
