namespace Cellbreak.Engine.Core;

/// <summary>
/// A stored object hierarchy to copy into the running scene (bullets, grenades, effects): a
/// function that builds a fresh hierarchy and returns its root.
/// </summary>
public sealed class ObjectTemplate(string name, Func<GameEngine, SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(GameEngine engine) => build(engine);

    public override string ToString() => Name;
}
