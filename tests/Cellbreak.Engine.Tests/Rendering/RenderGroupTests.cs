/*
 * Checks that a RenderGroup hides its parts while its sphere is out of view, and that no part is
 * wrongly hidden or left with old bounds afterwards. Scene puts a camera at the origin looking
 * along +Z, so a figure at z = -10 is behind it and one at z = 10 is in view. Part adds a small
 * box below a figure or one of its children. The tests move, detach, disable or re-attach things,
 * run a frame so that the change takes effect, and then read visibility and bounds.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Tests.Rendering;

public sealed class RenderGroupTests
{
    private const float Dt = 1f / 60f;

    private static GameEngine Scene()
    {
        var engine = new GameEngine();
        engine.Input.Source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        engine.CreateObject("Camera").AddComponent<Camera>().FarClip = 100f;
        return engine;
    }

    private static MeshRenderer Part(SceneObject parent, string name, Vector3 local)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = local;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(new Vector3(0.2f));
        r.Material = new Material("Grey", Colour.Grey);
        return r;
    }

    [Fact]
    public void Parts_of_a_group_out_of_view_are_unseen_and_come_back_with_fresh_bounds_when_it_walks_into_view()
    {
        using var engine = Scene();
        var figure = engine.CreateObject("Figure");
        figure.Transform.Position = new Vector3(0, 0, -10);
        var group = figure.AddComponent<RenderGroup>();
        (group.Center, group.Radius) = (new Vector3(0, 1, 0), 1.5f);
        // The arm sits one level further down, under a shoulder, so the group has to cover more
        // than its direct children.
        var arm = Part(figure.AddChild("Shoulder"), "Arm", new Vector3(0.5f, 1.4f, 0));
        engine.Frame(Dt);
        Assert.False(arm.IsVisible);

        figure.Transform.Position = new Vector3(0, 0, 10);
        engine.Frame(Dt);
        Assert.True(arm.IsVisible);
        // The arm was first placed with the figure at z = -10. Bounds kept from then would be 20
        // units off.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1.4f, 10f), arm.WorldBounds.Center) < 1e-3f);

        // A part that moves while its group is in view is placed anew.
        arm.Transform.LocalPosition = new Vector3(-0.5f, 1.4f, 0);
        engine.Frame(Dt);
        Assert.True(Vector3.Distance(new Vector3(-0.5f, 1.4f, 10f), arm.WorldBounds.Center) < 1e-3f);
    }

    [Fact]
    public void A_part_taken_out_of_its_group_or_a_group_switched_off_no_longer_hides_what_is_in_view()
    {
        using var engine = Scene();
        var figure = engine.CreateObject("Figure");
        figure.Transform.Position = new Vector3(0, 0, -10);
        var group = figure.AddComponent<RenderGroup>();
        var thrown = Part(figure, "Thrown", Vector3.Zero);
        var held = Part(figure, "Held", Vector3.Zero);
        engine.Frame(Dt);
        Assert.False(thrown.IsVisible);

        // Once detached, the part no longer answers to the group, which stays behind the camera,
        // and is culled by its own bounds.
        thrown.Transform.SetParent(null);
        thrown.Transform.Position = new Vector3(0, 0, 10);
        engine.Frame(Dt);
        Assert.True(thrown.IsVisible);

        // Its sphere out of view, a part reaching into view would be missed: a switched-off group hides nothing.
        held.Transform.Position = new Vector3(0, 0, 12);
        group.Enabled = false;
        engine.Frame(Dt);
        Assert.True(held.IsVisible);
    }

    [Fact]
    public void A_group_left_out_of_view_for_a_while_shows_every_part_when_it_returns_those_added_or_switched_on_meanwhile_too()
    {
        using var engine = Scene();
        var figure = engine.CreateObject("Figure");
        figure.Transform.Position = new Vector3(0, 0, 10);
        var group = figure.AddComponent<RenderGroup>();
        (group.Center, group.Radius) = (new Vector3(0, 1, 0), 1.5f);
        var head = Part(figure, "Head", new Vector3(0, 1.7f, 0));
        var hand = Part(figure, "Hand", new Vector3(0.5f, 1f, 0));
        engine.Frame(Dt);
        Assert.True(head.IsVisible && hand.IsVisible);

        figure.Transform.Position = new Vector3(0, 0, -10);
        // Several frames, so that the group is not merely newly out of view but has been skipped
        // for a while.
        for (int i = 0; i < 3; i++) engine.Frame(Dt);
        Assert.False(head.IsVisible || hand.IsVisible);
        // Added and switched off and on while the group is out of view, its parts long unseen.
        var hat = Part(figure, "Hat", new Vector3(0, 2f, 0));
        // A frame runs after each switch, so the engine meets the hand both inactive and active
        // again while the group is unseen.
        hand.SceneObject.SetActive(false);
        engine.Frame(Dt);
        hand.SceneObject.SetActive(true);
        engine.Frame(Dt);
        Assert.False(hat.IsVisible || hand.IsVisible);

        figure.Transform.Position = new Vector3(0, 0, 10);
        engine.Frame(Dt);
        Assert.True(head.IsVisible && hand.IsVisible && hat.IsVisible);
        // The hat was added while the figure stood at z = -10 and has not been seen before, so its
        // bounds must be worked out on the return.
        Assert.True(Vector3.Distance(new Vector3(0, 2f, 10f), hat.WorldBounds.Center) < 1e-3f);

        // Taken off the figure while it is out of view, a part in view shows at once.
        figure.Transform.Position = new Vector3(0, 0, -10);
        engine.Frame(Dt);
        hat.Transform.SetParent(null);
        hat.Transform.Position = new Vector3(0, 0, 8);
        engine.Frame(Dt);
        Assert.True(hat.IsVisible);
        // The head stayed on the figure and remains hidden, which shows that only the detached hat
        // was let go.
        Assert.False(head.IsVisible);

        // Picked up again by the figure, still out of view, it is unseen with the rest.
        hat.Transform.SetParent(figure.Transform);
        // Set after the parent, so that it counts from the figure and puts the hat back behind the
        // camera.
        hat.Transform.LocalPosition = new Vector3(0, 2f, 0);
        engine.Frame(Dt);
        Assert.False(hat.IsVisible);

        // Every part hidden and shown again and again, the figure stays one group in the pass.
        for (int i = 0; i < 3; i++)
        {
            // With the last part off, the group has nothing left to show; switching the parts on
            // again must not enter it a second time.
            foreach (var part in new[] { head, hand, hat }) part.SceneObject.SetActive(false);
            engine.Frame(Dt);
            foreach (var part in new[] { head, hand, hat }) part.SceneObject.SetActive(true);
            engine.Frame(Dt);
        }
        Assert.Equal(1, engine.Rendering.GroupsInPass);
    }
}
