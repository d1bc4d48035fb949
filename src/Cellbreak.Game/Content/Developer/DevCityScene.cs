using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.City;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The city map with every level's content shown at once (police cars and officers, enemies on the
/// placements), toured by the preview camera: down the avenue into the sun, the plaza, the
/// junctions, the parking lot, and the whole city from above.
/// </summary>
internal static class DevCityScene
{
    public static IEnumerable<float> Build(GameEngine engine)
    {
        CityMap.Build(engine);
        yield return 0.6f;
        var levels = LevelGroups.Build(engine, CityLevels.Content, showAll: true);
        MapPreview.Characters(engine, levels, CityLevels.Content);
        MapPreview.Camera(engine,
        [
            (new Vector3(1.5f, 3.2f, 30f), new Vector3(-1f, 2f, -10f)),
            (new Vector3(-14f, 3f, -18f), new Vector3(-34f, 1.5f, 0f)),
            (new Vector3(-3f, 3.5f, 62f), new Vector3(6f, 2f, 36f)),
            (new Vector3(20f, 3.5f, -33f), new Vector3(-10f, 2f, -42f)),
            (new Vector3(6f, 4f, -50f), new Vector3(30f, 0.5f, -70f)),
            (new Vector3(-60f, 70f, -110f), new Vector3(0f, 0f, 0f)),
        ]);
        yield return 1f;
    }
}
