using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;

namespace Cellbreak.Game.Content.Developer;

/// <summary>Scenes for judging engine features by eye and in benchmarks; they load by name and are not in the build order.</summary>
public static class DeveloperScenes
{
    public const string Rendering = "dev-rendering";

    /// <summary>A camera looking along +Z at a red box on its right (+X) and a blue one on its left.</summary>
    public const string Axes = "dev-axes";

    /// <summary>A stand-in menu with the cross-promotion card.</summary>
    public const string CrossPromo = "dev-crosspromo";

    /// <summary>The prison map with all five levels' content shown, toured by a camera.</summary>
    public const string Prison = "dev-prison";

    /// <summary>The city map with all five levels' content shown, toured by a camera.</summary>
    public const string City = "dev-city";

    /// <summary>Every rig and all eight monster looks in a line-up, stepping through their moves.</summary>
    public const string Characters = "dev-characters";

    /// <summary>The locomotion sandbox: walk, run, jump and turn the prisoner among walls, ramps and falling crates.</summary>
    public const string Locomotion = "dev-locomotion";

    /// <summary>A monster re-dressed from Zalm into Electro by swapping its materials' textures.</summary>
    public const string Wardrobe = "dev-wardrobe";

    public static void Register(GameEngine engine)
    {
        engine.Scenes.RegisterExtra(new SceneDefinition(Wardrobe, DevWardrobeScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(Locomotion, DevLocomotionScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(Characters, DevCharactersScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(Rendering, DevRenderingScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(Axes, DevAxesScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(Prison, DevPrisonScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(City, DevCityScene.Build));
        engine.Scenes.RegisterExtra(new SceneDefinition(CrossPromo, DevCrossPromoScene.Build));
    }
}
