/*
 * Builds the clips for being struck, burned and killed, each from a callback that ClipMaker.Make
 * is given to pose the rig at progress p, a fraction of the clip's length. A callback turns p into
 * one or two strengths and multiplies them into its joint angles, so the body parts move together.
 * In the hit and flinch clips the hips' height change also goes to both feet as hipRise, and the
 * three calls must agree on it. Death drives the legs by angles instead.
 */
using Cellbreak.Engine.Animation;
using static Cellbreak.Game.Content.Characters.Curve;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// Being hit and dying. A hit reaction tells its owner through "EnableHit" ("true" as it starts,
/// "false" as it ends); the falls end lying on the ground.
/// </summary>
internal static class ReactionClips
{
    public const string EnableHit = "EnableHit";

    /// <summary>Reaction 1: the head snaps back from a punch. Reaction 2: doubled over by a kick.</summary>
    public static AnimationClip HitReaction(RigMeasure rig, int reaction)
    {
        // Any number but 2 plays as the punch, though the clip's name still carries the number
        // given.
        bool kick = reaction == 2;
        float length = kick ? 0.8f : 0.55f;
        var clip = ClipMaker.Make(rig, "HitReaction" + reaction, length, false, (p, w) =>
        {
            // Peaks at 15% of the clip, about 0.08 s into a punch and 0.12 s into a kick.
            float hit = At(p, (0f, 0f), (0.15f, 1f), (0.45f, 0.7f), (1f, 0f));
            // At the peak of a kick the human hips sink 0.02 + 0.1 = 0.12 m, the monster's 0.04 +
            // 0.1 * 1.25 = 0.165 m.
            float drop = -w.Rig.Squat - (kick ? 0.1f : 0.03f) * hit * w.Rig.Weight;
            w.Hips(drop, 0f, kick ? 10f * hit : -6f * hit, 0f, kick ? -0.08f * hit : 0f);
            w.Foot(Side.Left, 0.06f, 0f, hipRise: drop);
            w.Foot(Side.Right, -0.12f - 0.08f * hit, 0f, hipRise: drop);
            if (kick)
            {
                w.Spine(30f * hit, 0f);
                w.Head(20f * hit);
                w.Arm(Side.Left, 45f * hit, -10f, 100f * hit + 15f);
                w.Arm(Side.Right, 50f * hit, -10f, 100f * hit + 15f);
            }
            else
            {
                w.Spine(-14f * hit, 8f * hit, 5f * hit);
                w.Head(-26f * hit, -14f * hit);
                w.Arm(Side.Left, 20f * hit, 35f * hit + 10f, 40f);
                w.Arm(Side.Right, 10f * hit, 45f * hit + 10f, 30f);
            }
        });
        clip.AddEvent(0f, EnableHit, "true");
        // Event times are in seconds, not fractions like p, hence the length factor: 0.506 s for a
        // punch, 0.736 s for a kick.
        clip.AddEvent(length * 0.92f, EnableHit, "false");
        return clip;
    }

    /// <summary>A flinch held while a laser burns: a loop.</summary>
    public static AnimationClip Flinch(RigMeasure rig) =>
        ClipMaker.Make(rig, "Flinch", 0.5f, true, (p, w) =>
        {
            // The loop joins without a jump only while shake is equal at p = 0 and p = 1.
            float shake = Wave(p * 2f);
            w.Hips(-w.Rig.Squat * 2f, 4f * shake);
            w.Foot(Side.Left, 0.06f, 0f, hipRise: -w.Rig.Squat * 2f);
            w.Foot(Side.Right, -0.1f, 0f, hipRise: -w.Rig.Squat * 2f);
            w.Spine(12f + 3f * shake, 6f * shake);
            w.Head(14f);
            w.Arm(Side.Left, 70f, -20f, 120f);
            w.Arm(Side.Right, 75f, -20f, 125f);
        });

    /// <summary>A fall on the back (1) or on the face (2), ending flat on the ground.</summary>
    public static AnimationClip Death(RigMeasure rig, int mode)
    {
        bool back = mode == 1;
        float length = back ? 1.3f : 1.1f;
        return ClipMaker.Make(rig, "Death" + mode, length, false, (p, w) =>
        {
            // No later key brings this back to 0, so the clip ends in the lying pose.
            float fall = At(p, (0f, 0f), (0.12f, 0.08f), (0.7f, 1f));
            float sign = back ? -1f : 1f;
            float lying = (w.Rig.HipWidth + 0.05f) * 0.9f;
            // Brings the hips from standing to lying height: for the human 0.135 - 0.955 = -0.82 m
            // at the end.
            float rise = (lying - w.Rig.HipHeight) * fall;
            w.Hips(rise, 10f * fall * sign, 88f * sign * fall, 0f, 0.45f * w.Rig.Weight * sign * fall);
            float kneel = At(p, (0f, 0f), (0.3f, 1f), (0.8f, 0f));
            w.Leg(Side.Left, 12f * kneel, 50f * kneel + 4f, 20f * fall, 88f * sign * fall);
            w.Leg(Side.Right, 6f * kneel, 60f * kneel + 8f, 25f * fall, 88f * sign * fall);
            w.Spine(back ? -6f * fall : 4f * fall, 0f);
            w.Head(back ? -10f * fall : 25f * fall, 30f * fall);
            w.Arm(Side.Left, (back ? 40f : 160f) * fall, 70f * fall + 10f, 30f);
            w.Arm(Side.Right, (back ? 20f : 150f) * fall, 80f * fall + 10f, 20f);
        });
    }
}
