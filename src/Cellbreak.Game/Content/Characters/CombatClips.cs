using Cellbreak.Engine.Animation;
using static Cellbreak.Game.Content.Characters.Curve;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The fight stance and the blows, the guns and the thrown weapons. Blows open their damage
/// window with the event "EnableDamage" ("true", then "false" once the blow is spent).
/// </summary>
internal static class CombatClips
{
    /// <summary>When a blow lands: the wind-up before the strike, the whole clip, and how far the limb is drawn back first.</summary>
    public readonly record struct BlowTiming(float WindUp, float Length, float Cock = 0.15f);

    public const string EnableDamage = "EnableDamage";

    public static AnimationClip FightIdle(RigMeasure rig) =>
        ClipMaker.Make(rig, "FightIdle", 1.2f, true, (p, w) => Guard(w, Wave(p)));

    /// <summary>The player's blows: a short wind-up, so the blow answers the button at once.</summary>
    public static readonly BlowTiming PlayerPunch = new(0.11f, 0.6f);

    public static readonly BlowTiming PlayerKick = new(0.18f, 0.8f);

    /// <summary>An enemy's blows: a wind-up long enough to see coming and step away from.</summary>
    public static readonly BlowTiming EnemyPunch = new(0.36f, 0.85f, Cock: 0.55f);

    public static readonly BlowTiming EnemyKick = new(0.4f, 1.0f, Cock: 0.35f);

    /// <summary>
    /// A straight punch with one hand from the guard, and back: the fist is drawn back over the
    /// wind-up, reaches full extension 0.1 s later (the contact, where the damage window opens),
    /// holds, and comes back over the rest of the clip.
    /// </summary>
    public static AnimationClip Punch(RigMeasure rig, Side side, BlowTiming? timing = null)
    {
        var t = timing ?? PlayerPunch;
        float w = t.WindUp, l = t.Length, hit = w + 0.096f;
        var clip = ClipMaker.Make(rig, "Punch" + side, l, false, (p, wr) =>
        {
            Guard(wr, 0f, hold: side);
            float s = side == Side.Left ? 1f : -1f;
            float reach = At(p, (0f, 0f), (w / l, -t.Cock), (hit / l, 1f), ((w + 0.18f) / l, 1f), ((l - 0.09f) / l, 0f));
            float cocked = MathF.Max(-reach, 0f);
            wr.Spine(6f * MathF.Max(reach, 0f), 10f * s + 28f * s * reach, 0f);
            wr.Arm(side, 35f + 55f * reach, 22f - 14f * reach + 10f * cocked, 110f - 105f * reach, 0f, 5f);
            wr.Head(0f, -12f * s * reach);
        });
        clip.AddEvent(hit - 0.004f, EnableDamage, "true");
        clip.AddEvent(w + 0.34f, EnableDamage, "false");
        return clip;
    }

    /// <summary>
    /// A front kick: the knee comes up over the wind-up, the leg snaps out (the contact, where the
    /// damage window opens), holds and returns.
    /// </summary>
    public static AnimationClip Kick(RigMeasure rig, Side side, BlowTiming? timing = null)
    {
        var t = timing ?? PlayerKick;
        float w = t.WindUp, l = t.Length, hit = w + 0.128f;
        var clip = ClipMaker.Make(rig, "Kick" + side, l, false, (p, wr) =>
        {
            float chamber = At(p, (0f, 0f), ((w + 0.045f) / l, 1f), ((w + 0.32f) / l, 1f), ((l - 0.08f) / l, 0f));
            float snap = At(p, (w / l, 0f), (hit / l, 1f), ((w + 0.24f) / l, 1f), ((w + 0.37f) / l, 0f));
            float lean = At(p, (0f, 0f), (w / l, t.Cock), (hit / l, 0f));
            float drop = -wr.Rig.Squat * 1.5f;
            wr.Hips(drop, 0f, -8f * chamber);
            wr.Foot(side.Other(), side == Side.Left ? -0.08f : 0.08f, 0f, hipRise: drop, hipPitch: -8f * chamber);
            wr.Leg(side, 82f * chamber + 10f * snap, 100f * chamber * (1f - snap) + 4f, 20f * snap, -8f * chamber);
            wr.Spine(-12f * chamber - 10f * lean, 0f);
            wr.Head(12f * chamber);
            GuardArms(wr, 0f);
        });
        // The leg is as good as straight a little before the snap's last ease.
        clip.AddEvent(w + 0.095f, EnableDamage, "true");
        clip.AddEvent(w + 0.3f, EnableDamage, "false");
        return clip;
    }

