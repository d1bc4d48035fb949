/*
 * Creates scene objects with a mesh and material, and point lights, in the engine it was given.
 * Callers fetch a mesh from Box and a material from Plain, Surface or Glow, then pass both to
 * Static or Dynamic. The two caches live as long as the kit, so props share resources when they
 * are made by the same one.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Developer;

/// <summary>Makes props for the developer scenes, sharing meshes by size and materials by name.</summary>
internal sealed class PropKit(GameEngine engine)
{
    private readonly Dictionary<Vector3, Mesh> boxes = [];
    /// <summary>
    /// Shared by Plain, Surface and Glow. The first call with a name fixes the look; a later call
    /// with that name gets the same material back and its other arguments are ignored, so different
    /// looks need different names.
    /// </summary>
    private readonly Dictionary<string, Material> materials = [];

    public GameEngine Engine { get; } = engine;

    public Mesh Box(Vector3 size)
    {
        if (!boxes.TryGetValue(size, out var mesh)) boxes[size] = mesh = MeshBuilder.Box(size);
        return mesh;
    }

    public Material Plain(string name, Colour colour) => Get(name, () => new Material(name, colour));

    public Material Surface(string name, Colour colour, SurfacePattern pattern, float scale, Colour patternColour) =>
        Get(name, () => new Material(name, colour) { Pattern = pattern, PatternScale = scale, PatternColour = patternColour });

    public Material Glow(string name, Colour colour, float strength) =>
        Get(name, () => new Material(name, colour) { Emissive = colour, EmissiveStrength = strength });

    /// <summary>Level geometry that never moves: merged by the renderer.</summary>
    public SceneObject Static(string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var obj = Dynamic(name, mesh, material, position, yaw, parent);
        // Dynamic has just added the renderer, so the lookup cannot come back null.
        obj.GetComponent<MeshRenderer>()!.IsStatic = true;
        return obj;
    }

    public SceneObject Dynamic(string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var obj = parent is null ? Engine.CreateObject(name) : parent.AddChild(name);
        // The position is in world space without a parent and relative to the parent with one. Yaw
        // is in degrees and set as a local rotation in both cases.
        if (parent is null) obj.Transform.Position = position;
        else obj.Transform.LocalPosition = position;
        if (yaw != 0f) obj.Transform.LocalRotation = Angles.ToQuaternion(0, yaw, 0);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return obj;
    }

    public Light PointLight(string name, Vector3 at, Colour colour, float intensity, float range, float halo)
    {
        var l = Engine.CreateObject(name).AddComponent<Light>();
        l.Transform.Position = at;
        l.Type = LightType.Point;
        l.Colour = colour;
        l.Intensity = intensity;
        l.Range = range;
        l.HaloSize = halo;
        return l;
    }

    private Material Get(string name, Func<Material> make)
    {
        // The factory runs on a miss, so a repeated name builds nothing.
        if (!materials.TryGetValue(name, out var m)) materials[name] = m = make();
        return m;
    }
}
