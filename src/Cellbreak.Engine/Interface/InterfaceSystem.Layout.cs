/*
 * Turns the object trees of the live canvases into one flat list, back to front, which pointer
 * routing searches from its end. Prepare sorts the canvases and has Walk descend each tree,
 * handing frame, rectangle, tint and clip down and storing the results on widgets and layout rects
 * as it goes. Resolve repeats the rectangle and scale steps for a single rect's ancestors, so
 * positions can be read or moved without a full pass; a change to those steps in Walk belongs in
 * Resolve too.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

public sealed partial class InterfaceSystem
{
    /// <summary>
    /// Refilled in place by each Prepare, so code that may trigger another layout while iterating
    /// needs its own copy, as Route takes before the widget updates.
    /// </summary>
    private readonly List<InterfaceDrawItem> drawList = [];
    /// <summary>
    /// Scratch list for Resolve, empty between calls.
    /// </summary>
    private readonly List<SceneObject> ancestry = [];

    /// <summary>The widgets of the last layout pass, in drawing order (the last one is on top).</summary>
    public IReadOnlyList<InterfaceDrawItem> DrawList => drawList;

    /// <summary>
    /// Lays out every live canvas for a window size and rebuilds the drawing order. Routing does this
    /// each frame; the renderer does it again before drawing, after the frame's changes.
    /// </summary>
    public IReadOnlyList<InterfaceDrawItem> Prepare(Vector2 screenSize)
    {
        drawList.Clear();
        SortCanvases();
        float scale = Canvas.ScaleFor(screenSize);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsLive) continue;
            canvas.Scale = scale;
            // Layout works in reference units: a 1920 × 1080 window at scale 1.5 gives a canvas of
            // 1280 × 720.
            canvas.Size = screenSize / scale;
            var root = new Rect(0f, 0f, canvas.Size.X, canvas.Size.Y);
            Walk(canvas.SceneObject, canvas, Affine.Identity, root, Colour.White, null, isRoot: true);
        }
        return drawList;
    }

    /// <summary>
    /// Adds an object's own widgets before its children's, so children land on top. An early return
    /// leaves out the whole subtree, which is then neither drawn nor hit.
    /// </summary>
    private void Walk(SceneObject obj, Canvas canvas, Affine parentFrame, Rect parentLocal, Colour tint, Rect? clip, bool isRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        LayoutRect? layout = null;
        Button? button = null;
        WorldAnchor? anchor = null;
        foreach (var c in obj.Components)
        {
            if (c is LayoutRect l) layout ??= l;
            else if (c is Button b && b.IsLive) button ??= b;
            else if (c is WorldAnchor a && !a.IsDestroyed) anchor ??= a;
            else if (!isRoot && c is Canvas { IsLive: true }) return; // drawn as a canvas of its own
        }

        Rect local;
        Affine frame;
        if (isRoot)
        {
            local = parentLocal;
            frame = parentFrame;
        }
        else
        {
            // Without a layout rect the object fills its parent and scales about the centre.
            local = layout?.Local(parentLocal) ?? parentLocal;
            var pivot = layout?.PivotPoint(local) ?? local.Centre;
            if (anchor is not null)
            {
                anchor.IsOnScreen = anchor.TryProject(engine.Rendering.MainCamera, canvas.Size, out var point);
                if (!anchor.IsOnScreen) return;
                anchor.ScreenPoint = point;
                // The projected point is in canvas units, so it goes back through the parent's
                // frame before it is compared with the pivot.
                var shift = parentFrame.Inverse(point) - pivot;
                local = new Rect(local.X + shift.X, local.Y + shift.Y, local.Width, local.Height);
                pivot += shift;
            }
            var s = obj.Transform.LocalScale;
            frame = parentFrame.ScaledAbout(pivot, new Vector2(s.X, s.Y));
        }
        var world = frame.Apply(local);
        if (layout is not null) layout.WorldRect = world;

        var subtreeTint = button is { Interactable: false } ? tint * DimmedTint : tint;
        var childClip = clip;
        foreach (var c in obj.Components)
        {
            if (c is not Widget { IsLive: true } w) continue;
            w.Rect = world;
            w.Canvas = canvas;
            float lighten = 0f;
            var multiply = subtreeTint;
            // Only the button's own image reacts, and pressed wins over hovered; children inherit
            // subtreeTint, without this effect.
            if (button is { Interactable: true } && ReferenceEquals(button.Image, w))
            {
                if (button.IsPressed) multiply *= new Colour(button.PressedDarken, button.PressedDarken, button.PressedDarken);
                else if (button.IsHovered) lighten = button.HoverLighten;
            }
            bool focused = w is Selectable sel && Focused == sel || button is not null && Focused == button && ReferenceEquals(button.Image, w);
            // Takes the inherited clip, not childClip, because a clipping widget does not clip
            // itself.
            drawList.Add(new InterfaceDrawItem(w, canvas, world, multiply, lighten, clip, focused));
            // Nested clips only shrink: 0..100 inside 60..160 leaves 60..100.
            if (w.ClipsChildren) childClip = childClip is { } cc ? cc.Intersect(world) : world;
        }

        var children = obj.Transform.Children;
        // Children receive the unscaled rectangle; scaling accumulates in the frame alone.
        for (int i = 0; i < children.Count; i++)
            Walk(children[i].SceneObject, canvas, frame, local, subtreeTint, childClip, isRoot: false);
    }

    /// <summary>The local rectangle of a layout rect's parent, computed on demand from its canvas down.</summary>
    internal Rect ParentLocalRect(LayoutRect rect)
    {
        Resolve(rect, out var parentLocal, out _);
        return parentLocal;
    }

    internal Vector2 PivotOnCanvas(LayoutRect rect)
    {
        Resolve(rect, out var parentLocal, out var parentFrame);
        return parentFrame.Apply(rect.PivotPoint(rect.Local(parentLocal)));
    }

    /// <summary>
    /// The difference is taken in the parent's units: under a parent scaled by 2, moving 10 units
    /// on the canvas adds 5 to the anchored position.
    /// </summary>
    internal void MovePivotTo(LayoutRect rect, Vector2 canvasPoint)
    {
        Resolve(rect, out var parentLocal, out var parentFrame);
        var now = rect.PivotPoint(rect.Local(parentLocal));
        var wanted = parentFrame.Inverse(canvasPoint);
        rect.AnchoredPosition += wanted - now;
    }

    /// <summary>Walks from the canvas (or the top of the hierarchy) down to a rect's parent.</summary>
    private void Resolve(LayoutRect rect, out Rect parentLocal, out Affine parentFrame)
    {
        ancestry.Clear();
        // Stops below the nearest canvas and collects from the inside out.
        for (var o = rect.SceneObject.Parent; o is not null && o.GetComponent<Canvas>() is null; o = o.Parent)
            ancestry.Add(o);
        // A canvas spans the whole window in reference units.
        var size = ScreenSize / Scale;
        parentLocal = new Rect(0f, 0f, size.X, size.Y);
        parentFrame = Affine.Identity;
        // Runs backwards, outermost first, since each rectangle depends on its parent's.
        for (int i = ancestry.Count - 1; i >= 0; i--)
        {
            var o = ancestry[i];
            var layout = o.GetComponent<LayoutRect>();
            var local = layout?.Local(parentLocal) ?? parentLocal;
            var pivot = layout?.PivotPoint(local) ?? local.Centre;
            var s = o.Transform.LocalScale;
            parentFrame = parentFrame.ScaledAbout(pivot, new Vector2(s.X, s.Y));
            parentLocal = local;
        }
        ancestry.Clear();
    }
}
