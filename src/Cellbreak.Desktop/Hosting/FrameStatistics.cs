namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// Frame times of a run in milliseconds, with the median and the 95th percentile. The times are
/// counted in a fixed histogram of logarithmic buckets, so a run of any length holds the same few
/// kilobytes; a percentile comes back within half a percent of the exact one, and never outside the
/// smallest and largest time seen.
/// </summary>
public sealed class FrameStatistics
{
    /// <summary>Times at or below this (a microsecond) share the first bucket.</summary>
    private const double Smallest = 0.001;

    /// <summary>Neighbouring bucket bounds differ by one percent.</summary>
    private const double Ratio = 1.01;

    /// <summary>Enough buckets to reach past 100 s; longer times share the last one.</summary>
    private const int Buckets = 1860;

    private static readonly double LogRatio = Math.Log(Ratio);

    private readonly long[] counts = new long[Buckets];
    private double min = double.PositiveInfinity, max = double.NegativeInfinity;

    public long Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (double.IsNaN(milliseconds)) return;
        counts[BucketOf(milliseconds)]++;
        Count++;
        min = Math.Min(min, milliseconds);
        max = Math.Max(max, milliseconds);
    }

    /// <summary>The middle time; with an even count, halfway between the two middle ones. 0 with no samples.</summary>
    public double Median
    {
        get
        {
            if (Count == 0) return 0;
            if (Count % 2 == 1) return AtRank(Count / 2 + 1);
            return (AtRank(Count / 2) + AtRank(Count / 2 + 1)) / 2;
        }
    }

    public double P95 => Percentile(0.95);

    /// <summary>The nearest-rank percentile; 0 with no samples.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = (long)Math.Ceiling(p * Count);
        return AtRank(Math.Clamp(rank, 1, Count));
    }

    private static int BucketOf(double milliseconds)
    {
        if (milliseconds <= Smallest) return 0;
        int bucket = 1 + (int)(Math.Log(milliseconds / Smallest) / LogRatio);
        return Math.Min(bucket, Buckets - 1);
    }

    /// <summary>The time of the sample at this 1-based rank in sorted order: its bucket's geometric middle.</summary>
    private double AtRank(long rank)
    {
        long seen = 0;
        for (int b = 0; b < Buckets; b++)
        {
            seen += counts[b];
            if (seen < rank) continue;
            double value = b == 0 ? Smallest : Smallest * Math.Pow(Ratio, b - 0.5);
            return Math.Clamp(value, min, max);
        }
        return max;
    }
}
