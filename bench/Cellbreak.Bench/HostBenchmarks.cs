using System.Diagnostics;
using System.Globalization;

namespace Cellbreak.Bench;

/// <summary>
/// Memory of long headless runs of the game executable as it ships (its own runtime settings):
/// the growth of resident memory per simulated hour once the first simulated ten minutes have
/// warmed the run up. A host that keeps something per frame shows here.
/// </summary>
public static class HostBenchmarks
{
    private const double WarmUpSeconds = 600;

    public static IEnumerable<Figure> Run()
    {
        yield return new Figure("host_rss_growth_menu_per_hour", GrowthPerHour(["--scene", "MainMenu"], hours: 2), "MB");
        yield return new Figure("host_rss_growth_level_autoplay_per_hour", GrowthPerHour(["--scene", "dev-prison-play", "--autoplay"], hours: 2), "MB");
    }

    /// <summary>Runs the game headless for this many simulated hours, sampling its resident memory as it goes.</summary>
    private static double GrowthPerHour(string[] scene, double hours)
    {
        string data = Directory.CreateTempSubdirectory("cellbreak-bench-host-").FullName;
        try
        {
            double seconds = hours * 3600;
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Cellbreak.dll"), .. scene, "--headless",
                         "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", data])
                start.ArgumentList.Add(arg);
            using var game = Process.Start(start)!;
            game.ErrorDataReceived += (_, _) => { };
            game.BeginErrorReadLine();
            var samples = new List<(double At, double Mb)>();
            var wall = Stopwatch.StartNew();
            while (!game.WaitForExit(250))
            {
                game.Refresh();
                samples.Add((wall.Elapsed.TotalSeconds, game.WorkingSet64 / (1024.0 * 1024.0)));
            }
            // Headless frames cost about the same all run, so wall time stands in for simulated time.
            double warm = wall.Elapsed.TotalSeconds * WarmUpSeconds / seconds;
            var kept = samples.Where(s => s.At >= warm).ToList();
            if (kept.Count < 20) return double.NaN;
            double first = kept.Take(kept.Count / 20).Average(s => s.Mb);
            double last = kept.Skip(kept.Count - kept.Count / 20).Average(s => s.Mb);
            return (last - first) / (hours - WarmUpSeconds / 3600);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
