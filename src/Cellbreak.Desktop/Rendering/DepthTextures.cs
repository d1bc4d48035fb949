using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// What the shadow map needs of GL that raylib's bindings do not give: the compare mode of a
/// shadow sampler (a GL 1.0 entry point, taken from the system's GL library as the renderer name
/// is) and the copy of one depth target into another (raylib's own call, whose binding here
/// takes no arguments).
/// </summary>
internal static partial class DepthTextures
{
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int MagFilter = 0x2800;
    private const int MinFilter = 0x2801;
    private const int Linear = 0x2601;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToBorder = 0x812D;
    private const int BorderColour = 0x1004;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x0100;

    /// <summary>
    /// Sets a depth texture up for a shadow sampler: the driver compares and weighs the four nearest
    /// texels in one lookup, which a software renderer does for a fraction of four lookups of its
    /// own. Outside the texture the lookup reads the far plane, so nothing is shadowed there. False
    /// when GL could not be reached; the texture is then unusable with a shadow sampler.
    /// </summary>
    public static unsafe bool TrySetCompare(uint texture)
    {
        // raylib's call binds the texture and unbinds it again: bind it for the compare mode after.
        Rlgl.TextureParameters(texture, MagFilter, Linear);
        Rlgl.TextureParameters(texture, MinFilter, Linear);
        Rlgl.EnableTexture(texture);
        float* far = stackalloc float[] { 1f, 1f, 1f, 1f };
        try
        {
            if (OperatingSystem.IsWindows())
            {
                TexParameterWindows(Texture2D, CompareMode, CompareRefToTexture);
                TexParameterWindows(Texture2D, CompareFunc, LessOrEqual);
                TexParameterWindows(Texture2D, WrapS, ClampToBorder);
                TexParameterWindows(Texture2D, WrapT, ClampToBorder);
                TexParameterVectorWindows(Texture2D, BorderColour, far);
            }
            else
            {
                TexParameterUnix(Texture2D, CompareMode, CompareRefToTexture);
                TexParameterUnix(Texture2D, CompareFunc, LessOrEqual);
                TexParameterUnix(Texture2D, WrapS, ClampToBorder);
                TexParameterUnix(Texture2D, WrapT, ClampToBorder);
                TexParameterVectorUnix(Texture2D, BorderColour, far);
            }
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
        finally
        {
            Rlgl.DisableTexture();
        }
    }

    /// <summary>Copies the depth of one framebuffer into another of the same size and format, and leaves the second bound.</summary>
    public static void Copy(uint from, uint to, int size)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(0, 0, size, size, 0, 0, size, size, DepthBufferBit);
        Rlgl.EnableFramebuffer(to);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameterUnix(int target, int name, int value);

    [LibraryImport("opengl32.dll", EntryPoint = "glTexParameteri")]
    private static partial void TexParameterWindows(int target, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameterfv")]
    private static unsafe partial void TexParameterVectorUnix(int target, int name, float* values);

    [LibraryImport("opengl32.dll", EntryPoint = "glTexParameterfv")]
    private static unsafe partial void TexParameterVectorWindows(int target, int name, float* values);

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
