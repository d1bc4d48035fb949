using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// Where the level controller puts one enemy: its placement, the level group it belongs under, and
/// its built waypoint loop (the patrol mover's points parent). For an officer the loop rides in its car.
/// </summary>
public sealed record EnemySlot(int Level, EnemyPlacement Placement, SceneObject Group, SceneObject Patrol);
