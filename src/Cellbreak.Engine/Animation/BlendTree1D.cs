namespace Cellbreak.Engine.Animation;

/// <summary>
/// Blends motions placed along one float parameter (idle at 0, walk at 0.5, run at 1 by "Forward"):
/// the two neighbours of the value share the weight; beyond the ends the end motion plays alone.
/// Children play in step, sharing one normalised time.
/// </summary>
public sealed class BlendTree1D(string name, string parameter) : Motion(name)
{
    private readonly List<float> thresholds = [];
    private readonly List<Motion> motions = [];

    public string Parameter { get; } = !string.IsNullOrEmpty(parameter) ? parameter : throw new ArgumentException("A blend needs a parameter.", nameof(parameter));

    public IReadOnlyList<float> Thresholds => thresholds;

    public IReadOnlyList<Motion> Motions => motions;

    /// <summary>Places a motion at a parameter value; children are kept in threshold order.</summary>
    public BlendTree1D Add(float threshold, Motion motion)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(motion);
        if (!float.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold));
        if (thresholds.Contains(threshold)) throw new ArgumentException($"The blend '{Name}' already has a motion at {threshold}.", nameof(threshold));
        int at = thresholds.Count;
        while (at > 0 && thresholds[at - 1] > threshold) at--;
        thresholds.Insert(at, threshold);
        motions.Insert(at, motion);
        return this;
    }

    internal override void Freeze()
    {
        if (motions.Count == 0) throw new InvalidOperationException($"The blend '{Name}' has no motions.");
        base.Freeze();
        foreach (var m in motions) m.Freeze();
    }

    internal void Weights(float value, Span<float> weights)
    {
        weights.Clear();
        int last = thresholds.Count - 1;
        if (float.IsNaN(value) || value <= thresholds[0])
        {
            weights[0] = 1f;
            return;
        }
        if (value >= thresholds[last])
        {
            weights[last] = 1f;
            return;
        }
        int i = 0;
        while (thresholds[i + 1] < value) i++;
        float t = (value - thresholds[i]) / (thresholds[i + 1] - thresholds[i]);
        weights[i] = 1f - t;
        weights[i + 1] = t;
    }
}
