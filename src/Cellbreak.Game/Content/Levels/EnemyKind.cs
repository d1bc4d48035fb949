namespace Cellbreak.Game.Content.Levels;

/// <summary>Which uniform an enemy wears: prison guards, city police, army soldiers.</summary>
public enum EnemyKind
{
    Guard,
    Police,
    Soldier,
}
