using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Storage;

namespace Cellbreak.Game.Progress;

/// <summary>Stores and parses the player's last position, rotation and level.</summary>
public static class SaveGameState
{
    /// <summary>
    /// Stores the body's world position and Euler rotation as vector texts, then the level, in
    /// that order, in the store of the body's engine.
    /// </summary>
    public static void SaveLastPosition(Transform player, int level) =>
        SaveLastPosition(player.SceneObject.Engine.Preferences, player, level);

    /// <summary>
    /// Stores the body's world position and Euler rotation as vector texts, then the level, in that
    /// order. A pose that is not finite is never stored: the last saved place stays, with a warning.
    /// </summary>
    public static void SaveLastPosition(IPreferences store, Transform player, int level)
    {
        var position = player.Position;
        var euler = player.EulerAngles;
        if (IsFinite(position) && IsFinite(euler))
        {
            store.SetString(PrefKeys.PlayerLastPosition, VectorText.Format(position));
            store.SetString(PrefKeys.PlayerLastRotation, VectorText.Format(euler));
        }
        else player.SceneObject.Engine.Log.Warning($"The player's pose {position} / {euler} is not finite; the last saved place is kept.");
        store.SetInt(PrefKeys.PlayerLastLevel, level);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Parses a vector text; a text that does not parse throws, so callers that may meet one use <see cref="VectorText.TryParse"/>.</summary>
    public static Vector3 StringToVector3(string sVector) =>
        VectorText.TryParse(sVector, out var v) ? v : throw new FormatException($"'{sVector}' is not a vector text.");
}
