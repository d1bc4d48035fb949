namespace Cellbreak.Game.Content.Characters;

/// <summary>Keyed values for hand-written clips: eased between keys, held beyond the ends.</summary>
internal static class Curve
{
    /// <summary>The value at <paramref name="t"/> of keys given as (time, value) in increasing time.</summary>
    public static float At(float t, params ReadOnlySpan<(float T, float V)> keys)
    {
        if (t <= keys[0].T) return keys[0].V;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].T) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float u = (t - a.T) / MathF.Max(b.T - a.T, 1e-6f);
            return a.V + (b.V - a.V) * Ease(u);
        }
        return keys[^1].V;
    }

    public static float Ease(float u) => u * u * (3f - 2f * u);

    /// <summary>One smooth wave per cycle: sin(2π × phase).</summary>
    public static float Wave(float phase) => MathF.Sin(MathF.Tau * phase);

    public static float Frac(float x) => x - MathF.Floor(x);
}
