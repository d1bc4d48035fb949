using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Kit;

/// <summary>
/// Builds a level's static geometry. Visual shapes are collected per material and per 24 m patch of
/// ground into a few big meshes (draw calls are what a software renderer pays for; the patches keep
/// view culling useful), and solid colliders are separate plain boxes, so visual detail never costs
/// physics or navigation work.
/// </summary>
internal sealed class MapKit
{
    /// <summary>The desktop renderer merges static meshes in squares of 24 m; batches follow the same grid by default.</summary>
    public const float DefaultPatchSize = 24f;

    private readonly Dictionary<(Material Material, int Layer, int X, int Z), MeshBuilder> batches = [];
    private readonly MaterialCache materials = new();
    private readonly SceneObject geometry;
    private readonly SceneObject colliders;
    private readonly SceneObject lights;
    private int solidCount;

    public MapKit(GameEngine engine, string rootName, float patchSize = DefaultPatchSize)
    {
        PatchSize = patchSize;
        Engine = engine;
        Root = engine.CreateObject(rootName);
        geometry = Root.AddChild("Geometry");
        colliders = Root.AddChild("Colliders");
        lights = Root.AddChild("Lights");
    }

    public GameEngine Engine { get; }

    public SceneObject Root { get; }

    public int SolidCount => solidCount;

    /// <summary>
    /// The side of the squares geometry is batched in: smaller squares cull better, larger ones cost
    /// fewer draw calls. Open maps seen down long streets do better with larger squares.
    /// </summary>
    public float PatchSize { get; }

    /// <summary>
    /// While set, shapes go into one batch per material whatever their place: for scenery far away
    /// (hills, skylines), always in view together and never worth culling piece by piece.
    /// </summary>
    public bool Distant { get; set; }

    /// <summary>The render layer of the shapes added from now on (see <see cref="MapZones"/>); colliders keep layer 0.</summary>
    public int Layer { get; set; }

    /// <summary>Adds shapes on a render layer for the duration of a call.</summary>
    public void OnLayer(int layer, Action build)
    {
        int saved = Layer;
        Layer = layer;
        try
        {
            build();
        }
        finally
        {
            Layer = saved;
        }
    }

    public Material Plain(string name, Colour colour) => materials.Plain(name, colour);

    public Material Surface(string name, Colour colour, SurfacePattern pattern, float scale, Colour patternColour) =>
        materials.Surface(name, colour, pattern, scale, patternColour);

    public Material Glow(string name, Colour colour, float strength) => materials.Glow(name, colour, strength);

    /// <summary>An unlit shining surface that merges with the static geometry (windows, lamps, signs).</summary>
    public Material Light(string name, Colour colour) => materials.Light(name, colour);

    /// <summary>See-through and unlit: light beams and glass haze.</summary>
    public Material Haze(string name, Colour colour) => materials.Haze(name, colour);

    /// <summary>Adds shapes through a builder placed at a pose; the pose's position picks the patch.</summary>
    public void Shape(Material material, Vector3 at, float yaw, Action<MeshBuilder> add, Colour? tint = null) =>
        Shape(material, Pose(at, yaw), add, tint);

    /// <summary>Adds shapes under a pose; a tint multiplies the material's colour (one material, many shades).</summary>
    public void Shape(Material material, Matrix4x4 pose, Action<MeshBuilder> add, Colour? tint = null)
    {
        var builder = Batch(material, pose.Translation);
        builder.Transform = pose;
        builder.Colour = tint ?? Colour.White;
        add(builder);
        builder.Transform = Matrix4x4.Identity;
        builder.Colour = Colour.White;
    }

    public void Box(Material material, Vector3 centre, Vector3 size, float yaw = 0f, Colour? tint = null) =>
        Shape(material, centre, yaw, b => b.AddBox(Vector3.Zero, size), tint);

    public void Bevel(Material material, Vector3 centre, Vector3 size, float bevel, float yaw = 0f, Colour? tint = null) =>
        Shape(material, centre, yaw, b => b.AddBevelledBox(Vector3.Zero, size, bevel), tint);

    public static Matrix4x4 Pose(Vector3 at, float yaw) =>
        Matrix4x4.CreateFromQuaternion(Angles.ToQuaternion(0, yaw, 0)) * Matrix4x4.CreateTranslation(at);

    public void Cylinder(Material material, Vector3 baseCentre, float radiusBottom, float radiusTop, float height, int sides = 8) =>
        Shape(material, Matrix4x4.CreateTranslation(baseCentre), b => b.AddCylinder(Vector3.Zero, radiusBottom, radiusTop, height, sides));

