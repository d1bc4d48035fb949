using System.Diagnostics;
using Cellbreak.Desktop;

namespace Cellbreak.Bench;

/// <summary>
/// Memory of long headless runs: the growth of resident memory per simulated hour once the first
/// simulated ten minutes have warmed the run up. A host that keeps something per frame shows here.
/// </summary>
public static class HostBenchmarks
{
    private const double WarmUpSeconds = 600;

    public static IEnumerable<Figure> Run()
    {
        yield return new Figure("host_rss_growth_menu_per_hour", GrowthPerHour(["--scene", "MainMenu"], hours: 2), "MB");
        yield return new Figure("host_rss_growth_level_autoplay_per_hour", GrowthPerHour(["--scene", "dev-prison-play", "--autoplay"], hours: 1), "MB");
    }

    /// <summary>Runs the game headless for this many simulated hours and samples its resident memory as it goes.</summary>
    private static double GrowthPerHour(string[] scene, double hours)
    {
        string data = Directory.CreateTempSubdirectory("cellbreak-bench-host-").FullName;
        try
        {
            double seconds = hours * 3600;
            var samples = new List<(double At, double Mb)>();
            var wall = Stopwatch.StartNew();
            using var done = new ManualResetEventSlim();
            var sampler = new Thread(() =>
            {
                do lock (samples) samples.Add((wall.Elapsed.TotalSeconds, Environment.WorkingSet / (1024.0 * 1024.0)));
                while (!done.Wait(250));
            }) { IsBackground = true };
            sampler.Start();
            Launcher.Run([.. scene, "--headless", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data], TextWriter.Null, TextWriter.Null);
            done.Set();
            sampler.Join();
            // Headless frames cost about the same all run, so wall time stands in for simulated time.
            double total = wall.Elapsed.TotalSeconds;
            double warm = total * WarmUpSeconds / seconds;
            var kept = samples.Where(s => s.At >= warm).ToList();
            if (kept.Count < 2) return double.NaN;
            double growth = kept[^1].Mb - kept.Take(Math.Max(1, kept.Count / 20)).Average(s => s.Mb);
            return growth / (hours - WarmUpSeconds / 3600);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
