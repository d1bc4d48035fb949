using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Content.Screens;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The main menu with one of its panels open, or with the house advert showing, so each can be
/// judged by eye and screenshotted: "dev-menu-settings", "dev-menu-exit", "dev-menu-reset",
/// "dev-menu-consent", "dev-menu-loading" and "dev-advert". Outside the build order.
/// </summary>
internal static class ScreenPreviews
{
    public const string Advert = "dev-advert";

    private static readonly (string Scene, string Panel)[] Panels =
    [
        ("dev-menu-settings", "SettingsPanel"),
        ("dev-menu-exit", "ExitPanel"),
        ("dev-menu-reset", "ResetDialog"),
        ("dev-menu-consent", ConsentPanel.PanelName),
        ("dev-menu-loading", "LoadingScreen"),
    ];

    public static void Register(GameEngine engine)
    {
        foreach (var (scene, panel) in Panels)
            engine.Scenes.RegisterExtra(new SceneDefinition(scene, e => WithPanel(e, panel)));
        engine.Scenes.RegisterExtra(new SceneDefinition(Advert, WithAdvert));
    }

    private static IEnumerable<float> WithPanel(GameEngine engine, string panel)
    {
        foreach (var p in MainMenuScene.Build(engine)) yield return p * 0.9f;
        engine.CreateObject("Preview").AddComponent<PanelOpener>().Panel = panel;
        yield return 1f;
    }

    private static IEnumerable<float> WithAdvert(GameEngine engine)
    {
        foreach (var p in MainMenuScene.Build(engine)) yield return p * 0.9f;
        engine.CreateObject("Preview").AddComponent<AdvertShower>();
        yield return 1f;
    }
}
