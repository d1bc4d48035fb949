namespace Cellbreak.Game.Content.Characters;

/// <summary>The three kinds of enemy: prison guards, city police and army soldiers.</summary>
public enum EnemyKind
{
    Guard,
    Police,
    Soldier,
}
