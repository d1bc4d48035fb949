using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The monster screen on a given monster, or with one of its panels open, to be judged by eye and
/// screenshotted: "dev-select-2" (the second monster, its neighbour behind), "dev-select-8",
/// "dev-select-earn" (the earn-coins panel) and "dev-select-novideo". Outside the build order;
/// nothing is saved.
/// </summary>
internal static class SelectionPreviews
{
    private static readonly (string Scene, int Monster, Action<PlayerSelection>? Then)[] Previews =
    [
        ("dev-select-2", 1, null),
        ("dev-select-8", 7, null),
        ("dev-select-earn", 3, s => s.EarnCoins()),
        ("dev-select-novideo", 3, s => s.video_not_available?.SetActive(true)),
    ];

    public static void Register(GameEngine engine)
    {
        foreach (var (scene, monster, then) in Previews)
            engine.Scenes.RegisterExtra(new SceneDefinition(scene, e => Build(e, monster, then)));
    }

    private static IEnumerable<float> Build(GameEngine engine, int monster, Action<PlayerSelection>? then)
    {
        foreach (var p in PlayerSelectionScene.Build(engine)) yield return p * 0.9f;
        var preview = engine.CreateObject("Preview").AddComponent<Previewer>();
        preview.Monster = monster;
        preview.Then = then;
        yield return 1f;
    }

    /// <summary>Pages to the monster once the screen has started, then opens what the preview asks for.</summary>
    private sealed class Previewer : Behaviour
    {
        public int Monster { get; set; }

        public Action<PlayerSelection>? Then { get; set; }

        protected override void OnStart()
        {
            if (Engine.FindComponent<PlayerSelection>() is not { } screen) return;
            screen.PlayerCheck(Monster);
            Then?.Invoke(screen);
        }
    }
}
