using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Developer;

namespace Cellbreak.Game.Content.Backdrops;

/// <summary>
/// The front-end screens' backdrop: the prison wall at dusk seen from the yard, watch towers with
/// floodlights and sweeping searchlight beams, the laser gate, a burning barrel and the prisoner
/// squaring up in the light. Built from the art direction's shapes and palette, and kept to a few
/// dozen draws so a menu holds its frame rate on a software renderer. Everything sits right of the
/// centre; the left third stays calm for the menu column.
/// </summary>
internal static partial class PrisonWallBackdrop
{
    public const string RootName = "Backdrop";

    /// <summary>Builds the backdrop and its camera; <paramref name="withPrisoner"/> adds the prisoner in the light.</summary>
    public static void Build(GameEngine engine, bool withPrisoner = true, float cameraYaw = 0f)
    {
        var kit = new PropKit(engine);
        Sky(engine);
        Yard(kit);
        Wall(kit);
        Tower(kit, new Vector3(9.5f, 0f, 20f), beamYaw: -18f, phase: 0f);
        Gate(kit, new Vector3(2.6f, 0f, 15.6f));
        FireBarrel(kit, new Vector3(6.2f, 0f, 6.5f));
        if (withPrisoner) Prisoner(engine, kit);
        CameraRig(engine, cameraYaw);
    }

    private static void Sky(GameEngine engine)
    {
        var env = engine.CreateObject("RenderSettings");
        var settings = env.AddComponent<RenderSettings>();
        settings.AmbientSkyIntensity = 0.55f;
        settings.AmbientGroundIntensity = 0.3f;
        settings.RimIntensity = 0.7f;
        settings.FogDensity = 0.016f;
        settings.SkyGlowStrength = 0.65f;
        var key = engine.CreateObject("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Colour = DevPalette.Floodlight;
        key.Intensity = 0.7f;
        // The floodlight bank stands behind the camera: the wall's face is lit, the sky glows beyond it.
        key.ComeFrom(new Vector3(-0.35f, 0.5f, -0.8f));
    }

    private static void Yard(PropKit kit)
    {
        var slabs = kit.Surface("Slabs", DevPalette.Slab, SurfacePattern.Slabs, 3f, Colour.Hex("#3E3C3B"));
        kit.Static("Yard", MeshBuilder.Plane(new Vector2(90f, 50f)), slabs, new Vector3(0f, 0f, 10f));
        var line = kit.Plain("YardLine", DevPalette.Hazard);
        kit.Static("YardLine", kit.Box(new Vector3(40f, 0.01f, 0.14f)), line, new Vector3(6f, 0.01f, 12.8f));
    }

    private static void Wall(PropKit kit)
    {
        var wall = kit.Surface("BlockWall", Colour.Hex("#8E887E"), SurfacePattern.Blocks, 0.55f, Colour.Hex("#5F5A52"));
        var coping = kit.Plain("Coping", DevPalette.Metal);
        foreach (var (x0, x1) in new[] { (-45f, 0.6f), (4.6f, 45f) })
        {
            float w = x1 - x0, cx = (x0 + x1) * 0.5f;
            kit.Static("Wall", kit.Box(new Vector3(w, 7f, 0.8f)), wall, new Vector3(cx, 3.5f, 16f));
            kit.Static("Coping", kit.Box(new Vector3(w, 0.25f, 1.0f)), coping, new Vector3(cx, 7.1f, 16f));
        }
        // Barbed-wire coils along the top: a row of thin hoops.
        var wire = kit.Plain("Wire", Colour.Hex("#4A4F58"));
        var hoop = MeshBuilder.Lathe([new(0.27f, -0.012f), new(0.285f, 0f), new(0.27f, 0.012f)], 10, "Hoop");
        for (float x = -26f; x <= 26f; x += 0.45f)
        {
            if (x > 0.2f && x < 5f) continue;
            var ring = kit.Static("Coil", hoop, wire, new Vector3(x, 7.5f, 16f));
            ring.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        }
        // Lamps on the wall throw pools of warm light into the yard.
        var lamp = kit.Glow("WallLamp", DevPalette.Floodlight, 2.2f);
        foreach (var x in new[] { -6f, 12.5f })
        {
            kit.Static("WallLampHousing", kit.Box(new Vector3(0.6f, 0.3f, 0.5f)), kit.Plain("LampHousing", DevPalette.DarkMetal), new Vector3(x, 5.6f, 15.45f));
            kit.Static("WallLamp", kit.Box(new Vector3(0.5f, 0.08f, 0.4f)), lamp, new Vector3(x, 5.42f, 15.45f));
            kit.PointLight("WallLampLight", new Vector3(x, 5.2f, 14.8f), DevPalette.Floodlight, 3.2f, 12f, 1.4f);
        }
    }
}
