/*
 * Builds the player's health pill in the top bar, and a separate canvas with a fixed set of guard
 * bars and a target ring in the world. PlayerBar and EnemyBarsCanvas are independent entry points;
 * both create the objects and pass the changing parts to a view component, HealthBarView or
 * EnemyHealthBars. The guard bars and the ring start inactive. The ring's mesh and material are
 * static and shared by whatever rings are built.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Content.Hud;

/// <summary>
/// The player's health bar under the level and target pills, and the bars over the heads of the
/// guards in a fight, on a world-space canvas drawn beneath the heads-up display.
/// </summary>
internal static class HealthHud
{
    public const string PlayerBarName = "HealthBar";
    public const string EnemyCanvasName = "EnemyHealthBars";
    /// <summary>
    /// Number of guard bars made up front by EnemyBarsCanvas, and so the length of the view's list
    /// after the build.
    /// </summary>
    public const int EnemyBars = 4;

    /// <summary>
    /// The fill and the text are handed to the view; the fill is also returned for HudParts.
    /// </summary>
    public static (Image Fill, HealthBarView View) PlayerBar(SceneObject topBar)
    {
        var pill = topBar.AddPlaced(PlayerBarName, 20f, 72f, 304f, 30f, AnchorPreset.TopLeft);
        var panel = pill.AddComponent<Panel>();
        panel.Colour = Colour.Hex("#0C1220", 0.62f);
        panel.CornerRadius = 12f;
        panel.OutlineColour = InterfacePalette.Border;
        panel.OutlineWidth = 1f;
        panel.RaycastTarget = false;
        var heart = pill.AddInside("Heart", 10f, 6f, 18f, 18f).AddComponent<Image>();
        heart.Texture = ActionIcons.Heart;
        heart.Colour = InterfacePalette.Danger;
        heart.RaycastTarget = false;
        var track = pill.AddInside("Track", 36f, 10f, 218f, 10f).AddComponent<Image>();
        track.Colour = Colour.Hex("#000000", 0.45f);
        track.CornerRadius = 5f;
        track.RaycastTarget = false;
        // A child of the track with exactly its size, 218 by 10. The horizontal fill method shows
        // a part of the image, so the rectangle itself need not be resized as health drops.
        var fill = track.SceneObject.AddInside("Fill", 0f, 0f, 218f, 10f).AddComponent<Image>();
        fill.Colour = InterfacePalette.Good;
        fill.CornerRadius = 5f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var number = pill.AddInside("HealthText", 258f, 0f, 38f, 30f).AddComponent<Label>();
        number.Text = "100";
        number.Font = FontNames.Bold;
        number.FontSize = 15f;
        number.HorizontalAlignment = HorizontalAlignment.Right;
        var view = pill.AddComponent<HealthBarView>();
        view.fill = fill;
        view.text = number;
        return (fill, view);
    }

    /// <summary>
    /// Shared by the bar's size and its pivot, so the gap below stays right if the height is
    /// changed.
    /// </summary>
    private const float BarHeight = 12f;

    /// <summary>Canvas units between a guard's head and the lower edge of his bar.</summary>
    private const float BarGap = 7f;

    /// <summary>
    /// Returns the view with its list of anchor and fill pairs and its target ring already set.
    /// </summary>
    public static EnemyHealthBars EnemyBarsCanvas(GameEngine engine)
    {
        var canvas = engine.CreateCanvas(EnemyCanvasName, sortOrder: -10).SceneObject;
        var bars = canvas.AddComponent<EnemyHealthBars>();
        for (int i = 0; i < EnemyBars; i++)
        {
            // With a height of 12 and a gap of 7 the pivot's y is 1 + 7 / 12, about 1.58, which
            // puts it 19 units below the top edge and 7 below the lower one.
            var bar = canvas.AddPlaced("EnemyBar" + i, 0f, 0f, 68f, BarHeight);
            // Pinned below its lower edge: the bar stands the same few pixels over a head near or far.
            bar.GetComponent<LayoutRect>()!.Pivot = new System.Numerics.Vector2(0.5f, 1f + BarGap / BarHeight);
            var anchor = bar.AddComponent<WorldAnchor>();
            anchor.MaxDistance = 30f;
            var back = bar.AddComponent<Image>();
            back.Colour = Colour.Hex("#0C1220", 0.8f);
            back.CornerRadius = 4f;
            back.OutlineColour = new Colour(1f, 1f, 1f, 0.25f);
            back.OutlineWidth = 1f;
            back.RaycastTarget = false;
            // Inset by 2 on all sides of the 68 by 12 back: 68 - 4 = 64 and 12 - 4 = 8. A change
            // of BarHeight needs a new fill height too.
            var fill = bar.AddInside("Fill", 2f, 2f, 64f, 8f).AddComponent<Image>();
            fill.Colour = InterfacePalette.Danger;
            fill.GradientBottom = Colour.Hex("#C8321E");
            fill.CornerRadius = 3f;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            bar.SetActive(false);
            bars.bars.Add((anchor, fill));
        }
        // The ring is an object of the scene and not a child of this canvas, so hiding the canvas
        // does not hide it.
        bars.targetRing = TargetRing(engine);
        return bars;
    }

    /// <summary>
    /// A flat band in the XZ plane, 0.1 wide, made of 28 quads and built at the first use.
    /// </summary>
    private static readonly Lazy<Mesh> RingMesh = new(() =>
    {
        var b = new MeshBuilder();
        const int segments = 28;
        const float inner = 0.42f, outer = 0.52f;
        for (int i = 0; i < segments; i++)
        {
            // Quad i covers one 28th of the turn, about 12.9 degrees, starting from +Z. The last
            // one ends at a full turn, where the first begins, which closes the ring.
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            Vector3 P(float r, float a) => new(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            // The corners go round the quad's edge, inner, outer, outer, inner; another order
            // would fold it over itself.
            b.AddQuad(P(inner, a0), P(outer, a0), P(outer, a1), P(inner, a1), -Vector3.UnitY);
        }
        return b.Build("TargetRing");
    });

    /// <summary>
    /// One instance for all rings, so changing it at run time recolours them together. Being unlit,
    /// the ring does not depend on the scene's lights.
    /// </summary>
    private static readonly Material RingMaterial = new("TargetRing", Colour.Hex("#FF5148", 0.8f))
    {
        Unlit = true,
        Transparent = true,
        Emissive = Colour.Hex("#FF5148"),
        EmissiveStrength = 0.6f,
    };

    /// <summary>The ring under the targeted guard's feet, hidden until a fight.</summary>
    private static SceneObject TargetRing(GameEngine engine)
    {
        var ring = engine.CreateObject("TargetRing");
        var r = ring.AddComponent<MeshRenderer>();
        r.Mesh = RingMesh.Value;
        r.Material = RingMaterial;
        r.CastShadows = false;
        ring.SetActive(false);
        return ring;
    }
}
