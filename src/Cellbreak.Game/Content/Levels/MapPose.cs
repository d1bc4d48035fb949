using System.Numerics;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Game.Content.Levels;

/// <summary>A place on a map: a position with its feet at Y and a heading in degrees (0 looks along +Z, 90 along +X).</summary>
public readonly record struct MapPose(Vector3 Position, float Yaw)
{
    public MapPose(float x, float y, float z, float yaw)
        : this(new Vector3(x, y, z), yaw)
    {
    }

    public Quaternion Rotation => Angles.ToQuaternion(0, Yaw, 0);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>A point given in this pose's own axes, in the map's.</summary>
    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local, Rotation);
}
