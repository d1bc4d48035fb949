using System.Numerics;

namespace Cellbreak.Game.Content.Levels;

/// <summary>One point of a cut-scene camera path: at this many seconds the camera stands here and looks there.</summary>
public readonly record struct CameraKey(float Time, Vector3 Position, Vector3 LookAt);
