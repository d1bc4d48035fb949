using System.Runtime.InteropServices;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Hands a software renderer its work while the pass is still being drawn. Mesa's llvmpipe bins
/// every triangle of a pass on the drawing thread and starts its rasteriser threads only when the
/// pass is flushed, so the two take turns; flushing each few thousand triangles lets the threads
/// shade one part of the picture while the next is binned. A graphics card needs none of this.
/// </summary>
internal sealed partial class DriverQueue
{
    /// <summary>About a tenth of a level's opaque pass: fewer hand-offs leave the threads waiting, more cost each a pass over the tiles.</summary>
    public const int TrianglesPerHandOff = 4000;

    private static bool unavailable;
    private int pending;

    public bool Enabled { get; set; }

    /// <summary>Counts what was just drawn and flushes once enough has gathered.</summary>
    public void Drawn(int triangles)
    {
        pending += triangles;
        if (pending >= TrianglesPerHandOff) HandOff();
    }

    /// <summary>A new pass starts: what is left of the last one goes out with it.</summary>
    public void BeginPass() => pending = 0;

    /// <summary>
    /// Hands over what was drawn so far at once: the view just stretched over the window is a
    /// whole window of pixels, which the threads then shade while the interface is binned.
    /// </summary>
    public void HandOff()
    {
        if (!Enabled) return;
        pending = 0;
        Flush();
    }

    private static void Flush()
    {
        if (unavailable) return;
        try
        {
            if (OperatingSystem.IsWindows()) FlushWindows();
            else FlushUnix();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void FlushUnix();

    [LibraryImport("opengl32.dll", EntryPoint = "glFlush")]
    private static partial void FlushWindows();
}
