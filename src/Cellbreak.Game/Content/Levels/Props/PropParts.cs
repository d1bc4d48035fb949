using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Props;

/// <summary>Small helpers for building prop hierarchies.</summary>
internal static class PropParts
{
    /// <summary>Adds a mesh renderer to an object; props move or switch, so they are not static.</summary>
    public static MeshRenderer Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>A child at a local position that draws a mesh.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var child = parent.AddChild(name);
        child.Transform.LocalPosition = localPosition;
        Draw(child, mesh, material);
        return child;
    }

    public static Light PointLight(SceneObject parent, string name, Vector3 localPosition, Colour colour, float intensity, float range, float halo)
    {
        var child = parent.AddChild(name);
        child.Transform.LocalPosition = localPosition;
        var light = child.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Colour = colour;
        light.Intensity = intensity;
        light.Range = range;
        light.HaloSize = halo;
        return light;
    }

    public static SceneObject Place(SceneObject parent, string name, MapPose pose)
    {
        var obj = parent.AddChild(name);
        obj.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return obj;
    }
}
