using System.Diagnostics;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Services;

/// <summary>
/// The device of a desktop game. Addresses open in the system's browser through xdg-open, open or
/// explorer, started directly with the address as one argument (never through a shell). A
/// headless engine only records what it would have opened. When the opener is missing or will not
/// start, the device says why through <see cref="OpenFailed"/> as well as in the log.
/// </summary>
public sealed class DesktopDevice : IDeviceService
{
    private readonly List<string> opened = [];
    private readonly string shippedDirectory;
    private readonly Action quit;
    private readonly Log log;

    public DesktopDevice(string shippedDirectory, bool headless, Action quit, Log log)
    {
        this.shippedDirectory = shippedDirectory;
        this.quit = quit;
        this.log = log;
        Headless = headless;
    }

    public bool Headless { get; }

    /// <summary>The program that opens addresses: xdg-open, open or explorer.exe by system.</summary>
    public string Opener { get; set; } = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public event Action<string, string>? OpenFailed;

    /// <summary>Every address accepted so far, in order (launched, or only recorded when headless).</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    public int VibrationCount { get; private set; }

    /// <summary>Raised on every vibration; the desktop host rumbles a gamepad if one is there.</summary>
    public event Action? Vibrated;

    public string Platform => Headless ? "Headless"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public bool OpenUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!AddressPolicy.TryAccept(url, shippedDirectory, out var uri, out string reason))
        {
            log.Warning($"Refused to open '{url}': {reason}.");
            return false;
        }
        string address = uri.AbsoluteUri;
        if (!Headless && !Launch(address)) return false;
        opened.Add(address);
        return true;
    }

    public void Quit() => quit();

    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    private bool Launch(string address)
    {
        string opener = Opener;
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address);
        string reason;
        try
        {
            using var process = Process.Start(start);
            if (process is not null) return true;
            reason = $"{opener} did not start";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{address}' with {opener}: {e.Message}");
            reason = e is System.ComponentModel.Win32Exception { NativeErrorCode: NoSuchFile } ? $"{opener} is not installed" : $"{opener} would not start";
        }
        OpenFailed?.Invoke(address, reason);
        return false;
    }

    /// <summary>The system's error number for a program that is not there (ENOENT, ERROR_FILE_NOT_FOUND).</summary>
    private const int NoSuchFile = 2;
}
