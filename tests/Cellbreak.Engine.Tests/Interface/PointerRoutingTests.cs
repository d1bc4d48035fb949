/*
 * Tests which widget receives a press, and when a press is left to the game. The tests place
 * overlapping or nested widgets, send mouse or touch input through the fixture, and check
 * listeners and the interface's pointer flags. Presses, drags and releases each run a frame, so
 * state can be checked between them. WindowEdge wraps the scripted input for the case where the
 * mouse leaves the window.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Engine.Tests.Interface;

public sealed class PointerRoutingTests
{
    [Fact]
    public void The_topmost_widget_takes_the_press_by_sibling_order_and_by_canvas_sort_order()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var under = ui.AddButton("Under", 100, 100, 200, 100);
        var over = ui.AddButton("Over", 150, 120, 200, 100);
        under.OnClick.AddListener(() => clicks.Add("under"));
        over.OnClick.AddListener(() => clicks.Add("over"));

        // The point is inside both buttons: Under spans x 100 to 300, Over 150 to 350. Over was
        // added later, so it is on top.
        ui.Click(new Vector2(160, 150));
        Assert.Equal(["over"], clicks);

        // A canvas created earlier but sorted higher is on top of the later one.
        var top = ui.AddCanvas("Top", 10);
        ui.Canvas.SortOrder = 5;
        // High covers x 140 to 200 and y 110 to 170, so the same click point now lies in three
        // buttons, and canvas order alone decides between the two canvases.
        var highButton = ui.AddButton("High", 140, 110, 60, 60, top.SceneObject);
        highButton.OnClick.AddListener(() => clicks.Add("high"));
        // Order 4 is below the main canvas at 5, so Over still wins; raising it to 6 puts High on
        // top. The change takes effect at the next click.
        top.SortOrder = 4;
        ui.Click(new Vector2(160, 150));
        Assert.Equal(["over", "over"], clicks);
        top.SortOrder = 6;
        ui.Click(new Vector2(160, 150));
        Assert.Equal(["over", "over", "high"], clicks);
    }

    [Fact]
    public void A_panel_blocks_the_game_but_text_does_not()
    {
        using var ui = new UiFixture();
        ui.Place("Panel", 0, 0, 400, 300).AddComponent<Panel>();
        ui.Place("Caption", 600, 0, 400, 300).AddComponent<Label>().Text = "not a target";

        // This press lands on the panel, which takes it. The later one lands on the label, which
        // is not a pointer target, so the game receives it.
        ui.Press(new Vector2(200, 150));
        Assert.True(ui.Ui.IsPointerOverInterface);
        Assert.True(ui.Ui.PointerPressTaken);
        Assert.False(ui.Ui.GamePointerPressed);
        ui.Release();

        ui.Press(new Vector2(800, 150));
        Assert.False(ui.Ui.IsPointerOverInterface);
        Assert.True(ui.Ui.GamePointerPressed);
        ui.Release();
    }

    [Fact]
    public void A_non_interactable_button_ignores_presses_blocks_the_pointer_and_draws_dimmed()
    {
        using var ui = new UiFixture();
        int clicks = 0;
        var b = ui.AddButton("Locked", 100, 100, 200, 80);
        b.OnClick.AddListener(() => clicks++);
        b.Interactable = false;

        ui.Click(new Vector2(200, 140));
        // Presses made from code obey the same rule: both calls report false and raise nothing.
        Assert.False(ui.Ui.PressButton("Locked"));
        Assert.False(b.Click());
        Assert.Equal(0, clicks);

        // The locked button still occupies its area, so the press does not fall through to the
        // game.
        ui.Press(new Vector2(200, 140));
        Assert.False(ui.Ui.GamePointerPressed);
        ui.Release();

        // Dimming shows as the draw item turning opaque white into a colour with alpha below 1.
        var item = ui.Ui.Prepare(ui.Ui.ScreenSize).Single(i => i.Widget == b.Image);
        Assert.True(item.Apply(Engine.Rendering.Colour.White).A < 1f);

        b.Interactable = true;
        Assert.True(ui.Ui.PressButton("Locked"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Buttons_sharing_one_click_event_run_every_listener_in_the_order_added()
    {
        using var ui = new UiFixture();
        var calls = new List<string>();
        var first = ui.AddButton("First", 0, 0, 100, 50);
        var second = ui.AddButton("Second", 200, 0, 100, 50);
        // Both buttons now hold the same event object, so a listener added through either one runs
        // for a click on either.
        second.OnClick = first.OnClick;
        first.OnClick.AddListener(() => calls.Add("a"));
        second.OnClick.AddListener(() => calls.Add("b"));
        // The exception is logged as one error, and the listener after it still runs.
        first.OnClick.AddListener(() => throw new InvalidOperationException("listener fails"));
        first.OnClick.AddListener(() => calls.Add("c"));

        ui.Click(new Vector2(250, 25));
        Assert.Equal(["a", "b", "c"], calls);
        Assert.Equal(1, ui.Engine.Log.ErrorCount);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_button_it_went_down_on()
    {
        using var ui = new UiFixture();
        int clicks = 0;
        var b = ui.AddButton("B", 100, 100, 100, 100);
        b.OnClick.AddListener(() => clicks++);

        ui.Press(new Vector2(150, 150));
        Assert.True(b.IsPressed);
        // The button covers 100 to 200 on both axes, so (400, 400) is well outside it when the
        // mouse comes up.
        ui.DragTo(new Vector2(400, 400));
        ui.Release();
        Assert.Equal(0, clicks);

        // Hidden while held: the press is cancelled.
        ui.Press(new Vector2(150, 150));
        b.SceneObject.SetActive(false);
        // This frame runs while the button is hidden. Showing it again afterwards must not revive
        // the press.
        ui.Release();
        b.SceneObject.SetActive(true);
        Assert.False(b.IsPressed);
        Assert.Equal(0, clicks);

        ui.Click(new Vector2(150, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_paged_list_scrolls_the_list_without_clicking()
    {
        using var ui = new UiFixture();
        var list = ui.Place("List", 100, 100, 400, 200).AddComponent<PagedScrollList>();
        var content = list.SceneObject.AddChild("Content");
        // Three pages of 400 units side by side make the content 1200 wide in a list that shows
        // 400.
        content.AddComponent<LayoutRect>().SetInParent(0, 0, 1200, 200);
        int clicks = 0;
        for (int i = 0; i < 3; i++)
        {
            var page = content.AddChild("Page" + i);
            page.AddComponent<LayoutRect>().SetInParent(i * 400, 0, 400, 200);
            page.AddComponent<Image>();
            page.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        }
        var pages = new List<int>();
        list.OnPageChanged.AddListener(pages.Add);

        ui.Press(new Vector2(400, 200));
        // The pointer moves 150 units left while held. That counts as scrolling, so the page's
        // button loses its click.
        ui.DragTo(new Vector2(250, 200));
        ui.Release();
        // Gives the list a second to settle on the page; it then rests at -400, one page width to
        // the left.
        ui.Step(60);
        Assert.Equal([1], pages);
        Assert.Equal(0, clicks);
        Assert.Equal(-400f, list.ContentOffset, 1);

        // Page 2's button sits where page 1's was; a tap reaches it, and the list stays put.
        ui.Click(new Vector2(300, 200));
        Assert.Equal(1, clicks);
        Assert.Equal(1, list.Page);

        // Outside the list's rectangle its pages are clipped away.
        ui.Press(new Vector2(700, 200));
        // The third page now spans x 500 to 900, so its button would take a press at 700 if it
        // were not cut off at the list's right edge, x 500.
        Assert.True(ui.Ui.GamePointerPressed);
        ui.Release();
    }

    [Fact]
    public void Two_fingers_drive_the_joystick_and_the_camera_pad_at_once()
    {
        using var ui = new UiFixture();
        var pad = ui.Place("TouchPad", 640, 0, 640, 720).AddComponent<CameraTouchPad>();
        var stick = ui.Place("MoveJoystick", 58, 482, 184, 184).AddComponent<Joystick>();
        // The window is 1280 by 720, so reference units equal pixels and touch positions need no
        // conversion. This one is the stick's centre.
        ui.Input.Touch(7, new Vector2(150, 574));
        ui.Step();
        ui.Input.Touch(9, new Vector2(900, 300));
        ui.Step();
        // Each finger moves in the same frame: 52 units is the stick's full range, and 30 units on
        // the pad give 3, or 0.1 per unit at the default sensitivity.
        ui.Input.Touch(7, new Vector2(150 + 52, 574));
        ui.Input.Touch(9, new Vector2(930, 300));
        ui.Step();
        Assert.Equal(1f, stick.Value.X, 3);
        Assert.Equal(3f, pad.Horizontal, 3);
        Assert.True(ui.Ui.IsTouchOverInterface(7));

        // Lifting one finger must end the stick's move without releasing the pad, which belongs to
        // finger 9.
        ui.Input.Lift(7);
        ui.Step();
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.True(pad.IsTouched);
        Assert.False(ui.Ui.IsTouchOverInterface(7));
        ui.Input.Lift(9);
        ui.Step();
        Assert.False(pad.IsTouched);
    }

    private sealed class WindowEdge(ScriptedInputSource inner) : IInputSource
    {
        public bool Outside { get; set; }

        public void Fill(InputSnapshot snapshot)
        {
            inner.Fill(snapshot);
            // Set after the inner source has filled the snapshot, so this value is the one that
            // stands.
            snapshot.HasMouse = !Outside;
        }
    }

    [Fact]
    public void A_mouse_that_leaves_the_window_while_held_clicks_nothing()
    {
        using var ui = new UiFixture();
        var edge = new WindowEdge(ui.Input);
        ui.Engine.Input.Source = edge;
        int clicks = 0;
        ui.AddButton("B", 100, 100, 100, 100).OnClick.AddListener(() => clicks++);

        ui.Press(new Vector2(150, 150));
        edge.Outside = true;
        // A single frame without a mouse is enough to drop the press, so the release back over the
        // button does not click.
        ui.Step();
        edge.Outside = false;
        ui.Release();
        Assert.Equal(0, clicks);
    }
}
