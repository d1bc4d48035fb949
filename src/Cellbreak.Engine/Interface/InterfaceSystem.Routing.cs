using System.Numerics;
using Cellbreak.Engine.Input;

namespace Cellbreak.Engine.Interface;

public sealed partial class InterfaceSystem
{
    /// <summary>How far (reference units) a press on a tap-only widget moves before an enclosing scroller takes it.</summary>
    public const float DragThreshold = 10f;

    private const int MouseKey = int.MinValue;

    private readonly Dictionary<int, PointerState> pointers = [];
    private readonly List<int> vanished = [];
    private readonly List<InterfaceDrawItem> updateSnapshot = [];
    private Button? hovered;

    /// <summary>True when pointer 0 (the mouse, or the first touch) is over a raycast target or held by a widget.</summary>
    public bool IsPointerOverInterface { get; private set; }

    /// <summary>True in the frame pointer 0 went down on a widget: the game must not treat that press as its own.</summary>
    public bool PointerPressTaken { get; private set; }

    /// <summary>True in the frame pointer 0 went down where no widget took it: the press belongs to the game.</summary>
    public bool GamePointerPressed { get; private set; }

    /// <summary>Whether a window point (pixels) is over a raycast target of the last layout.</summary>
    public bool IsOverInterface(Vector2 screenPosition) => HitTest(screenPosition) >= 0;

    /// <summary>Whether the finger with this touch id is over the interface or held by a widget.</summary>
    public bool IsTouchOverInterface(int touchId) =>
        pointers.TryGetValue(touchId, out var st) && (st.Captured is not null || IsOverInterface(st.ScreenPosition));

    /// <summary>Whether a given pointer is over the interface or held by a widget (0 = mouse or first touch).</summary>
    public bool IsPointerOverInterfaceFor(int pointerId)
    {
        foreach (var st in pointers.Values)
            if (st.Id == pointerId) return st.Captured is not null || IsOverInterface(st.ScreenPosition);
        return false;
    }

