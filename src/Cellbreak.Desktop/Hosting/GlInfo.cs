/*
 * Asks the current OpenGL context for its renderer name through glGetString, imported from each
 * platform's own library, and tests that name for a software rasteriser, which WindowHost uses to
 * pick a quality preset when none was asked for.
 */
using System.Runtime.InteropServices;

namespace Cellbreak.Desktop.Hosting;

/// <summary>The OpenGL driver's renderer name, read once the window's context is current.</summary>
internal static partial class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    public static string Renderer()
    {
        try
        {
            var p = OperatingSystem.IsWindows() ? GetStringWindows(GlRenderer) : GetStringUnix(GlRenderer);
            // Without a current context glGetString returns null; the empty name that results
            // fails IsSoftware, so the host then defaults to the high preset.
            return p == IntPtr.Zero ? "" : Marshal.PtrToStringUTF8(p) ?? "";
        }
        catch (DllNotFoundException)
        {
            return "";
        }
        catch (EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Mesa's software rasterisers: llvmpipe and softpipe.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetStringUnix(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr GetStringWindows(uint name);
}
