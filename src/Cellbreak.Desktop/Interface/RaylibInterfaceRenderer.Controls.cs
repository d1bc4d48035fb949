/*
 * Draws the slider, joystick and key badge, which `DrawItem` picks by widget type. Each method
 * turns canvas units into window pixels with `Px` and `scale`, which `Draw` sets for the item
 * beforehand, and passes its colours through `item.Apply`. Shapes go out back to front, since
 * later ones cover earlier ones. Slider and joystick share `DrawKnob`, while the key badge also
 * draws text and then calls `Follow`.
 */
using System.Numerics;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Interface;

public sealed partial class RaylibInterfaceRenderer
{
    private static readonly Colour KnobEdge = Colour.Hex("#9AA3B8");
    private static readonly Colour KnobShade = Colour.Hex("#C9CFDB");

    private void DrawSlider(in InterfaceDrawItem item, Slider slider)
    {
        var px = Px(item.Rect);
        float handle = slider.HandleSize * scale;
        float trackHeight = MathF.Min(px.Height * 0.4f, 10f * scale);
        // The track is inset by half a handle at each end, so the knob stays inside the widget at
        // both extremes. With a width of 200 and a handle of 20, the track runs from 10 to 190,
        // and a full value puts the knob at 180 to 200.
        var track = new Rect(px.X + handle * 0.5f, px.Centre.Y - trackHeight * 0.5f, MathF.Max(0f, px.Width - handle), trackHeight);
        ShapeDrawer.RoundedRect(track, trackHeight * 0.5f, item.Apply(slider.TrackColour).ToRaylib(), item.Apply(slider.TrackColour).ToRaylib());
        ShapeDrawer.RoundedRectOutline(track, trackHeight * 0.5f, MathF.Max(1f, scale), item.Apply(InterfacePalette.Border).ToRaylib());
        float x = track.X + track.Width * slider.NormalizedValue;
        var filled = new Rect(track.X, track.Y, x - track.X, track.Height);
        ShapeDrawer.RoundedRect(filled, trackHeight * 0.5f, item.Apply(slider.FillColourEnd).ToRaylib(), item.Apply(slider.FillColour).ToRaylib());
        var knob = new Rect(x - handle * 0.5f, px.Centre.Y - handle * 0.5f, handle, handle);
        DrawKnob(item, knob, slider.HandleColour);
        if (item.Focused) DrawFocus(knob, 0f, round: true);
    }

    private void DrawJoystick(in InterfaceDrawItem item, Joystick stick)
    {
        var px = Px(item.Rect);
        float r = MathF.Min(px.Width, px.Height) * 0.5f;
        var c = px.Centre;
        var disc = new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
        var ring = item.Apply(stick.RingColour).ToRaylib();
        ShapeDrawer.Ellipse(disc, item.Apply(stick.BaseColour).ToRaylib(), item.Apply(stick.BaseColour).ToRaylib());
        ShapeDrawer.Ring(disc, 2f * scale, 0f, 360f, ring);
        float inner = r * 0.62f;
        ShapeDrawer.Ring(new Rect(c.X - inner, c.Y - inner, 2 * inner, 2 * inner), 1.5f * scale, 0f, 360f, ring);

        // Direction arrows between the rings.
        var arrow = item.Apply(new Colour(1f, 1f, 1f, 0.45f)).ToRaylib();
        // Arrows lie between the inner ring at 0.62 r and the rim: with r = 100 the base sits at
        // 82 and the tip at 89.
        float at = r * 0.82f, size = r * 0.07f;
        foreach (var d in new[] { new Vector2(0, -1), new Vector2(1, 0), new Vector2(0, 1), new Vector2(-1, 0) })
        {
            var tip = c + d * (at + size);
            var side = new Vector2(-d.Y, d.X) * size;
            ShapeDrawer.Triangle(tip, c + d * at + side, c + d * at - side, arrow);
        }

        float knobRadius = r * 0.435f;
        // Stick values grow upwards but window pixels grow downwards, so Y is negated: a value of
        // (0, 1) moves the knob up by the whole handle range.
        var offset = new Vector2(stick.Value.X, -stick.Value.Y) * stick.HandleRange * scale;
        var k = c + offset;
        DrawKnob(item, new Rect(k.X - knobRadius, k.Y - knobRadius, 2 * knobRadius, 2 * knobRadius), stick.KnobColour);
    }

    private void DrawKnob(in InterfaceDrawItem item, Rect knob, Colour face)
    {
        // The shadow goes first, 3 units lower, so that the knob covers all but its lower rim.
        var shadow = knob with { Y = knob.Y + 3f * scale };
        ShapeDrawer.Ellipse(shadow, item.Apply(new Colour(0f, 0f, 0f, 0.25f)).ToRaylib(), item.Apply(new Colour(0f, 0f, 0f, 0.25f)).ToRaylib());
        ShapeDrawer.Ellipse(knob, item.Apply(face).ToRaylib(), item.Apply(face * KnobShade).ToRaylib());
        ShapeDrawer.Ring(knob, MathF.Max(1f, 1.5f * scale), 0f, 360f, item.Apply(KnobEdge).ToRaylib());
    }

    private void DrawKeycap(in InterfaceDrawItem item, Keycap key)
    {
        // The box comes from the key's fitted rectangle, measured with the current measurer, not
        // from `item.Rect`.
        var px = Px(key.FittedRect(measurer));
        float radius = 4f * scale;
        ShapeDrawer.RoundedRect(px, radius, item.Apply(key.EdgeColour).ToRaylib(), item.Apply(key.EdgeColour).ToRaylib());
        // The face is 2 units shorter than the edge shape beneath it, which leaves a strip of edge
        // colour showing at the bottom.
        var face = px with { Height = MathF.Max(0f, px.Height - 2f * scale) };
        ShapeDrawer.RoundedRect(face, radius, item.Apply(key.FaceColour).ToRaylib(), item.Apply(key.FaceColour).ToRaylib());
        if (key.Text.Length == 0) return;
        float size = key.FontSize * scale;
        var font = fonts.ForDrawing(key.Font, (int)MathF.Round(size));
        var textSize = MeasureTextEx(font, key.Text, size, 0f);
        var at = new Vector2(face.Centre.X - textSize.X * 0.5f, face.Centre.Y - textSize.Y * 0.5f);
        GlyphRun.Draw(font, key.Text, Snap(at), size, 0f, item.Apply(key.TextColour).ToRaylib());
        Follow(font.Texture);
    }

    /// <summary>
    /// Rounds a text position to whole pixels, so glyphs start on the pixel grid; labels use it
    /// too.
    /// </summary>
    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));
}
