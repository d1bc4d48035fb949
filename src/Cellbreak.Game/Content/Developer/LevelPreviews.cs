using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Content.Levels;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The level scenes in play, for judging the heads-up display and the panels by eye:
/// "dev-prison-play" and "dev-city-play" press Play at once; "dev-prison-pause",
/// "dev-prison-success" and "dev-prison-failed" open a panel over the level; "dev-prison-escape"
/// plays the closing cut scene. Outside the build order.
/// </summary>
internal static class LevelPreviews
{
    private static readonly (string Scene, bool City, LevelPreviewStep Step)[] Previews =
    [
        ("dev-prison-play", false, LevelPreviewStep.Play),
        ("dev-city-play", true, LevelPreviewStep.Play),
        ("dev-prison-pause", false, LevelPreviewStep.Pause),
        ("dev-prison-success", false, LevelPreviewStep.Win),
        ("dev-prison-failed", false, LevelPreviewStep.Lose),
        ("dev-prison-escape", false, LevelPreviewStep.Escape),
    ];

    public static void Register(GameEngine engine)
    {
        foreach (var (scene, city, step) in Previews)
            engine.Scenes.RegisterExtra(new SceneDefinition(scene, e => Build(e, city, step)));
    }

    private static IEnumerable<float> Build(GameEngine engine, bool city, LevelPreviewStep step)
    {
        var build = city ? CityLevelsScene.Build(engine) : PrisonLevelsScene.Build(engine);
        foreach (var p in build) yield return p * 0.95f;
        engine.CreateObject("Preview").AddComponent<LevelPreviewDriver>().Step = step;
        yield return 1f;
    }
}
