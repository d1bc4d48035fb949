using System.Numerics;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using static Cellbreak.Game.Content.Interface.IconShapes;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The line-up's small repeated marks as pictures rather than shapes: a thumbnail's pair of eyes
/// (a white mask, tinted per monster), the lock badge and the coin before a price (in colour).
/// Eight quads of one picture draw in one call, where eight outlined discs cost a few hundred
/// vertices each.
/// </summary>
internal static class SelectionBadges
{
    private const int Size = 64;

    private static readonly Lazy<Texture> eyes = new(() => Icons.Rasterise("IconMonsterEyes", p =>
        Union(Box(p, new(0.37f, 0.5f), new(0.075f, 0.05f), 0.04f), Box(p, new(0.63f, 0.5f), new(0.075f, 0.05f), 0.04f))));

    private static readonly Lazy<Texture> padlock = new(() => Paint("LockBadge", p =>
    {
        var c = new Vector2(0.5f, 0.5f);
        float disc = Circle(p, c, 0.46f);
        float rim = Ring(p, c, 0.44f, 0.06f);
        float glyph = LockGlyph((p - c) / 0.62f + c);
        return [(disc, Colour.Hex("#0C1220", 0.94f)), (rim, new Colour(1f, 1f, 1f, 0.35f)), (glyph, Colour.White)];
    }));

    private static readonly Lazy<Texture> coin = new(() => Paint("CoinBadge", p =>
    {
        var c = new Vector2(0.5f, 0.5f);
        float face = Circle(p, c, 0.46f);
        float rim = Ring(p, c, 0.42f, 0.08f);
        float mark = Box(p, c, new(0.07f, 0.2f), 0.04f);
        var gold = Colour.Lerp(InterfacePalette.CoinTop, InterfacePalette.CoinBottom, Math.Clamp(p.Y, 0f, 1f));
        return [(face, gold), (rim, Colour.Hex("#FFE08A")), (mark, Colour.Hex("#9A6412", 0.85f))];
    }));

    /// <summary>Two glowing eyes where the bust's head is, to tint with the monster's accent.</summary>
    public static Texture Eyes => eyes.Value;

    public static Texture Lock => padlock.Value;

    public static Texture Coin => coin.Value;

    private static float LockGlyph(Vector2 p)
    {
        float body = Box(p, new(0.5f, 0.62f), new(0.26f, 0.2f), 0.05f);
        float shackle = Cut(Ring(p, new(0.5f, 0.42f), 0.15f, 0.09f), Box(p, new(0.5f, 0.6f), new(0.4f, 0.18f)));
        return Union(body, shackle);
    }

    /// <summary>Layers of shapes painted over each other in order, each with its colour, with soft edges.</summary>
    private static Texture Paint(string name, Func<Vector2, (float Distance, Colour Colour)[]> layers)
    {
        var rgba = new byte[Size * Size * 4];
        float pixel = 1f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var colour = Colour.Clear;
                foreach (var (distance, layer) in layers(p))
                {
                    float a = Math.Clamp(0.5f - distance / pixel, 0f, 1f) * layer.A;
                    colour = Over(colour, layer, a);
                }
                var (r, g, b, alpha) = colour.ToBytes();
                int i = (y * Size + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = alpha;
            }
        return new Texture(name, Size, Size, rgba);
    }

    /// <summary>Straight-alpha "over": a layer of coverage <paramref name="a"/> laid on what is there.</summary>
    private static Colour Over(Colour under, Colour layer, float a)
    {
        float outA = a + under.A * (1f - a);
        if (outA <= 0f) return Colour.Clear;
        float Mix(float top, float bottom) => (top * a + bottom * under.A * (1f - a)) / outA;
        return new Colour(Mix(layer.R, under.R), Mix(layer.G, under.G), Mix(layer.B, under.B), outA);
    }
}
