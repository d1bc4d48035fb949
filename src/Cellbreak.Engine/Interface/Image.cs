using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A coloured shape or a picture: colour (a vertical gradient when a bottom colour is set), texture,
/// rounded corners, an outline, and a fill amount that shows part of it (bars, timers, rings).
/// </summary>
public class Image : Widget
{
    private float fillAmount = 1f;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>When set, the colour runs from <see cref="Colour"/> at the top to this at the bottom.</summary>
    public Colour? GradientBottom { get; set; }

    /// <summary>A picture drawn over the whole rectangle, tinted by the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Keeps the texture's aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rectangle, in reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>For an ellipse: the width of a ring instead of a filled disc (0 fills).</summary>
    public float RingThickness { get; set; }

    public Colour OutlineColour { get; set; } = Colour.Clear;

    public float OutlineWidth { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Fills from the other end (right, top, or anticlockwise).</summary>
    public bool FillReversed { get; set; }

    /// <summary>How much is shown, 0..1 (only with a fill method).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool HasOutline => OutlineWidth > 0f && OutlineColour.A > 0f;

    protected internal override bool HitTest(Rect rect, Vector2 point)
    {
        if (Shape != ImageShape.Ellipse) return rect.Contains(point);
        var c = rect.Centre;
        float rx = rect.Width * 0.5f, ry = rect.Height * 0.5f;
        if (rx <= 0f || ry <= 0f) return false;
        float dx = (point.X - c.X) / rx, dy = (point.Y - c.Y) / ry;
        return dx * dx + dy * dy <= 1f;
    }
}
