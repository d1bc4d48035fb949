/*
 * Draws images and raw images, with partial fills, pictures and render targets. `DrawImage`
 * chooses the route: a partial radial fill goes to `DrawRadial`, and any other fill draws the
 * whole shape through `DrawShape`, cut by a scissor when partial. Each `PushScissor` needs its
 * `PopScissor`, because the stack also limits whatever is drawn next. After drawing a cached
 * picture, `Follow` lets later shapes use the same atlas page. `DrawRawImage` stands apart and
 * handles its own source rectangles.
 */
using System.Numerics;
using Cellbreak.Engine.Interface;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Cellbreak.Engine.Interface.Image;

namespace Cellbreak.Desktop.Interface;

public sealed partial class RaylibInterfaceRenderer
{
    private void DrawImage(in InterfaceDrawItem item, Image image)
    {
        var px = Px(item.Rect);
        var top = item.Apply(image.Colour).ToRaylib();
        var bottom = item.Apply(image.GradientBottom ?? image.Colour).ToRaylib();
        float radius = image.CornerRadius * scale;
        bool ellipse = image.Shape == ImageShape.Ellipse;
        // Without a fill method the amount is ignored and the image counts as full.
        float fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;

        // The alphas add up as ints, so two opaque ends give 510 without wrapping. An empty or
        // fully transparent image skips only its body; the outline and focus ring below are still
        // drawn.
        if (fill > 0f && top.A + bottom.A > 0)
        {
            if (image.FillMethod == FillMethod.Radial && fill < 1f) DrawRadial(px, image, fill, top);
            else if (fill < 1f)
            {
                // The full shape is drawn and then cut, so the gradient, corners and picture keep
                // their size as the fill changes.
                PushScissor(FillRect(px, image.FillMethod, image.FillReversed, fill));
                DrawShape(px, image, radius, ellipse, top, bottom);
                PopScissor();
            }
            else DrawShape(px, image, radius, ellipse, top, bottom);
        }

        if (image.HasOutline)
        {
            var line = item.Apply(image.OutlineColour).ToRaylib();
            float w = image.OutlineWidth * scale;
            if (ellipse) ShapeDrawer.Ring(px, w, 0f, 360f, line);
            else ShapeDrawer.RoundedRectOutline(px, radius, w, line);
        }
        if (item.Focused) DrawFocus(px, radius, ellipse);
    }

    private void DrawShape(Rect px, Image image, float radius, bool ellipse, Color top, Color bottom)
    {
        // A texture takes precedence over the shape: it is tinted with the top colour only, and
        // radius, ellipse and bottom colour play no part.
        if (image.Texture is { } texture)
        {
            var picture = textures.Get(texture);
            var dest = image.PreserveAspect ? Fit(px, texture.Width, texture.Height) : px;
            DrawTexturePro(picture.Texture, picture.Source, ToRectangle(dest), Vector2.Zero, 0f, top);
            Follow(picture.Texture);
        }
        else if (ellipse && image.RingThickness > 0f) ShapeDrawer.Ring(px, image.RingThickness * scale, 0f, 360f, top);
        else if (ellipse) ShapeDrawer.Ellipse(px, top, bottom);
        else ShapeDrawer.RoundedRect(px, radius, top, bottom);
    }

    private void DrawRadial(Rect px, Image image, float fill, Color colour)
    {
        float sweep = 360f * fill;
        // A reversed fill moves the start back instead of negating the sweep, because the shape
        // drawer draws nothing for a negative sweep. A fill of 0.25 reversed starts at -90 and
        // runs 90 degrees, ending at twelve o'clock.
        float start = image.FillReversed ? -sweep : 0f;
        if (image.Shape == ImageShape.Ellipse && image.RingThickness > 0f)
        {
            ShapeDrawer.Ring(px, image.RingThickness * scale, start, sweep, colour);
            return;
        }
        if (image.Shape == ImageShape.Ellipse)
        {
            ShapeDrawer.Sector(px.Centre, px.Width * 0.5f, px.Height * 0.5f, start, sweep, colour);
            return;
        }
        // A rectangle: a slice big enough to cover it, cut to the rectangle.
        float r = px.Size.Length() * 0.5f;
        PushScissor(px);
        if (image.Texture is { } texture)
        {
            var picture = textures.Get(texture);
            ShapeDrawer.TexturedSector(px, picture, px.Centre, r, start, sweep, colour);
            Follow(picture.Texture);
        }
        else ShapeDrawer.Sector(px.Centre, r, r, start, sweep, colour);
        PopScissor();
    }

    /// <summary>
    /// Gives the part of the box to keep. Horizontal grows from the left, or from the right when
    /// reversed; any other method grows from the bottom, or from the top when reversed. A box 200
    /// wide at 0.25 reversed keeps its last 50 pixels.
    /// </summary>
    private static Rect FillRect(Rect px, FillMethod method, bool reversed, float fill)
    {
        if (method == FillMethod.Horizontal)
        {
            float w = px.Width * fill;
            return reversed ? new Rect(px.Right - w, px.Y, w, px.Height) : new Rect(px.X, px.Y, w, px.Height);
        }
        float h = px.Height * fill;
        return reversed ? new Rect(px.X, px.Y, px.Width, h) : new Rect(px.X, px.Bottom - h, px.Width, h);
    }

    private void DrawRawImage(in InterfaceDrawItem item, RawImage raw)
    {
        var uv = raw.UvRect;
        var tint = item.Apply(raw.Colour).ToRaylib();
        var dest = ToRectangle(Px(item.Rect));
        if (raw.Target is { } target)
        {
            if (RenderTargets is null || !RenderTargets(target, out var picture)) return;
            // Render targets are stored bottom-up: the top-down band [y, y + h] sits at [H - y - h, H - y], drawn flipped.
            float w = picture.Width, h = picture.Height;
            // For a target 100 high, the top quarter (y 0, height 0.25) gives y = 75 and height
            // -25; the negative height makes raylib flip it.
            var flipped = new Rectangle(uv.X * w, h * (1f - uv.Y - uv.Height), uv.Width * w, -uv.Height * h);
            DrawTexturePro(picture, flipped, dest, Vector2.Zero, 0f, tint);
            return;
        }
        if (raw.Texture is not { } texture) return;
        // Its own texture: a uv rectangle past the edges repeats the picture.
        var gpu = textures.Get(texture, shared: false).Texture;
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        DrawTexturePro(gpu, source, dest, Vector2.Zero, 0f, tint);
    }

    private static Rect Fit(Rect box, int width, int height)
    {
        // The smaller ratio keeps the whole picture inside: a 50 × 50 picture in a 200 × 100 box
        // gets k = 2, so it is 100 × 100 with 50 free on each side.
        float k = MathF.Min(box.Width / width, box.Height / height);
        float w = width * k, h = height * k;
        return new Rect(box.X + (box.Width - w) * 0.5f, box.Y + (box.Height - h) * 0.5f, w, h);
    }

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
