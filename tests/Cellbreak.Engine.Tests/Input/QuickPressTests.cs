/*
 * Checks that input arriving and ending between two frames is not lost. Each test drives the
 * fixture's scripted input directly, without a frame between press and release, then runs one
 * frame and reads the result from the engine's input queries. Further frames check that the down
 * and up flags last a single frame.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Tests.Interface;

namespace Cellbreak.Engine.Tests.Input;

/// <summary>
/// Presses and releases that both land between two frames (a touchpad's tap-to-click, a quick
/// key tap) still reach the next frame as a went-down and a went-up.
/// </summary>
public sealed class QuickPressTests
{
    public enum Pointer
    {
        Mouse,
        Finger,
    }

    [Theory]
    [InlineData(Pointer.Mouse)]
    [InlineData(Pointer.Finger)]
    public void A_press_and_release_inside_one_frame_clicks_the_button_under_it_once(Pointer pointer)
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("Play", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Step();
        // This is the button's centre, (100 + 200/2, 100 + 80/2), turned into a window position
        // because the scripted input works in window coordinates.
        var at = ui.Ui.ReferenceToScreen(new Vector2(200, 140));

        if (pointer == Pointer.Mouse)
        {
            ui.Input.MousePosition = at;
            ui.Input.HoldMouse();
            // No frame may run between the hold and the release. A step here would spread them
            // over two frames, which is an ordinary click.
            ui.Input.ReleaseMouse();
        }
        else
        {
            ui.Input.Touch(3, at);
            ui.Input.Lift(3);
        }
        ui.Step();
        Assert.Equal(1, clicks);
        if (pointer == Pointer.Mouse)
        {
            Assert.True(ui.Engine.Input.GetMouseButtonDown(MouseButton.Left));
            Assert.True(ui.Engine.Input.GetMouseButtonUp(MouseButton.Left));
            Assert.False(ui.Engine.Input.GetMouseButton(MouseButton.Left));
        }

        // Idle frames must neither repeat the click nor keep the ended touch or the mouse edges
        // alive.
        ui.Step(3);
        Assert.Equal(1, clicks);
        Assert.Equal(0, ui.Engine.Input.TouchCount);
        Assert.False(ui.Engine.Input.GetMouseButtonDown(MouseButton.Left) || ui.Engine.Input.GetMouseButtonUp(MouseButton.Left));
    }

    [Fact]
    public void Keys_and_pad_buttons_tapped_between_frames_go_down_and_up_in_the_next_frame_and_a_quick_repress_gives_both()
    {
        using var ui = new UiFixture();
        var input = ui.Engine.Input;
        ui.Input.Hold(Key.Space);
        ui.Input.Release(Key.Space);
        ui.Input.HoldPad(GamepadButton.South);
        ui.Input.ReleasePad(GamepadButton.South);
        ui.Step();
        Assert.True(input.GetKeyDown(Key.Space) && input.GetKeyUp(Key.Space) && !input.GetKey(Key.Space));
        Assert.True(input.GetButtonDown("Jump"));
        Assert.True(input.GetGamepadButtonDown(GamepadButton.South));
        ui.Step();
        Assert.False(input.GetKeyDown(Key.Space) || input.GetKeyUp(Key.Space));

        // Held, then let go and pressed again before the next frame: still held, and both happened.
        ui.Input.Hold(Key.W);
        ui.Step();
        ui.Input.Release(Key.W);
        // W was already down in the last frame, so comparing only the state at each frame's end
        // would show no change here.
        ui.Input.Hold(Key.W);
        ui.Step();
        Assert.True(input.GetKey(Key.W) && input.GetKeyDown(Key.W) && input.GetKeyUp(Key.W));
    }
}
