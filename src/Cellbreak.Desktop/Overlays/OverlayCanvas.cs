using System.Numerics;
using Cellbreak.Desktop.Interface;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Engine.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Overlays;

/// <summary>
/// Drawing in the overlays' 1280 × 720 frame, scaled to fit the window and centred (the frame the
/// advert's close button is hit-tested in): shapes, and text in the shipped fonts.
/// </summary>
internal readonly struct OverlayCanvas(Vector2 screen, FontLibrary fonts)
{
    public Vector2 Screen => screen;

    public float Scale => ReferenceFrame.Scale(screen);

    /// <summary>A rectangle of the reference frame in window pixels.</summary>
    public Rect Px(float x, float y, float w, float h)
    {
        var r = ReferenceFrame.ToWindow(new System.Drawing.RectangleF(x, y, w, h), screen);
        return new Rect(r.X, r.Y, r.Width, r.Height);
    }

    public Vector2 Px(Vector2 p) => Px(p.X, p.Y, 0f, 0f).Min;

    public void Fill(Colour colour) => DrawRectangle(0, 0, (int)screen.X + 1, (int)screen.Y + 1, colour.ToRaylib());

    public void Box(Rect px, float radius, Colour top, Colour bottom) =>
        ShapeDrawer.RoundedRect(px, radius * Scale, top.ToRaylib(), bottom.ToRaylib());

    public void Outline(Rect px, float radius, float width, Colour colour) =>
        ShapeDrawer.RoundedRectOutline(px, radius * Scale, width * Scale, colour.ToRaylib());

    public void Disc(Vector2 centre, float radius, Colour top, Colour bottom)
    {
        var c = Px(centre);
        float r = radius * Scale;
        ShapeDrawer.Ellipse(new Rect(c.X - r, c.Y - r, 2f * r, 2f * r), top.ToRaylib(), bottom.ToRaylib());
    }

    /// <summary>An arc of a ring: degrees from twelve o'clock, clockwise.</summary>
    public void Arc(Vector2 centre, float radius, float thickness, float start, float sweep, Colour colour)
    {
        var c = Px(centre);
        float r = radius * Scale;
        ShapeDrawer.Ring(new Rect(c.X - r, c.Y - r, 2f * r, 2f * r), thickness * Scale, start, sweep, colour.ToRaylib());
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Colour colour) =>
        DrawLineEx(Px(a), Px(b), thickness * Scale, colour.ToRaylib());

    /// <summary>Text centred on a point of the frame (reference units), with letter spacing.</summary>
    public float Text(string text, Vector2 centre, float size, string font, Colour colour, float spacing = 0f, bool shadow = false) =>
        Draw(text, centre, size, font, colour, spacing, shadow, fromLeft: false);

    /// <summary>Text that starts at a point of the frame, centred on it vertically.</summary>
    public float TextFrom(string text, Vector2 leftMiddle, float size, string font, Colour colour, float spacing = 0f, bool shadow = false) =>
        Draw(text, leftMiddle, size, font, colour, spacing, shadow, fromLeft: true);

    private float Draw(string text, Vector2 point, float size, string font, Colour colour, float spacing, bool shadow, bool fromLeft)
    {
        if (text.Length == 0 || colour.A <= 0f) return 0f;
        float px = size * Scale;
        var f = fonts.ForDrawing(font, (int)MathF.Round(px));
        float gap = spacing * Scale;
        var measured = MeasureTextEx(f, text, px, gap);
        var c = Px(point);
        var at = new Vector2(MathF.Round(fromLeft ? c.X : c.X - measured.X * 0.5f), MathF.Round(c.Y - measured.Y * 0.5f));
        if (shadow) DrawTextEx(f, text, at + new Vector2(1f, 2f), px, gap, new Colour(0f, 0f, 0f, 0.45f * colour.A).ToRaylib());
        DrawTextEx(f, text, at, px, gap, colour.ToRaylib());
        return measured.X / Scale;
    }

    public static string Bold => FontNames.Bold;

    public static string Sans => FontNames.Sans;

    public static Color Raylib(Colour c) => c.ToRaylib();
}
