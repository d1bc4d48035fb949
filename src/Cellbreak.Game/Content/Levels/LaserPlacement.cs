using System.Numerics;

namespace Cellbreak.Game.Content.Levels;

/// <summary>A laser barrier tagged "healthlight": beams between two posts standing on the floor at From and To, from Bottom to Top above it.</summary>
public sealed record LaserPlacement(string Name, Vector3 From, Vector3 To, float Bottom = 0.3f, float Top = 2.1f);
