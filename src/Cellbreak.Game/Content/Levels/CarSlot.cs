using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Levels;

/// <summary>A built police car tagged "EnemyCar" in its level group, with the slots of the officers who ride in it (to be added inactive under the car).</summary>
public sealed record CarSlot(int Level, CarPlacement Placement, SceneObject Car, IReadOnlyList<EnemySlot> Officers);
