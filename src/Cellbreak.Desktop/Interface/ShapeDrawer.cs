using System.Numerics;
using Cellbreak.Engine.Interface;
using Raylib_cs;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// Interface shapes drawn as triangles through rlgl, in window pixels: rounded rectangles with a
/// vertical gradient, outlines, discs, rings and arcs. Raylib's own rounded shapes take one colour
/// and no gradient, and the HUD's accent buttons need one.
/// </summary>
internal static class ShapeDrawer
{
    private static readonly List<Vector2> Outer = [];
    private static readonly List<Vector2> Inner = [];

    public static void RoundedRect(Rect r, float radius, Color top, Color bottom)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        RoundedPath(Outer, r, radius);
        Fan(Outer, r.Centre, r, top, bottom);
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

    /// <summary>A pie slice of a texture laid over a rectangle, cut to the rectangle by the caller.</summary>
    public static void TexturedSector(Rect r, Texture2D texture, Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color tint)
    {
        if (sweepDegrees <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        EllipsePath(Outer, centre, radius, radius, startDegrees, sweepDegrees);
        int triangles = Outer.Count - 1;
        Rlgl.CheckRenderBatchLimit(triangles * 3);
        // Begin with a new mode resets the draw's texture, so the texture is set after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < triangles; i++)
        {
            TexturedVertex(centre, r);
            TexturedVertex(Outer[i], r);
            TexturedVertex(Outer[i + 1], r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private static void TexturedVertex(Vector2 p, Rect r)
    {
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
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

    private static void Fan(List<Vector2> path, Vector2 centre, Rect box, Color top, Color bottom, bool closed = true)
    {
        int count = path.Count;
        int triangles = closed ? count : count - 1;
        Rlgl.CheckRenderBatchLimit(triangles * 3);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < triangles; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % count];
            Vertex(centre, box, top, bottom);
            Vertex(a, box, top, bottom);
            Vertex(b, box, top, bottom);
        }
        Rlgl.End();
    }

    private static void Strip(List<Vector2> outer, List<Vector2> inner, Color c, bool closed)
    {
        int count = Math.Min(outer.Count, inner.Count);
        int quads = closed ? count : count - 1;
        Rlgl.CheckRenderBatchLimit(quads * 6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < quads; i++)
        {
            int j = (i + 1) % count;
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y);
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
