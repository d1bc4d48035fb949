using Cellbreak.Engine.Animation;
using static Cellbreak.Game.Content.Characters.Curve;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// An enemy's shot: from the aiming stance the gun dips, comes back up onto the target and is held
/// there for a beat before it fires ("Shoot" at <see cref="ShotTime"/>), so a player sees the shot
/// coming; then the recoil and the recovery.
/// </summary>
internal static class ShotClips
{
    public const string ShootEvent = "Shoot";

    /// <summary>When the bullet leaves, from the start of the clip.</summary>
    public const float ShotTime = 0.4f;

    public const float Length = 0.8f;

    public static AnimationClip Fire(RigMeasure rig)
    {
        float shot = ShotTime / Length;
        var clip = ClipMaker.Make(rig, "Fire", Length, false, (p, w) =>
        {
            float dip = At(p, (0f, 0f), (0.12f, 1f), (0.36f, 0f));
            float settle = At(p, (0.1f, 0f), (0.4f, 1f), (shot, 1f), (0.95f, 0f));
            float kick = At(p, (shot, 0f), (shot + 0.05f, 1f), (shot + 0.35f, 0f));
            float squat = -w.Rig.Squat * (1f + 0.6f * settle);
            w.Hips(squat, -18f);
            w.Foot(Side.Left, 0.12f, 0f, hipRise: squat);
            w.Foot(Side.Right, -0.1f, 0f, hipRise: squat);
            w.Spine(2f + 4f * settle - 4f * kick, 16f);
            w.Head(2f + 6f * settle, 4f);
            w.Arm(Side.Right, 88f - 24f * dip + 10f * kick, 2f, 4f + 12f * dip + 10f * kick);
            w.Arm(Side.Left, 78f - 18f * dip + 5f * settle + 6f * kick, -28f - 4f * settle, 32f + 4f * settle);
        });
        clip.AddEvent(ShotTime, ShootEvent);
        return clip;
    }
}
