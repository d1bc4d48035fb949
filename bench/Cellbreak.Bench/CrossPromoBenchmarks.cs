/*
 * Measures the promotion archive's size, the time to store, unpack and decode it, and, through
 * MenuFrames, the menu's frame time around a download. Run creates a uniquely named temporary
 * folder, gives the cache and the menu separate subfolders, and deletes it all at the end.
 * ThreePictureArchive makes the test data in memory, both for the unpacking here and for the held
 * server.
 */
using System.IO.Compression;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.CrossPromo;
using StbImageWriteSharp;

namespace Cellbreak.Bench;

/// <summary>Cost of the cross-promotion cache: saving, unpacking and decoding an archive, and the menu frame while a download is under way.</summary>
public static partial class CrossPromoBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cellbreak-bench-promo-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var (archive, bytes) = ThreePictureArchive();
            yield return new Figure("crosspromo_archive_size", bytes / (1024.0 * 1024.0), "MiB");
            yield return new Figure("crosspromo_unpack_decode_3_pictures", UnpackAndDecode(archive, Path.Combine(folder, "cache")), "ms");
            foreach (var figure in MenuFrames(Path.Combine(folder, "menu"))) yield return figure;
        }
        finally
        {
            // In an iterator this runs when the enumeration finishes or the enumerator is
            // disposed, so a caller that stops early through foreach still removes the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double UnpackAndDecode(byte[] archive, string cache)
    {
        Directory.CreateDirectory(cache);
        string archivePath = Path.Combine(cache, "com.example.bench.zip");
        // The calls share one archive path and cache folder, so only the first, a warm-up call,
        // starts with an empty cache.
        return Measure.MedianMilliseconds(() =>
        {
            var result = PromoArchive.StoreAndUnpack(archive, archivePath, cache);
            // A failed or partial unpack throws, so it cannot pass for a fast sample.
            if (!result.Succeeded || result.Written.Count != 3) throw new InvalidOperationException(result.Failure);
            foreach (string name in result.Written)
                if (TextureDecoder.Decode(name, File.ReadAllBytes(Path.Combine(cache, name))) is null) throw new InvalidOperationException(name);
        }, samples: 40, warmup: 5);
    }

    /// <summary>Three noisy pictures (two PNG, one JPEG) that compress badly, about 1 MiB in all.</summary>
    private static (byte[] Archive, long Bytes) ThreePictureArchive()
    {
        // The fixed seed repeats the same pixel sequence from run to run, which keeps the archive
        // comparable.
        var random = new Random(7);
        byte[] Noise(int w, int h)
        {
            var rgba = new byte[w * h * 4];
            random.NextBytes(rgba);
            // Every fourth byte, starting at index 3, is the alpha value, so the noise stays fully
            // opaque.
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            return rgba;
        }
        var writer = new ImageWriter();
        var png1 = new MemoryStream();
        writer.WritePng(Noise(280, 280), 280, 280, ColorComponents.RedGreenBlueAlpha, png1);
        var png2 = new MemoryStream();
        writer.WritePng(Noise(280, 280), 280, 280, ColorComponents.RedGreenBlueAlpha, png2);
        var jpg = new MemoryStream();
        writer.WriteJpg(Noise(448, 448), 448, 448, ColorComponents.RedGreenBlueAlpha, jpg, 95);
        using var zip = new MemoryStream();
        // The zip's central directory is written when the archive is disposed, so this block must
        // close before the bytes are copied. leaveOpen keeps the stream usable for the Length read
        // afterwards.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in new[] { ("com.example.one.png", png1), ("com.example.two.png", png2), ("com.example.three.jpg", jpg) })
            {
                // Disposed at the end of each pass, because an archive in Create mode allows only
                // one entry open for writing at a time.
                using var entry = archive.CreateEntry(name, CompressionLevel.Optimal).Open();
                entry.Write(data.ToArray());
            }
        }
        return (zip.ToArray(), zip.Length);
    }
}