    /// <summary>Aiming a gun in the right hand, the left steadying it; a small kick each cycle.</summary>
    public static AnimationClip Aim(RigMeasure rig, string name, float length = 0.5f, float recoilAt = 0.1f) =>
        ClipMaker.Make(rig, name, length, true, (p, w) =>
        {
            float kick = At(p, (recoilAt, 0f), (recoilAt + 0.06f, 1f), (recoilAt + 0.4f, 0f));
            w.Hips(-w.Rig.Squat, -18f);
            w.Foot(Side.Left, 0.12f, 0f, hipRise: -w.Rig.Squat);
            w.Foot(Side.Right, -0.1f, 0f, hipRise: -w.Rig.Squat);
            w.Spine(2f - 3f * kick, 16f);
            w.Head(2f, 4f);
            w.Arm(Side.Right, 88f + 8f * kick, 2f, 4f + 10f * kick);
            w.Arm(Side.Left, 78f + 6f * kick, -28f, 32f);
        });

    /// <summary>A knife slashed across the body, over and over while the attack lasts.</summary>
    public static AnimationClip Slash(RigMeasure rig) =>
        ClipMaker.Make(rig, "KnifeSlash", 0.55f, true, (p, w) =>
        {
            float cut = At(p, (0f, 0f), (0.3f, 1f), (0.8f, 0f));
            Guard(w, 0f, hold: Side.Right);
            w.Spine(6f * cut, -8f + 40f * cut);
            w.Arm(Side.Right, 70f + 10f * cut, 60f - 70f * cut, 40f + 20f * cut, 30f);
        });

    /// <summary>A grenade wound up behind the head and lobbed; "throwgrenade" at the release.</summary>
    public static AnimationClip Throw(RigMeasure rig, string name = "Throw", float release = 0.45f)
    {
        float length = 0.9f;
        float r = release / length;
        return ClipMaker.Make(rig, name, length, false, (p, w) =>
        {
            float back = At(p, (0f, 0f), (r * 0.8f, 1f), (r, 0f));
            float through = At(p, (r * 0.8f, 0f), (r + 0.1f, 1f), (0.95f, 0f));
            w.Hips(-w.Rig.Squat, -20f * back + 15f * through);
            w.Foot(Side.Left, 0.16f, 0f, hipRise: -w.Rig.Squat);
            w.Foot(Side.Right, -0.14f, 0f, hipRise: -w.Rig.Squat);
            w.Spine(-8f * back + 18f * through, -25f * back + 30f * through);
            w.Arm(Side.Right, -40f * back + 120f * through, 40f * back + 10f, 90f * back + 10f);
            w.Arm(Side.Left, 50f * back + 10f, 20f, 40f);
            w.Head(0f, 10f * back);
        });
    }

    /// <summary>The guard: feet staggered, knees soft, fists up by the chin; <paramref name="hold"/> leaves that arm to the caller.</summary>
    internal static void Guard(PoseWriter w, float bounce, Side? hold = null)
    {
        float drop = -w.Rig.Squat * 2.5f - 0.01f * bounce * w.Rig.Weight;
        w.Hips(drop, -22f);
        w.Foot(Side.Left, 0.16f * w.Rig.Weight, 0f, hipRise: drop);
        w.Foot(Side.Right, -0.13f * w.Rig.Weight, 0f, hipRise: drop);
        w.Spine(4f + bounce, 18f);
        w.Head(2f, 6f);
        GuardArms(w, bounce, hold);
    }

    private static void GuardArms(PoseWriter w, float bounce, Side? hold = null)
    {
        if (hold != Side.Left) w.Arm(Side.Left, 38f + 3f * bounce, 20f, 112f, 0f, 8f);
        if (hold != Side.Right) w.Arm(Side.Right, 30f - 3f * bounce, 22f, 118f, 0f, 8f);
    }
}
