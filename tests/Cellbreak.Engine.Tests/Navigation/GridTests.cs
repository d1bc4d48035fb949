using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Scenes;

namespace Cellbreak.Engine.Tests.Navigation;

public sealed class GridTests
{
    [Theory]
    [InlineData(0.4f, 0f, 0f)]
    // Thinner than a cell and off the cell centres: it must still block.
    [InlineData(0.1f, 0.13f, 0f)]
    [InlineData(0.2f, 0.3f, 25f)]
    public void A_path_goes_around_a_wall_and_keeps_clear_of_it(float thickness, float offset, float yaw)
    {
        using var engine = new GameEngine();
        Level.Ground(engine);
        Level.Box(engine, new Vector3(0, 1.5f, offset), new Vector3(20, 3, thickness), yaw);
        var grid = engine.Navigation.Bake();

        var path = grid.FindPath(new Vector3(0, 0, -6), new Vector3(0, 0, 6));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.InRange(path.Corners.Count, 3, 5);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 6), path.Corners[^1]) < 0.01f);
        // Around an end of the wall: 2 * sqrt(10² + 6²) at least, and not much more after smoothing.
        Assert.InRange(path.Length, 23.3f, 26.5f);
        for (int i = 1; i < path.Corners.Count; i++)
        {
            // A rotated wall runs along its own axis; measure in it.
            var rotation = Quaternion.Inverse(Mathematics.Angles.ToQuaternion(0, yaw, 0));
            var a = Vector3.Transform(path.Corners[i - 1] - new Vector3(0, 0, offset), rotation);
            var b = Vector3.Transform(path.Corners[i] - new Vector3(0, 0, offset), rotation);
            if (Level.CrossingX(a, b, 0f) is { } x) Assert.True(MathF.Abs(x) > 10.4f, $"crosses the wall line at {x}");
        }
    }

    [Fact]
    public void A_destination_behind_closed_walls_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        using var engine = new GameEngine();
        Level.Ground(engine);
        // A closed 6 m room around (10, 0, 0).
        Level.Box(engine, new Vector3(10, 1.5f, -3), new Vector3(6.4f, 3, 0.4f));
        Level.Box(engine, new Vector3(10, 1.5f, 3), new Vector3(6.4f, 3, 0.4f));
        Level.Box(engine, new Vector3(7, 1.5f, 0), new Vector3(0.4f, 3, 6.4f));
        Level.Box(engine, new Vector3(13, 1.5f, 0), new Vector3(0.4f, 3, 6.4f));
        var grid = engine.Navigation.Bake();
        var start = new Vector3(-10, 0, 0);
        var inside = new Vector3(9, 0, 0);

        Assert.False(grid.IsReachable(start, inside));
        Assert.True(grid.IsReachable(start, new Vector3(0, 0, 15)));
        var path = grid.FindPath(start, inside);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        // Just outside the west wall, the side nearest the destination.
        Assert.InRange(end.X, 5.5f, 6.8f);
        Assert.InRange(MathF.Abs(end.Z), 0f, 0.6f);

        var offGrid = grid.FindPath(start, new Vector3(500, 20, 0));
        Assert.Equal(NavPathStatus.Partial, offGrid.Status);
        Assert.InRange(offGrid.Corners[^1].X, 18f, 20f);
    }

    [Fact]
    public void Two_floors_joined_by_a_ramp_connect_and_come_apart_without_it()
    {
        var from = new Vector3(0, 0, -12);
        var roof = new Vector3(0, 3, 10);
        foreach (bool withRamp in new[] { true, false })
        {
            using var engine = new GameEngine();
            Level.Ground(engine);
            Level.Box(engine, new Vector3(0, 2.75f, 10), new Vector3(10, 0.5f, 10), name: "Roof");
            if (withRamp) Level.Ramp(engine, new Vector3(0, 0, -3), new Vector3(0, 3, 5), width: 3f);
            var grid = engine.Navigation.Bake();

            // The yard under the roof has 2.5 m of headroom: both floors are walkable there.
            Assert.Equal([0f, 3f], grid.FloorsAt(0, 12));
            Assert.Equal(withRamp, grid.IsReachable(from, roof));
            var path = grid.FindPath(from, roof);
            if (!withRamp)
            {
                Assert.Equal(NavPathStatus.Partial, path.Status);
                Assert.Equal(0f, path.Corners[^1].Y, 3);
                continue;
            }
            Assert.Equal(NavPathStatus.Complete, path.Status);
            Assert.Equal(3f, path.Corners[^1].Y, 2);
            // Up the ramp, not through the roof's edge: every corner stays on the ramp's line or the roof.
            foreach (var corner in path.Corners.Where(c => c.Y > 0.01f && c.Y < 2.99f)) Assert.InRange(corner.X, -1.5f, 1.5f);
            Assert.True(path.Length > 22f);
        }
    }

    [Fact]
    public void A_scene_going_live_bakes_its_static_solid_colliders_only()
    {
        using var engine = new GameEngine();
        engine.Scenes.Register(new SceneDefinition("Yard", e =>
        {
            Level.Ground(e);
            // A trigger and a moving crate are no obstacles; a static pillar is (its top is a floor of its own).
            Level.Box(e, new Vector3(0, 1, 0), new Vector3(4, 2, 4), name: "Zone").GetComponent<BoxCollider>()!.IsTrigger = true;
            var crate = e.CreateObject("Crate");
            crate.AddComponent<PhysicsBody>();
            var part = crate.AddChild("Part");
            part.Transform.Position = new Vector3(8, 1, 0);
            part.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 4);
            Level.Box(e, new Vector3(-8, 1, 0), new Vector3(4, 2, 4), name: "Pillar");
        }));
        engine.Scenes.Load("Yard");
        engine.Frame(0.02f);
        var grid = engine.Navigation.Grid;

        Assert.False(grid.IsEmpty);
        Assert.Equal([0f], grid.FloorsAt(0, 0));
        Assert.Equal([0f], grid.FloorsAt(8, 0));
        Assert.Equal([2f], grid.FloorsAt(-8, 0));
        // From inside the pillar, the ground beside it is nearer than the pillar's top.
        Assert.True(grid.TryGetNearestWalkablePoint(new Vector3(-8, 0, 0), out var nearest));
        Assert.Equal(0f, nearest.Y);
        Assert.InRange(Vector3.Distance(nearest, new Vector3(-8, 0, 0)), 2.4f, 3.3f);
    }
}
