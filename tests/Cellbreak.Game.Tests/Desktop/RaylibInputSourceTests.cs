/*
 * Feeds the input source from scripted devices and checks the snapshot it fills for each frame. A
 * test changes the devices' state between calls to Sample, ReadThenPoll and Frame, and the order
 * of those calls decides what the source can see. Presses and releases must come out of
 * differences between reads, the press queue and the button events, each reaching one frame only.
 * The tests open with a first frame that gives the source a state to compare with.
 */
using System.Numerics;
using Cellbreak.Desktop.Input;
using Cellbreak.Engine.Input;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>The window's input source on stand-in devices that report states only, as raylib's do.</summary>
public sealed class RaylibInputSourceTests
{
    private sealed class Devices : IPolledDevices
    {
        public HashSet<Key> Held { get; } = [];

        public Queue<Key> PressQueue { get; } = [];

        public Queue<int> Typed { get; } = [];

        public HashSet<MouseButton> Buttons { get; } = [];

        public Vector2 Delta { get; set; }

        public float Wheel { get; set; }

        public int Polls { get; private set; }

        /// <summary>When set, a poll replaces the press queue with the presses that arrived since, as raylib's does.</summary>
        public Queue<Key>? Arriving { get; set; }

        public IReadOnlyList<Key> Keys { get; } = [Key.Space, Key.W, Key.Escape];

        public IReadOnlyList<MouseButton> MouseButtons { get; } = [MouseButton.Left, MouseButton.Right];

        public IReadOnlyList<GamepadButton> PadButtons { get; } = [GamepadButton.South];

        /// <summary>Single button events the system reported with the next read.</summary>
        public Dictionary<MouseButton, (int Presses, int Releases)> Events { get; } = [];

        /// <summary>
        /// While Arriving is null the press queue outlives a poll, so a test can fill it ahead of a
        /// frame. Once it is set, presses left unread at the next poll are lost.
        /// </summary>
        public void Poll()
        {
            Polls++;
            if (Arriving is null) return;
            PressQueue.Clear();
            while (Arriving.TryDequeue(out var key)) PressQueue.Enqueue(key);
        }

        public void ReadEvents()
        {
        }

        /// <summary>
        /// Removing the entry hands the counts over once; a later read gets (0, 0) until the test
        /// sets new ones.
        /// </summary>
        public (int Presses, int Releases) ButtonEvents(MouseButton button) =>
            Events.Remove(button, out var e) ? e : (0, 0);

        public void Dispose()
        {
        }

        public bool IsKeyDown(Key key) => Held.Contains(key);

        public Key NextPressedKey() => PressQueue.TryDequeue(out var k) ? k : Key.None;

        public int NextTypedCharacter() => Typed.TryDequeue(out var c) ? c : 0;

        public bool IsMouseDown(MouseButton button) => Buttons.Contains(button);

        public Vector2 MousePosition { get; set; } = new(10, 20);

        public Vector2 MouseDelta => Delta;

        public float MouseWheel => Wheel;

        public bool CursorOnScreen => true;

        public IReadOnlyList<TouchPoint> Touches() => [];

        public bool GamepadAvailable => false;

        public bool IsPadDown(GamepadButton button) => false;

        public float PadAxis(GamepadAxis axis) => 0f;

        public Vector2 ScreenSize => new(1280, 720);

        public bool WindowFocused => true;
    }

    /// <summary>
    /// A new snapshot for each frame, so nothing found in it can be left over from the frame
    /// before.
    /// </summary>
    private static InputSnapshot Frame(RaylibInputSource source)
    {
        var s = new InputSnapshot();
        source.Fill(s);
        return s;
    }

    [Fact]
    public void A_click_pressed_at_a_poll_inside_the_frame_and_released_by_the_next_reaches_the_frame_as_down_and_up()
    {
        var devices = new Devices();
        var source = new RaylibInputSource(devices);
        Frame(source);

        devices.Buttons.Add(MouseButton.Left);
        // This read is the only one that finds the button down; by the next frame it is up again,
        // and comparing the two frames alone would miss the click.
        source.Sample();
        devices.Buttons.Remove(MouseButton.Left);
        var s = Frame(source);

        // Sample is the call that polls; the two fills read the devices without polling.
        Assert.Equal(1, devices.Polls);
        Assert.Contains(MouseButton.Left, s.MousePressed);
        Assert.Contains(MouseButton.Left, s.MouseReleased);
        Assert.DoesNotContain(MouseButton.Left, s.MouseDown);
        s = Frame(source);
        Assert.Empty(s.MousePressed);
        Assert.Empty(s.MouseReleased);
    }

