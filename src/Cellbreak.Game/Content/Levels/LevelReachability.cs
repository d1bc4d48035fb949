using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// Checks a map's level content against the walkable grid baked from its static colliders: every
/// start, enemy (and its patrol points), car, officer, key, exit and knife must stand on the grid, on
/// its own floor, and every one must be reachable from every start.
/// </summary>
public static class LevelReachability
{
    /// <summary>How far a placement may lie from the nearest walkable point (a wall-side spot inside the agent's radius margin).</summary>
    public const float MaxOffGrid = 0.9f;

    /// <summary>How far the walkable point under a placement may lie above or below it: more means the placement is on another floor.</summary>
    public const float MaxHeightError = 0.6f;

    /// <summary>
    /// One line per problem, empty when the content fits the map. Uses the engine's current grid (baked
    /// when the scene went live), baking one first if there is none.
    /// </summary>
    public static IReadOnlyList<string> Check(GameEngine engine, MapContent content)
    {
        var grid = engine.Navigation.Grid.IsEmpty ? engine.Navigation.Bake() : engine.Navigation.Grid;
        var problems = new List<string>();
        var starts = Starts(content).ToList();
        var targets = Targets(content).ToList();
        foreach (var (what, at) in starts.Concat(targets))
            if (!grid.TryGetNearestWalkablePoint(at, out var point, MaxOffGrid) || MathF.Abs(point.Y - at.Y) > MaxHeightError)
                problems.Add($"{content.Name}: {what} at {Show(at)} is off the walkable grid.");
        foreach (var (from, start) in starts)
            foreach (var (what, at) in targets)
                if (!grid.IsReachable(start, at))
                    problems.Add($"{content.Name}: {what} at {Show(at)} cannot be reached from {from}.");
        return problems;
    }

    /// <summary>Every place a level can start from: the new-game starts, the starts of levels 2 to 4 and the fifth level's resume point.</summary>
    public static IEnumerable<(string What, Vector3 At)> Starts(MapContent content)
    {
        for (int i = 0; i < content.NewGameStarts.Count; i++) yield return ($"new-game start {i + 1}", content.NewGameStarts[i].Position);
        var entries = content.SpawnEntries;
        for (int i = 0; i < entries.Count; i++) yield return ($"spawn entry {i}", entries[i].Position);
    }

    /// <summary>Everything a level's play must reach: enemies and their patrol points, cars and officers, keys, exits and knives.</summary>
    public static IEnumerable<(string What, Vector3 At)> Targets(MapContent content)
    {
        foreach (var level in content.Levels)
        {
            string l = "level " + level.Level;
            foreach (var enemy in level.Enemies)
            {
                yield return ($"{l} {enemy.Name}", enemy.Pose.Position);
                for (int i = 0; i < enemy.Patrol.Count; i++) yield return ($"{l} {enemy.Name} waypoint {i}", enemy.Patrol[i]);
            }
            foreach (var car in level.Cars)
            {
                yield return ($"{l} {car.Name}", car.Pose.Position);
                foreach (var officer in car.Officers) yield return ($"{l} {car.Name} {officer.Name}", car.Pose.ToWorld(officer.Pose.Position));
            }
            if (level.Key is { } key) yield return ($"{l} key", key.Position);
            if (level.Exit is { } exit) yield return ($"{l} exit", exit.Pose.Position);
            foreach (var knife in level.Knives) yield return ($"{l} knife", knife.Position);
        }
    }

    private static string Show(Vector3 p) => FormattableString.Invariant($"({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})");
}
