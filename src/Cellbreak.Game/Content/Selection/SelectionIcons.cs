/*
 * Draws each icon from a distance function, which takes a point and returns a value that is
 * negative inside the shape. Make wraps the function and a name in a Lazy, so Icons.Rasterise runs
 * when the matching property is first read, and later reads share that texture. Coordinates are
 * fractions of the picture with y growing downwards.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using static Cellbreak.Game.Content.Interface.IconShapes;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The monster screen's own icons, white masks like the shared ones: the paging chevrons, a
/// padlock, a tick, a plus, a lightning bolt and the bust of a horned monster for the line-up.
/// </summary>
internal static class SelectionIcons
{
    private static readonly Lazy<Texture> left = Make("IconChevronLeft", p => Chevron(p, -1f));
    private static readonly Lazy<Texture> right = Make("IconChevronRight", p => Chevron(p, 1f));
    private static readonly Lazy<Texture> padlock = Make("IconLock", LockShape);
    private static readonly Lazy<Texture> tick = Make("IconTick", p => Union(Segment(p, new(0.22f, 0.52f), new(0.42f, 0.72f), 0.13f), Segment(p, new(0.42f, 0.72f), new(0.8f, 0.3f), 0.13f)));
    private static readonly Lazy<Texture> plus = Make("IconPlus", p => Union(Segment(p, new(0.5f, 0.2f), new(0.5f, 0.8f), 0.16f), Segment(p, new(0.2f, 0.5f), new(0.8f, 0.5f), 0.16f)));
    /// <summary>
    /// Two triangles, each the other turned half a circle about (0.5, 0.5): (0.58, 0.06) answers to
    /// (0.42, 0.94). They overlap between y 0.44 and 0.56, which joins them into one bolt.
    /// </summary>
    private static readonly Lazy<Texture> bolt = Make("IconBolt", p => Union(
        Polygon(p, [new(0.58f, 0.06f), new(0.24f, 0.56f), new(0.5f, 0.56f)]),
        Polygon(p, [new(0.5f, 0.44f), new(0.76f, 0.44f), new(0.42f, 0.94f)])));
    private static readonly Lazy<Texture> bust = Make("IconMonsterBust", BustShape);

    public static Texture ChevronLeft => left.Value;

    public static Texture ChevronRight => right.Value;

    public static Texture Lock => padlock.Value;

    public static Texture Tick => tick.Value;

    public static Texture Plus => plus.Value;

    public static Texture Bolt => bolt.Value;

    public static Texture MonsterBust => bust.Value;

    private static Lazy<Texture> Make(string name, Func<Vector2, float> distance) => new(() => Icons.Rasterise(name, distance));

    /// <summary>A chevron pointing left (-1) or right (+1).</summary>
    private static float Chevron(Vector2 p, float direction)
    {
        // For +1 the tip is at x 0.64 and both arms start at 0.38; for -1 these become 0.36 and
        // 0.62.
        var tip = new Vector2(0.5f + 0.14f * direction, 0.5f);
        return Union(Segment(p, new(0.5f - 0.12f * direction, 0.24f), tip, 0.13f), Segment(p, tip, new(0.5f - 0.12f * direction, 0.76f), 0.13f));
    }

    private static float LockShape(Vector2 p)
    {
        float body = Box(p, new(0.5f, 0.64f), new(0.3f, 0.24f), 0.06f);
        // The cut starts at y 0.4, the ring's centre and the body's top edge (0.64 - 0.24), so a
        // half ring stands on the body.
        float shackle = Cut(Ring(p, new(0.5f, 0.4f), 0.18f, 0.1f), Box(p, new(0.5f, 0.6f), new(0.4f, 0.2f)));
        float keyhole = Union(Circle(p, new(0.5f, 0.6f), 0.06f), Box(p, new(0.5f, 0.7f), new(0.025f, 0.08f)));
        return Cut(Union(body, shackle), keyhole);
    }

    /// <summary>Hunched shoulders, a low square head and two horns: every monster's silhouette.</summary>
    private static float BustShape(Vector2 p)
    {
        float shoulders = Box(p, new(0.5f, 0.9f), new(0.4f, 0.2f), 0.16f);
        // SelectionBadges places its eyes at (0.37, 0.5) and (0.63, 0.5) to fall on this head, so
        // the two must move together.
        float head = Box(p, new(0.5f, 0.55f), new(0.21f, 0.2f), 0.07f);
        // The base lies below the head's top edge at y 0.35, so no gap shows between horn and
        // head.
        float hornLeft = Polygon(p, [new(0.3f, 0.42f), new(0.38f, 0.4f), new(0.24f, 0.2f)]);
        float hornRight = Polygon(p, [new(0.62f, 0.4f), new(0.7f, 0.42f), new(0.76f, 0.2f)]);
        return Union(Union(shoulders, head), Union(hornLeft, hornRight));
    }
}
