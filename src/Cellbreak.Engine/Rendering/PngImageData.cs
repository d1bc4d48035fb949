using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Checks a PNG's compressed image data against its header before the decoder sees it. The
/// decoder inflates the whole stream into memory, however far it goes past what the picture needs,
/// so a tiny file could inflate to gigabytes; here it is inflated into a small scratch buffer and
/// only counted, and the check stops as soon as the count passes what the header's size needs.
/// </summary>
internal static class PngImageData
{
    private const int SignatureLength = 8;

    /// <summary>
    /// True if the header is sound, its image data needs at most <paramref name="maxBytes"/> once
    /// inflated, and the data inflates to no more than that need.
    /// </summary>
    public static bool KeepsToHeader(byte[] png, long maxBytes)
    {
        int at = SignatureLength;
        if (!TryReadChunk(png, ref at, out string type, out int start, out int length) || type != "IHDR" || length != 13) return false;
        var ihdr = png.AsSpan(start, length);
        long width = BinaryPrimitives.ReadUInt32BigEndian(ihdr), height = BinaryPrimitives.ReadUInt32BigEndian(ihdr[4..]);
        int depth = ihdr[8], colourType = ihdr[9], interlace = ihdr[12];
        int channels = Channels(colourType, depth);
        if (width == 0 || height == 0 || channels == 0 || ihdr[10] != 0 || ihdr[11] != 0 || interlace > 1) return false;
        long need = interlace == 0 ? RawBytes(width, height, channels * depth) : InterlacedRawBytes(width, height, channels * depth);
        if (need > maxBytes) return false;

        var segments = new List<(int Start, int Length)>();
        // Apple's variant carries a raw deflate stream without the zlib wrapper; the decoder reads it so.
        bool rawDeflate = false;
        while (TryReadChunk(png, ref at, out type, out start, out length))
        {
            if (type == "CgBI") rawDeflate = true;
            else if (type == "IDAT") segments.Add((start, length));
            else if (type == "IEND") break;
        }
        return InflatesWithin(png, segments, rawDeflate, need);
    }

    /// <summary>Samples per pixel for a valid pairing of colour type and bit depth, else 0.</summary>
    private static int Channels(int colourType, int depth) => (colourType, depth) switch
    {
        (0, 1 or 2 or 4 or 8 or 16) => 1,
        (2, 8 or 16) => 3,
        (3, 1 or 2 or 4 or 8) => 1,
        (4, 8 or 16) => 2,
        (6, 8 or 16) => 4,
        _ => 0,
    };

    /// <summary>Rows of whole bytes, each after its filter byte.</summary>
    private static long RawBytes(long width, long height, int bitsPerPixel) =>
        width == 0 || height == 0 ? 0 : height * (1 + (width * bitsPerPixel + 7) / 8);

    /// <summary>The seven passes of the interlaced layout, each a small picture of its own.</summary>
    private static long InterlacedRawBytes(long width, long height, int bitsPerPixel)
    {
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], y0 = [0, 0, 4, 0, 2, 0, 1], dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        for (int pass = 0; pass < 7; pass++)
            total += RawBytes((width - x0[pass] + dx[pass] - 1) / dx[pass], (height - y0[pass] + dy[pass] - 1) / dy[pass], bitsPerPixel);
        return total;
    }

    /// <summary>Reads the chunk at <paramref name="at"/> and moves past it; false at the end or at a chunk that runs off the data.</summary>
    private static bool TryReadChunk(byte[] png, ref int at, out string type, out int start, out int length)
    {
        type = "";
        start = length = 0;
        if (png.Length - at < 12) return false;
        uint declared = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
        if (declared > (uint)(png.Length - at - 12)) return false;
        length = (int)declared;
        type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
        start = at + 8;
        at = start + length + 4;
        return true;
    }

    private static bool InflatesWithin(byte[] png, List<(int Start, int Length)> segments, bool rawDeflate, long need)
    {
        var scratch = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            using var source = new SegmentStream(png, segments);
            using Stream inflate = rawDeflate ? new DeflateStream(source, CompressionMode.Decompress) : new ZLibStream(source, CompressionMode.Decompress);
            long total = 0;
            int read;
            while ((read = inflate.Read(scratch, 0, scratch.Length)) > 0)
            {
                total += read;
                if (total > need) return false;
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }

    /// <summary>The data of the image chunks read one after another, without copying them together.</summary>
    private sealed class SegmentStream(byte[] data, List<(int Start, int Length)> segments) : Stream
    {
        private int segment;
        private int offset;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (segment < segments.Count)
            {
                var (start, length) = segments[segment];
                int left = length - offset;
                if (left > 0)
                {
                    int take = Math.Min(left, buffer.Length);
                    data.AsSpan(start + offset, take).CopyTo(buffer);
                    offset += take;
                    return take;
                }
                segment++;
                offset = 0;
            }
            return 0;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
