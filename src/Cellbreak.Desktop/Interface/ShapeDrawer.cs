using System.Numerics;
using Cellbreak.Engine.Interface;
using Raylib_cs;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// Interface shapes drawn as triangles through rlgl, in window pixels: rounded rectangles with a
/// vertical gradient, outlines, discs, rings and arcs. Raylib's own rounded shapes take one colour
/// and no gradient, and the HUD's accent buttons need one. Everything goes out as quads painted
/// from <see cref="Brush"/>'s white texel, the way raylib draws its textured quads, so shapes, icons
/// and text on one texture stay in one draw call.
/// </summary>
internal static class ShapeDrawer
{
    private static readonly List<Vector2> Outer = [];
    private static readonly List<Vector2> Inner = [];

    private static ShapeBrush? brush;

    /// <summary>Where flat colour comes from: an atlas page's white patch, or raylib's own white texture when none is set.</summary>
    public static ShapeBrush Brush
    {
        get => brush ?? new ShapeBrush(Rlgl.GetTextureIdDefault(), new Vector2(0.5f, 0.5f));
        set => brush = value;
    }

    /// <summary>Back to raylib's own white texture, for drawing done without the atlas.</summary>
    public static void ResetBrush() => brush = null;

    /// <summary>
    /// A filled rounded rectangle: a cross of three rectangles and a small fan in each corner. The
    /// software rasteriser shades whole 4 × 4 blocks along every edge, so long slivers meeting at
    /// the centre would shade the middle many times over.
    /// </summary>
    public static void RoundedRect(Rect r, float radius, Color top, Color bottom)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        float inL = r.X + radius, inR = r.Right - radius, inT = r.Y + radius, inB = r.Bottom - radius;
        Box(new Rect(inL, r.Y, inR - inL, r.Height), r, top, bottom);
        Box(new Rect(r.X, inT, radius, inB - inT), r, top, bottom);
        Box(new Rect(inR, inT, radius, inB - inT), r, top, bottom);
        if (radius <= 0f) return;
        int n = Segments(radius);
        CornerFan(new Vector2(inL, inT), radius, MathF.PI, n, r, top, bottom);
        CornerFan(new Vector2(inR, inT), radius, 1.5f * MathF.PI, n, r, top, bottom);
        CornerFan(new Vector2(inR, inB), radius, 0f, n, r, top, bottom);
        CornerFan(new Vector2(inL, inB), radius, 0.5f * MathF.PI, n, r, top, bottom);
    }

    /// <summary>A rectangle coloured by where it lies in the gradient's box.</summary>
    private static void Box(Rect b, Rect box, Color top, Color bottom)
    {
        if (b.Width <= 0f || b.Height <= 0f) return;
        Begin(Brush, 1);
        Vertex(b.Min, box, top, bottom);
        Vertex(new Vector2(b.X, b.Bottom), box, top, bottom);
        Vertex(b.Max, box, top, bottom);
        Vertex(new Vector2(b.Right, b.Y), box, top, bottom);
        Rlgl.End();
    }

    private static void CornerFan(Vector2 centre, float radius, float from, int n, Rect box, Color top, Color bottom)
    {
        Outer.Clear();
        Corner(Outer, centre, radius, from, n);
        Fan(Outer, centre, box, top, bottom, closed: false);
    }

    public static void RoundedRectOutline(Rect r, float radius, float thickness, Color colour)
    {
        if (r.Width <= 0f || r.Height <= 0f || thickness <= 0f) return;
        RoundedPath(Outer, r, radius);
        var inset = r.Inflated(-MathF.Min(thickness, MathF.Min(r.Width, r.Height) * 0.5f));
        RoundedPath(Inner, inset, MathF.Max(0f, radius - thickness), Segments(radius));
        Strip(Outer, Inner, colour, closed: true);
    }

    public static void Ellipse(Rect r, Color top, Color bottom)
    {
        EllipsePath(Outer, r.Centre, r.Width * 0.5f, r.Height * 0.5f, 0f, 360f);
        Fan(Outer, r.Centre, r, top, bottom);
    }

    /// <summary>A ring between two ellipses, or an arc of it: degrees from twelve o'clock, clockwise.</summary>
    public static void Ring(Rect r, float thickness, float startDegrees, float sweepDegrees, Color colour)
    {
        if (sweepDegrees <= 0f || thickness <= 0f) return;
        float rx = r.Width * 0.5f, ry = r.Height * 0.5f;
        // Both edges take the outer edge's point count, so each inner point faces its outer one.
        int n = EllipseSegments(rx, ry, sweepDegrees);
        EllipsePath(Outer, r.Centre, rx, ry, startDegrees, sweepDegrees, n);
        EllipsePath(Inner, r.Centre, MathF.Max(0f, rx - thickness), MathF.Max(0f, ry - thickness), startDegrees, sweepDegrees, n);
        Strip(Outer, Inner, colour, closed: sweepDegrees >= 360f);
    }

    /// <summary>A pie slice: degrees from twelve o'clock, clockwise.</summary>
    public static void Sector(Vector2 centre, float rx, float ry, float startDegrees, float sweepDegrees, Color colour)
    {
        if (sweepDegrees <= 0f) return;
        EllipsePath(Outer, centre, rx, ry, startDegrees, sweepDegrees);
        var box = new Rect(centre.X - rx, centre.Y - ry, 2 * rx, 2 * ry);
        Fan(Outer, centre, box, colour, colour, closed: sweepDegrees >= 360f);
    }

    /// <summary>A pie slice of a picture laid over a rectangle, cut to the rectangle by the caller.</summary>
    public static void TexturedSector(Rect r, TexturePart picture, Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color tint)
    {
        if (sweepDegrees <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        EllipsePath(Outer, centre, radius, radius, startDegrees, sweepDegrees);
        int triangles = Outer.Count - 1;
        var texture = picture.Texture;
        var uv = new Rect(picture.Source.X / texture.Width, picture.Source.Y / texture.Height, picture.Source.Width / texture.Width, picture.Source.Height / texture.Height);
        Begin(picture.Texture.Id, (triangles + 1) / 2);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < triangles; i += 2)
        {
            int b = i + 1, c = Math.Min(i + 2, triangles);
            TexturedVertex(centre, r, uv);
            TexturedVertex(Outer[i], r, uv);
            TexturedVertex(Outer[b], r, uv);
            TexturedVertex(Outer[c], r, uv);
        }
        Rlgl.End();
    }

    private static void TexturedVertex(Vector2 p, Rect r, Rect uv)
    {
        Rlgl.TexCoord2f(uv.X + (p.X - r.X) / r.Width * uv.Width, uv.Y + (p.Y - r.Y) / r.Height * uv.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        Begin(Brush, 1);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
    }

    /// <summary>
    /// Starts quads on a texture. The mode goes first: raylib gives a draw of a new mode its default
    /// texture, and setting the same texture again keeps adding to the draw already open.
    /// </summary>
    private static void Begin(uint textureId, int quads)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textureId);
    }

    private static void Begin(ShapeBrush brush, int quads)
    {
        Begin(brush.TextureId, quads);
        Rlgl.TexCoord2f(brush.WhiteUv.X, brush.WhiteUv.Y);
    }

    private static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 3f), 2, 12);

    private static void RoundedPath(List<Vector2> path, Rect r, float radius, int segments = -1)
    {
        path.Clear();
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        int n = segments > 0 ? segments : Segments(radius);
        Corner(path, new Vector2(r.X + radius, r.Y + radius), radius, MathF.PI, n);
        Corner(path, new Vector2(r.Right - radius, r.Y + radius), radius, 1.5f * MathF.PI, n);
        Corner(path, new Vector2(r.Right - radius, r.Bottom - radius), radius, 0f, n);
        Corner(path, new Vector2(r.X + radius, r.Bottom - radius), radius, 0.5f * MathF.PI, n);
    }

    private static void Corner(List<Vector2> path, Vector2 centre, float radius, float from, int n)
    {
        for (int i = 0; i <= n; i++)
        {
            float a = from + 0.5f * MathF.PI * i / n;
            path.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    private static int EllipseSegments(float rx, float ry, float sweepDegrees) =>
        Math.Min(160, Math.Max(6, (int)(MathF.Max(24f, MathF.Max(rx, ry) * 0.8f) * MathF.Min(sweepDegrees, 360f) / 360f)));

    private static void EllipsePath(List<Vector2> path, Vector2 c, float rx, float ry, float startDegrees, float sweepDegrees, int segments = -1)
    {
        path.Clear();
        sweepDegrees = MathF.Min(sweepDegrees, 360f);
        int n = segments > 0 ? segments : EllipseSegments(rx, ry, sweepDegrees);
        for (int i = 0; i <= n; i++)
        {
            float deg = startDegrees + sweepDegrees * i / n;
            float a = deg * MathF.PI / 180f;
            path.Add(c + new Vector2(MathF.Sin(a) * rx, -MathF.Cos(a) * ry));
        }
    }

    /// <summary>Triangles from the centre to each edge of the path; a quad (centre, a, b, c) carries two of them.</summary>
    private static void Fan(List<Vector2> path, Vector2 centre, Rect box, Color top, Color bottom, bool closed = true)
    {
        int count = path.Count;
        int triangles = closed ? count : count - 1;
        Begin(Brush, (triangles + 1) / 2);
        for (int i = 0; i < triangles; i += 2)
        {
            // An odd last triangle repeats its far corner: the quad's second half has no area.
            int b = i + 1, c = Math.Min(i + 2, triangles);
            Vertex(centre, box, top, bottom);
            Vertex(path[i % count], box, top, bottom);
            Vertex(path[b % count], box, top, bottom);
            Vertex(path[c % count], box, top, bottom);
        }
        Rlgl.End();
    }

    private static void Strip(List<Vector2> outer, List<Vector2> inner, Color c, bool closed)
    {
        int count = Math.Min(outer.Count, inner.Count);
        int quads = closed ? count : count - 1;
        Begin(Brush, quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < quads; i++)
        {
            int j = (i + 1) % count;
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector2 p, Rect box, Color top, Color bottom)
    {
        float t = box.Height > 0f ? Math.Clamp((p.Y - box.Y) / box.Height, 0f, 1f) : 0f;
        Rlgl.Color4ub(Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t), Lerp(top.A, bottom.A, t));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)(a + (b - a) * t + 0.5f);
}
