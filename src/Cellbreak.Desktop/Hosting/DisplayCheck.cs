using System.Runtime.InteropServices;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// Checks that a window can be opened before raylib tries: with no X display its window call
/// crashes the process outright, so the host asks X itself first.
/// </summary>
internal static partial class DisplayCheck
{
    public const string NoDisplayMessage =
        "Cellbreak needs a display to open its window, and none could be opened (DISPLAY is not set, or its X server does not answer).\n" +
        "Run without a window with --headless, or under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" Cellbreak [options]";

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
