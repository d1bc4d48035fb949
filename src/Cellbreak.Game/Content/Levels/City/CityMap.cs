using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Levels.City;

/// <summary>
/// The city the five city levels share: a four-lane avenue crossed by two streets, blocks of
/// buildings with shop fronts and neon, a plaza with a fountain and a parking lot, at golden hour.
/// Buildings, kerbs' pavements, street furniture and parked cars are solid; the walkable grid
/// covers the roads, pavements, plaza and lot as one floor.
/// </summary>
public static class CityMap
{
    public const string RootName = "CityMap";

    /// <summary>Builds the map's geometry, colliders, lights, sky and parked cars, and returns its root object.</summary>
    public static SceneObject Build(GameEngine engine) => new CityBuilder(engine).Build(CityLevels.Content);
}
