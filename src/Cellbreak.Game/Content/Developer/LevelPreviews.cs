using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The level scenes in play, for judging the heads-up display and the panels by eye:
/// "dev-prison-play" and "dev-city-play" press Play at once; "dev-prison-pause",
/// "dev-prison-success" and "dev-prison-failed" open a panel over the level; "dev-prison-escape"
/// plays the closing cut scene from the fifth level; "dev-fight" puts three sparring guards round the
/// prisoner in the first level. Outside the build order.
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
        ("dev-fight", false, LevelPreviewStep.Fight),
    ];

    public static void Register(GameEngine engine)
    {
        foreach (var (scene, city, step) in Previews)
            engine.Scenes.RegisterExtra(new SceneDefinition(scene, e => Build(e, city, step)));
    }

    private static IEnumerable<float> Build(GameEngine engine, bool city, LevelPreviewStep step)
    {
        if (step == LevelPreviewStep.Fight)
        {
            // Always the first level, at full health.
            engine.Preferences.SetInt(PrefKeys.Continue, 0);
            engine.Preferences.SetInt(PrefKeys.CityLevel, 0);
        }
        if (step == LevelPreviewStep.Escape)
        {
            // The closing cut scene belongs to the fifth prison level, which starts on the roof.
            engine.Preferences.SetInt(PrefKeys.Continue, 1);
            engine.Preferences.SetInt(PrefKeys.PlayerLastLevel, 5);
            engine.Preferences.SetInt(PrefKeys.CityLevel, 0);
        }
        var build = city ? CityLevelsScene.Build(engine) : PrisonLevelsScene.Build(engine);
        foreach (var p in build) yield return p * 0.95f;
        engine.CreateObject("Preview").AddComponent<LevelPreviewDriver>().Step = step;
        yield return 1f;
    }
}
