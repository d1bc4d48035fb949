using System.Numerics;

namespace Cellbreak.Engine.Input;

/// <summary>
/// Input for tests and the bot: hold keys, press a key for one frame, move and click the mouse,
/// touch, tilt a stick. What is held stays held until released.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> tapped = [];
    private readonly HashSet<MouseButton> mouseHeld = [];
    private readonly HashSet<MouseButton> mouseTapped = [];
    private readonly HashSet<GamepadButton> padHeld = [];
    private readonly Dictionary<GamepadAxis, float> axes = [];
    private readonly Dictionary<int, Vector2> touches = [];
    private Vector2 mouseDelta;
    private float wheel;

    public Vector2 MousePosition { get; set; } = new(640, 360);

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Whether the window has the keyboard focus; a test clears it to stand for another window in front.</summary>
    public bool WindowFocused { get; set; } = true;

    public void Hold(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    /// <summary>Presses a key for the next frame only.</summary>
    public void Tap(Key key) => tapped.Add(key);

    public void HoldMouse(MouseButton button = MouseButton.Left) => mouseHeld.Add(button);

    public void ReleaseMouse(MouseButton button = MouseButton.Left) => mouseHeld.Remove(button);

    /// <summary>Clicks at a point in window pixels: down in the next frame, up in the one after.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MousePosition = position;
        mouseTapped.Add(button);
    }

    public void MoveMouse(Vector2 delta)
    {
        MousePosition += delta;
        mouseDelta += delta;
    }

    public void Scroll(float notches) => wheel += notches;

    public void Touch(int id, Vector2 position) => touches[id] = position;

    public void Lift(int id) => touches.Remove(id);

    public void HoldPad(GamepadButton button) => padHeld.Add(button);

    public void ReleasePad(GamepadButton button) => padHeld.Remove(button);

    public void SetAxis(GamepadAxis axis, float value) => axes[axis] = value;

    public void ReleaseAll()
    {
        held.Clear();
        tapped.Clear();
        mouseHeld.Clear();
        mouseTapped.Clear();
        padHeld.Clear();
        axes.Clear();
        touches.Clear();
    }

    public void Fill(InputSnapshot snapshot)
    {
        snapshot.ScreenSize = ScreenSize;
        snapshot.WindowFocused = WindowFocused;
        snapshot.HasMouse = true;
        snapshot.MousePosition = MousePosition;
        snapshot.MouseDelta = mouseDelta;
        snapshot.MouseWheel = wheel;
        mouseDelta = Vector2.Zero;
        wheel = 0f;
        foreach (var k in held) snapshot.KeysDown.Add(k);
        foreach (var k in tapped)
        {
            snapshot.KeysDown.Add(k);
            snapshot.KeysPressed.Add(k);
        }
        tapped.Clear();
        foreach (var b in mouseHeld) snapshot.MouseDown.Add(b);
        foreach (var b in mouseTapped)
        {
            snapshot.MouseDown.Add(b);
            snapshot.MousePressed.Add(b);
        }
        mouseTapped.Clear();
        snapshot.GamepadConnected = padHeld.Count > 0 || axes.Count > 0;
        foreach (var b in padHeld) snapshot.GamepadDown.Add(b);
        foreach (var (a, v) in axes) snapshot.GamepadAxes[a] = v;
        foreach (var (id, p) in touches) snapshot.Touches.Add(new TouchPoint(id, p));
    }
}
