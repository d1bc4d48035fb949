/*
 * Compares the percentiles that FrameStatistics reports with exact ones computed from the sorted
 * times. Each data set is fed in shuffled order, then AssertClose allows the small error the
 * statistics may have.
 */
using Cellbreak.Desktop.Hosting;

namespace Cellbreak.Game.Tests.Desktop;

public sealed class FrameStatisticsTests
{
    /// <summary>
    /// The sets cover equal values, a wide even range, two distant clusters, times near zero and a
    /// single sample.
    /// </summary>
    public static TheoryData<string, double[]> Runs => new()
    {
        { "a steady 60 fps", [.. Enumerable.Repeat(16.667, 5000)] },
        { "an even spread", [.. Enumerable.Range(1, 20001).Select(i => i * 0.05)] },
        { "a few long stalls", [.. Enumerable.Range(0, 10000).Select(i => i % 20 == 0 ? 250.0 + i % 7 : 2.0 + i % 13 * 0.01)] },
        { "sub-microsecond frames and zeros", [.. Enumerable.Range(0, 999).Select(i => i % 3 == 0 ? 0.0 : 0.0004 * (i % 5))] },
        { "one frame", [42.5] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_median_and_the_95th_percentile_are_within_half_a_percent_of_the_exact_ones(string run, double[] times)
    {
        var stats = new FrameStatistics();
        double[] shuffled = [.. times];
        // The fixed seed keeps a failure repeatable, while the shuffling keeps the result from
        // relying on sorted input.
        new Random(3).Shuffle(shuffled);
        foreach (double t in shuffled) stats.Add(t);

        var sorted = times.Order().ToArray();
        // An even count has two middle values, so their mean is the exact median.
        double median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        // This is the nearest-rank rule: for 20001 times, 0.95 × 20001 = 19000.95 rounds up to
        // rank 19001, which is index 19000. One frame gives rank 1, index 0.
        double p95 = sorted[(int)Math.Ceiling(0.95 * sorted.Length) - 1];
        Assert.Equal(times.Length, stats.Count);
        AssertClose(median, stats.Median, run + " median");
        AssertClose(p95, stats.P95, run + " p95");
        AssertClose(sorted[^1], stats.Percentile(1.0), run + " slowest");
        AssertClose(sorted[0], stats.Percentile(0.0), run + " fastest");
    }

    [Fact]
    public void No_frames_read_as_zero()
    {
        var stats = new FrameStatistics();
        Assert.Equal((0, 0.0, 0.0), (stats.Count, stats.Median, stats.P95));
    }

    private static void AssertClose(double expected, double actual, string what)
    {
        // Times under a microsecond all count as the shortest; above it, half a percent.
        double tolerance = Math.Max(expected * 0.005, 0.001);
        Assert.True(Math.Abs(expected - actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
    }
}
