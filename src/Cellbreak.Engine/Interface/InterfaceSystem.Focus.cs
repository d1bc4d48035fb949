using System.Numerics;
using Cellbreak.Engine.Input;

namespace Cellbreak.Engine.Interface;

public sealed partial class InterfaceSystem
{
    private readonly List<Selectable> candidates = [];
    private readonly List<Button> hotkeyButtons = [];

    private bool primaryFocusPending;
    private Selectable? primaryFallback;

    /// <summary>
    /// The widget keyboard and gamepad navigation rests on. Arrows or the d-pad move it, Tab goes
    /// to the next one and Shift+Tab to the one before; Space or South presses it, and so does
    /// Enter unless a control in reach has Enter for its own key. While a joystick takes the keys
    /// (in play) the arrows drive the joystick instead. A pointer press clears it.
    /// </summary>
    public Selectable? Focused { get; private set; }

    public void Focus(Selectable? selectable)
    {
        primaryFocusPending = false;
        primaryFallback = null;
        Focused = selectable is { IsLive: true, Interactable: true } ? selectable : null;
    }

    /// <summary>
    /// Gives the focus to the screen's primary control (a button marked
    /// <see cref="Button.PreferredFocus"/> that is in reach) at the next routing, once the layout
    /// shows what a closed dialog uncovered; with none in reach, to the fallback if that is in
    /// reach, else to nothing. An explicit <see cref="Focus"/> before then wins.
    /// </summary>
    public void FocusPrimary(Selectable? fallback = null)
    {
        primaryFocusPending = true;
        primaryFallback = fallback;
    }

    private void RouteKeys()
    {
        var input = engine.Input;
        if (primaryFocusPending) GiveFocusToPrimary();
        // A key shown on a control in reach presses that control, wherever the focus is.
        bool fired = false;
        hotkeyButtons.Clear();
        foreach (var item in drawList)
            if (item.Widget is Button { IsLive: true, Interactable: true } b && (b.Hotkey is not null || b.PadHotkey is not null)) hotkeyButtons.Add(b);
        foreach (var b in hotkeyButtons)
        {
            bool down = b.Hotkey is { } k && input.GetKeyDown(k) || b.PadHotkey is { } p && input.GetGamepadButtonDown(p);
            if (down && IsReachable(b)) fired |= b.Click();
        }

        if (Focused is { } f && !IsReachable(f)) Focused = null;
        if (KeysDriveAJoystick()) return;

        int dx = 0, dy = 0;
        if (input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DpadLeft)) dx = -1;
        else if (input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DpadRight)) dx = 1;
        else if (input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DpadUp)) dy = -1;
        else if (input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DpadDown)) dy = 1;

        bool confirm = input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South);
        if (dx != 0 || dy != 0)
        {
            if (Focused is { } focused && dx != 0 && focused.OnAdjust(dx)) return;
            MoveFocus(dx, dy);
        }
        else if (input.GetKeyDown(Key.Tab)) CycleFocus(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
        else if (fired || !confirm) return;
        else if (Focused is { } target) Submit(target);
        // With nothing focused the pad's confirm button presses the primary control, as Enter does.
        else if (input.GetGamepadButtonDown(GamepadButton.South) && Primary() is Button primary) primary.Click();
    }

    private void Submit(Selectable target)
    {
        try
        {
            target.OnSubmit();
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"submit of {target.SceneObject.Name}");
        }
    }

    private void GiveFocusToPrimary()
    {
        var fallback = primaryFallback;
        primaryFocusPending = false;
        primaryFallback = null;
        Focused = Primary() ?? (fallback is not null && IsReachable(fallback) ? fallback : null);
    }

    /// <summary>The screen's primary control in reach: the first button marked as the preferred focus.</summary>
    private Selectable? Primary()
    {
        CollectCandidates();
        return candidates.FirstOrDefault(c => c is Button { PreferredFocus: true });
    }

    private bool KeysDriveAJoystick()
    {
        foreach (var item in drawList)
            if (item.Widget is Joystick { IsLive: true, DriveWithKeys: true }) return true;
        return false;
    }

    /// <summary>Live, interactable, and not covered by another widget at its centre.</summary>
    private bool IsReachable(Selectable s)
    {
        if (!s.IsLive || !s.Interactable || s.Canvas is null) return false;
        int hit = HitTest(s.Rect.Centre * s.Canvas.Scale);
        return hit >= 0 && FindHandler(drawList[hit].Widget) == s;
    }

    private void CollectCandidates()
    {
        candidates.Clear();
        foreach (var item in drawList)
            if (item.Widget is Selectable s && !candidates.Contains(s) && IsReachable(s)) candidates.Add(s);
    }

    private void MoveFocus(int dx, int dy)
    {
        CollectCandidates();
        if (candidates.Count == 0) return;
        if (Focused is null)
        {
            Focused = candidates.FirstOrDefault(c => c is Button { PreferredFocus: true }) ?? candidates[0];
            return;
        }
        var here = Focused.Rect;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == Focused) continue;
            var there = c.Rect;
            Vector2 d = there.Centre - here.Centre;
            float along = dx != 0 ? d.X * dx : d.Y * dy;
            if (along <= 1f) continue;
            // Sideways distance counts from edge to edge: a small switch at the end of a wide slider
            // is straight under it, not off to one side.
            float gap = dx != 0
                ? MathF.Max(0f, MathF.Max(there.Y - here.Bottom, here.Y - there.Bottom))
                : MathF.Max(0f, MathF.Max(there.X - here.Right, here.X - there.Right));
            float offCentre = dx != 0 ? MathF.Abs(d.Y) : MathF.Abs(d.X);
            float score = along + 2f * gap + 0.1f * offCentre;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best is not null) Focused = best;
    }

    private void CycleFocus(int step)
    {
        CollectCandidates();
        if (candidates.Count == 0) return;
        int n = candidates.Count;
        int i = Focused is null ? -1 : candidates.IndexOf(Focused);
        if (i < 0) i = step > 0 ? -1 : 0;
        Focused = candidates[((i + step) % n + n) % n];
    }
}
