/*
 * Builds each map in a headless engine and checks that it can be played on: a clean log, solid
 * geometry, and a walkable grid that joins every start with every placement. LoadedMap has already
 * run the first frame, which bakes the grid, so tests can query it at once.
 * LevelReachability.Check holds the content against that grid and returns its findings as text, an
 * empty result meaning that all is well. One test steers a real guard up to the roof, and the last
 * feeds the check broken data to show that it reports it.
 */
using System.Numerics;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.Prison;

namespace Cellbreak.Game.Tests.Levels;

public sealed class MapBuildTests
{
    [Theory]
    [MemberData(nameof(LoadedMap.Names), MemberType = typeof(LoadedMap))]
    public void The_map_builds_headless_runs_clean_and_bakes_its_walkable_grid(string map)
    {
        using var loaded = LoadedMap.Load(map);
        // Sixty frames make one second, so warnings that come up only while the scene runs are
        // caught too.
        for (int i = 0; i < 60; i++) loaded.Engine.Frame(1f / 60f);

        Assert.DoesNotContain(loaded.Log.Entries, e => e.Level >= LogLevel.Warning);
        var grid = loaded.Engine.Navigation.Grid;
        Assert.True(grid.WalkableCount > 10_000, $"{grid.WalkableCount} walkable cells");
        // The level is solid: static colliders, lit by a sun or floodlight key, drawn as static meshes.
        var colliders = loaded.Engine.FindComponents<Collider>();
        // A collider without a body does not move; triggers are left out because they stop no one.
        Assert.True(colliders.Count(c => !c.IsTrigger && c.AttachedBody is null) > 100);
        Assert.Contains(loaded.Engine.FindComponents<Light>(), l => l.Type == LightType.Directional);
        Assert.NotNull(loaded.Engine.FindComponent<RenderSettings>());
        Assert.All(loaded.Engine.FindComponents<MeshRenderer>().Where(r => r.SceneObject.Parent?.Name == "Geometry"), r => Assert.True(r.IsStatic));
    }

    [Fact]
    public void The_prison_roof_is_a_second_floor_reached_up_the_ramp()
    {
        using var loaded = LoadedMap.Load("prison");
        var grid = loaded.Engine.Navigation.Grid;
        var yard = loaded.Content.Levels[2].Start.Position;
        var roof = loaded.Content.FifthLevelResume.Position;
        var landing = loaded.Content.Levels[3].Key!.Value.Position;

        // One spot on the map can have several floors above each other, so the roof only has to be
        // among the heights found there.
        Assert.Contains(grid.FloorsAt(roof.X, roof.Z), h => MathF.Abs(h - roof.Y) < 0.3f);
        Assert.Contains(grid.FloorsAt(landing.X, landing.Z), h => MathF.Abs(h - landing.Y) < 0.3f);
        Assert.True(grid.IsReachable(yard, roof));
        var path = grid.FindPath(yard, roof);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The path's last corner is checked for height because the ground floor below shares the
        // same x and z.
        Assert.InRange(path.Corners[^1].Y, roof.Y - 0.5f, roof.Y + 0.5f);
    }

    [Fact]
    public void A_guard_steered_by_its_agent_runs_from_the_ramp_yard_up_the_ramp_onto_the_roof()
    {
        var content = PrisonLevels.Content;
        // The extra callback fills this in while Load builds the scene, so it is set by the time
        // the loop below reads it.
        CharacterBody? guard = null;
        using var loaded = LoadedMap.Load("prison", extra: e =>
        {
            var camera = e.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();
            guard = CharacterFactory.Enemy(e, EnemyKind.Guard, content.Levels[3].Start.Position, 180f);
            guard.Agent!.Speed = 1f;
            guard.Root.AddComponent<DevPatrol>().Points = [content.FifthLevelResume.Position];
            // With the brain off, the patrol with its single point on the roof is what sends the
            // guard on his way.
            guard.Brain!.Enabled = false;
        });

        var target = content.FifthLevelResume.Position;
        // Gives up after 1800 frames, 30 seconds of game time, so a stuck guard fails the test
        // instead of hanging it.
        for (int frame = 0; frame < 60 * 30 && Vector3.Distance(guard!.Root.Transform.Position, target) > 2f; frame++) loaded.Engine.Frame(1f / 60f);

        var at = guard!.Root.Transform.Position;
        Assert.True(Vector3.Distance(at, target) <= 2f, $"the guard stopped at {at}");
        // Being within 2 m could also be true a little way down the ramp, so the height must match
        // the roof as well.
        Assert.InRange(at.Y, target.Y - 0.3f, target.Y + 0.3f);
    }

    [Theory]
    [MemberData(nameof(LoadedMap.Names), MemberType = typeof(LoadedMap))]
    public void Every_start_placement_key_and_exit_is_on_the_grid_and_reachable_from_every_start(string map)
    {
        using var loaded = LoadedMap.Load(map);
        Assert.Empty(LevelReachability.Check(loaded.Engine, loaded.Content));
    }

    [Fact]
    public void The_check_reports_placements_inside_walls_and_on_floors_no_one_can_walk_to()
    {
        var prison = PrisonLevels.Content;
        // The with expressions make changed copies, so the prison content that other tests use
        // stays as it is.
        var first = prison.Levels[0];
        // One guard stands in the cell block's outer wall, the level's key lies on the cell block's roof.
        var broken = first with
        {
            Enemies = [.. first.Enemies, first.Enemies[0] with { Name = "InTheWall", Pose = new MapPose(-46f, 0f, 10f, 0f), Patrol = [new Vector3(-46f, 0f, 10f)] }],
            Key = new MapPose(-35f, 8.4f, 20f, 0f),
        };
        // Only level 1 is swapped; the other levels keep their good placements.
        using var loaded = LoadedMap.Load("prison", prison with { Levels = [broken, .. prison.Levels.Skip(1)] });

        var problems = LevelReachability.Check(loaded.Engine, loaded.Content);

        // The two mistakes differ: the guard in the wall has no grid cell at all, while the key on
        // the roof lies on a floor that no path leads to.
        Assert.Contains(problems, p => p.Contains("InTheWall") && p.Contains("off the walkable grid"));
        Assert.Contains(problems, p => p.Contains("level 1 key") && p.Contains("cannot be reached"));
        // Nothing else may be reported, so the check is also held to raising no false alarms about
        // the placements left untouched.
        Assert.All(problems, p => Assert.True(p.Contains("InTheWall") || p.Contains("level 1 key"), p));
    }
}
