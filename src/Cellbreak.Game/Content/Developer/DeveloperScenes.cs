using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;

namespace Cellbreak.Game.Content.Developer;

/// <summary>Scenes for judging engine features by eye and in benchmarks; they load by name and are not in the build order.</summary>
public static class DeveloperScenes
{
    public const string Rendering = "dev-rendering";

    /// <summary>A camera looking along +Z at a red box on its right (+X) and a blue one on its left.</summary>
    public const string Axes = "dev-axes";

    public static void Register(GameEngine engine)
    {
        engine.Scenes.RegisterExtra(new SceneDefinition(Rendering, DevRenderingScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(Axes, DevAxesScene.Build));
    }
}
