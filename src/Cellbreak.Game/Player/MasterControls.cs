using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Player;

/// <summary>
/// The action bar of a level: eight selectors choose the current action (punch, kick, grenade,
/// gun, knife, jump smash, fireball, clap), the big action button performs it. An action the
/// level progress has not opened yet opens the locked-action panel. It keeps the grenade stock
/// and its video offer. Punch and kick go to melee; the other six actions are not in the game
/// yet, so choosing one says so in a short notice and changes nothing.
/// </summary>
public sealed partial class MasterControls
{
    public const int Punches = 0, Kicks = 1, Grenades = 2, Guns = 3, Knives = 4, JumpSmash = 5, Fireball = 6, ClapWave = 7;

    public static readonly string[] ActionNames = ["PUNCH", "KICK", "GRENADE", "GUN", "KNIFE", "JUMP SMASH", "FIREBALL", "CLAP"];

    public FightingSystem? FightingSystem;
    public GameSetup? gameSetup;

    /// <summary>The eight selectors, in action order; each has an image the highlight tints.</summary>
    public SceneObject? Punch, Kick, Gernade, Gun, Knife, Jump, FireBall, Clap;

    public int CurrentAction;

    public Label? GernadesCountText;
    public SceneObject? GernadePanel;
    public SceneObject? FeaturesPanel;
    public SceneObject? video_not_available;

    /// <summary>How long the word that an action comes later stays up, in real seconds.</summary>
    public const float LaterNoticeSeconds = 2.5f;

    /// <summary>Selectors in action order.</summary>
    public SceneObject?[] Selectors => [Punch, Kick, Gernade, Gun, Knife, Jump, FireBall, Clap];

    protected override void OnEnabled()
    {
        CurrentAction = 0;
        var prefs = Engine.Preferences;
        GernadeCount = prefs.HasKey(PrefKeys.GernadeCount) ? prefs.GetInt(PrefKeys.GernadeCount) : PrefKeys.DefaultGernadeCount;
        Engine.Services.RewardedVideo.Completed += RewardGet;
    }

    protected override void OnDisabled() => Engine.Services.RewardedVideo.Completed -= RewardGet;

    protected override void OnStart() => Engine.Services.RewardedVideo.Load(GameSetup.RewardedPlacement);

    /// <summary>
    /// Whether the level progress has opened an action: the knife from level 2, the grenade from
    /// level 3 (or once its key was found), the gun from level 4 (or once the rifle key was found);
    /// everything in the city; the rest always.
    /// </summary>
    public static bool IsOpen(int action, int level, IPreferences prefs)
    {
        bool city = prefs.GetInt(PrefKeys.CityLevel) == 1;
        return action switch
        {
            Grenades => level > 2 || city || prefs.GetInt(PrefKeys.Grenade) == 1,
            Guns => level > 3 || city || prefs.GetInt(PrefKeys.Riffle) == 1,
            Knives => level > 1 || city,
            _ => true,
        };
    }

    /// <summary>Whether an action can be performed in this build of the game.</summary>
    public static bool IsAvailable(int action) => action is Punches or Kicks;

    /// <summary>A selector: chooses the action, or opens the locked-action panel when the level has not opened it.</summary>
    public void ActionButton(int i)
    {
        if (i is < 0 or > 7) return;
        if (!IsOpen(i, LevelSelection.LevelSelect, Engine.Preferences))
        {
            ShowFeaturesPanel();
            return;
        }
        if (!IsAvailable(i))
        {
            SayLater(i);
            return;
        }
        CurrentAction = i;
        CurrentButton(Selectors[i]);
    }

    /// <summary>The highlight: every selector white, the chosen one white at alpha 150.</summary>
    public void CurrentButton(SceneObject? chosen)
    {
        foreach (var selector in Selectors)
            if (ImageOf(selector) is { } image) image.Colour = Colour.White;
        if (ImageOf(chosen) is { } picked) picked.Colour = Colour.White.WithAlpha(150f / 255f);
    }

    /// <summary>A selector's image: its button's, else the one on its object.</summary>
    private static Image? ImageOf(SceneObject? selector) =>
        selector?.GetComponent<Button>()?.Image ?? selector?.GetComponent<Image>();

    /// <summary>The action button: performs the current action.</summary>
    public void PerfromAction()
    {
        switch (CurrentAction)
        {
            case Punches:
                FightingSystem?.TriggerBtn("punch");
                break;
            case Kicks:
                FightingSystem?.TriggerBtn("kick");
                break;
            case Grenades when GernadeCount < 1:
                GernadePanel?.SetActive(true);
                break;
            default:
                SayLater(Math.Clamp(CurrentAction, 0, 7));
                break;
        }
    }

    private static readonly string[] LaterNames = ["The punch", "The kick", "The grenade", "The gun", "The knife", "The jump smash", "The fireball", "The clap"];

    /// <summary>The text that an action is not in the game yet.</summary>
    public static string LaterText(int action) => LaterNames[action] + " comes in a later update";

    private void SayLater(int action) => Engine.Interface.Notices.Show(LaterText(action), LaterNoticeSeconds);

    public void ShowFeaturesPanel()
    {
        Clock.TimeScale = 0f;
        FeaturesPanel?.SetActive(true);
    }

    public void HideFeaturesPanel()
    {
        Clock.TimeScale = 1f;
        FeaturesPanel?.SetActive(false);
    }
}
