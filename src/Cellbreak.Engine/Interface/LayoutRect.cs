using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// Where a widget sits inside its parent: anchors (fractions of the parent, 0,0 top left), a pivot
/// (fraction of its own size), the pivot's offset from the anchors and the size added to the anchor
/// span. With both anchors at one point the size is the widget's size; with stretched anchors it
/// grows the span. An object under a canvas without one fills its parent. The object's local scale
/// (X and Y) scales the widget and its children about the pivot.
/// </summary>
public sealed partial class LayoutRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point (interpolated by the pivot when the anchors are apart).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle on its canvas, in reference units, as of the last layout pass.</summary>
    public Rect WorldRect { get; internal set; }

    /// <summary>The size this widget has inside its parent, scale not applied.</summary>
    public Vector2 Size
    {
        get => Local(ParentLocalRect()).Size;
        set
        {
            var parent = ParentLocalRect();
            var span = (AnchorMax - AnchorMin) * parent.Size;
            SizeDelta = value - span;
        }
    }

    /// <summary>
    /// The pivot's position on the canvas, in reference units (top left 0, 0). Setting it moves the
    /// widget so its pivot lands there, whatever its anchors.
    /// </summary>
    public Vector2 Position
    {
        get => Engine.Interface.PivotOnCanvas(this);
        set => Engine.Interface.MovePivotTo(this, value);
    }

    /// <summary>The rectangle in the parent's local space, scale not applied.</summary>
    internal Rect Local(Rect parent)
    {
        var a0 = parent.PointAt(AnchorMin);
        var a1 = parent.PointAt(AnchorMax);
        var size = a1 - a0 + SizeDelta;
        var pivotPoint = a0 + (a1 - a0) * Pivot + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    internal Vector2 PivotPoint(Rect local) => local.PointAt(Pivot);

    private Rect ParentLocalRect() => Engine.Interface.ParentLocalRect(this);
}
