/*
 * Redraws the advert from the service's current state whenever it is called, and keeps nothing
 * between calls but its fixed colours. Draw works from back to front: a nearly opaque fill over
 * the scene, the poster, the countdown bar and status line, then the close button. Positions are
 * in the canvas's reference frame, but Box and Outline take rectangles already converted by Px,
 * while Disc, Arc, Line and the text calls convert points themselves. Nothing here handles clicks
 * or advances the countdown.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Engine.Services;

namespace Cellbreak.Desktop.Overlays;

/// <summary>
/// The house advert over every scene: a poster for the studio's games, the countdown to the
/// reward (a ring round the close button and a bar under the poster), the line that says when the
/// reward is earned, and the close button where the advert hit-tests it.
/// </summary>
internal static class AdvertOverlay
{
    private static readonly Colour Accent = Colour.Hex("#FF8A1F");
    private static readonly Colour AccentLight = Colour.Hex("#FFB347");
    private static readonly Colour Good = Colour.Hex("#4CD07D");
    private static readonly Colour Muted = Colour.Hex("#B9C3D8");
    private static readonly Colour Cyan = Colour.Hex("#5CE1FF");
    private static readonly Colour Violet = Colour.Hex("#B45CFF");

    public static void Draw(OverlayCanvas canvas, HouseAdvertService advert, Vector2 mouse)
    {
        canvas.Fill(Colour.Hex("#05080F", 0.94f));
        // Seconds into the advert, taken from its progress and not from a clock, so the animation
        // stands still whenever progress does: 30 seconds at 0.5 gives 15.
        float t = advert.AdvertSeconds * advert.Progress;
        Poster(canvas, advert, t);

        // The countdown bar along the bottom of the poster.
        var track = canvas.Px(150f, 612f, 980f, 10f);
        canvas.Box(track, 5f, Colour.Hex("#1A2236"), Colour.Hex("#1A2236"));
        var fill = track with { Width = track.Width * advert.Progress };
        // A fill of one window pixel or less is skipped, so no rounded box is drawn at the very
        // start.
        if (fill.Width > 1f) canvas.Box(fill, 5f, advert.WatchedToEnd ? Good : AccentLight, advert.WatchedToEnd ? Good : Accent);
        canvas.Text(advert.StatusText, new Vector2(640f, 662f), 24f, OverlayCanvas.Bold, advert.WatchedToEnd ? Good : Colour.White, 1.5f, shadow: true);

        CloseButton(canvas, advert, mouse);
    }

    private static void Poster(OverlayCanvas canvas, HouseAdvertService advert, float t)
    {
        var frame = canvas.Px(150f, 96f, 980f, 496f);
        canvas.Box(frame, 26f, Colour.Hex("#241450"), Colour.Hex("#0C1220"));
        canvas.Outline(frame, 26f, 1.5f, new Colour(1f, 1f, 1f, 0.14f));

        // Neon rings round a glowing core, turning slowly: the studio's monster stage.
        var stage = new Vector2(400f, 344f);
        for (int i = 0; i < 3; i++)
        {
            // Neighbouring rings turn opposite ways, at 40, -65 and 90 degrees a second, on radii
            // 150, 116 and 82.
            float spin = t * (40f + 25f * i) * (i % 2 == 0 ? 1f : -1f);
            canvas.Arc(stage, 150f - i * 34f, 6f, spin, 250f, (i % 2 == 0 ? Cyan : Violet).WithAlpha(0.85f));
        }
        // Shifts the sine into 0 to 1, so the core's radius swings between 52 and 58.
        float pulse = 0.5f + 0.5f * MathF.Sin(t * 3f);
        canvas.Disc(stage, 52f + 6f * pulse, AccentLight, Accent);
        canvas.Disc(stage, 90f, Accent.WithAlpha(0.08f + 0.05f * pulse), Accent.WithAlpha(0.08f + 0.05f * pulse));

        var tag = canvas.Px(640f, 170f, 64f, 30f);
        canvas.Box(tag, 8f, AccentLight, Accent);
        canvas.Text("AD", new Vector2(672f, 185f), 16f, OverlayCanvas.Bold, Colour.Hex("#1B2233"), 2f);
        canvas.TextFrom(advert.Headline.ToUpperInvariant(), new Vector2(640f, 250f), 46f, OverlayCanvas.Bold, Colour.Hex("#FFF4E6"), 3f, shadow: true);
        float y = 318f;
        foreach (var line in Wrap(advert.Message, 30))
        {
            canvas.TextFrom(line, new Vector2(640f, y), 24f, OverlayCanvas.Sans, Muted);
            y += 34f;
        }
        // The button follows the wrapped message: two lines leave y at 386 and its top at 412.
        // Five lines put its bottom at 576, still above the poster's edge at 592.
        var cta = canvas.Px(640f, y + 26f, 240f, 62f);
        canvas.Box(cta, 14f, AccentLight, Accent);
        canvas.Text("PLAY FREE", new Vector2(760f, y + 57f), 24f, OverlayCanvas.Bold, Colour.White, 3f, shadow: true);
    }

    private static void CloseButton(OverlayCanvas canvas, HouseAdvertService advert, Vector2 mouse)
    {
        var r = advert.CloseButton;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = r.Width * 0.5f;
        var px = canvas.Px(r.X, r.Y, r.Width, r.Height);
        // The mouse is in window pixels, hence the converted rectangle; its corners outside the
        // disc count as hovering too.
        bool hover = px.Contains(mouse);
        canvas.Disc(centre, radius, Colour.Hex(hover ? "#26304A" : "#141B2C"), Colour.Hex(hover ? "#26304A" : "#141B2C"));
        canvas.Arc(centre, radius, 4f, 0f, 360f, new Colour(1f, 1f, 1f, 0.15f));
        canvas.Arc(centre, radius, 4f, 0f, 360f * advert.Progress, advert.WatchedToEnd ? Good : AccentLight);
        if (advert.WatchedToEnd)
        {
            canvas.Line(centre + new Vector2(-12f, -12f), centre + new Vector2(12f, 12f), 5f, Colour.White);
            canvas.Line(centre + new Vector2(12f, -12f), centre + new Vector2(-12f, 12f), 5f, Colour.White);
        }
        else
        {
            // Rounds up, so 4.2 seconds left reads 5.
            canvas.Text(MathF.Ceiling(advert.SecondsLeft).ToString("0", System.Globalization.CultureInfo.InvariantCulture), centre, 26f, OverlayCanvas.Bold, Colour.White);
        }
    }

    /// <summary>
    /// Breaks greedily by character count, not drawn width. A word longer than the limit gets its
    /// own line uncut, and blank text yields no lines.
    /// </summary>
    private static IEnumerable<string> Wrap(string text, int width)
    {
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 is the joining space: at width 30, 28 characters accept a one-letter word but
            // not a two-letter one.
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                yield return line;
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) yield return line;
    }
}
