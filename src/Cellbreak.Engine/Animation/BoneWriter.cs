using System.Numerics;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// Where a clip writes its pose. Bone numbers are indices into the clip's own
/// <see cref="AnimationClip.Bones"/>; the controller maps them to the rig once, at bind time.
/// </summary>
public readonly ref struct BoneWriter
{
    private readonly Pose pose;
    private readonly int[] map;

    internal BoneWriter(Pose pose, int[] map)
    {
        this.pose = pose;
        this.map = map;
    }

    public int Count => map.Length;

    public void SetRotation(int bone, Quaternion localRotation) => pose.Rotations[map[bone]] = localRotation;

    /// <summary>Sets a local rotation from Euler degrees (pitch, yaw, roll).</summary>
    public void SetRotation(int bone, Vector3 eulerDegrees) => pose.Rotations[map[bone]] = Angles.ToQuaternion(eulerDegrees);

    public void SetPosition(int bone, Vector3 localPosition) => pose.Positions[map[bone]] = localPosition;
}
