/*
 * Tests how layout rectangles become widget rectangles and how reference units relate to window
 * pixels. Each layout test places objects and calls Prepare directly, then reads the resulting
 * rectangles; these are in reference units, so comparing with the window needs the scale factor.
 * The last test checks the conversions between the two spaces.
 */
using System.Numerics;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Engine.Tests.Interface;

public sealed class LayoutTests
{
    /// <summary>
    /// The scales are 1, 1.5 and 1. The third window is wider than 16:9, so its height sets the
    /// scale and the extra width shows whether anchors hold.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1600, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Edge_anchored_widgets_keep_their_gap_to_the_window_edge(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        // Coins ends at 1058 + 136 = 1194, leaving 86 units to the right edge of 1280. Stick ends
        // at 482 + 184 = 666, leaving 54 below. Title is centred at 540 + 100 = 640.
        var coins = ui.Place("Coins", 1058, 18, 136, 46, anchor: AnchorPreset.TopRight).AddComponent<Image>();
        var stick = ui.Place("Stick", 58, 482, 184, 184, anchor: AnchorPreset.BottomLeft).AddComponent<Image>();
        var title = ui.Place("Title", 540, 20, 200, 40, anchor: AnchorPreset.Top).AddComponent<Image>();
        var backdrop = ui.Canvas.SceneObject.AddChild("Backdrop");
        backdrop.AddComponent<LayoutRect>().Stretch(10, 10, 10, 10);
        var fill = backdrop.AddComponent<Image>();
        ui.Ui.Prepare(new Vector2(width, height));

        float s = MathF.Min(width / 1280f, height / 720f);
        Rect Px(Widget w) => w.Rect.Scaled(s);
        Assert.Equal(width - 86 * s, Px(coins).Right, 2);
        Assert.Equal(18 * s, Px(coins).Y, 2);
        Assert.Equal(height - 54 * s, Px(stick).Bottom, 2);
        Assert.Equal(58 * s, Px(stick).X, 2);
        Assert.Equal(width / 2f, Px(title).Centre.X, 2);
        Assert.Equal(new Rect(10 * s, 10 * s, width - 20 * s, height - 20 * s), Round(Px(fill)));
    }

    [Fact]
    public void Children_follow_their_parent_and_its_scale_about_the_pivot()
    {
        using var ui = new UiFixture();
        var parent = ui.Place("Parent", 100, 100, 200, 100);
        var parentRect = parent.GetComponent<LayoutRect>()!;
        parentRect.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot moved to the centre, the position must shift by half the size, (100, 50),
        // to keep the parent's corner at (100, 100).
        parentRect.AnchoredPosition += new Vector2(100, 50);
        var child = parent.AddChild("Child");
        child.AddComponent<LayoutRect>().SetInParent(20, 10, 50, 30);
        var image = child.AddComponent<Image>();

        ui.Ui.Prepare(ui.Ui.ScreenSize);
        Assert.Equal(new Rect(120, 110, 50, 30), image.Rect);

        // The child's corner is (-80, -40) from the centre; doubled, that is (-160, -80), giving
        // (40, 70).
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.Ui.Prepare(ui.Ui.ScreenSize);
        // Scaled twice about the parent's centre (200, 150).
        Assert.Equal(new Rect(40, 70, 100, 60), image.Rect);

        // Moving by canvas position puts the pivot exactly there, whatever the parents do.
        var childRect = child.GetComponent<LayoutRect>()!;
        childRect.Position = new Vector2(640, 360);
        ui.Ui.Prepare(ui.Ui.ScreenSize);
        Assert.Equal(new Vector2(640, 360), childRect.Position);
        Assert.Equal(new Vector2(640, 360), image.Rect.Min);
    }

    [Fact]
    public void Screen_and_reference_points_convert_both_ways()
    {
        using var ui = new UiFixture(1920, 1080);
        Assert.Equal(new Vector2(640, 360), ui.Ui.ScreenToReference(new Vector2(960, 540)));
        Assert.Equal(new Vector2(960, 540), ui.Ui.ReferenceToScreen(new Vector2(640, 360)));
        var b = ui.AddButton("B", 100, 100, 100, 100);
        // The button's centre (150, 150) times the scale of 1.5 is 225.
        Assert.Equal(new Vector2(225, 225), ui.Ui.ScreenPointOf(b));
    }

    /// <summary>
    /// Comparing whole Rect values allows no tolerance, so float noise is rounded off first.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
