/*
 * Builds the monster's attack and display animations as pose functions handed to ClipMaker.Make.
 * Each function turns the phase p into a few weights with At or Wave, then blends joint angles
 * from them through the PoseWriter. Attack clips get their gameplay event afterwards, at a time in
 * seconds that has to stay aligned with the phase keys of the pose.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using static Cellbreak.Game.Content.Characters.Curve;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The monster's own moves: the clap ("ShockwaveEvent" at the impact), the jump smash
/// ("jump_effect" at the landing), the fireball throw ("firing_canon_ball" at the release) and the
/// poses of the monster screen.
/// </summary>
internal static class MonsterClips
{
    /// <summary>
    /// Two overlapping weights drive the pose: open peaks at phase 0.3 and fades while shut rises
    /// to its peak at 0.42. The arms' second angle goes from 80 + 15 = 95 degrees fully open to -28
    /// + 15 = -13 fully shut.
    /// </summary>
    public static AnimationClip Clap(RigMeasure rig)
    {
        var clip = ClipMaker.Make(rig, "Clap", 1.1f, false, (p, w) =>
        {
            float open = At(p, (0f, 0f), (0.3f, 1f), (0.42f, 0f));
            float shut = At(p, (0.3f, 0f), (0.42f, 1f), (0.7f, 1f), (1f, 0f));
            // The same drop goes to the hips and to both Foot calls, so the knees bend to absorb
            // it and the feet stay planted.
            float drop = -w.Rig.Squat * 2f - 0.1f * shut;
            w.Hips(drop);
            w.Foot(Side.Left, 0.2f, 0f, hipRise: drop);
            w.Foot(Side.Right, -0.1f, 0f, hipRise: drop);
            w.Spine(-10f * open + 14f * shut, 0f);
            w.Head(-12f * open + 6f * shut);
            foreach (var side in new[] { Side.Left, Side.Right })
                w.Arm(side, 45f * open + 80f * shut, 80f * open - 28f * shut + 15f, 30f + 20f * open - 10f * shut);
        });
        // 0.46 s of 1.1 s is phase 0.418, just as shut reaches 1. Retiming the clip or its keys
        // requires moving this.
        clip.AddEvent(0.46f, "ShockwaveEvent");
        return clip;
    }

    /// <summary>Crouch, leap forward with the fists raised, slam down; the body's rise is drawn by the hips.</summary>
    public static AnimationClip JumpSmash(RigMeasure rig)
    {
        const float length = 1.7f;
        var clip = ClipMaker.Make(rig, "JumpSmash", length, false, (p, w) =>
        {
            // Two dips: one to load the leap at 0.18 and a deeper one, 1.2, to absorb the landing
            // at 0.62.
            float crouch = At(p, (0f, 0f), (0.18f, 1f), (0.26f, 0f), (0.56f, 0f), (0.62f, 1.2f), (0.85f, 0f));
            float air = At(p, (0.2f, 0f), (0.38f, 1f), (0.5f, 1f), (0.6f, 0f));
            float slam = At(p, (0.5f, 0f), (0.6f, 1f), (0.8f, 1f), (1f, 0f));
            float rise = -0.35f * crouch + 1.6f * air;
            w.Hips(rise, 0f, 10f * crouch);
            // Off the ground the legs are posed by joint angles, since planted feet would stretch
            // after the hips as they rise by up to 1.6. Near the ground, foot targets take over
            // again.
            if (air > 0.05f)
            {
                w.Leg(Side.Left, 70f * air, 90f * air, 15f);
                w.Leg(Side.Right, 40f * air, 100f * air, 15f);
            }
            else
            {
                w.Foot(Side.Left, 0.25f, 0f, hipRise: rise, hipPitch: 10f * crouch);
                w.Foot(Side.Right, -0.2f, 0f, hipRise: rise, hipPitch: 10f * crouch);
            }
            w.Spine(20f * crouch - 15f * air + 30f * slam, 0f);
            w.Head(-10f * air + 10f * slam);
            // The factor (1 - slam) removes the overhead swing as the blow lands: 160 degrees at
            // phase 0.5 becomes 70 at 0.6.
            foreach (var side in new[] { Side.Left, Side.Right })
                w.Arm(side, -30f * crouch + 160f * air * (1f - slam) + 70f * slam, 20f + 10f * air, 40f * air + 10f);
        });
        // Forward travel is limited to the flight. With t in seconds, 0.35 to 0.95 is about phase
        // 0.21 to 0.56, inside air's 0.2 to 0.6, and covers 0.6 * 4.5 = 2.7 m.
        clip.RootVelocityCurve = t => t is > 0.35f and < 0.95f ? new Vector3(0, 0, 4.5f) : Vector3.Zero;
        clip.AddEvent(length * 0.6f, "jump_effect");
        return clip;
    }

    public static AnimationClip FireballThrow(RigMeasure rig)
    {
        var clip = CombatClips.Throw(rig, "FireballThrow", 0.5f);
        clip.AddEvent(0.5f, "firing_canon_ball");
        return clip;
    }

    /// <summary>The monster screen's poses (its "Animation" number): 1 flexing, 2 roaring, 3 beating the chest.</summary>
    public static AnimationClip ShowPose(RigMeasure rig, int pose) =>
        ClipMaker.Make(rig, "Pose" + pose, pose == 3 ? 0.8f : 2.4f, true, (p, w) =>
        {
            float beat = Wave(p);
            float drop = -w.Rig.Squat * 2f;
            w.Hips(drop + 0.01f * beat);
            w.Foot(Side.Left, 0.12f, 0f, hipRise: drop);
            w.Foot(Side.Right, -0.08f, 0f, hipRise: drop);
            switch (pose)
            {
                case 1:
                    w.Spine(-6f, 0f);
                    w.Head(-6f);
                    w.Arm(Side.Left, 10f, 84f + 3f * beat, 125f + 5f * beat, 90f);
                    w.Arm(Side.Right, 10f, 84f - 3f * beat, 125f - 5f * beat, 90f);
                    break;
                case 2:
                    w.Spine(-16f + 3f * beat, 0f);
                    w.Head(-24f + 4f * beat);
                    w.Arm(Side.Left, 30f, 60f + 5f * beat, 50f);
                    w.Arm(Side.Right, 30f, 60f + 5f * beat, 50f);
                    break;
                // Handles pose 3 and any number without its own case, though only 3 gets the
                // shorter 0.8 s cycle.
                default:
                    // Splitting the wave by sign makes the fists alternate: a beat of 0.5 gives l
                    // = 0.5 and r = 0, and -0.5 the reverse.
                    float l = MathF.Max(beat, 0f);
                    float r = MathF.Max(-beat, 0f);
                    w.Spine(-4f, 6f * beat);
                    w.Head(-10f);
                    w.Arm(Side.Left, 60f + 20f * l, -10f, 110f, 20f);
                    w.Arm(Side.Right, 60f + 20f * r, -10f, 110f, 20f);
                    break;
            }
        });
}
