namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// A police car of a level, tagged "EnemyCar": it drives at the player and stops at its attack
/// range, releasing its officers (inactive until then; placed in the car's own axes). A level's
/// targets count two per car, so every car carries two officers.
/// </summary>
public sealed record CarPlacement(string Name, MapPose Pose, float AttackRange, IReadOnlyList<EnemyPlacement> Officers);
