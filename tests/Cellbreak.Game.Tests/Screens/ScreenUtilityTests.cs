/*
 * Covers the small helpers that screens are built from: MultiResObject for fitting objects to the
 * window, ShowHideEventRelay for raising events as an object is switched on and off, and
 * HrefManager for opening the pages behind links in a LinkText. The scenes are built by hand on a
 * bare harness, and a Step lets the new components do their work before the results are read.
 */
using System.Numerics;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class ScreenUtilityTests
{
    /// <summary>
    /// The factor is the screen's aspect ratio over that of 800 by 480. For 1200 by 480 it is 2.5 /
    /// 1.6667 = 1.5, and for 1920 by 1080 it is 1.7778 / 1.6667 = 1.0667. X scale takes it in each
    /// case, Y scale only when the aspect is kept, and the X position of 2 only when positions are
    /// adapted, as in 2 * 1.5 = 3.
    /// </summary>
    [Theory]
    [InlineData(800, 480, true, false, 1f, 1f, 2f)]
    [InlineData(1200, 480, true, false, 1.5f, 1f, 3f)]
    [InlineData(1200, 480, true, true, 1.5f, 1.5f, 3f)]
    [InlineData(1200, 480, false, false, 1.5f, 1f, 2f)]
    [InlineData(1920, 1080, true, false, 1.0666667f, 1f, 2.1333334f)]
    public void An_object_laid_out_for_800_by_480_grows_sideways_with_the_screen(int w, int h, bool position, bool keepAspect, float scaleX, float scaleY, float x)
    {
        using var game = new GameHarness();
        game.Input.ScreenSize = new Vector2(w, h);
        var obj = game.Engine.CreateObject("Adapted");
        obj.Transform.LocalPosition = new Vector3(2f, 5f, 1f);
        var adapt = obj.AddComponent<MultiResObject>();
        adapt.MultiresPosition = position;
        adapt.maintainAspectRation = keepAspect;
        game.Step();
        Assert.Equal(scaleX, obj.Transform.LocalScale.X, 4);
        Assert.Equal(scaleY, obj.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, obj.Transform.LocalScale.Z);
        Assert.Equal(x, obj.Transform.LocalPosition.X, 4);
        Assert.Equal((5f, 1f), (obj.Transform.LocalPosition.Y, obj.Transform.LocalPosition.Z));
    }

    [Fact]
    public void A_background_sprite_is_stretched_over_the_whole_orthographic_view()
    {
        using var game = new GameHarness();
        game.Input.ScreenSize = new Vector2(1920, 1080);
        var cam = game.Engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.Orthographic = true;
        // Orthographic size is half the view's height, so the view is 10 units high and 10 * 1920
        // / 1080 = 17.78 wide. Over a sprite of 10 by 5 units that asks for scales of 1.78 and 2.
        // The starting scale of 3 must be replaced, not multiplied.
        camera.OrthographicSize = 5f;
        var background = game.Engine.CreateObject("Background");
        background.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        // 1000 × 500 pixels at 100 per unit: 10 × 5 units.
        background.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture("Back", 1000, 500));
        background.AddComponent<MultiResObject>().isBackground = true;
        game.Step();
        var s = background.Transform.LocalScale;
        Assert.Equal(1.78f, s.X, 2);
        Assert.Equal(2f, s.Y, 2);
        // Without a sprite renderer nothing changes.
        var plain = game.Engine.CreateObject("Plain");
        plain.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        plain.AddComponent<MultiResObject>().isBackground = true;
        game.Step();
        Assert.Equal(new Vector3(3f, 3f, 3f), plain.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_relay_raises_its_show_events_only_when_asked_to_and_its_hide_events_always(bool raiseOnShow, int shownOnEnable)
    {
        using var game = new GameHarness();
        var obj = game.Engine.CreateObject("Relayed");
        // The object is switched off before the relay is added, so the flag and the listeners are
        // in place when it is first enabled. On an active object the show event could pass before
        // anyone listens.
        obj.SetActive(false);
        var relay = obj.AddComponent<ShowHideEventRelay>();
        relay.raiseOnShow = raiseOnShow;
        int shows = 0, hides = 0;
        relay.eventsOnShow.AddListener(() => shows++);
        relay.eventsOnHide.AddListener(() => hides++);
        obj.SetActive(true);
        Assert.Equal((shownOnEnable, 0), (shows, hides));
        obj.SetActive(false);
        Assert.Equal((shownOnEnable, 1), (shows, hides));
        // The manual call raises the show events whatever raiseOnShow says, hence one more than
        // before in both cases.
        relay.InvokeEventsManually();
        Assert.Equal(shownOnEnable + 1, shows);
    }

    [Fact]
    public void A_tapped_link_opens_the_first_record_of_its_name_and_an_unknown_name_opens_nothing()
    {
        using var game = new GameHarness();
        var canvas = game.Engine.CreateCanvas("Canvas").SceneObject;
        var obj = canvas.AddPlaced("Links", 100, 100, 600, 40);
        var text = obj.AddComponent<LinkText>();
        text.Text = "See <link=\"terms\">the terms</link> or <link=\"help\">help</link>.";
        var href = obj.AddComponent<HrefManager>();
        href.hyperLinkDetails.AddRange([
            new HyperLinkDetails("terms", "https://first.example/terms"),
            new HyperLinkDetails("terms", "https://second.example/terms"),
            new HyperLinkDetails("Help", "https://wrong-case.example/"),
        ]);
        game.Step();
        // ClickLink returns true for both names, so its result says that the text holds such a
        // link, not that a page was opened. Names are matched by case: "help" does not find the
        // record "Help", though the click is still logged.
        Assert.True(text.ClickLink("terms"));
        Assert.True(text.ClickLink("help"));
        Assert.Equal(["https://first.example/terms"], game.Device.OpenedUrls);
        Assert.Contains("Click on the terms", game.Log.Messages);
        Assert.Contains("Click on the help", game.Log.Messages);
        // Switched off, it stops listening to the text.
        href.Enabled = false;
        text.ClickLink("terms");
        Assert.Single(game.Device.OpenedUrls);
    }
}
