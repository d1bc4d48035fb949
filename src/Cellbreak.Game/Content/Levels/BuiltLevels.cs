using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// A map's level content as built into the scene, ready for the level controller's fields:
/// <see cref="PlayerSpawnPoints"/> and <see cref="Levels"/> for `GameSetup`, <see cref="Keys"/> and
/// <see cref="Destinations"/> (indexed by level − 1) and <see cref="Cutscene"/> for `GamePlay`, the
/// slots to fill with characters, and the traffic lanes.
/// </summary>
public sealed class BuiltLevels
{
    public required SceneObject Root { get; init; }

    /// <summary>The five level groups "Level1" … "Level5"; group i belongs to level i + 1.</summary>
    public required IReadOnlyList<SceneObject> Levels { get; init; }

    /// <summary>Five spawn entries; entry 0's children are the random starts of a new game.</summary>
    public required IReadOnlyList<SceneObject> PlayerSpawnPoints { get; init; }

    /// <summary>The keys, one per prison level (empty in the city), each inactive until the level's enemies are down.</summary>
    public required IReadOnlyList<SceneObject> Keys { get; init; }

    /// <summary>The exits, one per prison level, inactive until the key is taken.</summary>
    public required IReadOnlyList<SceneObject> Destinations { get; init; }

    public required IReadOnlyList<SceneObject> Knives { get; init; }

    public required IReadOnlyList<SceneObject> Lasers { get; init; }

    /// <summary>The slow-motion zones tagged "slowMotion", in their level groups.</summary>
    public IReadOnlyList<SceneObject> SlowZones { get; init; } = [];

    public required IReadOnlyList<EnemySlot> Enemies { get; init; }

    public required IReadOnlyList<CarSlot> Cars { get; init; }

    /// <summary>
    /// The closing cut scene, inactive: its child "CameraPath" holds the camera keys as points (each
    /// looking at its own child "LookAt"), its child "CutsceneEnd" (inactive) is the end object.
    /// </summary>
    public SceneObject? Cutscene { get; init; }

    public required IReadOnlyList<SceneObject> TrafficLanes { get; init; }

    /// <summary>The traffic cars, each driving its own loop of a lane (empty without lanes).</summary>
    public IReadOnlyList<SceneObject> TrafficCars { get; init; } = [];

    /// <summary>The enemy slots of one level (1 to 5).</summary>
    public IEnumerable<EnemySlot> EnemiesOf(int level) => Enemies.Where(e => e.Level == level);
}
