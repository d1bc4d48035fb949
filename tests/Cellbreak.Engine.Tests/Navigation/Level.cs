using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Tests.Navigation;

/// <summary>Builds small levels of boxes: a ground, walls, roofs and ramps.</summary>
internal static class Level
{
    public static SceneObject Box(GameEngine engine, Vector3 center, Vector3 size, float yaw = 0f, string name = "Box")
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = center;
        obj.Transform.Rotation = Angles.ToQuaternion(0, yaw, 0);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A 40 m square ground with its top at height 0.</summary>
    public static SceneObject Ground(GameEngine engine) => Box(engine, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), name: "Ground");

    /// <summary>A walkable slab whose top face runs from one point to another.</summary>
    public static SceneObject Ramp(GameEngine engine, Vector3 bottom, Vector3 top, float width, float thickness = 0.3f)
    {
        var along = top - bottom;
        float length = along.Length();
        float pitch = -MathF.Asin(along.Y / length) * Angles.Rad2Deg;
        float yaw = MathF.Atan2(along.X, along.Z) * Angles.Rad2Deg;
        var rotation = Angles.ToQuaternion(pitch, yaw, 0);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var obj = engine.CreateObject("Ramp");
        obj.Transform.Position = (bottom + top) * 0.5f - up * (thickness * 0.5f);
        obj.Transform.Rotation = rotation;
        // A little longer than the slope, so it sinks into the ground and meets the roof.
        obj.AddComponent<BoxCollider>().Size = new Vector3(width, thickness, length + 0.6f);
        return obj;
    }

    /// <summary>Where the segment from a to b crosses the plane z = at, if it does.</summary>
    public static float? CrossingX(Vector3 a, Vector3 b, float at)
    {
        if ((a.Z - at) * (b.Z - at) > 0f || a.Z == b.Z) return null;
        float t = (at - a.Z) / (b.Z - a.Z);
        return a.X + (b.X - a.X) * t;
    }
}
