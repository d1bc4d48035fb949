using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Hosting;

/// <summary>Writes what has been drawn this frame to a PNG file; call before EndDrawing.</summary>
internal static class ScreenCapture
{
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Shapes still in raylib's batch would be missing from the read-back.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, full);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
