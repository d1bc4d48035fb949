using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// Bends a two-bone limb (upper arm, forearm, hand) so its end reaches a target, keeping the bend
/// in the plane the elbow already points into. Lengths never change; an out-of-reach target
/// straightens the limb towards it.
/// </summary>
internal static class TwoBoneSolver
{
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        float upperLength = Vector3.Distance(a, b);
        float lowerLength = Vector3.Distance(b, c);
        if (upperLength < 1e-5f || lowerLength < 1e-5f) return;

        var toTarget = target - a;
        float reach = toTarget.Length();
        if (reach < 1e-5f) return;
        var u = toTarget / reach;
        float distance = Math.Clamp(reach, MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);

        // The elbow stays on the side it bends to now; a straight limb picks any perpendicular side.
        var bend = (b - a) - Vector3.Dot(b - a, u) * u;
        if (bend.LengthSquared() < 1e-10f)
        {
            bend = Vector3.Cross(u, MathF.Abs(u.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        var v = Vector3.Normalize(bend);

        float cosA = Math.Clamp((upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2f * upperLength * distance), -1f, 1f);
        float sinA = MathF.Sqrt(1f - cosA * cosA);
        var elbow = a + upperLength * (cosA * u + sinA * v);

        upper.Rotation = FromTo(b - a, elbow - a) * upper.Rotation;
        var newEnd = end.Position;
        var newElbow = lower.Position;
        var reachPoint = a + u * distance;
        lower.Rotation = FromTo(newEnd - newElbow, reachPoint - newElbow) * lower.Rotation;
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
