/*
 * Draws each icon from a distance function over a unit square, negative inside the shape, and
 * turns it into a white texture with varying alpha. A property reads its Lazy field, and the first
 * read runs Rasterise, which calls the shape function once for each pixel. The shape functions
 * combine the primitives of IconShapes: Union joins parts and Cut makes transparent holes. A new
 * icon needs a shape, a Lazy field and a property.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using static Cellbreak.Game.Content.Interface.IconShapes;

namespace Cellbreak.Game.Content.Interface;

/// <summary>
/// The interface's icons, drawn in code as white masks with soft edges so an image's colour tints
/// them: play, gear, star, grid, shield, power, chat, people, video, close, warning, coin. Each is made once
/// per process and shared.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The side of every icon in pixels. Shapes use 0 to 1 coordinates, so changing it alters
    /// sharpness and memory but not proportions; at 96 an icon takes 36,864 bytes.
    /// </summary>
    private const int Size = 96;

    private static readonly Lazy<Texture> play = Make("IconPlay", p => Polygon(p, [new(0.3f, 0.18f), new(0.82f, 0.5f), new(0.3f, 0.82f)]));
    private static readonly Lazy<Texture> gear = Make("IconGear", GearShape);
    private static readonly Lazy<Texture> star = Make("IconStar", StarShape);
    private static readonly Lazy<Texture> grid = Make("IconGrid", GridShape);
    private static readonly Lazy<Texture> shield = Make("IconShield", ShieldShape);
    private static readonly Lazy<Texture> power = Make("IconPower", PowerShape);
    private static readonly Lazy<Texture> chat = Make("IconChat", ChatShape);
    private static readonly Lazy<Texture> people = Make("IconPeople", PeopleShape);
    private static readonly Lazy<Texture> video = Make("IconVideo", VideoShape);
    private static readonly Lazy<Texture> close = Make("IconClose", p => Union(Segment(p, new(0.25f, 0.25f), new(0.75f, 0.75f), 0.12f), Segment(p, new(0.75f, 0.25f), new(0.25f, 0.75f), 0.12f)));
    private static readonly Lazy<Texture> warning = Make("IconWarning", WarningShape);
    private static readonly Lazy<Texture> coin = Make("IconCoin", p => Union(Ring(p, new(0.5f, 0.5f), 0.4f, 0.08f), Box(p, new(0.5f, 0.5f), new(0.07f, 0.22f), 0.04f)));

    public static Texture Play => play.Value;

    public static Texture Gear => gear.Value;

    public static Texture Star => star.Value;

    public static Texture Grid => grid.Value;

    public static Texture Shield => shield.Value;

    public static Texture Power => power.Value;

    public static Texture Chat => chat.Value;

    public static Texture People => people.Value;

    public static Texture Video => video.Value;

    public static Texture Close => close.Value;

    public static Texture Warning => warning.Value;

    public static Texture Coin => coin.Value;

    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, so a texture is not
    /// made twice. If the factory throws, the exception is kept and thrown again on later reads.
    /// </summary>
    private static Lazy<Texture> Make(string name, Func<Vector2, float> distance) => new(() => Rasterise(name, distance));

    /// <summary>White pixels whose alpha is the shape's coverage, about one pixel of soft edge.</summary>
    internal static Texture Rasterise(string name, Func<Vector2, float> distance)
    {
        var rgba = new byte[Size * Size * 4];
        float pixel = 1f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // The half offset samples the middle of the pixel, which keeps shapes centred.
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                // Dividing by the pixel size turns the distance into pixels. An edge through the
                // pixel's middle gives 0.5, half a pixel inside gives 1 and half a pixel outside
                // gives 0.
                float alpha = Math.Clamp(0.5f - distance(p) / pixel, 0f, 1f);
                int i = (y * Size + x) * 4;
                // Transparent pixels are white as well, so smoothing between neighbours does not
                // darken the edges.
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                // Adding 0.5 rounds instead of truncating; full alpha gives 255.5, which still
                // fits as 255.
                rgba[i + 3] = (byte)(alpha * 255f + 0.5f);
            }
        return new Texture(name, Size, Size, rgba);
    }

    private static float GearShape(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.5f);
        var d = p - c;
        float angle = MathF.Atan2(d.Y, d.X);
        // Eight teeth: the rim's radius steps out where the angle falls on a tooth.
        float tooth = MathF.Cos(angle * 8f) > 0.25f ? 0.08f : 0f;
        // The radius is 0.38 on a tooth and 0.3 between teeth. Angle 0 falls on a tooth, and 22.5
        // degrees, where the cosine is -1, falls in a gap.
        float body = d.Length() - (0.3f + tooth);
        return Cut(body, Circle(p, c, 0.13f));
    }

    private static float StarShape(Vector2 p)
    {
        // The centre sits below the middle because the upper tip reaches further than the lower
        // two: the star then spans about 0.12 to 0.88.
        var c = new Vector2(0.5f, 0.54f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? 0.42f : 0.18f;
            // With y pointing down, -90 degrees is up, so point 0 is the top tip. Steps of 36
            // degrees alternate outer tips at even indexes with inner corners at odd ones.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // A star is not convex: the union of the five tips, each a triangle, and the centre.
        float d = float.MaxValue;
        // Adding 9 modulo 10 means one back without going negative: tip 0 takes corners 9 and 1.
        for (int i = 0; i < 10; i += 2)
            d = Union(d, Polygon(p, [points[(i + 9) % 10], points[i], points[(i + 1) % 10]]));
        return Union(d, Polygon(p, [points[1], points[3], points[5], points[7], points[9]]));
    }

    private static float GridShape(Vector2 p)
    {
        // The largest float is a neutral start for Union, so the first square replaces it.
        float d = float.MaxValue;
        foreach (var cx in new[] { 0.3f, 0.7f })
            foreach (var cy in new[] { 0.3f, 0.7f })
                d = Union(d, Box(p, new(cx, cy), new(0.15f, 0.15f), 0.05f));
        return d;
    }

    private static float ShieldShape(Vector2 p)
    {
        // Polygon only handles convex outlines, so any moved point must keep the shield convex.
        float outline = Polygon(p, [new(0.5f, 0.1f), new(0.84f, 0.22f), new(0.8f, 0.56f), new(0.5f, 0.9f), new(0.2f, 0.56f), new(0.16f, 0.22f)]);
        float check = Union(Segment(p, new(0.36f, 0.5f), new(0.47f, 0.62f), 0.09f), Segment(p, new(0.47f, 0.62f), new(0.66f, 0.38f), 0.09f));
        return Cut(outline, check);
    }

    private static float PowerShape(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.54f);
        // The gap is cut before the bar is added; in the other order the cut, which reaches down
        // to y 0.42, would remove most of the bar too.
        float ring = Cut(Ring(p, c, 0.3f, 0.1f), Box(p, new(0.5f, 0.22f), new(0.12f, 0.2f)));
        return Union(ring, Segment(p, new(0.5f, 0.12f), new(0.5f, 0.5f), 0.1f));
    }

    private static float ChatShape(Vector2 p)
    {
        // The tail's two upper points lie inside the bubble, so the parts merge without a gap.
        float bubble = Union(Box(p, new(0.5f, 0.44f), new(0.36f, 0.26f), 0.12f), Polygon(p, [new(0.3f, 0.6f), new(0.48f, 0.66f), new(0.26f, 0.86f)]));
        float dots = Union(Circle(p, new(0.34f, 0.44f), 0.055f), Union(Circle(p, new(0.5f, 0.44f), 0.055f), Circle(p, new(0.66f, 0.44f), 0.055f)));
        return Cut(bubble, dots);
    }

    private static float PeopleShape(Vector2 p)
    {
        float front = Union(Circle(p, new(0.42f, 0.34f), 0.14f), Box(p, new(0.42f, 0.74f), new(0.24f, 0.16f), 0.14f));
        float back = Union(Circle(p, new(0.68f, 0.3f), 0.11f), Box(p, new(0.72f, 0.62f), new(0.16f, 0.14f), 0.11f));
        // Only the back figure is cut, by a box reaching x 0.72 where the front body ends at 0.66.
        // That leaves a clear strip between the two.
        return Union(front, Cut(back, Box(p, new(0.42f, 0.6f), new(0.3f, 0.34f), 0.16f)));
    }

    private static float WarningShape(Vector2 p)
    {
        // Subtracting 0.02 from the distance grows the triangle by that much and rounds its
        // corners. It comes before the cut, so the mark keeps its size.
        float sign = Polygon(p, [new(0.5f, 0.08f), new(0.94f, 0.88f), new(0.06f, 0.88f)]) - 0.02f;
        float mark = Union(Segment(p, new(0.5f, 0.36f), new(0.5f, 0.6f), 0.1f), Circle(p, new(0.5f, 0.74f), 0.055f));
        return Cut(sign, mark);
    }

    private static float VideoShape(Vector2 p)
    {
        float screen = Box(p, new(0.5f, 0.5f), new(0.4f, 0.28f), 0.1f);
        // The play triangle is a hole, so whatever lies behind the icon shows through it.
        return Cut(screen, Polygon(p, [new(0.42f, 0.36f), new(0.64f, 0.5f), new(0.42f, 0.64f)]));
    }
}
