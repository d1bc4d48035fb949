/*
 * Supplies the display's icons as lazily rasterised textures, built from distance functions over a
 * square of about 0 to 1 with y growing downwards. Make wraps a shape in a Lazy, and the matching
 * property forces it on first read and then returns the same texture. Simple shapes are written as
 * lambdas in their fields, the others as methods below. The masks carry no colour of their own, so
 * the image that shows one sets the tint.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using static Cellbreak.Game.Content.Interface.IconShapes;

namespace Cellbreak.Game.Content.Hud;

/// <summary>The heads-up display's icons, white masks tinted by their images: cell bars, crosshair, pause, jump arrow, retry, home, next.</summary>
internal static class HudIcons
{
    private static readonly Lazy<Texture> bars = Make("IconBars", BarsShape);
    private static readonly Lazy<Texture> crosshair = Make("IconCrosshair", CrosshairShape);
    /// <summary>
    /// Two uprights mirrored about x = 0.5, with a gap from 0.45 to 0.55.
    /// </summary>
    private static readonly Lazy<Texture> pause = Make("IconPause", p => Union(Box(p, new(0.36f, 0.5f), new(0.09f, 0.28f), 0.04f), Box(p, new(0.64f, 0.5f), new(0.09f, 0.28f), 0.04f)));
    private static readonly Lazy<Texture> jump = Make("IconJump", JumpShape);
    private static readonly Lazy<Texture> retry = Make("IconRetry", RetryShape);
    private static readonly Lazy<Texture> home = Make("IconHome", HomeShape);
    /// <summary>
    /// The second triangle is the first moved right by 0.28; they overlap between x = 0.48 and 0.56
    /// and read as one double arrow.
    /// </summary>
    private static readonly Lazy<Texture> next = Make("IconNext", p => Union(Polygon(p, [new(0.2f, 0.22f), new(0.56f, 0.5f), new(0.2f, 0.78f)]), Polygon(p, [new(0.48f, 0.22f), new(0.84f, 0.5f), new(0.48f, 0.78f)])));

    public static Texture Bars => bars.Value;

    public static Texture Crosshair => crosshair.Value;

    public static Texture Pause => pause.Value;

    public static Texture Jump => jump.Value;

    public static Texture Retry => retry.Value;

    public static Texture Home => home.Value;

    public static Texture Next => next.Value;

    private static Lazy<Texture> Make(string name, Func<Vector2, float> distance) => new(() => Icons.Rasterise(name, distance));

    /// <summary>Three cell bars between two rails.</summary>
    private static float BarsShape(Vector2 p)
    {
        float d = Union(Box(p, new(0.5f, 0.2f), new(0.36f, 0.06f), 0.03f), Box(p, new(0.5f, 0.8f), new(0.36f, 0.06f), 0.03f));
        // The bars reach from y = 0.18 to 0.82, past the rails' centres at 0.2 and 0.8, so no gap
        // shows where they join.
        foreach (float x in new[] { 0.28f, 0.5f, 0.72f }) d = Union(d, Box(p, new(x, 0.5f), new(0.055f, 0.32f), 0.03f));
        return d;
    }

    /// <summary>
    /// The four ticks run from 0.06 to 0.26 in from the edges and so cross the ring, whose line
    /// lies at 0.5 - 0.28 = 0.22.
    /// </summary>
    private static float CrosshairShape(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.5f);
        float d = Union(Ring(p, c, 0.28f, 0.09f), Circle(p, c, 0.06f));
        d = Union(d, Union(Segment(p, new(0.5f, 0.06f), new(0.5f, 0.26f), 0.09f), Segment(p, new(0.5f, 0.74f), new(0.5f, 0.94f), 0.09f)));
        return Union(d, Union(Segment(p, new(0.06f, 0.5f), new(0.26f, 0.5f), 0.09f), Segment(p, new(0.74f, 0.5f), new(0.94f, 0.5f), 0.09f)));
    }

    /// <summary>
    /// The shaft begins at y = 0.44, above the head's base at 0.5, so the two overlap.
    /// </summary>
    private static float JumpShape(Vector2 p) =>
        Union(Polygon(p, [new(0.5f, 0.16f), new(0.8f, 0.5f), new(0.2f, 0.5f)]), Box(p, new(0.5f, 0.64f), new(0.1f, 0.2f), 0.04f));

    /// <summary>A circular arrow: most of a ring, with a head at its open end.</summary>
    private static float RetryShape(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.54f);
        // The wedge opens the ring from straight up round to the upper right. Its outer corners
        // lie well beyond the ring, so the cut goes through the full thickness.
        float ring = Cut(Ring(p, c, 0.27f, 0.1f), Polygon(p, [c, new(0.5f, -0.2f), new(1.2f, 0.1f)]));
        // The head's base at x = 0.48 overlaps the ring's cut end at 0.5, and its tip points
        // clockwise into the opening.
        return Union(ring, Polygon(p, [new(0.48f, 0.08f), new(0.74f, 0.26f), new(0.48f, 0.42f)]));
    }

    /// <summary>
    /// The walls start at 0.46, under the roof's base at 0.5. The door reaches 0.87, just past the
    /// floor at 0.86, so it is open at the bottom.
    /// </summary>
    private static float HomeShape(Vector2 p)
    {
        float house = Union(Polygon(p, [new(0.5f, 0.14f), new(0.88f, 0.5f), new(0.12f, 0.5f)]), Box(p, new(0.5f, 0.66f), new(0.26f, 0.2f)));
        return Cut(house, Box(p, new(0.5f, 0.74f), new(0.08f, 0.13f)));
    }
}
