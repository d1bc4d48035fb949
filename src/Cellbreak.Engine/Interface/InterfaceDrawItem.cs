using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// One widget to draw, in drawing order: its rectangle on its canvas (reference units; multiply by
/// the canvas scale for pixels), the tint from its state (a dimmed non-interactable button, a hovered
/// or held one) and the clip rectangle of an enclosing scroll list.
/// </summary>
public readonly record struct InterfaceDrawItem(Widget Widget, Canvas Canvas, Rect Rect, Colour Multiply, float Lighten, Rect? Clip, bool Focused)
{
    /// <summary>A widget colour with this item's state applied.</summary>
    public Colour Apply(Colour c)
    {
        var m = c * Multiply;
        return Lighten > 0f ? Colour.Lerp(m, Colour.White.WithAlpha(m.A), Lighten) : m;
    }
}
