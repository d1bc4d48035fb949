using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Scenes;

/// <summary>
/// A scene of the build: its names (a scene may answer to several) and its builder. The builder
/// creates the scene's objects and yields its progress (0..1) between chunks of work, so a
/// background load can spread it over several frames.
/// </summary>
public sealed class SceneDefinition
{
    private readonly Func<GameEngine, IEnumerable<float>> build;

    public SceneDefinition(IReadOnlyList<string> names, Func<GameEngine, IEnumerable<float>> build)
    {
        if (names.Count == 0) throw new ArgumentException("A scene needs at least one name.", nameof(names));
        Names = names;
        this.build = build;
    }

    /// <summary>A scene built in one piece.</summary>
    public SceneDefinition(string name, Action<GameEngine> build)
        : this([name], e => Single(build, e))
    {
    }

    public SceneDefinition(string name, Func<GameEngine, IEnumerable<float>> build)
        : this([name], build)
    {
    }

    public IReadOnlyList<string> Names { get; }

    /// <summary>The scene's main name, reported as the active scene's name.</summary>
    public string Name => Names[0];

    public bool AnswersTo(string name) => Names.Contains(name);

    internal IEnumerable<float> Build(GameEngine engine) => build(engine);

    private static IEnumerable<float> Single(Action<GameEngine> build, GameEngine engine)
    {
        build(engine);
        yield return 1f;
    }
}
