using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Levels.City;

namespace Cellbreak.Game.Content.Levels;

/// <summary>"cityLevels": the city map with its five levels, from the plaza to the brigade's last wave.</summary>
internal static class CityLevelsScene
{
    public static IEnumerable<float> Build(GameEngine engine) => LevelScene.Build(engine, CityLevels.Content, CityMap.Build);
}
