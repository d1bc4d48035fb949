/*
 * Tests moving the focus and pressing controls with keys and the gamepad. Most tests start from
 * Menu, a column of three buttons that log their names when pressed, and use Tap to send a key or
 * chord over two frames. They then compare the focused name or the press log with the expected
 * sequence. The last test builds its own panel to check how a neighbour is chosen from a wide
 * control.
 */
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Engine.Tests.Interface;

public sealed class KeyboardFocusTests
{
    /// <summary>A menu column of three buttons; Play is the primary control and Enter is its key.</summary>
    private static UiFixture Menu(out List<string> pressed)
    {
        var ui = new UiFixture();
        // A lambda cannot capture an out parameter, so the listeners write through this local,
        // which refers to the same list the caller receives.
        var log = pressed = [];
        foreach (var (name, y) in new[] { ("Play", 200f), ("Settings", 300f), ("Quit", 400f) })
            ui.AddButton(name, 540, y, 200, 60).OnClick.AddListener(() => log.Add(name));
        var play = ui.Ui.FindButton("Play")!;
        play.Hotkey = Key.Enter;
        play.PreferredFocus = true;
        ui.Step();
        return ui;
    }

    private static string? Focused(UiFixture ui) => ui.Ui.Focused?.SceneObject.Name;

    /// <summary>
    /// Keys go down together in one frame, so Shift already counts when Tab is seen. They come up
    /// in a second frame, so the next tap of the same key is a new press.
    /// </summary>
    private static void Tap(UiFixture ui, params Key[] keys)
    {
        foreach (var k in keys) ui.Input.Hold(k);
        ui.Step();
        foreach (var k in keys) ui.Input.Release(k);
        ui.Step();
    }

    [Fact]
    public void Tab_walks_forward_shift_tab_walks_back_and_both_wrap()
    {
        using var ui = Menu(out _);
        var seen = new List<string?>();
        // With nothing focused, the first Tab lands on Play. The fourth wraps from Quit to Play,
        // and the first Shift+Tab wraps back from Play to Quit. Both Shift keys are covered.
        foreach (var keys in new[] { new[] { Key.Tab }, [Key.Tab], [Key.Tab], [Key.Tab], [Key.LeftShift, Key.Tab], [Key.RightShift, Key.Tab], [Key.LeftShift, Key.Tab] })
        {
            Tap(ui, keys);
            seen.Add(Focused(ui));
        }
        Assert.Equal(["Play", "Settings", "Quit", "Play", "Quit", "Settings", "Play"], seen);
    }

    [Fact]
    public void The_key_of_a_control_presses_it_wherever_the_focus_is_and_space_presses_the_focused_one()
    {
        using var ui = Menu(out var pressed);
        // The first Down gives the focus to the preferred control, Play; it takes the second to
        // reach Settings.
        Tap(ui, Key.Down);
        Tap(ui, Key.Down);
        Assert.Equal("Settings", Focused(ui));

        // Enter presses Play through its hotkey and leaves the focus on Settings, which Space then
        // presses.
        Tap(ui, Key.Enter);
        Tap(ui, Key.Space);
        Assert.Equal(["Play", "Settings"], pressed);

        // Covered by a dialog, Play's key is not Play's any more: Enter presses what has the focus.
        var dialog = ui.Place("Dialog", 0, 0, 1280, 720);
        // The panel fills the whole 1280 by 720 frame, so it covers the menu. Ok is a child of the
        // dialog and stays reachable on top of it.
        dialog.AddComponent<Panel>();
        var ok = ui.AddButton("Ok", 540, 330, 200, 60, dialog);
        ok.OnClick.AddListener(() => pressed.Add("Ok"));
        ui.Step();
        ui.Ui.Focus(ok);
        Tap(ui, Key.Enter);
        Assert.Equal(["Play", "Settings", "Ok"], pressed);
    }

    [Fact]
    public void A_closed_dialog_hands_the_focus_to_the_primary_control_and_the_pad_confirms_it_with_nothing_focused()
    {
        using var ui = Menu(out var pressed);
        var dialog = ui.Place("Dialog", 0, 0, 1280, 720);
        dialog.AddComponent<Panel>();
        var ok = ui.AddButton("Ok", 540, 330, 200, 60, dialog);
        ui.Step();
        ui.Ui.Focus(ok);
        // Closing the dialog hides the focused Ok. Quit is offered as the fallback, but Play is
        // preferred and reachable again, so it wins.
        dialog.SetActive(false);
        ui.Ui.FocusPrimary(fallback: ui.Ui.FindButton("Quit"));
        ui.Step();
        Assert.Equal("Play", Focused(ui));

        // With no primary control in reach, the fallback takes it.
        var play = ui.Ui.FindButton("Play")!;
        play.SceneObject.SetActive(false);
        ui.Ui.FocusPrimary(fallback: ui.Ui.FindButton("Quit"));
        ui.Step();
        Assert.Equal("Quit", Focused(ui));

        play.SceneObject.SetActive(true);
        // Clearing the focus first shows that the South button presses the primary control by
        // itself, without a direction press to focus it.
        ui.Ui.Focus(null);
        ui.Input.HoldPad(GamepadButton.South);
        ui.Step();
        Assert.Equal(["Play"], pressed);
    }

    [Fact]
    public void Down_from_a_wide_row_goes_to_the_control_under_it_however_far_to_the_side()
    {
        using var ui = new UiFixture();
        // A settings panel: a full-width slider, a small switch at the right end under it, the buttons below.
        var slider = ui.Place("Slider", 340, 400, 600, 30).AddComponent<Slider>();
        ui.AddButton("Switch", 860, 460, 76, 36);
        ui.AddButton("Policy", 360, 560, 270, 60);
        ui.AddButton("Done", 650, 560, 270, 60);
        ui.Step();
        ui.Ui.Focus(slider);
        var seen = new List<string?>();
        // The slider's centre is x 640 and Switch's is 898, yet Down picks Switch because it is
        // the next row under the slider. From there Done, centred at 785, is nearer than Policy at
        // 495. Going up retraces the path.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Up, Key.Up })
        {
            Tap(ui, key);
            seen.Add(Focused(ui));
        }
        Assert.Equal(["Switch", "Done", "Switch", "Slider"], seen);
    }
}
