using Cellbreak.Desktop.Hosting;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>
/// Whether this test run has a display for window tests, asked once per run: a test that changes
/// the environment later cannot make another skip. A virtual display that is still starting gets a
/// few tries.
/// </summary>
internal static class Display
{
    public const string Missing = "no display: run the tests under xvfb-run -a -s \"-screen 0 1280x720x24\" to include the window tests";

    private static readonly Lazy<bool> available = new(Probe);

    public static bool Available => available.Value;

    /// <summary>CI sets CI=true; there a window test must run.</summary>
    public static bool InContinuousIntegration =>
        string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    private static bool Probe()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())) return false;
        for (int attempt = 0; attempt < 10; attempt++)
        {
            if (DisplayCheck.CanOpenWindow()) return true;
            Thread.Sleep(300);
        }
        return false;
    }
}
