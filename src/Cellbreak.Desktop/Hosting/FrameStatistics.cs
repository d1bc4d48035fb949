namespace Cellbreak.Desktop.Hosting;

/// <summary>Frame times of a run in milliseconds, with the median and the 95th percentile.</summary>
public sealed class FrameStatistics
{
    private readonly List<double> samples = [];

    public int Count => samples.Count;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public double Median
    {
        get
        {
            if (samples.Count == 0) return 0;
            var s = samples.Order().ToArray();
            int mid = s.Length / 2;
            return s.Length % 2 == 1 ? s[mid] : (s[mid - 1] + s[mid]) / 2;
        }
    }

    public double P95 => Percentile(0.95);

    /// <summary>The nearest-rank percentile; 0 with no samples.</summary>
    public double Percentile(double p)
    {
        if (samples.Count == 0) return 0;
        var s = samples.Order().ToArray();
        int rank = (int)Math.Ceiling(p * s.Length);
        return s[Math.Clamp(rank - 1, 0, s.Length - 1)];
    }
}
