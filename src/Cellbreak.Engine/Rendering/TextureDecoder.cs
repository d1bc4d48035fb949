using StbImageSharp;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Turns PNG and JPEG bytes into texture pixels (RGBA8, row 0 at the top). Anything else, damaged
/// bytes, pictures too large to be a sane texture, and PNG data that inflates past what its header
/// needs decode to nothing instead of throwing: the bytes often come from outside the game (a
/// downloaded archive), and the sizes are checked before the decoder makes any large buffer.
/// </summary>
public static class TextureDecoder
{
    /// <summary>The longest side accepted; a header may claim any size, and the pixels are allocated from it.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most pixels accepted (4096 × 4096, 64 MiB of RGBA).</summary>
    public const long MaxPixels = 4096L * 4096L;

    /// <summary>
    /// The most inflated PNG image data accepted: every 8-bit RGBA picture within the pixel limit,
    /// with its row filter bytes (deeper pictures get fewer pixels), and never more than the header needs.
    /// </summary>
    public const long MaxPngImageDataBytes = MaxPixels * 4 + MaxSide;

    /// <summary>A new texture with the decoded pixels, or null for bytes that do not decode.</summary>
    public static Texture? Decode(string name, byte[] data)
    {
        var texture = new Texture(name, 2, 2);
        return LoadInto(texture, data) ? texture : null;
    }

    /// <summary>Replaces the texture's pixels (and size) with the decoded picture; false, and the texture untouched, if the bytes do not decode.</summary>
    public static bool LoadInto(Texture texture, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(data);
        if (!IsPng(data) && !IsJpeg(data)) return false;
        try
        {
            using (var header = new MemoryStream(data, writable: false))
            {
                var info = ImageInfo.FromStream(header);
                if (info is not { } i || i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide
                    || (long)i.Width * i.Height > MaxPixels) return false;
            }
            // The decoder would inflate a PNG's data however far it goes; it gets only data that keeps to the header.
            if (IsPng(data) && !PngImageData.KeepsToHeader(data, MaxPngImageDataBytes)) return false;
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4) return false;
            texture.SetPixels(image.Width, image.Height, image.Data);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged data with plain exceptions, and sometimes by running off its buffers.
            return false;
        }
    }

    private static bool IsPng(byte[] d) =>
        d.Length >= 8 && d[0] == 0x89 && d[1] == (byte)'P' && d[2] == (byte)'N' && d[3] == (byte)'G'
        && d[4] == 0x0D && d[5] == 0x0A && d[6] == 0x1A && d[7] == 0x0A;

    private static bool IsJpeg(byte[] d) => d.Length >= 3 && d[0] == 0xFF && d[1] == 0xD8 && d[2] == 0xFF;
}
