using System.Numerics;

namespace Cellbreak.Game.Content.Levels;

/// <summary>A waypoint loop that traffic drives in order and back to the first point, on the right-hand side of the road.</summary>
public sealed record TrafficLane(string Name, IReadOnlyList<Vector3> Points);
