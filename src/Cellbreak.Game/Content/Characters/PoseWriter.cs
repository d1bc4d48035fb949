using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// Writes a pose in the words of an animator rather than quaternions: the hips' height, the
/// spine's lean and twist, each arm's swing and elbow, and each foot's place on the ground (the leg
/// bends to reach it). A forward swing of a hanging limb is a negative pitch in the engine's axes;
/// a forward lean of an upright bone is a positive one.
/// </summary>
internal readonly ref struct PoseWriter(BoneWriter bones, RigMeasure rig)
{
    private readonly BoneWriter bones = bones;

    public RigMeasure Rig { get; } = rig;

    /// <summary>The hips: raised (or lowered) from rest, turned and tipped forward.</summary>
    public void Hips(float rise = 0f, float yaw = 0f, float pitch = 0f, float roll = 0f, float forward = 0f)
    {
        bones.SetRotation(Bones.HipsIndex, new Vector3(pitch, yaw, roll));
        bones.SetPosition(Bones.HipsIndex, Rig.HipsRest + new Vector3(0f, rise, forward));
    }

    /// <summary>The upper body: leaning forward by <paramref name="lean"/> on top of the rig's own lean.</summary>
    public void Spine(float lean = 0f, float yaw = 0f, float roll = 0f) =>
        bones.SetRotation(Bones.SpineIndex, new Vector3(Rig.Lean + lean, yaw, roll));

    /// <summary>The head and neck: a nod (down is positive) and a turn, shared between the two.</summary>
    public void Head(float nod = 0f, float yaw = 0f, float tilt = 0f)
    {
        // The head stays level while the body leans: the neck takes back the rig's lean.
        bones.SetRotation(Bones.NeckIndex, new Vector3(nod * 0.4f - Rig.Lean * 0.6f, yaw * 0.4f, tilt * 0.4f));
        bones.SetRotation(Bones.HeadIndex, new Vector3(nod * 0.6f - Rig.Lean * 0.4f, yaw * 0.6f, tilt * 0.6f));
    }

    /// <summary>
    /// An arm: swung forward (degrees; up to 90 points it ahead), raised out to the side, twisted
    /// about its own length first (positive turns the elbow's bend upwards when the arm is raised),
    /// the elbow bent forward and the wrist cocked.
    /// </summary>
    public void Arm(Side side, float swing, float raise = 10f, float elbow = 15f, float twist = 0f, float wrist = 0f)
    {
        int i = Bones.UpperArm(side);
        float s = side.Sign();
        var place = Angles.ToQuaternion(-swing, 0f, raise * s);
        bones.SetRotation(i, twist == 0f ? place : place * Quaternion.CreateFromAxisAngle(Vector3.UnitY, twist * s * Angles.Deg2Rad));
        bones.SetRotation(i + 1, new Vector3(-elbow, 0f, 0f));
        bones.SetRotation(i + 2, new Vector3(-wrist, 0f, 0f));
    }

    /// <summary>
    /// A leg that puts its ankle at a point given from the ground under its hip (forward z, height
    /// y above the sole line), keeps the knee forward, and tips the foot by <paramref name="toe"/>
    /// (positive points the toes down).
    /// </summary>
    public void Foot(Side side, float z, float y, float toe = 0f, float hipRise = 0f, float hipPitch = 0f)
    {
        // The ankle target relative to the hip joint, in the hips' own pitch.
        float dy = y + Rig.Ankle - (Rig.JointHeight + hipRise);
        float dz = z;
        if (hipPitch != 0f)
        {
            float a = -hipPitch * Angles.Deg2Rad;
            (dz, dy) = (dz * MathF.Cos(a) + dy * MathF.Sin(a), -dz * MathF.Sin(a) + dy * MathF.Cos(a));
        }
        var (thigh, knee) = LegSolver.Solve(Rig.Thigh, Rig.Shin, dz, dy);
        Leg(side, thigh, knee, toe, hipPitch);
    }

    /// <summary>
    /// A leg by its angles: the thigh swung forward, the knee bent and the foot's pitch in the
    /// world (0 = flat), given the pitch of the hips it hangs from (all degrees).
    /// </summary>
    public void Leg(Side side, float thighSwing, float kneeBend, float footPitch = 0f, float hipPitch = 0f)
    {
        int i = Bones.Thigh(side);
        bones.SetRotation(i, new Vector3(-thighSwing, 0f, 0f));
        bones.SetRotation(i + 1, new Vector3(kneeBend, 0f, 0f));
        // Pitches about one axis add up along the chain; the foot takes back what the rest turned.
        bones.SetRotation(i + 2, new Vector3(footPitch - hipPitch + thighSwing - kneeBend, 0f, 0f));
    }
}
