using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Levels.Prison;

/// <summary>
/// The prison the five prison levels share: cell block, south wing, yard, ramp and roof, lit at
/// dusk. Everything the player must not walk through is a static collider, so the navigation grid
/// bakes one floor plan plus the roof (reached by the ramp).
/// </summary>
public static class PrisonMap
{
    public const string RootName = "PrisonMap";

    /// <summary>Builds the map's geometry, colliders, lights and sky, and returns its root object.</summary>
    public static SceneObject Build(GameEngine engine) => new PrisonBuilder(engine).Build(PrisonLevels.Content);
}
