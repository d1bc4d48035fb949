using System.Numerics;
using System.Text;
using Cellbreak.Engine.Input;
using static Raylib_cs.Raylib;
using RlButton = Raylib_cs.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;
using RlMouse = Raylib_cs.MouseButton;

namespace Cellbreak.Desktop.Input;

/// <summary>
/// Reads the window's devices each frame: keys (the press queue is drained, so a tap shorter than
/// a frame still counts), mouse (the first frame's delta is the pointer's jump from the corner and
/// is dropped), touches, the first gamepad, the window size and focus.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (GamepadButton Engine, RlButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, RlButton.RightFaceDown), (GamepadButton.East, RlButton.RightFaceRight),
        (GamepadButton.West, RlButton.RightFaceLeft), (GamepadButton.North, RlButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1), (GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (GamepadButton.LeftTrigger, RlButton.LeftTrigger2), (GamepadButton.RightTrigger, RlButton.RightTrigger2),
        (GamepadButton.Select, RlButton.MiddleLeft), (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.LeftStick, RlButton.LeftThumb), (GamepadButton.RightStick, RlButton.RightThumb),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp), (GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft), (GamepadButton.DpadRight, RlButton.LeftFaceRight),
    ];

    private static readonly (MouseButton Engine, RlMouse Raylib)[] MouseButtons =
        [(MouseButton.Left, RlMouse.Left), (MouseButton.Right, RlMouse.Right), (MouseButton.Middle, RlMouse.Middle)];

    private readonly StringBuilder typed = new();
    private bool firstFrame = true;

    /// <summary>Drop the next mouse delta (after the cursor is captured or released).</summary>
    public void IgnoreNextMouseDelta() => firstFrame = true;

    public void Fill(InputSnapshot s)
    {
        s.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());
        s.WindowFocused = IsWindowFocused();

        foreach (var (key, raylib) in RaylibKeys.All)
            if (IsKeyDown(raylib)) s.KeysDown.Add(key);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = RaylibKeys.FromRaylib(code);
            if (key != Key.None) s.KeysPressed.Add(key);
        }
        typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(new Rune(c).ToString());
        s.TypedText = typed.ToString();

        s.HasMouse = IsCursorOnScreen();
        s.MousePosition = GetMousePosition();
        s.MouseDelta = firstFrame ? Vector2.Zero : GetMouseDelta();
        firstFrame = false;
        s.MouseWheel = GetMouseWheelMove();
        foreach (var (button, raylib) in MouseButtons)
        {
            if (IsMouseButtonDown(raylib)) s.MouseDown.Add(button);
            if (IsMouseButtonPressed(raylib)) s.MousePressed.Add(button);
        }

        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++) s.Touches.Add(new TouchPoint(GetTouchPointId(i), GetTouchPosition(i)));

        s.GamepadConnected = IsGamepadAvailable(0);
        if (!s.GamepadConnected) return;
        foreach (var (button, raylib) in PadButtons)
            if (IsGamepadButtonDown(0, raylib)) s.GamepadDown.Add(button);
        // Raylib's sticks read +Y down; the engine's read +Y up. Triggers come as -1..1.
        s.GamepadAxes[GamepadAxis.LeftX] = GetGamepadAxisMovement(0, RlAxis.LeftX);
        s.GamepadAxes[GamepadAxis.LeftY] = -GetGamepadAxisMovement(0, RlAxis.LeftY);
        s.GamepadAxes[GamepadAxis.RightX] = GetGamepadAxisMovement(0, RlAxis.RightX);
        s.GamepadAxes[GamepadAxis.RightY] = -GetGamepadAxisMovement(0, RlAxis.RightY);
        s.GamepadAxes[GamepadAxis.LeftTrigger] = (GetGamepadAxisMovement(0, RlAxis.LeftTrigger) + 1f) / 2f;
        s.GamepadAxes[GamepadAxis.RightTrigger] = (GetGamepadAxisMovement(0, RlAxis.RightTrigger) + 1f) / 2f;
    }
}
