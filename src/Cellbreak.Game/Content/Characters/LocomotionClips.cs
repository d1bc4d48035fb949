using System.Numerics;
using Cellbreak.Engine.Animation;
using static Cellbreak.Game.Content.Characters.Curve;

namespace Cellbreak.Game.Content.Characters;

/// <summary>What the arms do while the legs walk.</summary>
internal enum ArmStyle
{
    Swing,
    Gun,
}

/// <summary>
/// Standing, walking, running, backing up, turning on the spot, crouching and the airborne poses
/// of a rig. Walk and run carry the root speed their strides make, so feet do not slide.
/// </summary>
internal static class LocomotionClips
{
    public static AnimationClip Idle(RigMeasure rig, ArmStyle arms = ArmStyle.Swing) =>
        ClipMaker.Make(rig, arms == ArmStyle.Gun ? "GunIdle" : "Idle", 3f, true, (p, w) =>
        {
            float breath = Wave(p * 2f);
            w.Hips(-w.Rig.Squat + 0.006f * breath);
            w.Foot(Side.Left, 0.04f, 0f, hipRise: -w.Rig.Squat + 0.006f * breath);
            w.Foot(Side.Right, -0.02f, 0f, hipRise: -w.Rig.Squat + 0.006f * breath);
            w.Spine(1.5f * breath, 0f);
            w.Head(-1f * breath, 4f * Wave(p));
            Arms(w, arms, 0f, 0f, breath);
        });

    public static AnimationClip Walk(RigMeasure rig, ArmStyle arms = ArmStyle.Swing) =>
        Stride(rig, arms == ArmStyle.Gun ? "GunWalk" : "Walk", rig.Walk, 0f, 1f, arms);

    public static AnimationClip Run(RigMeasure rig, ArmStyle arms = ArmStyle.Swing) =>
        Stride(rig, arms == ArmStyle.Gun ? "GunRun" : "Run", rig.Run, 1f, 1f, arms);

    public static AnimationClip WalkBack(RigMeasure rig) =>
        Stride(rig, "WalkBack", rig.Walk with { Stride = rig.Walk.Stride * 0.8f }, 0f, -1f, ArmStyle.Swing);

    /// <summary>Small steps on the spot, the body leaning into a turn to one side.</summary>
    public static AnimationClip TurnOnSpot(RigMeasure rig, Side side)
    {
        var steps = new Gait(0.12f, 0.8f, 0.55f, rig.Walk.Lift * 0.8f);
        float s = side.Sign();
        return ClipMaker.Make(rig, "Turn" + side, steps.Cycle, true, (p, w) =>
        {
            Legs(w, p, steps, 0f, 1f, out float rise);
            w.Hips(rise, 10f * s);
            w.Spine(2f, 8f * s, -3f * s);
            w.Head(0f, 14f * s);
            Arms(w, ArmStyle.Swing, 6f * Wave(p), 0f, 0f);
        });
    }

    public static AnimationClip Crouch(RigMeasure rig) =>
        ClipMaker.Make(rig, "Crouch", 2f, true, (p, w) =>
        {
            float drop = -0.32f * w.Rig.JointHeight / 0.955f;
            w.Hips(drop, 0f, 8f);
            w.Foot(Side.Left, 0.12f, 0f, hipRise: drop, hipPitch: 8f);
            w.Foot(Side.Right, -0.1f, 0f, hipRise: drop, hipPitch: 8f);
            w.Spine(22f + Wave(p), 0f);
            w.Head(-18f);
            w.Arm(Side.Left, 40f, 12f, 70f);
            w.Arm(Side.Right, 40f, 12f, 70f);
        });

