using System.Numerics;

namespace Cellbreak.Engine.Input;

/// <summary>
/// Input for tests and the bot: hold keys, press a key for one frame, move and click the mouse,
/// touch, tilt a stick. What is held stays held until released. Like a real device between two
/// frames, it latches presses and releases: holding and releasing before the next frame gives that
/// frame a went-down and a went-up without the button ever being held.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly ButtonLatch<Key> keys = new();
    private readonly ButtonLatch<MouseButton> mouse = new();
    private readonly ButtonLatch<GamepadButton> pad = new();
    // Taps stay down for the one frame that sees them, then go up.
    private readonly HashSet<Key> keysToLift = [];
    private readonly HashSet<MouseButton> buttonsToLift = [];
    private readonly Dictionary<GamepadAxis, float> axes = [];
    private readonly Dictionary<int, Vector2> touches = [];
    private readonly HashSet<int> newTouches = [];
    private readonly List<TouchPoint> endedTouches = [];
    private Vector2 mouseDelta;
    private float wheel;

    public Vector2 MousePosition { get; set; } = new(640, 360);

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Whether the window has the keyboard focus; a test clears it to stand for another window in front.</summary>
    public bool WindowFocused { get; set; } = true;

    public void Hold(Key key)
    {
        keysToLift.Remove(key);
        keys.Press(key);
    }

    public void Release(Key key)
    {
        keysToLift.Remove(key);
        keys.Release(key);
    }

    /// <summary>Presses a key for the next frame only (a held key is pressed again and stays held).</summary>
    public void Tap(Key key)
    {
        if (keys.IsDown(key))
        {
            if (keysToLift.Contains(key)) return;
            keys.Release(key);
            keys.Press(key);
            return;
        }
        keys.Press(key);
        keysToLift.Add(key);
    }

    public void HoldMouse(MouseButton button = MouseButton.Left)
    {
        buttonsToLift.Remove(button);
        mouse.Press(button);
    }

    public void ReleaseMouse(MouseButton button = MouseButton.Left)
    {
        buttonsToLift.Remove(button);
        mouse.Release(button);
    }

    /// <summary>Clicks at a point in window pixels: down in the next frame, up in the one after.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MousePosition = position;
        if (mouse.IsDown(button)) return;
        mouse.Press(button);
        buttonsToLift.Add(button);
    }

    public void MoveMouse(Vector2 delta)
    {
        MousePosition += delta;
        mouseDelta += delta;
    }

    public void Scroll(float notches) => wheel += notches;

    public void Touch(int id, Vector2 position)
    {
        if (touches.TryAdd(id, position)) newTouches.Add(id);
        else touches[id] = position;
    }

    /// <summary>Lifts a finger; one that no frame saw yet is reported once, as ended.</summary>
    public void Lift(int id)
    {
        if (!touches.Remove(id, out var position)) return;
        if (newTouches.Remove(id)) endedTouches.Add(new TouchPoint(id, position, Ended: true));
    }

    public void HoldPad(GamepadButton button) => pad.Press(button);

    public void ReleasePad(GamepadButton button) => pad.Release(button);

    public void SetAxis(GamepadAxis axis, float value) => axes[axis] = value;

    public void ReleaseAll()
    {
        keys.ReleaseAll();
        mouse.ReleaseAll();
        pad.ReleaseAll();
        keysToLift.Clear();
        buttonsToLift.Clear();
        axes.Clear();
        touches.Clear();
        newTouches.Clear();
        endedTouches.Clear();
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
        keys.Drain(snapshot.KeysDown, snapshot.KeysPressed, snapshot.KeysReleased);
        foreach (var k in keysToLift) keys.Release(k);
        keysToLift.Clear();
        mouse.Drain(snapshot.MouseDown, snapshot.MousePressed, snapshot.MouseReleased);
        foreach (var b in buttonsToLift) mouse.Release(b);
        buttonsToLift.Clear();
        pad.Drain(snapshot.GamepadDown, snapshot.GamepadPressed, snapshot.GamepadReleased);
        snapshot.GamepadConnected = pad.Down.Count > 0 || axes.Count > 0;
        foreach (var (a, v) in axes) snapshot.GamepadAxes[a] = v;
        foreach (var (id, p) in touches) snapshot.Touches.Add(new TouchPoint(id, p));
        snapshot.Touches.AddRange(endedTouches);
        endedTouches.Clear();
        newTouches.Clear();
    }
}
