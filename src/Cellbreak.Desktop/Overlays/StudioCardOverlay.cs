using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Overlays;

/// <summary>
/// The studio card of the intro movie: on black, an orange ring draws itself round a bolt, the
/// studio's name rises in under it with an accent rule, and the whole card fades out at the end.
/// Every step is a function of the movie's progress, so the card is the same on every run.
/// </summary>
internal static class StudioCardOverlay
{
    private static readonly Colour Background = Colour.Hex("#06080E");
    private static readonly Colour Accent = Colour.Hex("#FF8A1F");
    private static readonly Colour AccentLight = Colour.Hex("#FFB347");
    private static readonly Colour Muted = Colour.Hex("#B9C3D8");

    public static void Draw(OverlayCanvas canvas, string studioName, float progress, float durationSeconds)
    {
        float t = progress * durationSeconds;
        // The card fades out first, then the black lifts off the scene behind it.
        float fade = Ramp(t, 0f, 0.35f) * (1f - Ramp(t, durationSeconds - 0.9f, durationSeconds - 0.4f));
        canvas.Fill(Background.WithAlpha(1f - Ramp(t, durationSeconds - 0.45f, durationSeconds)));
        if (fade <= 0f) return;

        var centre = new Vector2(640f, 282f);
        // A warm glow that swells behind the mark.
        float glow = Ease(Ramp(t, 0.2f, 1.6f));
        for (int i = 12; i >= 1; i--)
        {
            var haze = Accent.WithAlpha(0.022f * fade * glow);
            canvas.Disc(centre, 70f + i * 13f * glow, haze, haze);
        }

        float ring = Ease(Ramp(t, 0.3f, 1.25f));
        canvas.Arc(centre, 78f, 9f, 0f, 360f, Colour.Hex("#1A2236").WithAlpha(fade));
        canvas.Arc(centre, 78f, 9f, 0f, 360f * ring, Accent.WithAlpha(fade));

        float bolt = Ease(Ramp(t, 1.0f, 1.45f));
        if (bolt > 0f) Bolt(canvas, centre, 0.6f + 0.4f * bolt, AccentLight.WithAlpha(fade * bolt));

        var (name, rest) = Split(studioName);
        float rise = Ease(Ramp(t, 1.3f, 2.0f));
        canvas.Text(name, new Vector2(640f, 448f + (1f - rise) * 18f), 74f, OverlayCanvas.Bold, Colour.Hex("#FFF4E6").WithAlpha(fade * rise), 16f, shadow: true);
        float line = Ease(Ramp(t, 1.6f, 2.4f));
        if (line > 0f)
        {
            float half = 150f * line;
            canvas.Box(canvas.Px(640f - half, 500f, 2f * half, 4f), 2f, AccentLight.WithAlpha(fade), Accent.WithAlpha(fade));
        }
        float sub = Ease(Ramp(t, 1.9f, 2.5f));
        canvas.Text(rest, new Vector2(640f, 538f), 22f, OverlayCanvas.Bold, Muted.WithAlpha(fade * sub), 12f);
    }

    /// <summary>A lightning bolt of two slanted triangles, centred on the mark.</summary>
    private static void Bolt(OverlayCanvas canvas, Vector2 c, float scale, Colour colour)
    {
        Vector2 P(float x, float y) => canvas.Px(c + new Vector2(x, y) * scale);
        var col = OverlayCanvas.Raylib(colour);
        Interface.ShapeDrawer.Triangle(P(12f, -52f), P(-26f, 8f), P(6f, 8f), col);
        Interface.ShapeDrawer.Triangle(P(-6f, -8f), P(26f, -8f), P(-12f, 52f), col);
    }

    private static (string Name, string Tail) Split(string studio)
    {
        var words = studio.Trim().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        return words.Length switch
        {
            0 => ("", ""),
            1 => (words[0].ToUpperInvariant(), ""),
            _ => (words[0].ToUpperInvariant(), words[1].ToUpperInvariant()),
        };
    }

    private static float Ramp(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    private static float Ease(float x) => 1f - (1f - x) * (1f - x) * (1f - x);
}
