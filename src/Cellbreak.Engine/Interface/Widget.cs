using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A visible part of the interface on an object under a canvas. It draws while its object is active
/// and it is enabled; a raycast target takes the pointer where it is topmost, so it blocks what lies
/// below (other widgets, and the game).
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Takes pointer presses where it is the topmost widget.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The widget's rectangle on its canvas (reference units), as of the last layout pass.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>The canvas the widget was last laid out on; null before its first layout.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The widget's layout rectangle, if its object has one.</summary>
    public LayoutRect? Layout => SceneObject.GetComponent<LayoutRect>();

    /// <summary>Whether a point (reference units) is on the widget; rectangles by default.</summary>
    protected internal virtual bool HitTest(Rect rect, Vector2 point) => rect.Contains(point);

    /// <summary>Children are drawn and hit only inside this widget's rectangle.</summary>
    protected internal virtual bool ClipsChildren => false;

    /// <summary>True for widgets that react to the pointer (buttons, sliders, sticks, pads, links, lists).</summary>
    protected internal virtual bool HandlesPointer => false;

    /// <summary>
    /// False for widgets that only take taps: a drag that starts on them and goes past a few units
    /// passes to an enclosing widget that scrolls.
    /// </summary>
    protected internal virtual bool KeepsDrag => true;

    protected internal virtual void OnPointerDown(PointerEvent e)
    {
    }

    protected internal virtual void OnPointerDrag(PointerEvent e)
    {
    }

    /// <summary>The pointer let go; <paramref name="over"/> tells whether it was still over this widget.</summary>
    protected internal virtual void OnPointerUp(PointerEvent e, bool over)
    {
    }

    /// <summary>The press was taken away (the object was hidden, or a scroll list took the drag).</summary>
    protected internal virtual void OnPointerCancel()
    {
    }

    /// <summary>Once per frame, after the pointers were routed, for every widget that was laid out.</summary>
    protected internal virtual void OnInterfaceUpdate(InterfaceSystem ui)
    {
    }

    protected internal override void OnDisabled() => Engine.Interface.ReleaseCaptures(this);
}
