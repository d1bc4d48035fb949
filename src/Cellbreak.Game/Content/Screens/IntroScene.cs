/*
 * Builds the intro in steps: the prison backdrop, then a canvas with shade, title and waiting
 * hint, and last the component that is told to load the main menu. It yields 0.6 after the
 * backdrop and 1 when everything is in place.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Backdrops;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Screens;

/// <summary>The intro: the studio card plays over it, then the title shows over the yard until the menu is ready.</summary>
internal static class IntroScene
{
    public static IEnumerable<float> Build(GameEngine engine)
    {
        PrisonWallBackdrop.Build(engine);
        yield return 0.6f;
        var canvas = engine.CreateCanvas("IntroCanvas").SceneObject;
        // At 0.45 alpha the yard stays visible behind the title.
        var shade = canvas.AddCover("Shade", Colour.Hex("#070B14", 0.45f));
        shade.RaycastTarget = false;
        canvas.AddTitle(engine, 640f, 250f, 104f, AnchorPreset.Centre, centred: true);
        var hint = canvas.AddPlaced("Hint", 340f, 640f, 600f, 30f, AnchorPreset.Bottom).AddComponent<Label>();
        hint.Text = "GETTING THE YARD READY…";
        hint.Font = FontNames.Bold;
        hint.FontSize = 15f;
        hint.LetterSpacing = 4f;
        hint.HorizontalAlignment = HorizontalAlignment.Centre;
        hint.Colour = InterfacePalette.TextMuted;
        // The target scene is set in the same step that adds the component, before the build
        // yields again.
        engine.CreateObject("Intro").AddComponent<SplashScreen>().sceneToLoad = SceneNames.MainMenu;
        yield return 1f;
    }
}
