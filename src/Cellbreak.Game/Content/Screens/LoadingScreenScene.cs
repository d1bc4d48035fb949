/*
 * Builds the loading scene from the backdrop without its prisoner and a loading panel whose bar is
 * handed to the loading component. It yields 0.6 after the backdrop and 1 at the end.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Backdrops;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Screens;

/// <summary>The loading screen every level is entered through: the whole screen is its loading panel.</summary>
internal static class LoadingScreenScene
{
    public static IEnumerable<float> Build(GameEngine engine)
    {
        PrisonWallBackdrop.Build(engine, withPrisoner: false);
        yield return 0.6f;
        var canvas = engine.CreateCanvas("LoadingCanvas").SceneObject;
        var (panel, bar) = canvas.AddLoadingPanel(engine, "LoadingPanel", tip: engine.Random.Range(0, LoadingPanels.Tips.Length), opaque: false);
        // Shown at once, because this scene has nothing else to open the panel.
        panel.SetActive(true);
        engine.CreateObject("Loading").AddComponent<loadingScene>().LoadingBar = bar;
        yield return 1f;
    }
}
