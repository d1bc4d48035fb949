/*
 * Builds a loading screen under a canvas as one object tree: a cover that holds the title, a
 * caption, a progress bar inside its track, and a tip. Nothing here advances the load. The caller
 * activates the returned panel and raises the returned bar's fill amount as work completes.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Interface;

/// <summary>The loading panel: a dark cover with a caption, a progress bar and a tip.</summary>
public static class LoadingPanels
{
    public static readonly string[] Tips =
    [
        "Take down every guard to open the way out.",
        "Coins from a won level buy new monsters.",
        "Keep an eye on your health: the monster hits harder, but it is not unbreakable.",
        "Laser barriers hurt. Find the way to switch them off.",
    ];

    /// <summary>
    /// Covers the canvas (hidden until a load shows it) and returns the cover and the bar whose fill
    /// shows the load. <paramref name="tip"/> picks one of the tips.
    /// </summary>
    public static (SceneObject Panel, Image Bar) AddLoadingPanel(this SceneObject canvas, GameEngine engine, string name, int tip, bool opaque = true)
    {
        // At 0.8 alpha the scene behind stays faintly visible; at 1 it is fully hidden.
        var cover = canvas.AddCover(name, Colour.Hex("#070B14", opaque ? 1f : 0.8f));
        var root = cover.SceneObject;
        root.AddTitle(engine, 640f, 230f, 64f, AnchorPreset.Centre, centred: true, tagline: false);
        var caption = root.AddPlaced("Caption", 340f, 372f, 600f, 30f, AnchorPreset.Centre).AddComponent<Label>();
        caption.Text = "LOADING";
        caption.Font = FontNames.Bold;
        caption.FontSize = 18f;
        caption.LetterSpacing = 8f;
        caption.HorizontalAlignment = HorizontalAlignment.Centre;
        caption.Colour = InterfacePalette.TextMuted;
        var track = root.AddPlaced("Track", 360f, 414f, 560f, 14f, AnchorPreset.Centre).AddComponent<Image>();
        track.Colour = Colour.Hex("#1A2236");
        track.OutlineColour = new Colour(1f, 1f, 1f, 0.14f);
        track.OutlineWidth = 1f;
        track.CornerRadius = 7f;
        // The bar has the track's full size and sits at its origin, so the fill amount alone sets
        // the visible length: 0.5 shows 280 of the 560 units.
        var bar = track.SceneObject.AddInside("Bar", 0f, 0f, 560f, 14f).AddComponent<Image>();
        bar.Colour = InterfacePalette.AccentTop;
        bar.GradientBottom = InterfacePalette.AccentBottom;
        bar.CornerRadius = 7f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        var hint = root.AddPlaced("Tip", 240f, 452f, 800f, 28f, AnchorPreset.Centre).AddComponent<Label>();
        // The remainder wraps any large number into the list, and the absolute value keeps
        // negatives from giving a negative index: with four tips, 6 picks index 2 and -5 picks
        // index 1.
        hint.Text = "TIP  " + Tips[Math.Abs(tip) % Tips.Length];
        hint.FontSize = 17f;
        hint.HorizontalAlignment = HorizontalAlignment.Centre;
        hint.Colour = InterfacePalette.TextMuted;
        root.SetActive(false);
        return (root, bar);
    }
}
