/*
 * Furnishes the menu scene that Build assembles: the tower, gate, fire, prisoner and camera are
 * each placed by a method that leaves its objects in the engine and returns nothing. Motion is
 * left to components: SearchlightSweep turns the tower's pivot, CameraDrift moves the camera and a
 * particle emitter makes the fire. The searchlight cone's mesh is kept in a static field between
 * calls.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Developer;

namespace Cellbreak.Game.Content.Backdrops;

internal static partial class PrisonWallBackdrop
{
    /// <summary>
    /// The point is the tower's foot on the ground. The beam's middle heading is 180 + beamYaw, so
    /// Build's -18 gives 162, and the swing of 24 carries it between 138 and 186 degrees, towards
    /// the camera's side of the yard.
    /// </summary>
    private static void Tower(PropKit kit, Vector3 at, float beamYaw, float phase)
    {
        var metal = kit.Plain("TowerMetal", DevPalette.Metal);
        var dark = kit.Plain("TowerDark", DevPalette.DarkMetal);
        var leg = kit.Box(new Vector3(0.3f, 9f, 0.3f));
        // The legs are 9 m tall and centred at 4.5, so they stand on the ground and end at 9,
        // where the cabin (centre 10.2, height 2.4) begins. Change one height and the others must
        // follow.
        foreach (var (dx, dz) in new[] { (-1.3f, -1.3f), (1.3f, -1.3f), (-1.3f, 1.3f), (1.3f, 1.3f) })
            kit.Static("TowerLeg", leg, metal, at + new Vector3(dx, 4.5f, dz));
        kit.Static("TowerCabin", MeshBuilder.BevelledBox(new Vector3(3.8f, 2.4f, 3.8f), 0.12f), kit.Plain("TowerCabin", Colour.Hex("#8E8A82")), at + new Vector3(0f, 10.2f, 0f));
        kit.Static("TowerRoof", MeshBuilder.TaperedBox(new Vector2(4.6f, 4.6f), new Vector2(2.4f, 2.4f), 0.9f), dark, at + new Vector3(0f, 11.4f, 0f));
        // One box runs right through the cabin: 3.85 deep against 3.8, it shows 0.025 m proud at
        // front and back, while its 3.4 width stays hidden inside the side walls.
        kit.Static("TowerWindow", kit.Box(new Vector3(3.4f, 0.9f, 3.85f)), kit.Glow("TowerGlass", DevPalette.Floodlight, 1.7f), at + new Vector3(0f, 10.5f, 0f));
        kit.PointLight("TowerGlow", at + new Vector3(0f, 10.6f, -2.6f), DevPalette.Floodlight, 4f, 26f, 3.2f);

        // The searchlight: a lamp under the roof and its beam, swinging over the yard.
        var pivot = kit.Engine.CreateObject("Searchlight");
        // Lamp and beam are children at the pivot's origin, so turning the pivot swings both. It
        // hangs 2.1 m forward of the tower's axis, clear of the cabin face at 1.9.
        pivot.Transform.Position = at + new Vector3(0f, 11.2f, -2.1f);
        var sweep = pivot.AddComponent<SearchlightSweep>();
        sweep.Yaw = 180f + beamYaw;
        sweep.Phase = phase;
        // At 36 degrees the 19 m beam drops 19 × sin 36° ≈ 11.2 m, which is the pivot's height, so
        // its axis ends about at the ground. Tilt, beam length and pivot height belong together.
        sweep.Tilt = 36f;
        sweep.Swing = 24f;
        kit.Dynamic("SearchlightLamp", kit.Box(new Vector3(0.7f, 0.7f, 0.5f)), kit.Glow("SearchLamp", Colour.White, 3f), Vector3.Zero, parent: pivot);
        var beam = kit.Dynamic("Beam", Beam(), BeamMaterial(kit), Vector3.Zero, parent: pivot);
        // The cone stands for light, so it must not throw a shadow itself.
        beam.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>
    /// Built on first use and then shared by every later beam, so a change to this mesh shows in
    /// all of them.
    /// </summary>
    private static Mesh? beam;

    /// <summary>An open cone, its tip at the origin, opening along +Z.</summary>
    private static Mesh Beam()
    {
        if (beam is not null) return beam;
        var b = new MeshBuilder
        {
            // Stand the cone on its tip and lay it along +Z.
            Transform = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 19f),
        };
        // Points are radius and height. The rotation turns height y into z = -y and the shift adds
        // 19, so the wide end (1.5 at height 0) lands at z = 19 and the narrow end (0.16 at height
        // 19) at the origin, where the lamp is.
        b.AddLathe(Vector3.Zero, [new(1.5f, 0f), new(0.16f, 19f)], 12, caps: false);
        return beam = b.Build("SearchBeam");
    }

    /// <summary>
    /// The alpha of 0.11 needs Transparent to show as a faint haze, and Unlit keeps the scene's
    /// lights from shading the cone like a solid.
    /// </summary>
    private static Material BeamMaterial(PropKit kit)
    {
        var m = kit.Plain("SearchBeam", Colour.Hex("#FFE9C8", 0.11f));
        m.Unlit = true;
        m.Transparent = true;
        return m;
    }

    /// <summary>
    /// Build's x of 2.6 is the middle of the wall's gap from 0.6 to 4.6, so posts at ±2 stand on
    /// its two edges. Moving the gate means moving the gap in Wall too.
    /// </summary>
    private static void Gate(PropKit kit, Vector3 at)
    {
        var stripes = kit.Surface("Hazard", DevPalette.Hazard, SurfacePattern.Stripes, 0.5f, Colour.Hex("#1F1F24"));
        var post = kit.Box(new Vector3(0.5f, 4.2f, 0.5f));
        kit.Static("GatePost", post, stripes, at + new Vector3(-2f, 2.1f, 0f));
        kit.Static("GatePost", post, stripes, at + new Vector3(2f, 2.1f, 0f));
        // The lintel spans the posts' outer faces (4 + 0.5 wide) and rests on their tops: 4.2 plus
        // half its own height is 4.45.
        kit.Static("GateLintel", kit.Box(new Vector3(4.5f, 0.5f, 0.5f)), kit.Plain("GateMetal", DevPalette.DarkMetal), at + new Vector3(0f, 4.45f, 0f));
        var laser = kit.Glow("Laser", DevPalette.Laser, 2.4f);
        var bar = kit.Box(new Vector3(3.5f, 0.05f, 0.05f));
        // Bars sit at 0.55, 1.27, 1.99, 2.71 and 3.43 m, below the lintel, and their 3.5 m length
        // just fills the space between the posts' inner faces.
        for (int i = 0; i < 5; i++) kit.Dynamic("LaserBar", bar, laser, at + new Vector3(0f, 0.55f + i * 0.72f, 0f));
        kit.PointLight("LaserGlow", at + new Vector3(0f, 1.8f, -0.8f), DevPalette.Laser, 3.5f, 7f, 0f);
    }

    private static void FireBarrel(PropKit kit, Vector3 at)
    {
        kit.Static("FireBarrel", MeshBuilder.Cylinder(0.38f, 0.36f, 1f, 10, "Barrel"), kit.Plain("BarrelRust", Colour.Hex("#4A4540")), at);
        var fire = kit.Engine.CreateObject("Fire").AddComponent<ParticleEmitter>();
        // Flames start at the barrel's 1 m rim, from a disc narrower than its mouth.
        fire.Transform.Position = at + new Vector3(0f, 1f, 0f);
        fire.Rate = 40f;
        fire.Lifetime = 0.7f;
        fire.LifetimeVariation = 0.3f;
        fire.StartSpeed = 1.3f;
        fire.StartSpeedVariation = 0.3f;
        fire.SpreadAngle = 18f;
        fire.ShapeRadius = 0.22f;
        fire.StartSize = 0.45f;
        fire.EndSizeFactor = 0.25f;
        fire.StartColour = DevPalette.FireHot.WithAlpha(0.9f);
        fire.EndColour = DevPalette.Fire.WithAlpha(0f);
        fire.Additive = true;
        kit.PointLight("FireLight", at + new Vector3(0f, 1.5f, -0.3f), Colour.Hex("#FF8A30"), 5f, 9f, 1.8f);
        // The offset doubles as part of the material name, so the two drum colours do not share
        // one name.
        foreach (var (dx, colour) in new[] { (1.1f, Colour.Hex("#8E2E26")), (1.9f, Colour.Hex("#2E4E7E")) })
            kit.Static("Drum", MeshBuilder.Cylinder(0.34f, 0.34f, 0.95f, 10, "Drum"), kit.Plain("Drum" + dx, colour), at + new Vector3(dx, 0f, 1.2f));
    }

    private static void Prisoner(GameEngine engine, PropKit kit)
    {
        var humans = new PrimitiveHuman();
        var prisoner = humans.Build(engine, "MenuPrisoner", HumanOutfit.Prisoner, new Vector3(2.7f, 0f, 3.2f), 200f, DevPalette.Skin);
        prisoner.AddComponent<SwayingRig>().Phase = 0.4f;
        // A key light on the prisoner, so the orange reads against the wall.
        kit.PointLight("PrisonerLight", new Vector3(1.6f, 3.2f, 1.2f), Colour.Hex("#FFE2B8"), 3.2f, 7f, 0f);
    }

    /// <summary>
    /// Despite its name, yaw is a sideways shift in metres: it is added to the x of both position
    /// and target, so the view slides without turning. A value of 2 puts the camera at x 2.4 and
    /// its target at 4.4.
    /// </summary>
    private static void CameraRig(GameEngine engine, float yaw)
    {
        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        var target = new Vector3(2.4f + yaw, 3.4f, 16f);
        cam.Transform.Position = new Vector3(0.4f + yaw, 1.7f, -4.2f);
        cam.Transform.LookAt(target);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.FarClip = 140f;
        // CameraDrift takes the position it finds at its start as home, so the camera must be
        // placed first. It gets the same target as LookAt above, which keeps the aim from jumping
        // when the drift begins.
        cam.AddComponent<CameraDrift>().Target = target;
    }
}
