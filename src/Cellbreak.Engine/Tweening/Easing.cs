/*
 * Turns linear progress into eased progress with one stateless formula per curve, so calls may
 * come in any order.
 */
namespace Cellbreak.Engine.Tweening;

/// <summary>The easing curves: each maps progress 0..1 to an eased 0..1 (OutBack overshoots on the way).</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // Outside 0..1 the formulas go astray: OutQuad at 1.2 would fall back to 0.96.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.OutBack => OutBack(t),
            _ => t,
        };
    }

    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        // Being c1 + 1 makes the curve start at 0: for u = -1, 1 - c3 + c1 = 0.
        const float c3 = c1 + 1f;
        float u = t - 1f;
        // Halfway, u = -0.5 gives about 1.09; at t = 1 both terms vanish, leaving 1.
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
