using System.Numerics;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// The closing cut scene of a map's last level: the camera's path (keys in time order) and where
/// its end object stands; the end object is activated when the path has been played.
/// </summary>
public sealed record CutscenePath(IReadOnlyList<CameraKey> Keys, Vector3 EndPosition)
{
    public float Duration => Keys.Count > 0 ? Keys[^1].Time : 0f;
}
