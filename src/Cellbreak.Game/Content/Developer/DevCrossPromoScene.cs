using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// A stand-in menu holding the cross-promotion module: a backdrop, a title and the promotion card.
/// The first visit starts the download of the archive shipped with the game; the card shows from
/// the next visit (or launch) on, and tapping it opens the promoted game's store page.
/// </summary>
internal static class DevCrossPromoScene
{
    public static void Build(GameEngine engine)
    {
        var canvas = engine.CreateCanvas("MenuCanvas");
        var backdrop = canvas.SceneObject.AddChild("Backdrop").AddComponent<Image>();
        backdrop.Colour = Colour.Hex("#1A1F4A");
        backdrop.GradientBottom = Colour.Hex("#9A6B86");
        backdrop.RaycastTarget = false;
        var title = canvas.SceneObject.AddPlaced("Title", 0f, 120f, 1280f, 90f, AnchorPreset.Top);
        title.AddLabel("Text", "CELLBREAK", 72f).LetterSpacing = 6f;
        var subtitle = canvas.SceneObject.AddPlaced("Subtitle", 0f, 210f, 1280f, 30f, AnchorPreset.Top);
        var hint = subtitle.AddLabel("Text", "cross-promotion: the card shows from the second visit on", 18f, FontNames.Sans);
        hint.Colour = InterfacePalette.TextMuted;
        CrossPromoContent.Build(engine, canvas.Transform);
    }
}
