using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Props;

/// <summary>The meshes of the level props, made once and shared, so many copies draw as one instanced batch.</summary>
internal static class PropMeshes
{
    private static readonly Lazy<Mesh> key = new(MakeKey);
    private static readonly Lazy<Mesh> keyHalo = new(() => MeshBuilder.Lathe([new(0.75f, 0.02f), new(0.55f, 0.02f)], 20, "KeyHalo"));
    private static readonly Lazy<Mesh> knife = new(MakeKnife);
    private static readonly Lazy<Mesh> beam = new(() => MeshBuilder.Box(new Vector3(0.035f, 0.035f, 1f), "LaserBeam"));
    private static readonly Lazy<Mesh> waypoint = new(() => MeshBuilder.Cone(0.15f, 0.3f, 4, "Waypoint"));

    /// <summary>A standing key, bow up, about 0.7 m tall, centred on its shaft.</summary>
    public static Mesh Key => key.Value;

    /// <summary>A flat ring on the floor under a key.</summary>
    public static Mesh KeyHalo => keyHalo.Value;

    /// <summary>A knife pointing up, vertex-coloured: steel blade, black grip, brass guard.</summary>
    public static Mesh Knife => knife.Value;

    /// <summary>A thin beam one metre long along Z, scaled by its object to span a laser's posts.</summary>
    public static Mesh Beam => beam.Value;

    /// <summary>A small marker for waypoints in the developer previews.</summary>
    public static Mesh Waypoint => waypoint.Value;

    private static Mesh MakeKey()
    {
        var b = new MeshBuilder();
        // The bow: a ring of hexagonal section, turned upright.
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.22f, 0);
        b.AddLathe(Vector3.Zero, [new(0.09f, 0f), new(0.11f, -0.035f), new(0.17f, -0.035f), new(0.19f, 0f), new(0.17f, 0.035f), new(0.11f, 0.035f), new(0.09f, 0f)], 14, caps: false);
        b.Transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(0, -0.12f, 0), new Vector3(0.06f, 0.5f, 0.06f));
        b.AddBox(new Vector3(0, 0.03f, 0), new Vector3(0.1f, 0.05f, 0.08f));
        b.AddBox(new Vector3(0.07f, -0.3f, 0), new Vector3(0.1f, 0.06f, 0.05f));
        b.AddBox(new Vector3(0.06f, -0.2f, 0), new Vector3(0.08f, 0.05f, 0.05f));
        return b.Build("Key");
    }

    private static Mesh MakeKnife()
    {
        var b = new MeshBuilder { Colour = Colour.Hex("#D9DEE6") };
        b.AddTaperedBox(new Vector3(0, 0.1f, 0), new Vector2(0.06f, 0.015f), new Vector2(0.012f, 0.008f), 0.34f, new Vector2(0.02f, 0));
        b.Colour = Colour.Hex("#C9A24A");
        b.AddBox(new Vector3(0, 0.09f, 0), new Vector3(0.12f, 0.025f, 0.03f));
        b.Colour = Colour.Hex("#1C1C22");
        b.AddBevelledBox(new Vector3(0, 0f, 0), new Vector3(0.04f, 0.17f, 0.03f), 0.008f);
        return b.Build("Knife");
    }
}
