using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Hosting;

/// <summary>Writes what has been drawn this frame to a PNG file; call before EndDrawing.</summary>
internal static class ScreenCapture
{
    /// <summary>True once written; false with the reason when the file or its folder cannot be made.</summary>
    public static bool Save(string path, out string problem)
    {
        problem = "";
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.');
            return false;
        }
        // Shapes still in raylib's batch would be missing from the read-back.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (ExportImage(image, full)) return true;
            problem = "the file cannot be written";
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
