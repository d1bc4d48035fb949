using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Effects;

/// <summary>The shared meshes and materials of the gunfire and fire effects: made once, used by every copy, so a shot costs no new mesh.</summary>
internal static class EffectParts
{
    public static readonly Colour TracerColour = Colour.Hex("#FFD66B");
    public static readonly Colour FlashColour = Colour.Hex("#FFE9A8");

    /// <summary>A bright streak 1.3 m long trailing the bullet (its tip at the bullet, along -Z).</summary>
    public static readonly Lazy<Mesh> Tracer = new(() =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, -0.65f), new Vector3(0.035f, 0.035f, 1.3f));
        b.AddBox(new Vector3(0, 0, -0.12f), new Vector3(0.06f, 0.06f, 0.24f));
        return b.Build("Tracer");
    });

    public static readonly Lazy<Material> TracerMaterial = new(() => new Material("Tracer", TracerColour)
    {
        Emissive = TracerColour,
        EmissiveStrength = 3f,
        Unlit = true,
    });

    /// <summary>A muzzle flash: three crossed blades opening forward from the muzzle.</summary>
    public static readonly Lazy<Mesh> Flash = new(() =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Built up +Y, laid along the barrel (+Z) and turned about it.
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationZ(i * MathF.PI / 3f);
            b.AddTaperedBox(Vector3.Zero, new Vector2(0.02f, 0.02f), new Vector2(0.22f, 0.015f), 0.3f);
        }
        b.Transform = Matrix4x4.Identity;
        b.AddIcosphere(new Vector3(0, 0, 0.05f), 0.06f);
        return b.Build("MuzzleFlash");
    });

    public static readonly Lazy<Material> FlashMaterial = new(() => new Material("MuzzleFlash", FlashColour)
    {
        Emissive = FlashColour,
        EmissiveStrength = 4f,
        Unlit = true,
    });

    public static MeshRenderer Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = false;
        return r;
    }

    public static Light Glow(SceneObject obj, Colour colour, float intensity, float range, float halo)
    {
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Colour = colour;
        light.Intensity = intensity;
        light.Range = range;
        light.HaloSize = halo;
        return light;
    }
}
