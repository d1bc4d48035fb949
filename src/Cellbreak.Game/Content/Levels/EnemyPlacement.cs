using Cellbreak.Game.Content.Characters;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// One enemy of a level: where it stands and faces, its uniform, whether it shoots or fights, and
/// the waypoint loop it patrols until it sees the player (at least one point, walked in order and
/// back to the first). For an officer riding in a car the pose and the loop are in the car's own axes.
/// </summary>
public sealed record EnemyPlacement(string Name, MapPose Pose, EnemyKind Kind, bool Shooting, IReadOnlyList<System.Numerics.Vector3> Patrol);
