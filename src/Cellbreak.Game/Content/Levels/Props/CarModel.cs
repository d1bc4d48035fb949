/*
 * Assembles cars as small object hierarchies from shared meshes and cached materials. The meshes
 * sit in static Lazy fields: each is built on first use and then serves every car, whichever
 * CarModel asks. Car and PoliceCar both place a root, draw the body on it and call Dress for the
 * common parts; PoliceCar then adds its light bar and a kinematic body. Part offsets count from a
 * root at ground level, midway between the wheels.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Props.PropParts;

namespace Cellbreak.Game.Content.Levels.Props;

/// <summary>
/// Chunky toy cars: a body, a glasshouse and four wheels (children named "Wheel FL", "Wheel FR",
/// "Wheel RL", "Wheel RR", each spinning about its own X axis); a police car adds white doors and a
/// light bar with a red and a blue lamp. About 4.4 m long, facing +Z.
/// </summary>
internal sealed class CarModel(MaterialCache materials)
{
    /// <summary>
    /// Length and Width shape both the meshes and the collider, while Height sets only the
    /// collider, so the light bar at y = 1.52 rises above it.
    /// </summary>
    public const float Length = 4.4f, Width = 1.9f, Height = 1.5f;

    private static readonly Lazy<Mesh> body = new(() => Make("CarBody", b =>
    {
        // The hull is 0.62 high around y = 0.62, so its top is at 0.93, the height where the cabin
        // starts.
        b.AddBevelledBox(new Vector3(0, 0.62f, 0), new Vector3(Width, 0.62f, Length), 0.12f);
        b.AddBevelledBox(new Vector3(0, 0.98f, 1.55f), new Vector3(Width - 0.1f, 0.12f, 1.2f), 0.05f);
    }));

    private static readonly Lazy<Mesh> cabin = new(() => Make("CarCabin", b =>
        b.AddTaperedBox(new Vector3(0, 0.93f, -0.25f), new Vector2(Width - 0.12f, 2.3f), new Vector2(Width - 0.35f, 1.55f), 0.55f, new Vector2(0, -0.1f))));

    /// <summary>
    /// At its base the glass is 0.06 wider than the cabin, so it stands 0.03 proud on each side
    /// instead of vanishing inside.
    /// </summary>
    private static readonly Lazy<Mesh> glass = new(() => Make("CarGlass", b =>
        b.AddTaperedBox(new Vector3(0, 0.97f, -0.25f), new Vector2(Width - 0.06f, 2.2f), new Vector2(Width - 0.3f, 1.45f), 0.44f, new Vector2(0, -0.1f))));

    /// <summary>
    /// One box spans the whole car and makes both doors; the extra 0.02 lifts each face 0.01 off
    /// the body, which avoids flicker between coplanar surfaces.
    /// </summary>
    private static readonly Lazy<Mesh> doors = new(() => Make("PoliceDoors", b =>
        b.AddBox(new Vector3(0, 0.6f, -0.2f), new Vector3(Width + 0.02f, 0.42f, 1.9f))));

    private static readonly Lazy<Mesh> wheel = new(() => Make("CarWheel", b =>
    {
        // Set before the cylinders are added, this turns their axis from Y to X. The mesh is
        // centred on the origin, so a wheel spins in place about its own X axis.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        b.AddCylinder(new Vector3(0, -0.13f, 0), 0.36f, 0.36f, 0.26f, 10);
        // Applies to shapes added from here on: the hub, which at 0.28 long shows 0.01 beyond the
        // tyre on each side.
        b.Colour = CityPalette.Chrome;
        b.AddCylinder(new Vector3(0, -0.14f, 0), 0.18f, 0.18f, 0.28f, 8);
    }));

    private static readonly Lazy<Mesh> lamps = new(() => Make("CarLamps", b =>
    {
        foreach (float x in new[] { -0.65f, 0.65f })
        {
            // The lamp is 0.02 deep around z = 2.205, so it sinks 0.005 into the front at 2.2 and
            // shows 0.015.
            b.AddBox(new Vector3(x, 0.7f, Length / 2 + 0.005f), new Vector3(0.36f, 0.14f, 0.02f));
        }
    }));

    private static readonly Lazy<Mesh> tail = new(() => Make("CarTailLamps", b =>
    {
        foreach (float x in new[] { -0.7f, 0.7f })
            b.AddBox(new Vector3(x, 0.72f, -Length / 2 - 0.005f), new Vector3(0.3f, 0.12f, 0.02f));
    }));

    private static readonly Lazy<Mesh> barBase = new(() => MeshBuilder.Box(new Vector3(1.2f, 0.08f, 0.3f), "LightBarBase"));
    private static readonly Lazy<Mesh> barLamp = new(() => MeshBuilder.BevelledBox(new Vector3(0.52f, 0.14f, 0.26f), 0.03f, "LightBarLamp"));

    /// <summary>A plain car in a paint colour; with a collider it is a solid obstacle of the level.</summary>
    public SceneObject Car(SceneObject parent, string name, MapPose pose, Colour paint, bool solid)
    {
        var root = Place(parent, name, pose);
        // The colour is part of the material's name, so different paints do not meet under one
        // name in the cache.
        var material = materials.Plain("Paint " + paint, paint);
        Draw(root, body.Value, material);
        Dress(root, material);
        if (solid) AddCollider(root);
        return root;
    }

    /// <summary>
    /// A police car in black and white with its light bar. The car moves (its collider rides on a
    /// kinematic body, so it is no part of the walkable grid's obstacles).
    /// </summary>
    public SceneObject PoliceCar(SceneObject parent, string name, MapPose pose)
    {
        var root = Place(parent, name, pose);
        var material = materials.Plain("PoliceBody", CityPalette.PoliceBody);
        Draw(root, body.Value, material);
        Part(root, "Doors", doors.Value, materials.Plain("PoliceDoor", CityPalette.PoliceDoor), Vector3.Zero);
        Dress(root, material);
        var bar = root.AddChild("LightBar");
        bar.Transform.LocalPosition = new Vector3(0, 1.52f, -0.35f);
        Part(bar, "Base", barBase.Value, materials.Plain("LightBarBase", CityPalette.PoliceBody), Vector3.Zero);
        // Red and Blue share one lamp mesh and differ by material. At 0.52 wide and 0.3 off
        // centre, they leave a gap of 0.08 between them.
        Part(bar, "Red", barLamp.Value, materials.Glow("PoliceRed", CityPalette.PoliceRed, 2.2f), new Vector3(-0.3f, 0.1f, 0));
        Part(bar, "Blue", barLamp.Value, materials.Glow("PoliceBlue", CityPalette.PoliceBlue, 2.4f), new Vector3(0.3f, 0.1f, 0));
        PointLight(bar, "RedLight", new Vector3(-0.6f, 0.3f, 0), CityPalette.PoliceRed, 3.5f, 9f, 0.8f);
        PointLight(bar, "BlueLight", new Vector3(0.6f, 0.3f, 0), CityPalette.PoliceBlue, 2f, 9f, 0.8f);
        AddCollider(root);
        var bodyPart = root.AddComponent<PhysicsBody>();
        bodyPart.IsKinematic = true;
        bodyPart.UseGravity = false;
        return root;
    }

    private void Dress(SceneObject root, Material paint)
    {
        Part(root, "Cabin", cabin.Value, paint, Vector3.Zero);
        Part(root, "Glass", glass.Value, materials.Plain("CarGlass", CityPalette.CarGlass), Vector3.Zero);
        Part(root, "Lamps", lamps.Value, materials.Glow("HeadLamp", Colour.Hex("#FFF4DC"), 1.6f), Vector3.Zero);
        Part(root, "TailLamps", tail.Value, materials.Glow("TailLamp", Colour.Hex("#FF3030"), 1.2f), Vector3.Zero);
        var tyre = materials.Plain("Tyre", CityPalette.Tyre);
        // Negative x is left and positive z is front. The height 0.36 equals the wheel's radius,
        // so the tyres just touch the ground at y = 0.
        foreach (var (label, x, z) in new[] { ("FL", -0.85f, 1.35f), ("FR", 0.85f, 1.35f), ("RL", -0.85f, -1.35f), ("RR", 0.85f, -1.35f) })
            Part(root, "Wheel " + label, wheel.Value, tyre, new Vector3(x, 0.36f, z));
    }

    private static void AddCollider(SceneObject root)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(Width, Height, Length);
        // Raising the centre by half the height puts the box's underside at the root's ground
        // level.
        box.Center = new Vector3(0, Height / 2, 0);
    }

    /// <summary>
    /// Each mesh gets a fresh builder, so a Transform or Colour set for one shape cannot carry over
    /// into another mesh.
    /// </summary>
    private static Mesh Make(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.Build(name);
    }
}
