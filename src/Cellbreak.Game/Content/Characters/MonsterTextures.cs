using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// Generates a look's three textures, each split in four quarters (see <see cref="PartMesh"/>):
/// the skin (marked skin, plates, dark, glow), the armour or "hair" (metal with rivets, bands,
/// trim, glow) and the trousers (stitched orange, panels, belt, buckle). Made once per look.
/// </summary>
internal static class MonsterTextures
{
    public const int Size = 64;
    private const int Quarter = Size / 2;

    // Quarters keep a clean frame this wide, so shapes without texture coordinates read the plain colour.
    private const int Margin = 4;

    private static readonly Texture?[,] Cache = new Texture?[MonsterLook.All.Length, 3];
    private static readonly Lock Gate = new();

    public static Texture Skin(int look) => Get(look, 0);

    public static Texture Hair(int look) => Get(look, 1);

    public static Texture Pant(int look) => Get(look, 2);

    private static Texture Get(int look, int kind)
    {
        lock (Gate)
        {
            return Cache[look, kind] ??= kind switch
            {
                0 => MakeSkin(MonsterLook.All[look]),
                1 => MakeHair(MonsterLook.All[look]),
                _ => MakePant(MonsterLook.All[look]),
            };
        }
    }

    private static Texture MakeSkin(MonsterLook l)
    {
        var t = new Canvas(l.Name + "Skin");
        t.Fill(0, l.Skin);
        t.Fill(1, l.SkinLight);
        t.Fill(2, l.SkinDark);
        t.Fill(3, l.Glow);
        Marks(t, l);
        // Plates get a darker rim so each reads as a separate slab.
        t.Frame(1, l.SkinLight * 0.82f, 2);
        return t.ToTexture();
    }

    private static Texture MakeHair(MonsterLook l)
    {
        var t = new Canvas(l.Name + "Hair");
        t.Fill(0, l.Armour);
        t.Fill(1, l.ArmourBand);
        t.Fill(2, l.ArmourTrim);
        t.Fill(3, l.Glow);
        // Rivets along the armour's edges, a bevel line inside.
        t.Frame(0, l.Armour * 0.78f, 1, inset: Margin + 2);
        for (int i = Margin + 4; i < Quarter - Margin - 2; i += 6)
        {
            t.Dot(0, i, Margin + 5, l.ArmourTrim);
            t.Dot(0, i, Quarter - Margin - 6, l.ArmourTrim);
        }
        t.Frame(1, l.ArmourBand * 1.25f, 1, inset: Margin + 3);
        return t.ToTexture();
    }

    private static Texture MakePant(MonsterLook l)
    {
        var t = new Canvas(l.Name + "Pant");
        t.Fill(0, MonsterLook.Trousers);
        t.Fill(1, MonsterLook.TrouserPanels);
        t.Fill(2, MonsterLook.Belt);
        t.Fill(3, l.Buckle);
        // Stitch lines: dashed, in the look's thread colour.
        foreach (int q in new[] { 0, 1 })
            for (int i = Margin + 1; i < Quarter - Margin - 1; i++)
                if (i % 4 < 2)
                {
                    t.Set(q, i, Margin + 3, l.Stitch);
                    t.Set(q, i, Quarter - Margin - 4, l.Stitch);
                    t.Set(q, Quarter / 2, i, l.Stitch * 1.2f);
                }
        // The buckle's trim picks up the look's armour trim.
        t.Frame(3, l.ArmourTrim, 2, inset: Margin + 2);
        return t.ToTexture();
    }