    /// <summary>Routes this frame's pointers and keys to the widgets, then gives every widget its frame update.</summary>
    internal void Route()
    {
        var snap = engine.Input.Current;
        Notices.Update(engine.Clock.UnscaledDeltaTime);
        Prepare(snap.ScreenSize);
        IsPointerOverInterface = PointerPressTaken = GamePointerPressed = false;
        foreach (var st in pointers.Values) st.Seen = false;

        if (snap.Touches.Count > 0)
        {
            for (int i = 0; i < snap.Touches.Count; i++)
            {
                var t = snap.Touches[i];
                bool known = pointers.ContainsKey(t.Id);
                // An ended finger touched and lifted since the last frame: a tap.
                Sample(t.Id, i, t.Position, down: !t.Ended, pressed: !known);
            }
        }
        else if (snap.HasMouse)
        {
            bool pressed = engine.Input.GetMouseButtonDown(MouseButton.Left);
            // A button held with no press the game saw (one pressed on an overlay, or held as the pointer came back into the window) holds nothing here.
            bool held = snap.MouseDown.Contains(MouseButton.Left) && (pressed || pointers.TryGetValue(MouseKey, out var mouse) && mouse.Down);
            Sample(MouseKey, 0, snap.MousePosition, held, pressed);
        }

        vanished.Clear();
        foreach (var (key, st) in pointers)
            if (!st.Seen) vanished.Add(key);
        foreach (var key in vanished)
        {
            var st = pointers[key];
            // A lifted finger lets go where it was; a mouse that left the window, or any pointer
            // when an overlay takes the devices, lets go of nothing.
            if (key != MouseKey && !engine.Input.IsBlocked) Release(st, st.ScreenPosition);
            else if (st.Captured is { } held)
            {
                st.Captured = null;
                Guard(held, 0, static (x, _) => x.OnPointerCancel());
            }
            pointers.Remove(key);
        }

        UpdateHover(snap);
        RouteKeys();

        updateSnapshot.Clear();
        updateSnapshot.AddRange(drawList);
        foreach (var item in updateSnapshot)
        {
            if (!item.Widget.IsLive) continue;
            try
            {
                item.Widget.OnInterfaceUpdate(this);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"{item.Widget.GetType().Name} on {item.Widget.SceneObject.Name}");
            }
        }
    }

    private void Sample(int key, int id, Vector2 screen, bool down, bool pressed)
    {
        if (!pointers.TryGetValue(key, out var st)) pointers[key] = st = new PointerState();
        st.Seen = true;
        st.ScreenPosition = screen;
        bool wasDown = st.Down;
        if (pressed || down && !wasDown)
        {
            if (st.Captured is not null) Release(st, screen);
            st.Id = id;
            bool taken = Press(st, screen);
            if (id == 0)
            {
                PointerPressTaken = taken;
                GamePointerPressed = !taken;
            }
            // A tap that went down and up inside one frame.
            if (!down) Release(st, screen);
        }
        else if (down && st.Captured is not null) Drag(st, screen);
        else if (!down && wasDown && st.Captured is not null) Release(st, screen);
        st.Down = down;
        if (id == 0) IsPointerOverInterface = st.Captured is not null || HitTest(screen) >= 0;
    }

    private bool Press(PointerState st, Vector2 screen)
    {
        Focused = null;
        int hit = HitTest(screen);
        if (hit < 0) return false;
        var handler = FindHandler(drawList[hit].Widget);
        if (handler is null) return true;
        var p = ToReference(handler, screen);
        st.Captured = handler;
        st.PressPosition = st.LastPosition = p;
        Guard(handler, new PointerEvent(st.Id, p, Vector2.Zero, p), static (w, e) => w.OnPointerDown(e));
        return true;
    }

    private void Drag(PointerState st, Vector2 screen)
    {
        var w = st.Captured!;
        var p = ToReference(w, screen);
        if (!w.KeepsDrag && Vector2.Distance(p, st.PressPosition) > DragThreshold && FindDragTaker(w) is { } taker)
        {
            Guard(w, 0, static (x, _) => x.OnPointerCancel());
            st.Captured = w = taker;
            Guard(w, new PointerEvent(st.Id, st.PressPosition, Vector2.Zero, st.PressPosition), static (x, e) => x.OnPointerDown(e));
        }
        var e = new PointerEvent(st.Id, p, p - st.LastPosition, st.PressPosition);
        st.LastPosition = p;
        Guard(w, e, static (x, ev) => x.OnPointerDrag(ev));
    }

    private void Release(PointerState st, Vector2 screen)
    {
        var w = st.Captured;
        if (w is null) return;
        st.Captured = null;
        var p = ToReference(w, screen);
        int hit = HitTest(screen);
        bool over = hit >= 0 && FindHandler(drawList[hit].Widget) == w;
        var e = new PointerEvent(st.Id, p, p - st.LastPosition, st.PressPosition);
        Guard(w, (e, over), static (x, a) => x.OnPointerUp(a.e, a.over));
    }

    /// <summary>Takes a widget's pointer presses away when it is switched off or hidden.</summary>
    internal void ReleaseCaptures(Widget widget)
    {
        foreach (var st in pointers.Values)
        {
            if (st.Captured != widget) continue;
            st.Captured = null;
            Guard(widget, 0, static (x, _) => x.OnPointerCancel());
        }
        if (Focused == widget) Focused = null;
        if (hovered == widget) hovered = null;
    }

    /// <summary>The index in the draw list of the topmost raycast target under a window point, or -1.</summary>
    private int HitTest(Vector2 screen)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var item = drawList[i];
            if (!item.Widget.RaycastTarget) continue;
            var p = screen / item.Canvas.Scale;
            if (item.Clip is { } clip && !clip.Contains(p)) continue;
            if (item.Widget.HitTest(item.Rect, p)) return i;
        }
        return -1;
    }

    /// <summary>The widget that handles a press on a hit widget: on its object, else the nearest ancestor with one.</summary>
    private static Widget? FindHandler(Widget hit)
    {
        for (var o = hit.SceneObject; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
                if (c is Widget { IsLive: true, HandlesPointer: true } w) return w;
            if (o.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static Widget? FindDragTaker(Widget from)
    {
        for (var o = from.SceneObject.Parent; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
                if (c is Widget { IsLive: true, HandlesPointer: true, KeepsDrag: true } w) return w;
            if (o.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private void UpdateHover(Input.InputSnapshot snap)
    {
        Button? now = null;
        if (snap.Touches.Count == 0 && snap.HasMouse)
        {
            int hit = HitTest(snap.MousePosition);
            if (hit >= 0) now = FindHandler(drawList[hit].Widget) as Button;
        }
        if (now == hovered) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = now;
        if (now is not null) now.IsHovered = true;
    }

    private static Vector2 ToReference(Widget w, Vector2 screen) => screen / (w.Canvas?.Scale ?? 1f);

    private void Guard<T>(Widget w, T arg, Action<Widget, T> call)
    {
        try
        {
            call(w, arg);
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"{w.GetType().Name} on {w.SceneObject.Name}");
        }
    }
}
