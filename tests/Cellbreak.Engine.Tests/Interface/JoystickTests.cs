/*
 * Tests the on-screen joystick under keys and under a mouse drag. Build places one stick and
 * attaches two recorders, one to the interface-wide joystick events and one to the stick's own, so
 * a test can compare both routes. The tests feed scripted input, step frames and then read the
 * recorded moves, the recorded ends and the stick's current value.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Engine.Tests.Interface;

public sealed class JoystickTests
{
    private sealed class Recorder
    {
        public List<JoystickMove> Moves { get; } = [];
        public List<JoystickMove> Ends { get; } = [];
    }

    /// <summary>
    /// The stick covers x 58 to 242 and y 482 to 666 in the reference frame, so its centre is (150,
    /// 574). The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (UiFixture Ui, Joystick Stick, Recorder Kit, Recorder Own) Build()
    {
        var ui = new UiFixture();
        var stick = ui.Place("MoveJoystick", 58, 482, 184, 184, anchor: AnchorPreset.BottomLeft).AddComponent<Joystick>();
        var kit = new Recorder();
        var own = new Recorder();
        ui.Ui.JoystickMoved.AddListener(kit.Moves.Add);
        ui.Ui.JoystickMoveEnded.AddListener(kit.Ends.Add);
        stick.OnMove.AddListener(own.Moves.Add);
        stick.OnMoveEnd.AddListener(own.Ends.Add);
        return (ui, stick, kit, own);
    }

    /// <summary>
    /// Axis y points up, so W gives +1. Two keys at right angles are scaled to length 1: S with D
    /// gives (1, -1) / 1.4142, about (0.7071, -0.7071).
    /// </summary>
    public static TheoryData<Key[], float, float> KeyCases => new()
    {
        { [Key.W], 0f, 1f },
        { [Key.Left], -1f, 0f },
        { [Key.S, Key.D], 0.7071f, -0.7071f },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Held_keys_deflect_it_every_frame_and_letting_go_ends_the_move_once(Key[] keys, float x, float y)
    {
        var (ui, stick, kit, own) = Build();
        using var _ = ui;
        foreach (var k in keys) ui.Input.Hold(k);
        ui.Step(3);
        // Held keys raise a move in each frame, three here, even though the deflection does not
        // change.
        Assert.Equal(3, kit.Moves.Count);
        Assert.All(kit.Moves, m => Assert.Equal("MoveJoystick", m.Name));
        Assert.Equal(x, kit.Moves[^1].Axis.X, 3);
        Assert.Equal(y, kit.Moves[^1].Axis.Y, 3);
        Assert.Equal(3, own.Moves.Count);
        Assert.DoesNotContain(kit.Moves, m => m.Dragged);

        foreach (var k in keys) ui.Input.Release(k);
        ui.Step(3);
        Assert.Single(kit.Ends);
        Assert.Equal(Vector2.Zero, kit.Ends[0].Axis);
        Assert.Single(own.Ends);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void A_drag_deflects_it_up_to_full_range_with_y_up_and_the_release_ends_the_move()
    {
        var (ui, stick, kit, _) = Build();
        using var _ui = ui;
        var centre = new Vector2(150, 574);
        ui.Press(centre);
        Assert.True(stick.IsDragging);
        // An offset of 26 units gives one half, so full deflection is reached at 52 units from the
        // centre.
        ui.DragTo(centre + new Vector2(26, 0));
        Assert.Equal(0.5f, stick.Value.X, 3);
        // 300 units is far past full range, so the value is held at length 1. Reference y grows
        // downwards, which is why -300 reads as +1.
        ui.DragTo(centre + new Vector2(0, -300));
        Assert.Equal(new Vector2(0, 1), stick.Value);
        Assert.Equal(new Vector2(0, 1), kit.Moves[^1].Axis);
        Assert.All(kit.Moves, m => Assert.True(m.Dragged));
        Assert.Empty(kit.Ends);

        ui.Release();
        Assert.Single(kit.Ends);
        Assert.False(ui.Ui.GamePointerPressed);
    }

    [Fact]
    public void Switched_off_it_raises_nothing_and_a_press_outside_its_circle_misses_it()
    {
        var (ui, stick, kit, _) = Build();
        using var _ui = ui;
        // The point lies inside the 184-unit square but about 127 units from its centre, beyond
        // the circle's radius of 92.
        ui.Press(new Vector2(60, 484));
        Assert.False(stick.IsDragging);
        ui.Release();

        stick.Enabled = false;
        ui.Input.Hold(Key.D);
        ui.Step(2);
        Assert.Empty(kit.Moves);

        // With no joystick taking the keys, the arrows would navigate menus; WASD still reads as axes for the game.
        Assert.Equal(1f, ui.Engine.Input.GetAxis("Horizontal"));
    }
}
