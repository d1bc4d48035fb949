using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Render targets whose colour is stored B, G, R, A in memory. Mesa's llvmpipe draws a plain copy
/// from one such texture into another without depth through a fast path that shades no pixel
/// program (a tenth of the cost), and copies a picture row for row into a window of the same
/// layout. raylib only makes R, G, B, A targets, so the storage is re-specified here.
/// </summary>
internal static unsafe partial class BgraRenderTexture
{
    private const int Texture2DTarget = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;

    private static bool unavailable;

    /// <summary>Makes a target of the given size, with a depth buffer or without; false where the driver cannot.</summary>
    public static bool TryLoad(int width, int height, bool depth, out RenderTexture2D target)
    {
        target = default;
        if (unavailable) return false;
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0) return false;
        try
        {
            Rlgl.EnableTexture(texture);
            // An unsized internal format with data in B, G, R, A order: Mesa then stores it that way.
            if (OperatingSystem.IsWindows()) TexImageWindows(Texture2DTarget, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
            else TexImageUnix(Texture2DTarget, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
            Rlgl.DisableTexture();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Rlgl.UnloadTexture(texture);
            return false;
        }
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depthBuffer = depth ? Rlgl.LoadTextureDepth(width, height, true) : 0;
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth) Rlgl.FramebufferAttach(framebuffer, depthBuffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            // The format raylib itself gives its targets' depth buffers.
            Depth = new Texture2D { Id = depthBuffer, Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)19 },
        };
        if (Rlgl.FramebufferComplete(framebuffer)) return true;
        Raylib.UnloadRenderTexture(target);
        target = default;
        return false;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void TexImageUnix(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport("opengl32.dll", EntryPoint = "glTexImage2D")]
    private static partial void TexImageWindows(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);
}
