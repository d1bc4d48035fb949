using System.Numerics;

namespace Cellbreak.Engine.Input;

/// <summary>
/// What the devices said this frame, filled by an input source. Positions are window pixels with
/// (0, 0) at the top left. A button pressed and released between two frames is in the next frame's
/// pressed and released sets, though not held; one released and pressed again is in both and held.
/// </summary>
public sealed class InputSnapshot
{
    public HashSet<Key> KeysDown { get; } = [];

    /// <summary>Keys that went down since the last frame, even if already released again.</summary>
    public HashSet<Key> KeysPressed { get; } = [];

    /// <summary>Keys that went up since the last frame, even if already pressed again.</summary>
    public HashSet<Key> KeysReleased { get; } = [];

    public HashSet<MouseButton> MouseDown { get; } = [];

    public HashSet<MouseButton> MousePressed { get; } = [];

    public HashSet<MouseButton> MouseReleased { get; } = [];

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float MouseWheel { get; set; }

    /// <summary>False when the window has no mouse over it or the source has no mouse.</summary>
    public bool HasMouse { get; set; }

    /// <summary>Fingers on the screen, and fingers that touched and lifted since the last frame (ended).</summary>
    public List<TouchPoint> Touches { get; } = [];

    public bool GamepadConnected { get; set; }

    public HashSet<GamepadButton> GamepadDown { get; } = [];

    public HashSet<GamepadButton> GamepadPressed { get; } = [];

    public HashSet<GamepadButton> GamepadReleased { get; } = [];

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
        KeysReleased.Clear();
        MouseDown.Clear();
        MousePressed.Clear();
        MouseReleased.Clear();
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        Touches.Clear();
        GamepadDown.Clear();
        GamepadPressed.Clear();
        GamepadReleased.Clear();
        GamepadAxes.Clear();
        TypedText = "";
    }

    /// <summary>Makes this snapshot an exact copy of another.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        Clear();
        KeysDown.UnionWith(other.KeysDown);
        KeysPressed.UnionWith(other.KeysPressed);
        KeysReleased.UnionWith(other.KeysReleased);
        MouseDown.UnionWith(other.MouseDown);
        MousePressed.UnionWith(other.MousePressed);
        MouseReleased.UnionWith(other.MouseReleased);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        HasMouse = other.HasMouse;
        Touches.AddRange(other.Touches);
        GamepadConnected = other.GamepadConnected;
        GamepadDown.UnionWith(other.GamepadDown);
        GamepadPressed.UnionWith(other.GamepadPressed);
        GamepadReleased.UnionWith(other.GamepadReleased);
        foreach (var (axis, value) in other.GamepadAxes) GamepadAxes[axis] = value;
        ScreenSize = other.ScreenSize;
        TypedText = other.TypedText;
        WindowFocused = other.WindowFocused;
    }

    public float Axis(GamepadAxis axis) => GamepadAxes.TryGetValue(axis, out var v) ? v : 0f;
}
