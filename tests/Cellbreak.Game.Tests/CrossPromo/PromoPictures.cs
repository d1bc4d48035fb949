/*
 * Makes the promotion test data in memory: one-colour pictures as PNG or JPEG, and zips from pairs
 * of name and bytes. Pixels fills the buffer that Png and Jpg encode, and ThreeGames packs their
 * results with Zip.
 */
using System.IO.Compression;
using StbImageWriteSharp;

namespace Cellbreak.Game.Tests.CrossPromo;

/// <summary>Small PNG and JPEG pictures of one colour, and zip archives made of named entries.</summary>
internal static class PromoPictures
{
    public static byte[] Png(byte r, byte g, byte b, int width = 8, int height = 4)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels(width, height, r, g, b), width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static byte[] Jpg(byte r, byte g, byte b, int width = 8, int height = 4)
    {
        using var stream = new MemoryStream();
        // The last argument is the JPEG quality. The format is lossy and has no alpha, so decoded
        // colours may differ slightly from those passed in.
        new ImageWriter().WriteJpg(Pixels(width, height, r, g, b), width, height, ColorComponents.RedGreenBlueAlpha, stream, 95);
        return stream.ToArray();
    }

    /// <summary>
    /// Names and contents go in unchecked and in the given order, which lets tests build archives
    /// with path-like names or broken pictures.
    /// </summary>
    public static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var stream = new MemoryStream();
        // The zip's central directory is written when the archive is disposed, so the block must
        // end before ToArray; leaveOpen keeps the stream usable after that.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                // The entry is closed at the end of each pass, because a zip being created allows
                // just one open entry at a time.
                using var entry = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
                entry.Write(data);
            }
        }
        return stream.ToArray();
    }

    /// <summary>Three pictures named after made-up games: two PNG, one JPEG.</summary>
    public static byte[] ThreeGames() => Zip(
        ("com.example.alpha.png", Png(255, 0, 0)),
        ("com.example.bravo.jpg", Jpg(0, 255, 0)),
        ("com.example.charlie.png", Png(0, 0, 255)));

    private static byte[] Pixels(int width, int height, byte r, byte g, byte b)
    {
        // Four bytes per pixel, so the default 8 by 4 picture takes 128 bytes; the loop steps from
        // pixel to pixel and sets alpha to fully opaque.
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = 255;
        }
        return rgba;
    }
}
