/*
 * Tests the behaviour of single widgets: slider, link text, camera pad, buttons under keyboard
 * focus, and wrapped labels. Some tests set properties and read results at once; others go through
 * the fixture's pointer and key input, where a frame must run before the widget reacts. Text tests
 * measure with the interface's own text measurer, so they check limits and order more than exact
 * glyph positions.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Engine.Tests.Interface;

public sealed class WidgetTests
{
    [Fact]
    public void A_slider_clamps_rounds_and_raises_value_changed_once_per_change()
    {
        using var ui = new UiFixture();
        var slider = ui.Place("Sensitivity", 100, 100, 426, 30).AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Setting 4 twice raises once, and 99 is clamped to 10. The silent change to 2 is not
        // recorded, and 6.6 rounds to 7 once whole numbers are on.
        slider.Value = 4;
        slider.Value = 4;
        slider.Value = 99;
        slider.SetValueWithoutNotify(2);
        slider.WholeNumbers = true;
        slider.Value = 6.6f;
        Assert.Equal([4f, 10f, 7f], values);
        Assert.Equal(7f, slider.Value);

        // Dragging the handle: the track runs from 13 units in at each end.
        values.Clear();
        // The track is 426 - 2 × 13 = 400 units long, from x 113 to 513. Pressing at its start
        // already sets 0, and 313 is 200 units along, half of the range, so 5.
        ui.Press(new Vector2(113, 115));
        ui.DragTo(new Vector2(313, 115));
        ui.Release();
        Assert.Equal([0f, 5f], values);
    }

    [Fact]
    public void Link_text_reports_the_name_of_the_link_tapped()
    {
        using var ui = new UiFixture();
        var text = ui.Place("Terms", 100, 100, 600, 40).AddComponent<LinkText>();
        // One link name is quoted and the other is not; both forms must be read.
        text.Text = "Read our <link=\"privacy\">privacy policy</link> and <link=terms>terms</link>.";
        text.VerticalAlignment = VerticalAlignment.Top;
        var clicked = new List<string>();
        text.OnLinkClick.AddListener(clicked.Add);

        Assert.Equal(["privacy", "terms"], text.Links);
        // A link clicked from code raises the same event, which is why terms comes first in the
        // final list. An unknown name returns false and raises nothing.
        Assert.True(text.ClickLink("terms"));
        Assert.False(text.ClickLink("cookies"));

        ui.Ui.Prepare(ui.Ui.ScreenSize);
        var block = text.GetBlock(ui.Ui.TextMeasurer);
        var privacy = block.Segments.Single(s => s.Link == "privacy");
        Assert.Equal("privacy policy", privacy.Text);
        // Segment positions count from the text block's corner. With top alignment that is the
        // corner of the rectangle, so adding Min gives a point in the middle of the link.
        var onLink = text.Rect.Min + new Vector2(privacy.X + privacy.Width / 2, privacy.Y + 5);
        ui.Click(onLink);
        // This point is on the plain text at the start, so it must add nothing to the list.
        ui.Click(text.Rect.Min + new Vector2(2, 5));
        Assert.Equal(["terms", "privacy"], clicked);
    }

    [Fact]
    public void The_camera_pad_turns_drags_and_the_right_stick_into_sensitivity_scaled_values()
    {
        using var ui = new UiFixture();
        var pad = ui.Place("TouchPad", 640, 0, 640, 720).AddComponent<CameraTouchPad>();
        ui.AddButton("Jump", 1012, 532, 68, 68);
        pad.SensitivityX = 2f;
        pad.SensitivityY = 3f;

        ui.Press(new Vector2(900, 300));
        // Ten units right give 10 × 0.1 × 2 = 2, and ten units up give 10 × 0.1 × 3 = 3, so upward
        // movement is positive.
        ui.DragTo(new Vector2(910, 290));
        Assert.Equal(2f, pad.Horizontal, 3);
        Assert.Equal(3f, pad.Vertical, 3);
        // The values are per-frame movement, so they fall to zero when the held pointer rests.
        ui.Step();
        Assert.Equal(0f, pad.Horizontal);
        ui.Release();

        // A press on a button over the pad does not turn the camera.
        ui.Press(new Vector2(1046, 566));
        // The press began at the centre of Jump, which lies over the pad and keeps the pointer for
        // the whole drag.
        ui.DragTo(new Vector2(1060, 566));
        Assert.Equal(0f, pad.Horizontal);
        Assert.False(pad.IsTouched);
        ui.Release();

        // A fully deflected stick gives 1 per frame before scaling, so the sensitivity of 2 shows
        // directly.
        ui.Input.SetAxis(GamepadAxis.RightX, 1f);
        ui.Step();
        Assert.Equal(2f, pad.Horizontal, 3);
    }

    [Fact]
    public void A_short_still_press_on_the_camera_pad_is_a_tap_for_one_frame_and_a_drag_or_a_hold_is_not()
    {
        using var ui = new UiFixture();
        var pad = ui.Place("TouchPad", 0, 0, 1280, 720).AddComponent<CameraTouchPad>();

        ui.Press(new Vector2(900, 300));
        Assert.False(pad.Tapped);
        ui.Release();
        // A tap can be told from a drag or a hold only at the release, so the flag is set in that
        // frame and cleared in the next.
        Assert.True(pad.Tapped);
        ui.Step();
        Assert.False(pad.Tapped);

        ui.Press(new Vector2(900, 300));
        ui.DragTo(new Vector2(930, 300));
        ui.Release();
        Assert.False(pad.Tapped);

        ui.Press(new Vector2(900, 300));
        // Two frames beyond the limit keep rounding from letting the hold pass as a tap.
        ui.Step((int)(CameraTouchPad.TapSeconds * 60f) + 2);
        ui.Release();
        Assert.False(pad.Tapped);
    }

    [Fact]
    public void Arrows_move_focus_to_the_nearest_button_that_way_and_enter_presses_it()
    {
        using var ui = new UiFixture();
        var pressed = new List<string>();
        foreach (var (name, x, y) in new[] { ("Play", 540f, 300f), ("Settings", 540f, 400f), ("Quit", 540f, 500f), ("Shop", 900f, 300f) })
            ui.AddButton(name, x, y, 200, 60).OnClick.AddListener(() => pressed.Add(name));
        // Being preferred, Settings takes the first arrow press, although Play stands above it.
        ui.Ui.FindButton("Settings")!.PreferredFocus = true;
        // A modal panel over Quit keeps focus away from it.
        ui.Place("Modal", 500, 480, 300, 100).AddComponent<Panel>();

        ui.Input.Tap(Key.Down);
        ui.Step();
        Assert.Equal("Settings", ui.Ui.Focused?.Name);
        // Quit, at x 540 to 740 and y 500 to 560, lies wholly under the panel, so Down finds no
        // target and the focus stays.
        ui.Input.Tap(Key.Down);
        ui.Step();
        Assert.Equal("Settings", ui.Ui.Focused?.Name);
        // Up moves to Play. Shop shares its row, at y 300, so Right reaches it.
        ui.Input.Tap(Key.Up);
        ui.Step();
        ui.Input.Tap(Key.Right);
        ui.Step();
        Assert.Equal("Shop", ui.Ui.Focused?.Name);
        ui.Input.Tap(Key.Enter);
        ui.Step();
        Assert.Equal(["Shop"], pressed);

        // The hotkey presses Play while the focus is on Shop.
        ui.Ui.FindButton("Play")!.Hotkey = Key.P;
        ui.Input.Tap(Key.P);
        ui.Step();
        Assert.Equal(["Shop", "Play"], pressed);
    }

    [Fact]
    public void Text_wraps_at_spaces_breaks_overlong_words_and_best_fit_shrinks_to_the_box()
    {
        using var ui = new UiFixture();
        var label = ui.Place("Statement", 0, 0, 200, 60).AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "Take down the south wing guards";
        label.Wrap = true;
        ui.Ui.Prepare(ui.Ui.ScreenSize);
        var m = ui.Ui.TextMeasurer;

        var block = label.GetBlock(m);
        Assert.True(block.LineCount > 1);
        // The small allowance over the box width of 200 absorbs float error in the summed widths.
        Assert.All(block.Segments, s => Assert.True(s.X + s.Width <= 200.01f, s.Text));
        Assert.Equal("Take down the south wing guards", string.Join(" ", block.Segments.Select(s => s.Text)));

        // Thirty letters without a space give no place to wrap, so the word itself has to be split
        // to stay within the box.
        label.Text = new string('W', 30);
        Assert.All(label.GetBlock(m).Segments, s => Assert.True(s.Width <= 200.01f));

        label.Text = "Take down the south wing guards before they call for backup";
        // Best fit may choose a size from 6 up to the label's 20. The longer text needs more lines
        // than fit in 60 units at full size, so the chosen size must be smaller.
        label.BestFit = true;
        label.MinFontSize = 6;
        var fitted = label.GetBlock(m);
        Assert.True(fitted.FontSize < 20);
        Assert.True(fitted.Height <= 60);
    }
}
