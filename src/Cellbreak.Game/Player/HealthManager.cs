using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Level;

namespace Cellbreak.Game.Player;

/// <summary>
/// The health of one character that can be hurt: a player body or an enemy. Blows, bullets and
/// projectiles lower <see cref="currentHealth"/>; the death rules run in the character's frame.
/// </summary>
public sealed partial class HealthManager : Behaviour, IBodyHealth
{
    public const string NotAvailableSource = "NotAvaliable";

    public float maxHealth = 100f;

    public float currentHealth { get; set; } = 100f;

    /// <summary>The death has been processed (for the player and for enemies alike).</summary>
    public bool playerDead;

    /// <summary>What dealt the last damage: a hit box tag ("hand", "foot"), a projectile's tag, or "NotAvaliable".</summary>
    public string? hitSource;

    public BehaviourAction behaviour;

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
        GetComponent<AnimationController>()?.SetTrigger("revive");
        GameSetup.gameOver = false;
        GameSetup.adShow = true;
    }
}
