using Cellbreak.Game.Level;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// The level content of one map: its five level groups, the random starts of a new game (the
/// children of spawn entry 0), the resume point of the fifth level (spawn entry 4), the closing cut
/// scene, in the city the traffic lanes and the parked cars that may be wrecked, and the box the
/// map fills, outside which no player may stand.
/// </summary>
public sealed record MapContent(
    string Name,
    bool IsCity,
    IReadOnlyList<LevelGroupData> Levels,
    IReadOnlyList<MapPose> NewGameStarts,
    MapPose FifthLevelResume,
    CutscenePath? Cutscene,
    IReadOnlyList<TrafficLane> TrafficLanes,
    IReadOnlyList<MapPose> ParkedCars,
    MapBounds Bounds)
{
    /// <summary>The five spawn entries: entry 0 at the first level's start (its children are the new-game starts), entries 1 to 3 at the starts of levels 2 to 4, entry 4 at the fifth level's resume point.</summary>
    public IReadOnlyList<MapPose> SpawnEntries =>
        [Levels[0].Start, Levels[1].Start, Levels[2].Start, Levels[3].Start, FifthLevelResume];
}
