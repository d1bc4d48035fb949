using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Level;

public sealed partial class GameSetup
{
    /// <summary>The last level number a group shows for: the fourth repeat of the last group (20 with five groups).</summary>
    private int LastLevelWithContent => GroupCount == 0 ? int.MaxValue : GroupCount - 1 + 16;

    /// <summary>
    /// A stored level number that no group plays (a save of an older build, or a start that was
    /// killed before its first save) becomes the nearest level that has content.
    /// </summary>
    private int LevelWithContent(int stored)
    {
        int level = Math.Clamp(stored, 1, LastLevelWithContent);
        if (level != stored) Log.Warning($"The saved level {stored} has no content; level {level} starts.");
        return level;
    }

    /// <summary>
    /// Both bodies always get the same pose: the saved one when resuming, else a random start. A
    /// saved place that does not parse or lies off the map starts the level at its own spawn point,
    /// keeping the level number; the fifth prison level always resumes at its own point.
    /// </summary>
    private void PlacePlayer()
    {
        var prefs = Engine.Preferences;
        int level = LevelSelection.LevelSelect;
        Vector3 position;
        Quaternion rotation;
        if (prefs.GetInt(PrefKeys.Continue) != 0)
        {
            (position, rotation) = SavedPose() ?? LevelStart(level);
            if (level == 5 && prefs.GetInt(PrefKeys.CityLevel) != 1 && PlayerSpawnPoints.Count > 4)
            {
                var resume = PlayerSpawnPoints[4].Transform;
                (position, rotation) = (resume.Position, resume.Rotation);
            }
        }
        else (position, rotation) = NewGameStart();
        PlaceBodies(position, rotation);
    }

    /// <summary>The saved place, or null (with a warning) when it does not parse or is not on the map.</summary>
    private (Vector3 Position, Quaternion Rotation)? SavedPose()
    {
        var prefs = Engine.Preferences;
        string savedPosition = prefs.GetString(PrefKeys.PlayerLastPosition);
        string savedRotation = prefs.GetString(PrefKeys.PlayerLastRotation);
        int level = LevelSelection.LevelSelect;
        if (!VectorText.TryParse(savedPosition, out var position) || !VectorText.TryParse(savedRotation, out var euler))
        {
            Log.Warning($"The saved position '{savedPosition}' / rotation '{savedRotation}' could not be read; level {level} starts at its spawn point.");
            return null;
        }
        if (mapBounds is { } map && !map.Contains(position))
        {
            Log.Warning($"The saved position {savedPosition} is off the map; level {level} starts at its spawn point.");
            return null;
        }
        return (position, Angles.ToQuaternion(euler));
    }

    /// <summary>A level's own spawn point: the entry of the group it plays; the first group's is a random start of a new game.</summary>
    private (Vector3 Position, Quaternion Rotation) LevelStart(int level)
    {
        int entry = 0;
        for (int i = 0; i < GroupCount; i++)
            if (GroupShows(i, level)) entry = i;
        if (entry == 0) return NewGameStart();
        var start = PlayerSpawnPoints[entry].Transform;
        return (start.Position, start.Rotation);
    }

    private (Vector3 Position, Quaternion Rotation) NewGameStart()
    {
        if (PlayerSpawnPoints.Count == 0) return (player?.Transform.Position ?? Vector3.Zero, player?.Transform.Rotation ?? Quaternion.Identity);
        var entry = PlayerSpawnPoints[0].Transform;
        var start = entry.ChildCount > 0 ? entry.GetChild(Random.Range(0, entry.ChildCount)) : entry;
        return (start.Position, start.Rotation);
    }

    private void PlaceBodies(Vector3 position, Quaternion rotation)
    {
        player?.Transform.SetPositionAndRotation(position, rotation);
        Playerbrute?.Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>A body that has dropped below the map (through a gap, or off its edge) would fall for ever: it goes back on the map.</summary>
    protected override void OnPhysicsStep()
    {
        if (mapBounds is not { } map || ActiveBody is not { } body) return;
        var at = body.Transform.Position;
        bool finite = float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z);
        if (finite && !map.IsBelow(at)) return;
        var (position, rotation) = finite ? NearestSpawn(at) : LevelStart(LevelSelection.LevelSelect);
        Log.Warning($"The player fell below the map at {VectorText.Format(at)}; back at the nearest spawn point {VectorText.Format(position)}.");
        PlaceBodies(position, rotation);
        foreach (var fallen in new[] { player, Playerbrute })
            if (fallen?.GetComponent<PhysicsBody>() is { } rigid) rigid.Velocity = Vector3.Zero;
    }

    /// <summary>The spawn point (an entry, or a new-game start) nearest to a place, measured across the ground.</summary>
    private (Vector3 Position, Quaternion Rotation) NearestSpawn(Vector3 from)
    {
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        void Consider(Transform t)
        {
            var d = new Vector2(t.Position.X - from.X, t.Position.Z - from.Z).LengthSquared();
            if (best is not null && !(d < bestDistance)) return;
            best = t;
            bestDistance = d;
        }
        foreach (var entry in PlayerSpawnPoints)
        {
            Consider(entry.Transform);
            foreach (var child in entry.Transform.Children) Consider(child);
        }
        return best is null ? LevelStart(LevelSelection.LevelSelect) : (best.Position, best.Rotation);
    }
}
