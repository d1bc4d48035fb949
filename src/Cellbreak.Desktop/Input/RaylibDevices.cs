/*
 * Answers the input source's queries from raylib's global state, translating the engine's keys,
 * buttons and axes through tables built once. Poll replaces raylib's states, deltas and queues,
 * and the other members then describe that poll until the next one. ReadEvents is called after a
 * poll to refresh a separate set of button counts, kept by the X11 reader where one could be
 * opened, which ButtonEvents returns. The gamepad members read pad 0 only.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using static Raylib_cs.Raylib;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;
using RlMouse = Raylib_cs.MouseButton;

namespace Cellbreak.Desktop.Input;

/// <summary>The window's keyboard, mouse, touches and first gamepad, read through raylib.</summary>
internal sealed class RaylibDevices : IPolledDevices
{
    /// <summary>
    /// Both the lookup and the PadButtons list are built from this table, so a button added here is
    /// polled and can be queried. Raylib's Trigger1 pair are the shoulder buttons and its Trigger2
    /// pair the triggers pressed as buttons; their analogue travel comes from PadAxis.
    /// </summary>
    private static readonly (GamepadButton Engine, RlButton Raylib)[] PadMap =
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

    /// <summary>
    /// Has to stay below PadMap, since static fields are initialised in textual order. An engine
    /// button listed twice would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<GamepadButton, RlButton> ByPadButton = PadMap.ToDictionary(p => p.Engine, p => p.Raylib);

    private static readonly Dictionary<Key, Raylib_cs.KeyboardKey> ByKey = RaylibKeys.All.ToDictionary(p => p.Key, p => p.Raylib);

    /// <summary>
    /// Reused by each Touches call, so a caller that keeps the points must copy them before the
    /// next call.
    /// </summary>
    private readonly List<TouchPoint> touches = [];
    private X11RawButtons? raw;
    private bool rawTried;

    public IReadOnlyList<Key> Keys { get; } = [.. RaylibKeys.All.Select(p => p.Key)];

    public IReadOnlyList<MouseButton> MouseButtons { get; } = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public IReadOnlyList<GamepadButton> PadButtons { get; } = [.. PadMap.Select(p => p.Engine)];

    public void Poll()
    {
        // Events may resize the window, which resets raylib's 2D matrices: draw what is batched first.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        PollInputEvents();
    }

    public void ReadEvents()
    {
        // Opened at the first read, once the window (and so the display) is up.
        if (!rawTried)
        {
            // Set before the attempt, so a system where opening gives null is asked once and not
            // at every read.
            rawTried = true;
            raw = X11RawButtons.TryOpen();
        }
        // Raw events come from every window: only those while ours has the focus and the pointer count.
        raw?.Drain(count: IsWindowFocused() && IsCursorOnScreen());
    }

    public (int Presses, int Releases) ButtonEvents(MouseButton button) => raw?.Events(button) ?? (0, 0);

    /// <summary>
    /// Closes only the raw event connection; raylib's window is left open.
    /// </summary>
    public void Dispose() => raw?.Dispose();

    /// <summary>
    /// The key must be one of Keys; any other makes the dictionary lookup throw.
    /// </summary>
    public bool IsKeyDown(Key key) => Raylib_cs.Raylib.IsKeyDown(ByKey[key]);

    public Key NextPressedKey()
    {
        // Codes without an engine key are skipped, because returning Key.None for one would end
        // the caller's loop with later presses still queued. With an unmapped key and then A in
        // the queue, the first call returns A and the second Key.None.
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = RaylibKeys.FromRaylib(code);
            if (key != Key.None) return key;
        }
        return Key.None;
    }

    public int NextTypedCharacter() => GetCharPressed();

    /// <summary>
    /// Anything but right or middle is read as the left button.
    /// </summary>
    public bool IsMouseDown(MouseButton button) => IsMouseButtonDown(button switch
    {
        MouseButton.Right => RlMouse.Right,
        MouseButton.Middle => RlMouse.Middle,
        _ => RlMouse.Left,
    });

    public Vector2 MousePosition => GetMousePosition();

    public Vector2 MouseDelta => GetMouseDelta();

    public float MouseWheel => GetMouseWheelMove();

    public bool CursorOnScreen => IsCursorOnScreen();

    public IReadOnlyList<TouchPoint> Touches()
    {
        touches.Clear();
        int count = GetTouchPointCount();
        for (int i = 0; i < count; i++) touches.Add(new TouchPoint(GetTouchPointId(i), GetTouchPosition(i)));
        return touches;
    }

    public bool GamepadAvailable => IsGamepadAvailable(0);

    public bool IsPadDown(GamepadButton button) => IsGamepadButtonDown(0, ByPadButton[button]);

    // Raylib's sticks read +Y down; the engine's read +Y up. Triggers come as -1..1.
    public float PadAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => GetGamepadAxisMovement(0, RlAxis.LeftX),
        GamepadAxis.LeftY => -GetGamepadAxisMovement(0, RlAxis.LeftY),
        GamepadAxis.RightX => GetGamepadAxisMovement(0, RlAxis.RightX),
        GamepadAxis.RightY => -GetGamepadAxisMovement(0, RlAxis.RightY),
        GamepadAxis.LeftTrigger => (GetGamepadAxisMovement(0, RlAxis.LeftTrigger) + 1f) / 2f,
        GamepadAxis.RightTrigger => (GetGamepadAxisMovement(0, RlAxis.RightTrigger) + 1f) / 2f,
        _ => 0f,
    };

    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    public bool WindowFocused => IsWindowFocused();
}
