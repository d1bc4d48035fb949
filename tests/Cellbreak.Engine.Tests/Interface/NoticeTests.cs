/*
 * Tests the notice board: drawing order, pointer behaviour, lifetime, renewal and the limit on how
 * many show at once. Time passes by stepping frames of 1/60 second, so lifetimes are checked by
 * counting frames on either side of the limit. Notices are inspected through the returned object,
 * the board's list and the draw list.
 */
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Scenes;

namespace Cellbreak.Engine.Tests.Interface;

public sealed class NoticeTests
{
    /// <summary>
    /// Rounds up to whole frames, so at least the given time passes: 1.5 seconds is 90 frames.
    /// </summary>
    private static void Seconds(UiFixture ui, float seconds) => ui.Step((int)MathF.Ceiling(seconds * 60f));

    [Fact]
    public void A_notice_draws_over_every_canvas_lets_the_pointer_through_and_goes_after_its_real_seconds_in_a_paused_game()
    {
        using var ui = new UiFixture();
        var dialog = ui.AddCanvas("Dialog", 100);
        int clicks = 0;
        ui.AddButton("Under", 0, 0, 1280, 720, dialog.SceneObject).OnClick.AddListener(() => clicks++);
        // With game time stopped, the notice can only expire if it counts real time.
        ui.Engine.Clock.TimeScale = 0f;

        var notice = ui.Ui.Notices.Show("The page could not be opened.", seconds: 2f);
        ui.Step();
        var drawn = ui.Ui.DrawList.Select(d => d.Widget).ToList();
        // The draw list runs from back to front, so the last label is the topmost one.
        var label = (Label)drawn.Last(w => w is Label);
        Assert.Equal("The page could not be opened.", label.Text);
        Assert.True(drawn.FindIndex(w => w.SceneObject.Name == "Under") < drawn.IndexOf(label));
        ui.Click(label.Rect.Centre);
        Assert.Equal(1, clicks);

        Seconds(ui, 1.5f);
        Assert.True(notice.IsShown);
        // One step, two click frames and 90 more make 1.55 seconds, still under 2. These 36 bring
        // it to 2.15.
        Seconds(ui, 0.6f);
        Assert.False(notice.IsShown);
        Assert.Empty(ui.Ui.Notices.Shown);
        Assert.DoesNotContain(ui.Ui.DrawList, d => d.Widget is Label l && l.Text == notice.Text);
    }

    [Fact]
    public void The_same_text_renews_its_notice_a_lasting_one_stays_until_dismissed_and_the_scene_takes_them_along()
    {
        using var ui = new UiFixture();
        var board = ui.Ui.Notices;
        var first = board.Show("Saved.", seconds: 1f);
        Seconds(ui, 0.8f);
        Assert.Same(first, board.Show("Saved.", seconds: 1f));
        // By now 1.6 seconds have passed since the first call, so the notice survives only because
        // the second call restarted its one second.
        Seconds(ui, 0.8f);
        Assert.True(first.IsShown);

        var lasting = board.Show("Progress cannot be saved.", seconds: null);
        ui.Step();
        Assert.True(lasting.Root.GetComponent<LayoutRect>()!.WorldRect.Y > first.Root.GetComponent<LayoutRect>()!.WorldRect.Bottom);
        Seconds(ui, 10f);
        Assert.False(first.IsShown);
        Assert.True(lasting.IsShown);
        lasting.Dismiss();
        Assert.False(lasting.IsShown);

        // A full board takes down its oldest.
        var notices = Enumerable.Range(0, NoticeBoard.MaxShown + 1).Select(i => board.Show($"Notice {i}", seconds: null)).ToList();
        // One more than the maximum was shown, so exactly the first has to give way.
        Assert.False(notices[0].IsShown);
        Assert.Equal(notices.Skip(1), board.Shown);

        ui.Engine.Scenes.Register(new SceneDefinition("Next", e => e.CreateObject("Thing")));
        ui.Engine.Scenes.Load("Next");
        ui.Step(2);
        Assert.Empty(board.Shown);
        // The same board object must keep working after the scene change emptied it.
        Assert.True(board.Show("Again.").IsShown);
    }
}
