namespace Cellbreak.Game.Level;

/// <summary>
/// The health of a player body as the level reads and changes it: the health behaviour of the
/// body implements it. <see cref="PlayerHealth"/> reaches it.
/// </summary>
public interface IBodyHealth
{
    float currentHealth { get; set; }

    /// <summary>Back on its feet with full health, and the level's failure panel armed again.</summary>
    void Revive();
}
