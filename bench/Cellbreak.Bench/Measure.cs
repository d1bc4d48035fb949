using System.Diagnostics;

namespace Cellbreak.Bench;

/// <summary>Timing helpers: warm up, take many samples, report the median.</summary>
public static class Measure
{
    /// <summary>
    /// Median milliseconds of one call, over a number of samples after a warm-up of at least that
    /// many calls and half a second, so the runtime has finished optimising the code being timed.
    /// </summary>
    public static double MedianMilliseconds(Action action, int samples = 200, int warmup = 20)
    {
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmup || warm.ElapsedMilliseconds < 500; i++) action();
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Median(times);
    }

    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
