using System.Numerics;

namespace Cellbreak.Engine.Input;

/// <summary>
/// What the devices said this frame, filled by an input source. Positions are window pixels with
/// (0, 0) at the top left. A key pressed and released inside one frame is still in <see cref="KeysPressed"/>.
/// </summary>
public sealed class InputSnapshot
{
    public HashSet<Key> KeysDown { get; } = [];

    /// <summary>Keys that went down since the last frame, even if already released again.</summary>
    public HashSet<Key> KeysPressed { get; } = [];

    public HashSet<MouseButton> MouseDown { get; } = [];

    public HashSet<MouseButton> MousePressed { get; } = [];

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float MouseWheel { get; set; }

    /// <summary>False when the window has no mouse over it or the source has no mouse.</summary>
    public bool HasMouse { get; set; }

    public List<TouchPoint> Touches { get; } = [];

    public bool GamepadConnected { get; set; }

    public HashSet<GamepadButton> GamepadDown { get; } = [];

    public Dictionary<GamepadAxis, float> GamepadAxes { get; } = [];

    /// <summary>Size of the drawing area in pixels, for scaling the interface.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Text typed this frame (for text fields).</summary>
    public string TypedText { get; set; } = "";

    public bool WindowFocused { get; set; } = true;

    public void Clear()
    {
        KeysDown.Clear();
        KeysPressed.Clear();
        MouseDown.Clear();
        MousePressed.Clear();
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        Touches.Clear();
        GamepadDown.Clear();
        GamepadAxes.Clear();
        TypedText = "";
    }

    /// <summary>Makes this snapshot an exact copy of another.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        Clear();
        KeysDown.UnionWith(other.KeysDown);
        KeysPressed.UnionWith(other.KeysPressed);
        MouseDown.UnionWith(other.MouseDown);
        MousePressed.UnionWith(other.MousePressed);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        HasMouse = other.HasMouse;
        Touches.AddRange(other.Touches);
        GamepadConnected = other.GamepadConnected;
        GamepadDown.UnionWith(other.GamepadDown);
        foreach (var (axis, value) in other.GamepadAxes) GamepadAxes[axis] = value;
        ScreenSize = other.ScreenSize;
        TypedText = other.TypedText;
        WindowFocused = other.WindowFocused;
    }

    public float Axis(GamepadAxis axis) => GamepadAxes.TryGetValue(axis, out var v) ? v : 0f;
}
