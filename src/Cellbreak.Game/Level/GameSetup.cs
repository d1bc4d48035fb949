using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Level;

/// <summary>
/// Runs a level on the scene object "GameManager": picks and dresses the player's body, decides the
/// level number, places the player, switches the level groups, keeps the heads-up display current,
/// handles pause and the back key, and ends the level in success or failure. Levels 1 to 4 of a part
/// go on to the next in the same scene. Its references are wired by the level scene.
/// </summary>
public sealed partial class GameSetup
{
    /// <summary>The placement every rewarded video of the level is shown on.</summary>
    public const int RewardedPlacement = 7;

    /// <summary>The prisoner body (tag "Player").</summary>
    public SceneObject? player;

    /// <summary>The monster body.</summary>
    public SceneObject? Playerbrute;

    public List<Texture> playerTextures = [];
    public List<Texture> PlayerHairs = [];
    public List<Texture> PlayerPant = [];
    public Material? playerMaterial;
    public Material? PlayerHairMaterial;
    public Material? PlayerPantMaterial;

    /// <summary>Entry 0: the random starts of a new game (its children); entry 4: the fifth prison level's resume point. Its length is the number of level groups switched.</summary>
    public List<SceneObject> PlayerSpawnPoints = [];

    /// <summary>The level groups; group i belongs to level i + 1.</summary>
    public List<SceneObject> Levels = [];

    public Joystick? Joystic;
    public SceneObject? PlayerCam;
    public Label? levelNoText;
    public Label? missionStatement;
    public SceneObject? missionStatementDialogue;
    public Label? targetText;
    public List<Label> cashTexts = [];

    /// <summary>The in-play interface: joystick, buttons, the camera pad.</summary>
    public List<SceneObject> GamePlayObjects = [];

    /// <summary>Hints hidden <see cref="maxSwipeTime"/> seconds after Play.</summary>
    public List<SceneObject> otherUIObjects = [];

    public SceneObject? swipeSprite;
    public float maxSwipeTime = 5f;
    public SceneObject? pauseButton;
    public SceneObject? pauseDialogue;
    public SceneObject? gameOverDialogue;
    public SceneObject? howToPlay;
    public SceneObject? Lvl4and5Statement;
    public SceneObject? UseGunInLevel3Panel;

    /// <summary>Parent of every dialogue panel of the level.</summary>
    public SceneObject? Dialogues;

    /// <summary>The weapon models the prisoner carries.</summary>
    public SceneObject? knife;

    public SceneObject? gun;
    public SceneObject? rifle;
    public AudioSource? audioSource;
    public AudioClip? buttonSound;
    public AudioClip? levelComplete;
    public AudioClip? levelFail;
    public AudioClip? gamePlay;

    /// <summary>Targets of the running level, from the objective checker.</summary>
    public int maxTarget;

    /// <summary>A running total of health handed out; nothing reads it.</summary>
    public float currentHealth;

    public SceneObject? successDialogue;
    public Label? successCoinText;
    public SceneObject? RateUs;
    public SceneObject? MoreFun;
    public Label? GameCompleteFinal;
    public SceneObject? RevivePanel;
    public SceneObject? video_not_available;
    public SceneObject? GotoNextLevelPanel;

    /// <summary>The loading panel of a scene load behind the bar.</summary>
    public SceneObject? loading;

    public Image? LoadingBar;

    /// <summary>The box the map fills; a saved place outside it is not used, and a body that drops below it is put back.</summary>
    public MapBounds? mapBounds;

    private Func<int?>? reporter;

    // The win of this level has saved the next level and the place; a quit leaves them.
    private bool winSaved;

    // What the heads-up texts show, so they are rewritten only when it changes.
    private int shownTargets = -1, shownMax = -1, shownCash = int.MinValue;

    /// <summary>The body the player is in: the prisoner if it is shown, else the monster.</summary>
    public SceneObject? ActiveBody => player is { ActiveSelf: true } ? player : Playerbrute;

    protected override void OnCreated()
    {
        reporter = () => LevelSelection.LevelSelect;
        Engine.LevelReporter = reporter;
        RunCreationSteps();
    }

    protected override void OnStart() => RunStartSteps();

    protected override void OnFrame()
    {
        if (gameOver) missionStatementDialogue?.SetActive(false);
        // The pill counts the enemies down; the key and the exit that follow them in a prison level
        // count as targets too, but "5/4" and "6/4" read as a fault, so it stops at the total.
        int reached = Math.Min(GamePlay.targetCount, maxTarget);
        if (targetText is not null && (shownTargets, shownMax) != (reached, maxTarget))
        {
            (shownTargets, shownMax) = (reached, maxTarget);
            targetText.Text = Decimal(shownTargets) + "/" + Decimal(shownMax);
        }
        int coins = Engine.Preferences.GetInt(PrefKeys.CashPref);
        if (coins != shownCash)
        {
            shownCash = coins;
            string cash = Decimal(coins);
            foreach (var text in cashTexts) text.Text = cash;
        }
        if (!pauseActive && (Engine.Input.BackPressed || LostFocus)) Pause();
        if (gameOver && adShow)
        {
            adShow = false;
            PlayOnce(levelFail);
            pauseButton?.SetActive(false);
            gameOverDialogue?.SetActive(true);
            ClearUI();
        }
    }

    /// <summary>Another window took the focus and the player asked for a pause then (the default).</summary>
    private bool LostFocus => !Engine.Input.WindowFocused && PlayerSettings.PauseWhenUnfocused(Engine);

    /// <summary>
    /// Leaving keeps the level and the place, as a pause does: a quit is not a win and opens nothing.
    /// After a win the win's own save (the next level) stands.
    /// </summary>
    protected override void OnQuit()
    {
        if (winSaved) return;
        if (ActiveBody is { } body) SaveGameState.SaveLastPosition(body.Transform, LevelSelection.LevelSelect);
    }

    protected override void OnDestroyed()
    {
        if (Engine.LevelReporter == reporter) Engine.LevelReporter = null;
    }

    /// <summary>The level's click, once per press.</summary>
    public void PlayClickSound() => PlayOnce(buttonSound);

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is null) return;
        if (audioSource is { IsLive: true }) audioSource.PlayOneShot(clip);
        else Engine.Audio.PlayOneShot(clip);
    }

    private void SetJoystick(bool on)
    {
        if (Joystic is null) return;
        Joystic.Enabled = on;
        Player.JoystickEvent.isMoving = on;
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
