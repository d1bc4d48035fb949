using System.Numerics;

namespace Cellbreak.Engine.Input;

/// <summary>
/// The frame's input, read by behaviours: keys, mouse, touches, gamepad, the back key (Escape or the
/// gamepad's East/Select), the axes "Horizontal", "Vertical", "Mouse X", "Mouse Y",
/// "Mouse ScrollWheel" and the button "Jump". Went down and went up are what the source latched since
/// the last frame, or else the change from the previous frame's held buttons. A press that an
/// overlay had never goes down or up here (see <see cref="IsBlocked"/>).
/// </summary>
public sealed partial class InputSystem
{
    private const float StickDeadZone = 0.2f;

    private readonly InputSystem? unfiltered;
    private InputSnapshot current = new();
    private InputSnapshot previous = new();

    public InputSystem()
    {
    }

    /// <summary>The game's input, with an unfiltered view underneath for overlays that capture input.</summary>
    internal InputSystem(bool withUnfilteredView)
    {
        if (withUnfilteredView) unfiltered = new InputSystem();
    }

    /// <summary>Where input comes from; null gives no input at all.</summary>
    public IInputSource? Source { get; set; }

    public InputSnapshot Current => current;

    /// <summary>
    /// True in a frame whose input went to a full-screen overlay (the house advert): the game sees
    /// none. What was held in such a frame stays the overlay's until it is let go: afterwards the game
    /// sees it held, but not going down or up; a finger stays out of the game's touches until it lifts.
    /// </summary>
    public bool IsBlocked { get; private set; }

    /// <summary>The devices as they are, even while the game's view is blocked.</summary>
    internal InputSystem Unfiltered => unfiltered ?? this;

    /// <summary>Reads the source into a fresh snapshot; the engine calls this first thing every frame.</summary>
    internal void BeginFrame(bool block = false)
    {
        (previous, current) = (current, previous);
        current.Clear();
        current.ScreenSize = previous.ScreenSize;
        current.MousePosition = previous.MousePosition;
        if (unfiltered is null)
        {
            Source?.Fill(current);
            return;
        }
        unfiltered.Source = Source;
        unfiltered.BeginFrame();
        IsBlocked = block;
        if (block) ShowNothing(unfiltered.current);
        else
        {
            current.CopyFrom(unfiltered.current);
            KeepOverlayPresses();
        }
    }

    public bool GetKey(Key key) => current.KeysDown.Contains(key);

    /// <summary>True in the frame the key went down (even for a tap shorter than a frame).</summary>
    public bool GetKeyDown(Key key) => current.KeysPressed.Contains(key) || (current.KeysDown.Contains(key) && !previous.KeysDown.Contains(key) && !overlayKeys.IsQuiet(key));

    /// <summary>True in the frame the key went up (even for a tap shorter than a frame).</summary>
    public bool GetKeyUp(Key key) => current.KeysReleased.Contains(key) || (!current.KeysDown.Contains(key) && previous.KeysDown.Contains(key) && !overlayKeys.IsQuiet(key));

    public bool GetMouseButton(MouseButton button) => current.MouseDown.Contains(button);

    public bool GetMouseButtonDown(MouseButton button) => current.MousePressed.Contains(button) || (current.MouseDown.Contains(button) && !previous.MouseDown.Contains(button) && !overlayMouse.IsQuiet(button));

    public bool GetMouseButtonUp(MouseButton button) => current.MouseReleased.Contains(button) || (!current.MouseDown.Contains(button) && previous.MouseDown.Contains(button) && !overlayMouse.IsQuiet(button));

    /// <summary>False while another window has the keyboard focus.</summary>
    public bool WindowFocused => current.WindowFocused;

    public Vector2 MousePosition => current.MousePosition;

    public Vector2 MouseDelta => current.MouseDelta;

    public IReadOnlyList<TouchPoint> Touches => current.Touches;

    public int TouchCount => current.Touches.Count;

    public bool GetGamepadButton(GamepadButton button) => current.GamepadDown.Contains(button);

    public bool GetGamepadButtonDown(GamepadButton button) => current.GamepadPressed.Contains(button) || (current.GamepadDown.Contains(button) && !previous.GamepadDown.Contains(button) && !overlayPad.IsQuiet(button));

    public bool GetGamepadButtonUp(GamepadButton button) => current.GamepadReleased.Contains(button) || (!current.GamepadDown.Contains(button) && previous.GamepadDown.Contains(button) && !overlayPad.IsQuiet(button));

    /// <summary>A gamepad axis with the dead zone applied.</summary>
    public float GetGamepadAxis(GamepadAxis axis)
    {
        float v = current.Axis(axis);
        return MathF.Abs(v) < StickDeadZone ? 0f : v;
    }

    /// <summary>The back key went down this frame: Escape, or the gamepad's Select or East button.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetGamepadButtonDown(GamepadButton.Select) || GetGamepadButtonDown(GamepadButton.East);

    /// <summary>
    /// A named axis: "Horizontal" and "Vertical" from WASD, the arrows and the left stick (-1..1);
    /// "Mouse X" / "Mouse Y" from the mouse movement (pixels × 0.1, +Y up) and the right stick;
    /// "Mouse ScrollWheel" from the wheel. Unknown names read 0.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Combine(Keys(Key.D, Key.Right) - Keys(Key.A, Key.Left), GetGamepadAxis(GamepadAxis.LeftX)),
        "Vertical" => Combine(Keys(Key.W, Key.Up) - Keys(Key.S, Key.Down), GetGamepadAxis(GamepadAxis.LeftY)),
        "Mouse X" => current.MouseDelta.X * 0.1f + GetGamepadAxis(GamepadAxis.RightX),
        "Mouse Y" => -current.MouseDelta.Y * 0.1f + GetGamepadAxis(GamepadAxis.RightY),
        "Mouse ScrollWheel" => current.MouseWheel * 0.1f,
        _ => 0f,
    };

    /// <summary>A named button: "Jump" is Space or the gamepad's South button.</summary>
    public bool GetButton(string name) => name switch
    {
        "Jump" => GetKey(Key.Space) || GetGamepadButton(GamepadButton.South),
        "Submit" => GetKey(Key.Enter) || GetGamepadButton(GamepadButton.South),
        _ => false,
    };

    public bool GetButtonDown(string name) => name switch
    {
        "Jump" => GetKeyDown(Key.Space) || GetGamepadButtonDown(GamepadButton.South),
        "Submit" => GetKeyDown(Key.Enter) || GetGamepadButtonDown(GamepadButton.South),
        _ => false,
    };

    private float Keys(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;

    private static float Combine(float keys, float stick) => Math.Clamp(MathF.Abs(keys) > MathF.Abs(stick) ? keys : stick, -1f, 1f);
}