    /// <summary>A flat rectangle facing up, its corners on the ground plan, batched with the patch under its centre.</summary>
    public void FloorPatch(Material material, Vector2 min, Vector2 max, float y, Colour? tint = null)
    {
        var c = new Vector2((min.X + max.X) / 2, (min.Y + max.Y) / 2);
        Shape(material, Matrix4x4.CreateTranslation(c.X, y, c.Y), b => b.AddFloorPatch(min - c, max - c, 0f), tint);
    }

    /// <summary>A flat floor of any size, cut into patch-sized pieces so each is culled with its patch.</summary>
    public void Floor(Material material, Vector2 min, Vector2 max, float y, Colour? tint = null)
    {
        for (float z = min.Y; z < max.Y - 0.01f; z += PatchSize)
            for (float x = min.X; x < max.X - 0.01f; x += PatchSize)
                FloorPatch(material, new Vector2(x, z), new Vector2(MathF.Min(x + PatchSize, max.X), MathF.Min(z + PatchSize, max.Y)), y, tint);
    }

    /// <summary>A box between two points on the ground plan (a wall, a kerb, a rail), centred in height.</summary>
    public void Span(Material material, Vector2 from, Vector2 to, float bottom, float height, float thickness, bool solid)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-4f) return;
        float yaw = MathF.Atan2(d.X, d.Y) * Angles.Rad2Deg;
        var mid = (from + to) / 2;
        var centre = new Vector3(mid.X, bottom + height / 2, mid.Y);
        var size = new Vector3(thickness, height, length);
        Box(material, centre, size, yaw);
        if (solid) Solid(centre, size, yaw);
    }

    /// <summary>A visual box that is also solid.</summary>
    public void Block(Material material, Vector3 centre, Vector3 size, float yaw = 0f, Colour? tint = null)
    {
        Box(material, centre, size, yaw, tint);
        Solid(centre, size, yaw);
    }

    /// <summary>An axis-aligned block given by its corners on the ground plan and its height range.</summary>
    public void BlockBetween(Material material, Vector2 min, Vector2 max, float bottom, float top)
    {
        var centre = new Vector3((min.X + max.X) / 2, (bottom + top) / 2, (min.Y + max.Y) / 2);
        Block(material, centre, new Vector3(max.X - min.X, top - bottom, max.Y - min.Y));
    }

    /// <summary>A static collider the player cannot walk through, and the navigation grid is baked from.</summary>
    public SceneObject Solid(Vector3 centre, Vector3 size, float yaw = 0f) => Solid(centre, size, Angles.ToQuaternion(0, yaw, 0));

    public SceneObject Solid(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var obj = colliders.AddChild("Solid" + ++solidCount);
        obj.Transform.SetPositionAndRotation(centre, rotation);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A slope between two points of its centre line (ramps, roofs): solid, and drawn as a slab.</summary>
    public void Ramp(Material material, Vector3 lowCentre, Vector3 highCentre, float width, float thickness)
    {
        var d = highCentre - lowCentre;
        float length = d.Length();
        var forward = d / length;
        var rotation = Angles.LookRotation(forward, Vector3.Normalize(Vector3.Cross(forward, Vector3.Cross(Vector3.UnitY, forward))));
        // The slab's top face runs along the centre line; its body hangs below it.
        var centre = (lowCentre + highCentre) / 2 - Vector3.Transform(Vector3.UnitY, rotation) * (thickness / 2);
        var size = new Vector3(width, thickness, length);
        Shape(material, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), b => b.AddBox(Vector3.Zero, size));
        Solid(centre, size, rotation);
    }

    public Light Lamp(string name, Vector3 at, Colour colour, float intensity, float range, float halo = 0f)
    {
        var light = lights.AddChild(name).AddComponent<Light>();
        light.Transform.Position = at;
        light.Type = LightType.Point;
        light.Colour = colour;
        light.Intensity = intensity;
        light.Range = range;
        light.HaloSize = halo;
        return light;
    }

    /// <summary>Turns the collected shapes into static renderers, one per material and patch.</summary>
    public void Finish()
    {
        foreach (var ((material, layer, x, z), builder) in batches)
        {
            if (builder.VertexCount == 0) continue;
            var obj = geometry.AddChild(x == int.MinValue ? material.Name + " far" : $"{material.Name} {x},{z}");
            obj.Layer = layer;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.Build(obj.Name);
            renderer.Material = material;
            renderer.IsStatic = true;
            renderer.CastShadows = !material.Transparent;
        }
        batches.Clear();
    }

    private MeshBuilder Batch(Material material, Vector3 at)
    {
        var key = Distant ? (material, Layer, int.MinValue, int.MinValue) : (material, Layer, (int)MathF.Floor(at.X / PatchSize), (int)MathF.Floor(at.Z / PatchSize));
        if (!batches.TryGetValue(key, out var builder)) batches[key] = builder = new MeshBuilder();
        return builder;
    }
}
