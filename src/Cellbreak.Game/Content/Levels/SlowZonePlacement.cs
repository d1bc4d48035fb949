using System.Numerics;

namespace Cellbreak.Game.Content.Levels;

/// <summary>A slow-motion zone tagged "slowMotion": a box standing on the floor at Centre, Size across, inside which the game runs slow for the player.</summary>
public sealed record SlowZonePlacement(string Name, Vector3 Centre, Vector3 Size);
