using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.City;
using Cellbreak.Game.Content.Levels.Prison;

namespace Cellbreak.Bench;

/// <summary>
/// Loading the level maps: the map with its five level groups built into a fresh scene, up to the
/// navigation bake that runs when the scene goes live; the bake alone; the reachability check; and
/// how much geometry each map hands the renderer.
/// </summary>
public static class MapBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        foreach (var (name, build, content) in Maps())
        {
            yield return new Figure($"maps_{name}_scene_load_with_bake", Measure.MedianMilliseconds(() => LoadOnce(build), samples: 15, warmup: 3), "ms");
            using var engine = Loaded(build);
            yield return new Figure($"maps_{name}_navigation_bake", Measure.MedianMilliseconds(() => engine.Navigation.Bake(), samples: 15, warmup: 3), "ms");
            yield return new Figure($"maps_{name}_reachability_check", Measure.MedianMilliseconds(() => LevelReachability.Check(engine, content), samples: 15, warmup: 3), "ms");
            var statics = engine.Rendering.Renderers.Where(r => r.IsStatic).ToList();
            yield return new Figure($"maps_{name}_static_triangles", statics.Sum(r => r.DrawnMesh?.TriangleCount ?? 0), "triangles");
            yield return new Figure($"maps_{name}_static_renderers", statics.Count, "renderers");
            yield return new Figure($"maps_{name}_static_colliders", engine.FindComponents<Collider>().Count(c => !c.IsTrigger && c.AttachedBody is null), "colliders");
        }
    }

    private static IEnumerable<(string Name, Action<GameEngine> Build, MapContent Content)> Maps()
    {
        yield return ("prison", e =>
        {
            PrisonMap.Build(e);
            LevelGroups.Build(e, PrisonLevels.Content);
        }, PrisonLevels.Content);
        yield return ("city", e =>
        {
            CityMap.Build(e);
            LevelGroups.Build(e, CityLevels.Content);
        }, CityLevels.Content);
    }

    private static void LoadOnce(Action<GameEngine> build)
    {
        using var engine = Loaded(build);
    }

    /// <summary>A fresh engine that loads a scene made of the map, and runs the frame in which it goes live.</summary>
    private static GameEngine Loaded(Action<GameEngine> build)
    {
        var engine = new GameEngine();
        engine.Scenes.RegisterExtra(new SceneDefinition("bench-map", build));
        engine.Scenes.Load("bench-map");
        engine.Frame(1f / 60f);
        return engine;
    }
}
