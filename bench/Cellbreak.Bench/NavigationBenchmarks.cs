/*
 * Scatters obstacles over a flat ground, then times baking the navigation grid and searching it
 * for a long and a shorter path. BuildLevel must run first, since the bake works on its colliders,
 * and the path searches use the grid left by the timed bakes. The long path is checked once before
 * it is timed.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Bench;

/// <summary>Baking a large level's walkable grid and finding a path across it.</summary>
public static class NavigationBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        using var engine = new GameEngine();
        BuildLevel(engine, 200f, 500);
        yield return new Figure("navigation_bake_200m_500_obstacles", Measure.MedianMilliseconds(() => engine.Navigation.Bake(), samples: 15, warmup: 2), "ms");

        var grid = engine.Navigation.Grid;
        var from = new Vector3(-95, 0, -95);
        var to = new Vector3(95, 0, 93);
        var path = grid.FindPath(from, to);
        // An incomplete path would make the next figure the cost of a failed search, so the run
        // stops instead.
        if (path.Status != Engine.Navigation.NavPathStatus.Complete) throw new InvalidOperationException("The benchmark level has no path across it.");
        yield return new Figure("navigation_path_across_200m", AnimationBenchmarks.Steady(() => grid.FindPath(from, to), samples: 300), "ms");
        yield return new Figure("navigation_path_across_200m_corners", path.Corners.Count, "corners");
        var mid = new Vector3(0, 0, -95);
        yield return new Figure("navigation_path_100m", AnimationBenchmarks.Steady(() => grid.FindPath(mid, new Vector3(0, 0, 5)), samples: 300), "ms");
    }

    /// <summary>A flat ground with crates and walls of random size and heading scattered over it.</summary>
    private static void BuildLevel(GameEngine engine, float size, int obstacles)
    {
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        var random = engine.Random;
        for (int i = 0; i < obstacles; i++)
        {
            var obj = engine.CreateObject("Obstacle" + i);
            float height = random.Range(0.5f, 4f);
            // With size 200, x and z stay within -95 to 95, 5 short of each edge. The ground's top
            // is at -0.5 + 0.5 = 0, so a centre at half the height rests the box on it.
            obj.Transform.Position = new Vector3(random.Range(-size / 2 + 5, size / 2 - 5), height / 2, random.Range(-size / 2 + 5, size / 2 - 5));
            obj.Transform.Rotation = Angles.ToQuaternion(0, random.Range(0f, 360f), 0);
            // Indices 0, 5, 10 and so on become long walls 0.4 thick, 100 of the 500; the others
            // are crates.
            bool wall = i % 5 == 0;
            obj.AddComponent<BoxCollider>().Size = wall ? new Vector3(random.Range(4f, 10f), height, 0.4f) : new Vector3(random.Range(1f, 4f), height, random.Range(1f, 4f));
        }
    }
}
