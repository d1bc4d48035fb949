using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// A lit prison-yard corner at dusk, built from the art direction's shapes and palette: slab
/// yard, block walls, a cell block with lit windows, chain-link fence, a watch tower with its
/// floodlight, a laser gate, a burning barrel, props, a prisoner and guards. For judging the
/// renderer by eye and for its benchmarks.
/// </summary>
internal static partial class DevRenderingScene
{
    public static IEnumerable<float> Build(GameEngine engine)
    {
        var kit = new PropKit(engine);
        Environment(engine);
        Yard(kit);
        yield return 0.3f;
        Buildings(kit);
        Fence(kit);
        yield return 0.6f;
        Props(kit);
        People(engine);
        CameraRig(engine);
        yield return 1f;
    }

    private static void Environment(GameEngine engine)
    {
        var env = engine.CreateObject("RenderSettings");
        // Prison dusk: the floodlight bank behind the gate is the key, the sky fills the rest.
        var settings = env.AddComponent<RenderSettings>();
        settings.AmbientSkyIntensity = 0.7f;
        settings.AmbientGroundIntensity = 0.35f;
        settings.RimIntensity = 0.6f;
        var key = engine.CreateObject("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Colour = DevPalette.Floodlight;
        key.Intensity = 0.85f;
        key.ComeFrom(new Vector3(0.08f, 0.5f, 0.86f));
    }

    private static void Yard(PropKit kit)
    {
        kit.Static("Yard", MeshBuilder.Plane(new Vector2(64, 64)), kit.Surface("Slabs", DevPalette.Slab, SurfacePattern.Slabs, 3f, Colour.Hex("#3E3C3B")), new Vector3(0, 0, 8));
        // Court lines.
        var line = kit.Plain("CourtLine", Colour.Hex("#D8D4CC"));
        foreach (var (at, size) in new[] { (new Vector3(-8, 0.01f, 2), new Vector3(0.08f, 0.01f, 6)), (new Vector3(-5, 0.01f, -1), new Vector3(6, 0.01f, 0.08f)), (new Vector3(-5, 0.01f, 5), new Vector3(6, 0.01f, 0.08f)) })
            kit.Static("CourtLine", kit.Box(size), line, at);
    }

    private static void CameraRig(GameEngine engine)
    {
        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0.9f, 2.7f, -5.6f);
        cam.Transform.LookAt(new Vector3(0, 1.2f, 6f));
        // A cool fill from behind the camera, so the prisoner's back reads.
        var fill = cam.AddChild("BackFill").AddComponent<Light>();
        fill.Transform.LocalPosition = new Vector3(0, 1.5f, -2f);
        fill.Colour = Colour.Hex("#DCE6FF");
        fill.Intensity = 1.2f;
        fill.Range = 14f;
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 160f;
    }

    private static void People(GameEngine engine)
    {
        var humans = new PrimitiveHuman();
        var prisoner = humans.Build(engine, "Prisoner", HumanOutfit.Prisoner, new Vector3(0.6f, 0, -1.2f), 0f, DevPalette.Skin);
        prisoner.AddComponent<SwayingRig>().Phase = 0.4f;
        (Vector3 At, float Yaw, Colour Skin, float Walk)[] guards =
        [
            (new Vector3(1.6f, 0, 3.2f), 200f, DevPalette.MidSkin, 0f),
            (new Vector3(-2.4f, 0, 6.5f), 160f, DevPalette.DarkSkin, 0f),
            (new Vector3(4.5f, 0, 7.5f), 250f, Colour.Hex("#F1C8A5"), 3f),
            (new Vector3(-0.6f, 0, 12f), 180f, Colour.Hex("#E0AC82"), 0f),
            (new Vector3(-6.5f, 0, 9f), 120f, DevPalette.MidSkin, 2.5f),
        ];
        for (int i = 0; i < guards.Length; i++)
        {
            var g = guards[i];
            var guard = humans.Build(engine, "Guard" + (i + 1), HumanOutfit.Guard, g.At, g.Yaw, g.Skin);
            var rig = guard.AddComponent<SwayingRig>();
            rig.WalkRadius = g.Walk;
            rig.Phase = i * 1.3f;
        }
    }
}
