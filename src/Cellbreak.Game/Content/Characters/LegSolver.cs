using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Game.Content.Characters;

/// <summary>Bends a two-bone leg in its own plane so the ankle reaches a point, knee forward.</summary>
internal static class LegSolver
{
    /// <summary>
    /// The thigh's forward swing from hanging straight down and the knee's bend, in degrees, that
    /// put the ankle at (<paramref name="forward"/>, <paramref name="up"/>) from the hip joint.
    /// A point out of reach straightens the leg towards it.
    /// </summary>
    public static (float ThighSwing, float KneeBend) Solve(float thigh, float shin, float forward, float up)
    {
        float reach = MathF.Sqrt(forward * forward + up * up);
        float d = Math.Clamp(reach, MathF.Abs(thigh - shin) + 1e-4f, thigh + shin - 1e-4f);
        float towards = MathF.Atan2(forward, -up);
        float atHip = MathF.Acos(Math.Clamp((thigh * thigh + d * d - shin * shin) / (2f * thigh * d), -1f, 1f));
        float atKnee = MathF.Acos(Math.Clamp((thigh * thigh + shin * shin - d * d) / (2f * thigh * shin), -1f, 1f));
        return ((towards + atHip) * Angles.Rad2Deg, (MathF.PI - atKnee) * Angles.Rad2Deg);
    }
}
