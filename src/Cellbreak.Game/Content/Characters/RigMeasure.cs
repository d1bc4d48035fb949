using System.Numerics;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The measurements of a rig that its clips need: where the hips stand, how long the legs are and
/// how the body leans. Lengths in metres, angles in degrees; feet at y = 0, facing +Z.
/// </summary>
internal sealed record RigMeasure
{
    /// <summary>Height of the hip joints above the feet at rest.</summary>
    public required float HipHeight { get; init; }

    /// <summary>Sideways distance of each hip joint from the middle.</summary>
    public required float HipWidth { get; init; }

    public required float Thigh { get; init; }

    public required float Shin { get; init; }

    /// <summary>Height of the ankle joint above the sole.</summary>
    public required float Ankle { get; init; }

    /// <summary>How far below the hips bone the hip joints sit.</summary>
    public float ThighOffset { get; init; }

    /// <summary>Height of the hip joints above the soles at rest.</summary>
    public float JointHeight => HipHeight - ThighOffset;

    /// <summary>Forward lean of the upper body at rest.</summary>
    public float Lean { get; init; }

    /// <summary>How far the hips sink in a crouched stance.</summary>
    public float Squat { get; init; } = 0.02f;

    /// <summary>Stride and cycle of the walk and the run, and their speeds along +Z.</summary>
    public required Gait Walk { get; init; }

    public required Gait Run { get; init; }

    /// <summary>How far the relaxed arms stand out from the body, and the elbows' resting bend (degrees).</summary>
    public float ArmSpread { get; init; } = 9f;

    public float ElbowRest { get; init; } = 18f;

    /// <summary>Angles grow or shrink by this for a heavier or lighter build (1 = human).</summary>
    public float Weight { get; init; } = 1f;

    /// <summary>Where the hips bone rests in its parent.</summary>
    public Vector3 HipsRest => new(0f, HipHeight, 0f);

    /// <summary>The human rig (prisoner, guards, police, soldiers).</summary>
    public static readonly RigMeasure Human = new()
    {
        HipHeight = 0.955f,
        HipWidth = 0.1f,
        Thigh = 0.44f,
        Shin = 0.43f,
        Ankle = 0.085f,
        Lean = 2f,
        Walk = new Gait(0.72f, 0.9f, 0.6f, 0.08f),
        Run = new Gait(0.8f, 0.6f, 0.3f, 0.22f),
    };

    /// <summary>The monster rig, about 2.9 m tall, on bent legs.</summary>
    public static readonly RigMeasure Monster = new()
    {
        HipHeight = 1.15f,
        HipWidth = 0.3f,
        Thigh = 0.64f,
        Shin = 0.6f,
        Ankle = 0.2f,
        ThighOffset = 0.05f,
        Lean = 16f,
        Squat = 0.04f,
        Walk = new Gait(1.2f, 1.2f, 0.6f, 0.18f),
        Run = new Gait(1.5f, 0.8f, 0.32f, 0.35f),
        Weight = 1.25f,
        ArmSpread = 16f,
        ElbowRest = 32f,
    };
}

/// <summary>
/// A step cycle: stride length, cycle time, the part of the cycle a foot is on the ground and how
/// high a foot lifts. The root speed follows, so the feet never slide.
/// </summary>
internal readonly record struct Gait(float Stride, float Cycle, float Stance, float Lift)
{
    public float Speed => Stride / (Stance * Cycle);
}
