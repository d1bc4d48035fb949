/*
 * Checks that a MergedBody gathers the opaque renderers below its object into a single draw, and
 * regroups them as parts change. Part hangs small boxes on a root or on one another, and one test
 * takes the same body through three states. In each state a frame runs first, then BuildDrawList
 * refills the one shared list, and only then are the results read.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Tests.Rendering;

public sealed class MergedBodyTests
{
    private static MeshRenderer Part(SceneObject parent, string name, Vector3 at, Material material)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(new Vector3(0.3f));
        r.Material = material;
        return r;
    }

    [Fact]
    public void A_body_in_view_is_drawn_once_with_its_opaque_parts_and_regroups_when_a_part_hides_or_moves_away()
    {
        using var engine = new GameEngine();
        engine.Input.Source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        var eye = engine.CreateObject("Camera");
        eye.Transform.Position = new Vector3(0, 1, -5);
        var camera = eye.AddComponent<Camera>();
        var cloth = new Material("Cloth", Colour.Grey);
        var glass = new Material("Glass", new Colour(1, 1, 1, 0.5f)) { Transparent = true };
        var root = engine.CreateObject("Body");
        var torso = Part(root, "Torso", new Vector3(0, 1, 0), cloth);
        // The arm hangs on the torso, not on the root, so the body must collect parts at any
        // depth.
        var arm = Part(torso.SceneObject, "Arm", new Vector3(0.4f, 0, 0), cloth);
        var visor = Part(root, "Visor", new Vector3(0, 1.6f, 0.2f), glass);
        var body = root.AddComponent<MergedBody>();
        var list = new DrawList();

        engine.Frame(1f / 60f);
        engine.Rendering.BuildDrawList(camera, list);
        Assert.Equal([torso, arm], body.Parts);
        Assert.Same(body, Assert.Single(list.Bodies));
        // The torso and arm are drawn through the body, so listing them here as well would draw
        // them twice. The visor is transparent and stays a draw of its own.
        Assert.Empty(list.Opaque);
        Assert.Same(visor, Assert.Single(list.Transparent).Renderer);
        Assert.True(torso.IsVisible);
        Assert.Same(body, arm.DrawnBy);

        // A hidden part leaves the body; a part given another look stays in it.
        arm.SceneObject.SetActive(false);
        torso.Material = new Material("Other", Colour.White);
        engine.Frame(1f / 60f);
        engine.Rendering.BuildDrawList(camera, list);
        Assert.Equal([torso], body.Parts);
        Assert.Null(arm.DrawnBy);

        // Out of view: the body is not drawn, its parts are still culled one by one.
        root.Transform.Position = new Vector3(0, 0, -50);
        engine.Frame(1f / 60f);
        engine.Rendering.BuildDrawList(camera, list);
        Assert.Empty(list.Bodies);
        Assert.False(torso.IsVisible);
        // The torso's bounds still follow the root while unseen: (0, 1, 0) moved by -50 in Z.
        Assert.Equal(new Vector3(0, 1, -50), torso.WorldBounds.Center);
    }
}