    /// <summary>The skin's markings in the glow colour (or darker skin), drawn inside the base quarter.</summary>
    private static void Marks(Canvas t, MonsterLook l)
    {
        var glow = l.Glow;
        var dark = l.SkinDark;
        int lo = Margin + 2;
        int hi = Quarter - Margin - 3;
        switch (l.Marks)
        {
            case SkinMarks.Cracks:
                // Jagged lines that branch, from fixed seeds so every run draws the same skin.
                Crack(t, 7, 9, 1, 1, glow, 14);
                Crack(t, 20, 6, -1, 1, glow, 12);
                Crack(t, 10, 22, 1, -1, glow, 10);
                break;
            case SkinMarks.Veins:
                Crack(t, 6, 16, 1, 0, glow, 20);
                Crack(t, 16, 6, 0, 1, glow, 20);
                Crack(t, 22, 22, -1, -1, glow, 9);
                break;
            case SkinMarks.Spots:
                foreach (var (x, y) in new[] { (9, 10), (20, 8), (14, 18), (23, 21), (8, 23) })
                    t.Blob(0, x, y, 2, dark);
                break;
            case SkinMarks.Stripes:
                for (int y = lo + 2; y < hi; y += 6)
                    for (int x = lo; x < hi; x++)
                        if (((x + y) / 3) % 3 != 0) t.Set(0, x, y, glow);
                break;
            case SkinMarks.Scales:
                for (int y = lo; y < hi; y += 4)
                    for (int x = lo + (y / 4 % 2) * 2; x < hi; x += 4)
                        t.Set(0, x, y, dark);
                break;
            default:
                t.Frame(0, l.SkinLight, 1, inset: Margin + 3);
                break;
        }
    }

    private static void Crack(Canvas t, int x, int y, int dx, int dy, Colour colour, int length)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        for (int i = 0; i < length; i++)
        {
            t.Set(0, x, y, colour);
            h = h * 1664525u + 1013904223u;
            // Mostly straight on, sometimes a kink sideways.
            int kink = (int)(h >> 28) % 3 - 1;
            x += dx != 0 ? dx : kink;
            y += dy != 0 ? dy : kink;
            if (dx != 0 && dy != 0 && (h >> 27 & 1) == 0) x -= dx;
            x = Math.Clamp(x, Margin + 1, Quarter - Margin - 2);
            y = Math.Clamp(y, Margin + 1, Quarter - Margin - 2);
        }
    }

    /// <summary>An RGBA picture drawn quarter by quarter.</summary>
    private sealed class Canvas(string name)
    {
        private readonly byte[] rgba = new byte[Size * Size * 4];

        public string Name { get; } = name;

        public void Fill(int quarter, Colour c)
        {
            for (int y = 0; y < Quarter; y++)
                for (int x = 0; x < Quarter; x++) Set(quarter, x, y, c);
        }

        public void Frame(int quarter, Colour c, int width, int inset = Margin)
        {
            for (int y = inset; y < Quarter - inset; y++)
                for (int x = inset; x < Quarter - inset; x++)
                {
                    bool edge = x < inset + width || y < inset + width || x >= Quarter - inset - width || y >= Quarter - inset - width;
                    if (edge) Set(quarter, x, y, c);
                }
        }

        public void Dot(int quarter, int x, int y, Colour c)
        {
            Set(quarter, x, y, c);
            Set(quarter, x + 1, y, c);
            Set(quarter, x, y + 1, c);
            Set(quarter, x + 1, y + 1, c);
        }

        public void Blob(int quarter, int cx, int cy, int r, Colour c)
        {
            for (int y = -r; y <= r; y++)
                for (int x = -r; x <= r; x++)
                    if (x * x + y * y <= r * r + 1) Set(quarter, cx + x, cy + y, c);
        }

        public void Set(int quarter, int x, int y, Colour c)
        {
            if (x < 0 || y < 0 || x >= Quarter || y >= Quarter) return;
            int px = (quarter & 1) * Quarter + x;
            int py = (quarter >> 1) * Quarter + y;
            int i = (py * Size + px) * 4;
            var (r, g, b, a) = c.ToBytes();
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }

        public Texture ToTexture() => new(Name, Size, Size, rgba);
    }
}
