namespace Cellbreak.Engine.Input;

public sealed partial class InputSystem
{
    private readonly OverlayPresses<Key> overlayKeys = new();
    private readonly OverlayPresses<MouseButton> overlayMouse = new();
    private readonly OverlayPresses<GamepadButton> overlayPad = new();
    private readonly HashSet<int> overlayFingers = [];

    /// <summary>The game's view while an overlay has the devices: no buttons, no pointer, no fingers.</summary>
    private void ShowNothing(InputSnapshot devices)
    {
        current.ScreenSize = devices.ScreenSize;
        current.MousePosition = devices.MousePosition;
        current.WindowFocused = devices.WindowFocused;
        current.GamepadConnected = devices.GamepadConnected;
        // No pointer over the game: a press the interface held is cancelled, not let go as a click.
        current.HasMouse = false;
        overlayKeys.Claim(devices.KeysDown);
        overlayMouse.Claim(devices.MouseDown);
        overlayPad.Claim(devices.GamepadDown);
        foreach (var touch in devices.Touches)
            if (!touch.Ended) overlayFingers.Add(touch.Id);
    }

    /// <summary>Keeps what the overlay still holds out of the game's went-down and went-up, and its fingers out of the game.</summary>
    private void KeepOverlayPresses()
    {
        overlayKeys.Follow(current.KeysDown, current.KeysPressed, current.KeysReleased);
        overlayMouse.Follow(current.MouseDown, current.MousePressed, current.MouseReleased);
        overlayPad.Follow(current.GamepadDown, current.GamepadPressed, current.GamepadReleased);
        if (overlayFingers.Count == 0) return;
        // A finger that lifted is done with; an ended point under its id is a new tap, the game's.
        overlayFingers.RemoveWhere(id => !current.Touches.Exists(t => t.Id == id && !t.Ended));
        current.Touches.RemoveAll(t => !t.Ended && overlayFingers.Contains(t.Id));
    }
}