    [Fact]
    public void A_press_and_release_the_system_reported_inside_one_poll_is_a_click_where_the_pointer_went_and_one_across_polls_is_not_counted_twice()
    {
        var devices = new Devices();
        var source = new RaylibInputSource(devices);
        Frame(source);

        // Delivered together, the button's state never changed; read before the window's own
        // events showed the pointer's move onto what it clicked.
        devices.Events[MouseButton.Left] = (1, 1);
        // The click is held back for one frame, so that it comes out together with the pointer's
        // new position and not the old one.
        var s = Frame(source);
        Assert.Empty(s.MousePressed);
        devices.MousePosition = new Vector2(300, 200);
        s = Frame(source);
        Assert.Contains(MouseButton.Left, s.MousePressed);
        Assert.Contains(MouseButton.Left, s.MouseReleased);
        Assert.Empty(s.MouseDown);
        Assert.Equal(new Vector2(300, 200), s.MousePosition);
        Assert.Empty(Frame(source).MousePressed);

        // An ordinary click over two frames: the states show it, the events add nothing.
        devices.Buttons.Add(MouseButton.Right);
        // The count repeats what the button's state already shows, so it must not lead to a second
        // press.
        devices.Events[MouseButton.Right] = (1, 0);
        s = Frame(source);
        Assert.Equal([MouseButton.Right], s.MousePressed);
        Assert.Empty(s.MouseReleased);
        devices.Buttons.Remove(MouseButton.Right);
        devices.Events[MouseButton.Right] = (0, 1);
        s = Frame(source);
        Assert.Empty(s.MousePressed);
        Assert.Equal([MouseButton.Right], s.MouseReleased);
        // One frame more with nothing new: a click wrongly made from the events would come out a
        // frame late, and so show up here.
        s = Frame(source);
        Assert.Empty(s.MousePressed);
        Assert.Empty(s.MouseReleased);
    }

    [Fact]
    public void Keys_from_the_press_queue_count_as_taps_or_quick_represses_even_within_one_poll()
    {
        var devices = new Devices();
        var source = new RaylibInputSource(devices);
        devices.Held.Add(Key.W);
        Assert.Contains(Key.W, Frame(source).KeysDown);

        // Space tapped and W let go and pressed again, all before the window's poll.
        devices.PressQueue.Enqueue(Key.Space);
        // W is down at both reads, so its state shows no change. Only the queue tells of the new
        // press, which implies a release before it; W therefore ends up pressed, released and
        // still down, while Space is not down.
        devices.PressQueue.Enqueue(Key.W);
        var s = Frame(source);
        Assert.True(s.KeysPressed.SetEquals([Key.Space, Key.W]));
        Assert.True(s.KeysReleased.SetEquals([Key.Space, Key.W]));
        Assert.Equal([Key.W], s.KeysDown);

        devices.Held.Remove(Key.W);
        s = Frame(source);
        Assert.Equal([Key.W], s.KeysReleased);
        Assert.Empty(s.KeysPressed);
    }

    [Fact]
    public void Mouse_movement_wheel_and_typing_of_every_poll_add_up_and_the_first_jump_of_the_pointer_is_dropped()
    {
        var devices = new Devices { Delta = new Vector2(640, 360) };
        var source = new RaylibInputSource(devices);
        Assert.Equal(Vector2.Zero, Frame(source).MouseDelta);

        // The devices keep reporting these values, so the sample and the frame each read them
        // once: twice (3, -1) is (6, -2), and the wheel makes 2.
        devices.Delta = new Vector2(3, -1);
        devices.Wheel = 1f;
        devices.Typed.Enqueue('h');
        source.Sample();
        devices.Typed.Enqueue('i');
        var s = Frame(source);
        Assert.Equal(new Vector2(6, -2), s.MouseDelta);
        Assert.Equal(2f, s.MouseWheel);
        Assert.Equal("hi", s.TypedText);
    }

    [Fact]
    public void A_key_tapped_while_the_interface_is_drawn_reaches_the_next_frame_in_the_window_host_order()
    {
        // An empty queue, not null, turns on the replacing of presses at each poll, which the
        // order of calls below depends on.
        var devices = new Devices { Arriving = [] };
        var source = new RaylibInputSource(devices);
        Frame(source);

        // The host's frame: two polls of its own inside the frame, then the window's poll in the
        // buffer swap, the pacer's wait, and the poll after it.
        source.Sample();
        source.Sample();
        devices.Arriving.Enqueue(Key.Space);
        // This poll goes past the source, which has not yet read the Space it brings in.
        devices.Poll();
        // Reading has to come first: nothing more is arriving, so the poll that follows empties
        // the queue and would take the unread Space with it.
        source.ReadThenPoll();
        var s = Frame(source);

        Assert.Contains(Key.Space, s.KeysPressed);
        Assert.Empty(Frame(source).KeysPressed);
    }
}
