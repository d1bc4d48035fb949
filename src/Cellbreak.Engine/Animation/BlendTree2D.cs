using System.Numerics;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// Blends motions placed on a plane of two float parameters (turning by "Turn" across, moving by
/// "Forward" along). Weights follow gradient bands: each motion's influence falls off towards each
/// of its neighbours, so the nearest motions dominate and weights always add up to one.
/// </summary>
public sealed class BlendTree2D(string name, string parameterX, string parameterY) : Motion(name)
{
    private readonly List<Vector2> points = [];
    private readonly List<Motion> motions = [];

    public string ParameterX { get; } = !string.IsNullOrEmpty(parameterX) ? parameterX : throw new ArgumentException("A blend needs a parameter.", nameof(parameterX));

    public string ParameterY { get; } = !string.IsNullOrEmpty(parameterY) ? parameterY : throw new ArgumentException("A blend needs a parameter.", nameof(parameterY));

    public IReadOnlyList<Vector2> Points => points;

    public IReadOnlyList<Motion> Motions => motions;

    public BlendTree2D Add(float x, float y, Motion motion)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(motion);
        var p = new Vector2(x, y);
        if (!float.IsFinite(x) || !float.IsFinite(y)) throw new ArgumentOutOfRangeException(nameof(x));
        if (points.Contains(p)) throw new ArgumentException($"The blend '{Name}' already has a motion at {p}.", nameof(x));
        points.Add(p);
        motions.Add(motion);
        return this;
    }

    internal override void Freeze()
    {
        if (motions.Count == 0) throw new InvalidOperationException($"The blend '{Name}' has no motions.");
        base.Freeze();
        foreach (var m in motions) m.Freeze();
    }

    internal void Weights(Vector2 value, Span<float> weights)
    {
        int n = points.Count;
        if (float.IsNaN(value.X) || float.IsNaN(value.Y)) value = Vector2.Zero;
        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            float h = 1f;
            var pi = points[i];
            for (int j = 0; j < n && h > 0f; j++)
            {
                if (j == i) continue;
                var edge = points[j] - pi;
                float t = 1f - Vector2.Dot(value - pi, edge) / edge.LengthSquared();
                h = MathF.Min(h, Math.Clamp(t, 0f, 1f));
            }
            weights[i] = h;
            total += h;
        }
        if (total > 1e-6f)
        {
            for (int i = 0; i < n; i++) weights[i] /= total;
            return;
        }
        // Cannot happen for distinct points, but never leave a pose without weight.
        int nearest = 0;
        for (int i = 1; i < n; i++)
            if (Vector2.DistanceSquared(points[i], value) < Vector2.DistanceSquared(points[nearest], value)) nearest = i;
        weights.Clear();
        weights[nearest] = 1f;
    }
}
