namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// What one level throws at the player: its enemies on foot by uniform and stance, its police cars
/// (each with two officers, one of them shooting), its laser barriers and slow-motion zones, and
/// whether traffic drives round it.
/// </summary>
public sealed record LevelMix(
    int Level,
    int FightingGuards,
    int ShootingGuards,
    int FightingPolice,
    int ShootingPolice,
    int FightingSoldiers,
    int ShootingSoldiers,
    int PoliceCars,
    int Lasers,
    int SlowZones,
    bool Traffic)
{
    public int OnFoot => FightingGuards + ShootingGuards + FightingPolice + ShootingPolice + FightingSoldiers + ShootingSoldiers;

    /// <summary>Everyone the level sends: those on foot and the officers the cars let out.</summary>
    public int Enemies => OnFoot + 2 * PoliceCars;
}
