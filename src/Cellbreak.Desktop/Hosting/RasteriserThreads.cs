using System.Globalization;
using System.Runtime.InteropServices;
using Cellbreak.Desktop.CommandLine;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// How many threads Mesa's software rasteriser may start, set before the window opens. By default
/// it starts one per processor. The low preset's frame is so light that past six threads it is done
/// no sooner, while the extra threads add a fifth to the processors' time. The high preset's pixels
/// keep them all busy, so it takes one fewer than the processors: the drawing thread, which feeds
/// them, then has a processor of its own instead of being shared out with them. A player's own
/// LP_NUM_THREADS stands, and drivers other than Mesa's never read it.
/// </summary>
internal static partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    public const int Most = 6;

    /// <summary>The threads for a machine with this many processors: on low all of them up to <see cref="Most"/>, on high all but one.</summary>
    public static int For(int processors, QualityPreset? quality) =>
        quality == QualityPreset.High ? Math.Max(1, processors - 1) : Math.Clamp(processors, 1, Most);

    /// <summary>
    /// Caps the count for a run on the given preset (none asked: a software renderer gets low),
    /// unless the environment names one already. The count set, or null when none was.
    /// </summary>
    public static int? Limit(QualityPreset? quality)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) return null;
        int threads = For(Environment.ProcessorCount, quality);
        try
        {
            // The runtime keeps its own copy of the environment; the driver reads the process's.
            return SetEnvironment(Variable, threads.ToString(CultureInfo.InvariantCulture), 0) == 0 ? threads : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