    /// <summary>In the air: rising with one knee drawn up, or falling with the legs reaching down.</summary>
    public static AnimationClip Airborne(RigMeasure rig, bool rising, Side lead)
    {
        float s = lead == Side.Left ? 1f : -1f;
        return ClipMaker.Make(rig, (rising ? "Rise" : "Fall") + lead, 1f, true, (p, w) =>
        {
            float flutter = 3f * Wave(p);
            w.Hips(0f, 6f * s);
            if (rising)
            {
                w.Leg(lead, 65f, 85f, 10f);
                w.Leg(lead.Other(), -15f, 45f, 20f);
                w.Spine(8f, -8f * s);
                w.Arm(lead, 50f + flutter, 25f, 40f);
                w.Arm(lead.Other(), -10f, 30f, 30f);
            }
            else
            {
                w.Leg(lead, 28f, 30f, -5f);
                w.Leg(lead.Other(), 5f, 18f, 5f);
                w.Spine(-4f, 0f);
                w.Arm(lead, 30f + flutter, 55f, 30f);
                w.Arm(lead.Other(), 20f - flutter, 60f, 30f);
            }
            w.Head(rising ? -6f : 10f);
        });
    }

    private static AnimationClip Stride(RigMeasure rig, string name, Gait gait, float run, float direction, ArmStyle arms) =>
        ClipMaker.Make(rig, name, gait.Cycle, true, (p, w) =>
        {
            Legs(w, p, gait, run, direction, out float rise);
            float twist = (5f + 4f * run) * Wave(p);
            w.Hips(rise, twist);
            float lean = (3f + 10f * run) * direction;
            w.Spine(lean + 2f * run * Wave(p * 2f), -1.6f * twist);
            w.Head(-lean * 0.4f, 0.6f * twist);
            Arms(w, arms, (22f + 30f * run) * MathF.Cos(MathF.Tau * p), run, 0f);
        }, new Vector3(0, 0, gait.Speed * direction));

    /// <summary>
    /// Both legs of a gait at a phase: each foot slides back on the ground for the stance part of
    /// the cycle and swings forward, lifted, for the rest (the right half a cycle after the left).
    /// The hips sink just enough for the grounded feet to reach.
    /// </summary>
    private static void Legs(PoseWriter w, float phase, Gait gait, float run, float direction, out float rise)
    {
        var rig = w.Rig;
        float reach = (rig.Thigh + rig.Shin) * 0.985f;
        rise = -rig.Squat - 0.03f * run * rig.Weight;
        bool grounded = false;
        Span<float> z = stackalloc float[2];
        Span<float> y = stackalloc float[2];
        Span<float> toe = stackalloc float[2];
        for (int i = 0; i < 2; i++)
        {
            float fp = Frac(phase + i * 0.5f);
            if (fp < gait.Stance)
            {
                float u = fp / gait.Stance;
                z[i] = gait.Stride * (0.5f - u) * direction;
                y[i] = 0f;
                toe[i] = -6f * (1f - u) + 10f * u * u;
                float allowed = MathF.Sqrt(MathF.Max(reach * reach - z[i] * z[i], 0f)) + rig.Ankle - rig.JointHeight;
                rise = MathF.Min(rise, allowed);
                grounded = true;
            }
            else
            {
                float u = (fp - gait.Stance) / (1f - gait.Stance);
                z[i] = gait.Stride * (Ease(u) - 0.5f) * direction;
                y[i] = gait.Lift * MathF.Sin(MathF.PI * u);
                toe[i] = 18f * MathF.Sin(MathF.PI * u) - 8f * u;
            }
        }
        if (!grounded) rise += 0.04f * rig.Weight;
        w.Foot(Side.Left, z[0], y[0], toe[0], rise);
        w.Foot(Side.Right, z[1], y[1], toe[1], rise);
    }

    /// <summary>The arms: swinging against the legs, or holding a gun across the body.</summary>
    private static void Arms(PoseWriter w, ArmStyle style, float swing, float run, float breath)
    {
        if (style == ArmStyle.Gun)
        {
            w.Arm(Side.Right, 28f + swing * 0.1f, 8f, 75f, -20f);
            w.Arm(Side.Left, 42f + swing * 0.1f, -12f, 80f, 25f);
            return;
        }
        float elbow = w.Rig.ElbowRest + 65f * run;
        float spread = w.Rig.ArmSpread + 2f * breath;
        w.Arm(Side.Left, -swing, spread, elbow + 5f * breath);
        w.Arm(Side.Right, swing, spread, elbow + 5f * breath);
    }
}
