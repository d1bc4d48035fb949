/*
 * Checks where a widget tied to a point in the scene ends up on screen. The single test sets up a
 * main camera, a target object and a small bar with a child, then changes the target or the
 * anchor's offset step by step. After each change it calls Prepare before reading anything,
 * because the rectangles, the on-screen flag and the draw list it compares are those of the latest
 * Prepare.
 */
using System.Numerics;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Tests.Interface;

public sealed class WorldAnchorTests
{
    [Fact]
    public void A_world_anchored_widget_sits_over_its_point_in_the_main_camera_and_hides_behind_or_far_from_it()
    {
        using var ui = new UiFixture();
        var cam = ui.Engine.CreateObject("Cam");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().FieldOfView = 60f;
        var head = ui.Engine.CreateObject("Head");
        head.Transform.Position = new Vector3(0f, 0f, 10f);

        var bar = ui.Place("Bar", 0, 0, 68, 12);
        // With the pivot in the middle, the bar's centre lands on the projected point; the centre
        // check below relies on this.
        bar.GetComponent<LayoutRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        bar.AddComponent<Image>();
        var anchor = bar.AddComponent<WorldAnchor>();
        anchor.Target = head.Transform;
        var fill = bar.AddChild("Fill");
        fill.AddComponent<LayoutRect>().SetInParent(2, 2, 30, 8);
        var fillImage = fill.AddComponent<Image>();

        ui.Ui.Prepare(ui.Ui.ScreenSize);
        Assert.True(anchor.IsOnScreen);
        var image = bar.GetComponent<Image>()!;
        // The target is straight ahead of the camera, so it projects to the middle of a 1280 by
        // 720 screen.
        Assert.Equal(new Vector2(640, 360), image.Rect.Centre);
        Assert.Equal(new Vector2(68, 12), image.Rect.Size);
        // Children move with it.
        Assert.Equal(image.Rect.Min + new Vector2(2, 2), fillImage.Rect.Min);

        // A point to the right and above lands right of and above the centre.
        anchor.Offset = new Vector3(2f, 1f, 0f);
        ui.Ui.Prepare(ui.Ui.ScreenSize);
        // Screen Y grows downwards, so a point higher in the world has a smaller Y.
        Assert.True(image.Rect.Centre.X > 700f && image.Rect.Centre.Y < 330f, $"at {image.Rect.Centre}");

        // The first position is behind the camera; the second is in front of it but beyond the
        // anchor's range, which the test leaves at its default.
        foreach (var z in new[] { -5f, 60f })
        {
            head.Transform.Position = new Vector3(0f, 0f, z);
            var drawn = ui.Ui.Prepare(ui.Ui.ScreenSize);
            Assert.False(anchor.IsOnScreen);
            Assert.DoesNotContain(drawn, d => d.Widget == image || d.Widget == fillImage);
        }

        anchor.Target = null;
        Assert.DoesNotContain(ui.Ui.Prepare(ui.Ui.ScreenSize), d => d.Widget == image);
    }
}
