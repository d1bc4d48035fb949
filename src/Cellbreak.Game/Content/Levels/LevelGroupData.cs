namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// What one level adds to the shared map: its enemies on foot, its police cars, its key and exit
/// (prison levels), its knife pick-ups, laser barriers and slow-motion zones, and where its play starts.
/// </summary>
public sealed record LevelGroupData(
    int Level,
    MapPose Start,
    IReadOnlyList<EnemyPlacement> Enemies,
    IReadOnlyList<CarPlacement> Cars,
    MapPose? Key,
    ExitPlacement? Exit,
    IReadOnlyList<MapPose> Knives,
    IReadOnlyList<LaserPlacement> Lasers,
    IReadOnlyList<SlowZonePlacement>? SlowZones = null)
{
    public IReadOnlyList<SlowZonePlacement> SlowZones { get; init; } = SlowZones ?? [];

    /// <summary>The targets the level counts: its enemies, or two per car when it has none on foot.</summary>
    public int TargetCount => Enemies.Count > 0 ? Enemies.Count : 2 * Cars.Count;
}
