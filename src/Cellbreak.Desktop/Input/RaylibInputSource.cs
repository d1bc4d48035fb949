using System.Numerics;
using System.Text;
using Cellbreak.Engine.Input;

namespace Cellbreak.Desktop.Input;

/// <summary>
/// Reads the window's devices for each frame. The window polls them once a frame; the host calls
/// <see cref="Sample"/> to poll them again in between, and every poll is latched, so a click whose
/// press and release fall between two polls of the same frame still reaches the frame as a
/// went-down and a went-up. Within one poll, the key press queue catches key taps, and the single
/// button events the system reports (on X11) catch a press and release delivered together, as a
/// touchpad's tap-to-click is, one read later. The first mouse delta (the pointer's jump from the corner) is dropped.
/// </summary>
internal sealed class RaylibInputSource : IInputSource, IDisposable
{
    private static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();

    private readonly IPolledDevices devices;
    private readonly ButtonLatch<Key> keys = new();
    private readonly ButtonLatch<MouseButton> mouse = new();
    private readonly ButtonLatch<GamepadButton> pad = new();
    private readonly StringBuilder typed = new();
    private readonly List<TouchPoint> touches = [];
    private readonly Dictionary<GamepadAxis, float> axes = [];
    private readonly Dictionary<MouseButton, (int Presses, int Releases)> lateButtonEvents = [];
    private Vector2 mouseDelta;
    private float wheel;
    private bool dropDelta = true;

    public RaylibInputSource()
        : this(new RaylibDevices())
    {
    }

    internal RaylibInputSource(IPolledDevices devices) => this.devices = devices;

    /// <summary>Drop the next mouse delta (after the cursor is captured or released).</summary>
    public void IgnoreNextMouseDelta() => dropDelta = true;

    /// <summary>Polls the devices between the window's own polls, so short presses inside a long frame are caught.</summary>
    public void Sample()
    {
        devices.Poll();
        Read();
    }

    /// <summary>
    /// After the frame pacer's wait: latches what the window's own poll (in the buffer swap) brought,
    /// then polls what came during the wait for the next frame, so every poll is read once and a
    /// key tapped while the interface was drawn is not lost.
    /// </summary>
    public void ReadThenPoll()
    {
        Read();
        devices.Poll();
    }

    public void Dispose() => devices.Dispose();

    public void Fill(InputSnapshot s)
    {
        // What the window's own poll, as it showed the last frame, brought in.
        Read();
        s.ScreenSize = devices.ScreenSize;
        s.WindowFocused = devices.WindowFocused;
        keys.Drain(s.KeysDown, s.KeysPressed, s.KeysReleased);
        s.TypedText = typed.ToString();
        typed.Clear();
        s.HasMouse = devices.CursorOnScreen;
        s.MousePosition = devices.MousePosition;
        s.MouseDelta = mouseDelta;
        s.MouseWheel = wheel;
        mouseDelta = Vector2.Zero;
        wheel = 0f;
        mouse.Drain(s.MouseDown, s.MousePressed, s.MouseReleased);
        s.Touches.AddRange(touches);
        s.GamepadConnected = devices.GamepadAvailable;
        pad.Drain(s.GamepadDown, s.GamepadPressed, s.GamepadReleased);
        if (!s.GamepadConnected) return;
        foreach (var (axis, value) in axes) s.GamepadAxes[axis] = value;
    }

    /// <summary>Latches what the last poll showed; each poll must be read exactly once.</summary>
    private void Read()
    {
        devices.ReadEvents();
        // A key in the press queue went down in this poll: if it was held before, it went up first;
        // if it is up now, it went up again (a tap shorter than a poll).
        for (var key = devices.NextPressedKey(); key != Key.None; key = devices.NextPressedKey())
        {
            keys.Release(key);
            keys.Press(key);
        }
        foreach (var key in devices.Keys)
            if (!devices.IsKeyDown(key)) keys.Release(key);
            else keys.Press(key);
        for (int c = devices.NextTypedCharacter(); c != 0; c = devices.NextTypedCharacter())
            if (Rune.IsValid(c)) typed.Append(new Rune(c).ToString());

        foreach (var button in devices.MouseButtons)
        {
            bool down = devices.IsMouseDown(button);
            // The system's events come on a connection of their own and can be read before the
            // window's events of the same moment, the pointer's move onto what it clicked among
            // them: they count at the next read, when the window has those too.
            var (presses, releases) = lateButtonEvents.GetValueOrDefault(button);
            lateButtonEvents[button] = devices.ButtonEvents(button);
            // The state did not change, yet the button went down and up (or up and down) in between.
            if (down == mouse.IsDown(button) && presses > 0 && releases > 0)
            {
                mouse.Set(button, !down);
                mouse.Set(button, down);
            }
            else mouse.Set(button, down);
        }
        if (dropDelta) dropDelta = false;
        else mouseDelta += devices.MouseDelta;
        wheel += devices.MouseWheel;

        touches.Clear();
        touches.AddRange(devices.Touches());

        bool connected = devices.GamepadAvailable;
        foreach (var button in devices.PadButtons) pad.Set(button, connected && devices.IsPadDown(button));
        axes.Clear();
        if (connected)
            foreach (var axis in Axes) axes[axis] = devices.PadAxis(axis);
    }
}
