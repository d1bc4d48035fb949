/*
 * Presses devices, opens and closes the advert, and asks the game's input what it saw. Fixture
 * keeps the two sides apart: Hold and Release act on the simulated devices, while Held, WentDown
 * and WentUp query the engine's input. A change on a device reaches the game only at the next
 * step, so the tests step after a change before they check, and changes made without a step
 * between them fall into the same frame. The advert has to be loaded, given time and then shown,
 * which ShowAdvert does in that order.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Tests.Interface;

namespace Cellbreak.Engine.Tests.Input;

/// <summary>
/// A full-screen advert takes the devices while it shows. A button held on it stays the advert's
/// after it closes: the game may see it held, but never sees it go down or up.
/// </summary>
public sealed class OverlayPressTests
{
    public enum Device
    {
        Key,
        Mouse,
        Pad,
    }

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Ui is set by its initializer, which runs before this body, so the engine exists by now.
        /// The cast fails at once if the rewarded video service is of another type.
        /// </summary>
        public Fixture() => Advert = (HouseAdvertService)Ui.Engine.Services.RewardedVideo;

        public UiFixture Ui { get; } = new();

        public HouseAdvertService Advert { get; }

        public InputSystem Game => Ui.Engine.Input;

        public void ShowAdvert()
        {
            Advert.Load(1);
            // Loading takes some frames. Showing too early would trip the check below, not the
            // test's own assertions.
            Ui.Step(60);
            Advert.Show(1);
            Assert.True(Advert.IsShowing);
            Ui.Step(3);
        }

        public void Hold(Device d)
        {
            if (d == Device.Key) Ui.Input.Hold(Key.W);
            else if (d == Device.Mouse) Ui.Input.HoldMouse(MouseButton.Right);
            // North: the pad's confirm and back buttons would close the advert.
            else Ui.Input.HoldPad(GamepadButton.North);
        }

        public void Release(Device d)
        {
            if (d == Device.Key) Ui.Input.Release(Key.W);
            else if (d == Device.Mouse) Ui.Input.ReleaseMouse(MouseButton.Right);
            else Ui.Input.ReleasePad(GamepadButton.North);
        }

        /// <summary>
        /// Asks what the game is told, which can differ from the device: while the advert shows
        /// this is false for a button that is physically down.
        /// </summary>
        public bool Held(Device d) => d switch
        {
            Device.Key => Game.GetKey(Key.W),
            Device.Mouse => Game.GetMouseButton(MouseButton.Right),
            _ => Game.GetGamepadButton(GamepadButton.North),
        };

        public bool WentDown(Device d) => d switch
        {
            Device.Key => Game.GetKeyDown(Key.W),
            Device.Mouse => Game.GetMouseButtonDown(MouseButton.Right),
            _ => Game.GetGamepadButtonDown(GamepadButton.North),
        };

        public bool WentUp(Device d) => d switch
        {
            Device.Key => Game.GetKeyUp(Key.W),
            Device.Mouse => Game.GetMouseButtonUp(MouseButton.Right),
            _ => Game.GetGamepadButtonUp(GamepadButton.North),
        };

        public void Dispose() => Ui.Dispose();
    }

    public static TheoryData<Device, bool> Presses => new()
    {
        // Which device, and whether the press began before the advert opened (else while it showed).
        { Device.Key, false },
        { Device.Mouse, false },
        { Device.Pad, false },
        { Device.Key, true },
        { Device.Pad, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_held_on_the_advert_never_goes_down_or_up_in_the_game_and_the_next_press_does(Device device, bool beforeAdvert)
    {
        using var f = new Fixture();
        if (beforeAdvert)
        {
            f.Hold(device);
            f.Ui.Step();
            // The game did see this press begin. It will still get no matching up, so game code
            // cannot count on each down being followed by an up.
            Assert.True(f.WentDown(device));
        }
        f.ShowAdvert();
        if (!beforeAdvert) f.Hold(device);
        f.Ui.Step(2);
        Assert.False(f.Held(device));
        f.Advert.Close();

        // Several frames are checked, not just the first, since a late down would be as wrong as
        // an immediate one.
        for (int frame = 0; frame < 5; frame++)
        {
            f.Ui.Step();
            Assert.True(f.Held(device));
            Assert.False(f.WentDown(device), $"went down {frame + 1} frames after the advert closed");
            Assert.False(f.WentUp(device));
        }
        f.Release(device);
        f.Ui.Step();
        // The release that ends the advert's press shows up only as Held turning false.
        Assert.False(f.Held(device) || f.WentDown(device) || f.WentUp(device));

        // Once let go, the button belongs to the game again, and a fresh press reports both its
        // down and its up.
        f.Hold(device);
        f.Ui.Step();
        Assert.True(f.WentDown(device));
        f.Release(device);
        f.Ui.Step();
        Assert.True(f.WentUp(device));
    }

    [Fact]
    public void Let_go_and_pressed_again_between_two_frames_after_the_advert_is_a_press_of_the_game()
    {
        using var f = new Fixture();
        f.ShowAdvert();
        f.Hold(Device.Key);
        f.Ui.Step();
        f.Advert.Close();
        f.Ui.Step();
        // Both changes fall between two steps, so the frame sees a key that is down before and
        // after. It must still count as a new press, while the release, which ended the advert's
        // press, is not reported.
        f.Release(Device.Key);
        f.Hold(Device.Key);
        f.Ui.Step();
        Assert.True(f.WentDown(Device.Key) && f.Held(Device.Key));
        Assert.False(f.WentUp(Device.Key));

        // A tap of a claimed key (up, then down and up again before the frame) is the game's tap.
        f.ShowAdvert();
        // W is still down from the part above, so this advert claims it without a new Hold.
        f.Ui.Step();
        f.Advert.Close();
        f.Ui.Step();
        f.Release(Device.Key);
        f.Hold(Device.Key);
        f.Release(Device.Key);
        f.Ui.Step();
        Assert.True(f.WentDown(Device.Key) && f.WentUp(Device.Key));
        Assert.False(f.Held(Device.Key));
    }

    [Fact]
    public void A_finger_that_touched_the_advert_stays_out_of_the_game_until_it_lifts()
    {
        using var f = new Fixture();
        var button = f.Ui.AddButton("Under", 1100, 0, 180, 120);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Ui.Step();
        f.ShowAdvert();
        // (1200, 60) lies inside the button's area, so a touch that leaked through the closed
        // advert would count as a click.
        var onButton = f.Ui.Ui.ReferenceToScreen(new Vector2(1200, 60));
        f.Ui.Input.Touch(4, onButton);
        f.Ui.Step();
        f.Advert.Close();
        f.Ui.Step(3);
        Assert.Equal(0, f.Game.TouchCount);

        f.Ui.Input.Touch(5, new Vector2(300, 300));
        f.Ui.Step();
        // The claim is on one finger, not on touch as a whole: finger 5 gets through while finger
        // 4 is still held back.
        Assert.Equal(5, Assert.Single(f.Game.Touches).Id);
        f.Ui.Input.Lift(4);
        f.Ui.Input.Lift(5);
        f.Ui.Step(2);
        Assert.Equal(0, clicks);

        // The same finger number works again after its lift, so the claim ends there and does not
        // stick to the number.
        f.Ui.Input.Touch(4, onButton);
        f.Ui.Step();
        f.Ui.Input.Lift(4);
        f.Ui.Step();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_held_down_when_the_advert_opens_is_let_go_without_a_click(bool finger)
    {
        using var f = new Fixture();
        var button = f.Ui.AddButton("Held", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Ui.Step();
        var onButton = f.Ui.Ui.ReferenceToScreen(new Vector2(200, 140));
        if (finger) f.Ui.Input.Touch(2, onButton);
        else
        {
            f.Ui.Input.MousePosition = onButton;
            f.Ui.Input.HoldMouse();
        }
        // This step lets the button take the press before the advert opens; without it there would
        // be no held button to let go.
        f.Ui.Step();
        f.ShowAdvert();
        // The release happens over the advert, which is where a click could wrongly be fired on
        // the button underneath.
        if (finger) f.Ui.Input.Lift(2);
        else f.Ui.Input.ReleaseMouse();
        f.Ui.Step();
        f.Advert.Close();
        // Extra frames after closing catch a click that is merely delayed until the game has its
        // devices back.
        f.Ui.Step(3);
        Assert.Equal(0, clicks);
    }
}
