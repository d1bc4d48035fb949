using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Level;

namespace Cellbreak.Game.Player;

/// <summary>
/// The health of one character that can be hurt: a player body or an enemy. Blows, bullets and
/// projectiles lower <see cref="currentHealth"/>; the character's own frame notices when it has
/// reached zero and runs the death once: for the player the level is lost, an enemy pays coins,
/// counts as a target, is stripped of its movement and colliders and goes two seconds later. It
/// also answers the level's trigger volumes: laser barriers, slow-motion zones and bullets.
/// </summary>
public sealed partial class HealthManager : Behaviour, IBodyHealth
{
    public const string NotAvailableSource = "NotAvaliable";
    public const string HandSource = "hand";
    public const string FootSource = "foot";
    public const string WebShotSource = "webShot";

    public float maxHealth = 100f;

    /// <summary>Set to <see cref="maxHealth"/> at start; the health bar shows it out of 100. It may go below zero.</summary>
    public float currentHealth { get; set; } = 100f;

    /// <summary>The health bar, optional: its fill amount follows the health.</summary>
    public Image? healthProgress;

    public AudioSource? audioSource;

    public AudioClip? deathSound;

    /// <summary>The death has been processed (for the player and for enemies alike).</summary>
    public bool playerDead;

    /// <summary>The level controller's object, "GameManager", found at start.</summary>
    public SceneObject? MainCamera;

    /// <summary>What dealt the last damage: a hit box tag ("hand", "foot"), a projectile's tag, or "NotAvaliable".</summary>
    public string? hitSource;

    /// <summary>The panel the first laser contact of a level shows.</summary>
    public SceneObject? LaserLightPanel;

    public BehaviourAction behaviour;

    public AnimationController? anim;

    /// <summary>Deactivated when this enemy dies.</summary>
    public List<SceneObject> disableObjects = [];

    /// <summary>Activated when this enemy dies from a "webShot".</summary>
    public List<SceneObject> enableObjects = [];

    /// <summary>Game time of the last damage this body took (-1: none yet); the bars over enemies read it.</summary>
    public double LastHurtTime { get; private set; } = -1;

    private float lastSeenHealth;

    /// <summary>Answers the "ApplyDamage" message of bullets.</summary>
    public void ApplyDamage(float hitDamage)
    {
        currentHealth -= hitDamage;
        hitSource = NotAvailableSource;
    }

    /// <summary>A player projectile's hit, with the projectile's tag as the source.</summary>
    public void ApplyDamage(float hitDamage, string source)
    {
        hitSource = source;
        currentHealth -= hitDamage;
    }

    /// <summary>Back on its feet with 100 health (whatever the maximum), and the level's failure panel armed again.</summary>
    public void Revive()
    {
        currentHealth = PlayerHealth.Full;
        playerDead = false;
        anim?.SetTrigger("revive");
        GameSetup.gameOver = false;
        GameSetup.adShow = true;
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    protected override void OnStart()
    {
        playerDead = false;
        laserOnce = false;
        currentHealth = maxHealth;
        lastSeenHealth = currentHealth;
        MainCamera = Engine.Find(GameManagerName);
        anim = GetComponent<AnimationController>();
        audioSource = GetComponent<AudioSource>();
        hm = this;
    }

    protected override void OnFrame()
    {
        if (healthProgress is not null) healthProgress.FillAmount = currentHealth / 100f;
        if (currentHealth < lastSeenHealth) LastHurtTime = Clock.GameTime;
        lastSeenHealth = currentHealth;
        if (currentHealth > 0f || playerDead) return;
        Die();
    }
}
