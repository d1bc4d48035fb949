using System.Numerics;
using Cellbreak.Engine.Input;

namespace Cellbreak.Engine.Interface;

public sealed partial class InterfaceSystem
{
    private readonly List<Selectable> candidates = [];
    private readonly List<Button> hotkeyButtons = [];

    /// <summary>
    /// The widget keyboard and gamepad navigation rests on. Arrows or the d-pad move it, Enter or
    /// South presses it, Tab goes to the next one. While a joystick takes the keys (in play) the
    /// arrows drive the joystick instead. A pointer press clears it.
    /// </summary>
    public Selectable? Focused { get; private set; }

    public void Focus(Selectable? selectable) => Focused = selectable is { IsLive: true, Interactable: true } ? selectable : null;

    private void RouteKeys()
    {
        var input = engine.Input;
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

        if (dx != 0 || dy != 0)
        {
            if (Focused is { } focused && dx != 0 && focused.OnAdjust(dx)) return;
            MoveFocus(dx, dy);
        }
        else if (input.GetKeyDown(Key.Tab)) CycleFocus();
        else if (!fired && Focused is { } target && (input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South)))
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
        var from = Focused.Rect.Centre;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == Focused) continue;
            Vector2 d = c.Rect.Centre - from;
            float along = dx != 0 ? d.X * dx : d.Y * dy;
            if (along <= 1f) continue;
            float across = dx != 0 ? MathF.Abs(d.Y) : MathF.Abs(d.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best is not null) Focused = best;
    }

    private void CycleFocus()
    {
        CollectCandidates();
        if (candidates.Count == 0) return;
        int i = Focused is null ? -1 : candidates.IndexOf(Focused);
        Focused = candidates[(i + 1) % candidates.Count];
    }
}
