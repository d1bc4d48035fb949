/*
 * Checks that TextureDecoder turns PNG and JPEG bytes into the right pixels and refuses data that
 * is broken, of another format, or larger than its header allows. Encode makes ordinary pictures
 * with a library, while HandMadePng, with Chunk and Crc, writes PNGs byte by byte, so that layouts
 * and surplus data can be chosen freely. Refusal is expected as null from Decode and false from
 * LoadInto, not as an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Cellbreak.Engine.Rendering;
using StbImageWriteSharp;

namespace Cellbreak.Engine.Tests.Rendering;

public sealed class TextureDecoderTests
{
    [Fact]
    public void Png_and_jpeg_decode_to_their_size_and_colours_with_row_0_at_the_top()
    {
        // Top half red, bottom half blue.
        const int w = 16, h = 8;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                // Only red, blue and alpha are written; green keeps the 0 of the new array.
                rgba[i] = (byte)(y < h / 2 ? 255 : 0);
                rgba[i + 2] = (byte)(y < h / 2 ? 0 : 255);
                rgba[i + 3] = 255;
            }

        foreach (bool jpeg in new[] { false, true })
        {
            var texture = TextureDecoder.Decode("card", Encode(rgba, w, h, jpeg));
            Assert.NotNull(texture);
            Assert.Equal((w, h), (texture.Width, texture.Height));
            Assert.Equal("card", texture.Name);
            // PNG is lossless and must match exactly; JPEG may shift the colours a little even at
            // high quality.
            int tolerance = jpeg ? 40 : 0;
            Assert.InRange(texture.Rgba[0], 255 - tolerance, 255);
            Assert.InRange(texture.Rgba[2], 0, tolerance);
            // The last pixel is the bottom right one, so a picture decoded upside down would show
            // red here.
            int last = texture.Rgba.Length - 4;
            Assert.InRange(texture.Rgba[last], 0, tolerance);
            Assert.InRange(texture.Rgba[last + 2], 255 - tolerance, 255);
        }
    }

    public static TheoryData<string, byte[]> Undecodable
    {
        get
        {
            var png = Encode(new byte[4 * 4 * 4], 4, 4, jpeg: false);
            var bmp = new MemoryStream();
            new ImageWriter().WriteBmp(new byte[4 * 4 * 4], 4, 4, ColorComponents.RedGreenBlueAlpha, bmp);
            // A copy, because the intact bytes are still needed for the truncated case below.
            // Those first 30 bytes hold the signature and the header's fields but end inside the
            // header's checksum.
            var huge = (byte[])png.Clone();
            // The IHDR width and height: a header that claims 100000 x 100000 pixels.
            BitConverter.GetBytes(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(100_000)).CopyTo(huge, 16);
            BitConverter.GetBytes(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(100_000)).CopyTo(huge, 20);
            var giantJpeg = Encode(new byte[4 * 4 * 4], 4, 4, jpeg: true);
            // The frame header's height and width: a JPEG that claims 60000 x 60000 pixels.
            int frame = giantJpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
            // After the two marker bytes come two of length and one of precision, so the height is
            // at 5 and the width at 7. Both are 16-bit, which leaves room for 60000.
            BinaryPrimitives.WriteUInt16BigEndian(giantJpeg.AsSpan(frame + 5), 60_000);
            BinaryPrimitives.WriteUInt16BigEndian(giantJpeg.AsSpan(frame + 7), 60_000);
            // The 16-bit case comes to 4096 x 2049 x 8 = 67,141,632 bytes of samples, just 32 KiB
            // above 64 MiB.
            return new()
            {
                { "empty", [] },
                { "a jpeg claiming 60000 x 60000", giantJpeg },
                // 64 MiB of image data in a file of about 64 KB, behind a header of one pixel.
                { "a 1 x 1 png whose data inflates to 64 MiB", HandMadePng(1, 1, 6, 8, interlaced: false, extra: 64 << 20) },
                // Within the pixel limit, but 16-bit: its image data alone would be 64 MiB and more.
                { "a 4096 x 2049 png of 16-bit RGBA", HandMadePng(4096, 2049, 6, 16, interlaced: false, extra: 0) },
                { "text", "this is not a picture"u8.ToArray() },
                { "a truncated png", png[..30] },
                { "a bmp", bmp.ToArray() },
                { "a png claiming 100000 x 100000", huge },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void Bytes_that_do_not_decode_give_nothing_and_leave_a_texture_untouched(string what, byte[] data)
    {
        Assert.Null(TextureDecoder.Decode(what, data));
        var existing = new Texture(what, 2, 2);
        Assert.False(TextureDecoder.LoadInto(existing, data));
        // A failed load must leave the version at 0 as well as the size, so the texture does not
        // look changed.
        Assert.Equal((2, 2, 0), (existing.Width, existing.Height, existing.Version));
    }

    public static TheoryData<string, int, int, int, int, bool, int> PngLayouts => new()
    {
        // what, width, height, colour type, bit depth, interlaced, image data chunks
        { "8-bit RGBA", 3, 2, 6, 8, false, 1 },
        { "1-bit grey, rows of part bytes", 13, 3, 0, 1, false, 1 },
        { "4-bit palette", 5, 5, 3, 4, false, 1 },
        { "16-bit RGB", 3, 3, 2, 16, false, 1 },
        { "8-bit grey and alpha over three data chunks", 7, 4, 4, 8, false, 3 },
        { "interlaced 8-bit RGBA", 13, 11, 6, 8, true, 1 },
        { "interlaced 2-bit grey", 3, 5, 0, 2, true, 1 },
        { "interlaced 1 x 1", 1, 1, 6, 8, true, 2 },
    };

    [Theory]
    [MemberData(nameof(PngLayouts))]
    public void A_png_decodes_when_its_data_fills_its_header_exactly_and_not_when_the_data_goes_on(string what, int w, int h, int colourType, int depth, bool interlaced, int chunks)
    {
        // The 13 x 3 picture at 1 bit needs 2 bytes a row and a filter byte, 9 in all. Nine must
        // decode, and a tenth, the extra byte below, must make it fail.
        var exact = TextureDecoder.Decode(what, HandMadePng(w, h, colourType, depth, interlaced, extra: 0, chunks: chunks));
        Assert.NotNull(exact);
        Assert.Equal((w, h), (exact.Width, exact.Height));

        Assert.Null(TextureDecoder.Decode(what, HandMadePng(w, h, colourType, depth, interlaced, extra: 1, chunks: chunks)));
    }

    /// <summary>
    /// A PNG built by hand: unfiltered rows of patterned bytes (each pass on its own when interlaced),
    /// <paramref name="extra"/> zero bytes after them in the same stream, split over that many data chunks.
    /// </summary>
    private static byte[] HandMadePng(int w, int h, int colourType, int depth, bool interlaced, long extra, int chunks = 1)
    {
        // Samples per pixel for the PNG colour types: grey or palette index 1, grey with alpha 2,
        // RGB 3, and RGBA 4.
        int channels = colourType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        using var packed = new MemoryStream();
        // Leaving this block closes the zlib stream, which writes its last bytes and checksum.
        // Taking the data any earlier would give a cut-off stream.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            void Rows(int pw, int ph)
            {
                // An interlace pass without pixels has no bytes at all. Without this return, a
                // pass of zero width would still write a filter byte for each row.
                if (pw == 0 || ph == 0) return;
                // The first byte is the row's filter type and stays 0, for none. Bits are rounded
                // up to whole bytes: 13 pixels of 1 bit take 2.
                var row = new byte[1 + (pw * channels * depth + 7) / 8];
                for (int y = 0; y < ph; y++)
                {
                    // Palette indices stay 0, the one palette entry.
                    for (int i = 1; i < row.Length; i++) row[i] = colourType == 3 ? (byte)0 : (byte)(i * 37 + y);
                    zlib.Write(row);
                }
            }
            if (!interlaced) Rows(w, h);
            else
                foreach (var (x0, y0, dx, dy) in new[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) })
                    Rows((w - x0 + dx - 1) / dx, (h - y0 + dy - 1) / dy);
            // Surplus is written from one reusable block of 1 MiB: 64 MiB takes 64 writes, and an
            // extra of 1 takes a single write of one byte.
            var zeros = new byte[1 << 20];
            for (long left = extra; left > 0; left -= zeros.Length) zlib.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
        }
        byte[] data = packed.ToArray();

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Thirteen bytes with big-endian sizes. Bytes 10 and 11, the compression and filter
        // methods, stay 0, the only values PNG defines.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = (byte)depth;
        header[9] = (byte)colourType;
        header[12] = (byte)(interlaced ? 1 : 0);
        Chunk(png, "IHDR", header);
        // The palette has to come before the image data. Its single entry is why the rows hold
        // only index 0.
        if (colourType == 3) Chunk(png, "PLTE", [200, 40, 40]);
        // Rounded up, so that no remainder spills into an extra chunk: 20 bytes over 3 chunks go
        // as 7, 7 and 6.
        int size = (data.Length + chunks - 1) / chunks;
        for (int at = 0; at < data.Length; at += size) Chunk(png, "IDAT", data.AsSpan(at, Math.Min(size, data.Length - at)));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data.
    /// </summary>
    private static void Chunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        byte[] typeAndData = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typeAndData);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typeAndData));
        png.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit with the lowest bit first. It starts from
    /// all ones and is inverted at the end; the ASCII digits 123456789 give 0xCBF43926.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// The 95 is the JPEG quality; PNG takes no such setting.
    /// </summary>
    private static byte[] Encode(byte[] rgba, int w, int h, bool jpeg)
    {
        using var stream = new MemoryStream();
        if (jpeg) new ImageWriter().WriteJpg(rgba, w, h, ColorComponents.RedGreenBlueAlpha, stream, 95);
        else new ImageWriter().WritePng(rgba, w, h, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
