using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.City;
using Cellbreak.Game.Content.Levels.Prison;

namespace Cellbreak.Game.Tests.Levels;

/// <summary>A fresh engine whose scene is one map with its level content, gone live (and so baked) as a level scene would.</summary>
internal sealed class LoadedMap : IDisposable
{
    private LoadedMap(string map, MapContent content, Action<GameEngine> buildMap, Action<GameEngine>? extra)
    {
        Content = content;
        Engine = new GameEngine(new EngineOptions { LogSinks = [Log] });
        BuiltLevels? levels = null;
        Engine.Scenes.RegisterExtra(new SceneDefinition("test-" + map, e =>
        {
            buildMap(e);
            levels = LevelGroups.Build(e, content);
            extra?.Invoke(e);
        }));
        Engine.Scenes.Load("test-" + map);
        Engine.Frame(1f / 60f);
        Levels = levels ?? throw new InvalidOperationException("The map scene did not build.");
    }

    public static TheoryData<string> Names => new() { "prison", "city" };

    public GameEngine Engine { get; }

    public MapContent Content { get; }

    public BuiltLevels Levels { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Loads a map; <paramref name="extra"/> adds more to the same scene (a character, a camera).</summary>
    public static LoadedMap Load(string map, MapContent? content = null, Action<GameEngine>? extra = null) => map switch
    {
        "prison" => new LoadedMap(map, content ?? PrisonLevels.Content, e => PrisonMap.Build(e), extra),
        "city" => new LoadedMap(map, content ?? CityLevels.Content, e => CityMap.Build(e), extra),
        _ => throw new ArgumentOutOfRangeException(nameof(map), map, "No such map."),
    };

    /// <summary>Shows one level group and hides the others, as the level controller does.</summary>
    public void ShowLevel(int level)
    {
        for (int i = 0; i < Levels.Levels.Count; i++) Levels.Levels[i].SetActive(i == level - 1);
    }

    public void Dispose() => Engine.Dispose();
}
