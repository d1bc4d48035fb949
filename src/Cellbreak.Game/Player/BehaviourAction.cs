namespace Cellbreak.Game.Player;

/// <summary>Whose health a <see cref="HealthManager"/> keeps: the player's body or an enemy's.</summary>
public enum BehaviourAction
{
    player = 0,
    enemy = 1,
}
