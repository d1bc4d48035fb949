using System.Numerics;

namespace Cellbreak.Engine.Interface;

public sealed partial class LayoutRect
{
    /// <summary>
    /// Places a widget given as a top-left corner and size in the 1280 × 720 reference frame, following
    /// the chosen window edge: a widget at x 1058 anchored top right keeps its 222-unit gap to the right edge.
    /// Meant for direct children of a canvas.
    /// </summary>
    public LayoutRect Place(float x, float y, float width, float height, AnchorPreset anchor = AnchorPreset.TopLeft)
    {
        var a = AnchorPoint(anchor);
        AnchorMin = a;
        AnchorMax = a;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x - a.X * Canvas.ReferenceWidth, y - a.Y * Canvas.ReferenceHeight);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Places a widget by its centre in the reference frame (circles: the HUD table gives centres).</summary>
    public LayoutRect PlaceCentred(float centreX, float centreY, float width, float height, AnchorPreset anchor = AnchorPreset.TopLeft)
    {
        Place(centreX - width * 0.5f, centreY - height * 0.5f, width, height, anchor);
        return this;
    }

    /// <summary>Places a widget by its top-left corner inside its parent's rectangle (no edge following).</summary>
    public LayoutRect SetInParent(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Fills the parent, less the given insets.</summary>
    public LayoutRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    public static Vector2 AnchorPoint(AnchorPreset anchor) => anchor switch
    {
        AnchorPreset.TopLeft => new(0f, 0f),
        AnchorPreset.Top => new(0.5f, 0f),
        AnchorPreset.TopRight => new(1f, 0f),
        AnchorPreset.Left => new(0f, 0.5f),
        AnchorPreset.Centre => new(0.5f, 0.5f),
        AnchorPreset.Right => new(1f, 0.5f),
        AnchorPreset.BottomLeft => new(0f, 1f),
        AnchorPreset.Bottom => new(0.5f, 1f),
        _ => new(1f, 1f),
    };
}
