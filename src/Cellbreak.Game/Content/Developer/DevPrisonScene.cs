using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.Prison;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The prison map with every level's content shown at once, the enemies on their placements and
/// the prisoner at a new-game start, toured by the preview camera (cell block, south wing, mess
/// hall, yard, ramp, roof, and the whole prison from above).
/// </summary>
internal static class DevPrisonScene
{
    public static IEnumerable<float> Build(GameEngine engine)
    {
        PrisonMap.Build(engine);
        yield return 0.6f;
        var levels = LevelGroups.Build(engine, PrisonLevels.Content, showAll: true);
        MapPreview.Characters(engine, levels, PrisonLevels.Content);
        MapPreview.Camera(engine,
        [
            (new Vector3(-35f, 2.7f, 27.5f), new Vector3(-35f, 1.3f, 16f)),
            (new Vector3(-43f, 2.6f, -9f), new Vector3(-30f, 1.2f, -9f)),
            (new Vector3(-34f, 3.2f, -16f), new Vector3(-22f, 0.4f, -30f)),
            (new Vector3(8.5f, 3f, -9f), new Vector3(30f, 1.5f, -14f)),
            (new Vector3(30f, 3.5f, -10f), new Vector3(14f, 3f, 24f)),
            (new Vector3(24f, 3.2f, 36f), new Vector3(8f, 3.5f, 22f)),
            (new Vector3(4f, 12f, 1f), new Vector3(-10f, 9f, 20f)),
            (new Vector3(62f, 58f, -72f), new Vector3(0f, 0f, 0f)),
        ]);
        yield return 1f;
    }
}
