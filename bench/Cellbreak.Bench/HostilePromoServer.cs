using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Cellbreak.Bench;

/// <summary>
/// A promotion server on 127.0.0.1 that answers every request with the case it is set to: redirects
/// to other schemes or to itself, bodies that are huge on the wire or once decoded, and archives of
/// pictures whose image data inflates far past what their headers say.
/// </summary>
internal sealed class HostilePromoServer : IDisposable
{
    private readonly HttpListener listener = new();
    private volatile Action<HttpListenerResponse> answer = r => r.StatusCode = 404;

    public HostilePromoServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public void Answer(Action<HttpListenerResponse> reply) => answer = reply;

    public void Dispose() => listener.Close();

    public static Action<HttpListenerResponse> Redirect(string location) => r =>
    {
        r.StatusCode = 302;
        r.Headers["Location"] = location;
    };

    public static Action<HttpListenerResponse> Body(long bytes, bool declared) => r =>
    {
        if (declared) r.ContentLength64 = bytes;
        else r.SendChunked = true;
        var block = new byte[1 << 20];
        for (long left = bytes; left > 0; left -= block.Length) r.OutputStream.Write(block, 0, (int)Math.Min(left, block.Length));
    };

    public static Action<HttpListenerResponse> Encoded(byte[] gzip) => r =>
    {
        r.Headers["Content-Encoding"] = "gzip";
        r.ContentLength64 = gzip.Length;
        r.OutputStream.Write(gzip);
    };

    public static Action<HttpListenerResponse> Bytes(byte[] body) => r =>
    {
        r.ContentLength64 = body.Length;
        r.OutputStream.Write(body);
    };

    /// <summary>That many zero bytes, gzip-compressed as tightly as it goes.</summary>
    public static byte[] GzipOfZeros(long bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) WriteZeros(gzip, bytes);
        return packed.ToArray();
    }

    /// <summary>
    /// An 8-bit RGBA PNG of the given size: its rows of one colour, then <paramref name="extra"/> zero
    /// bytes more in the same compressed stream.
    /// </summary>
    public static byte[] Png(int width, int height, long extra)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (int i = 1; i < row.Length; i++) row[i] = (byte)(i % 4 == 0 ? 255 : 90 + i % 4 * 40);
            for (int y = 0; y < height; y++) zlib.Write(row);
            WriteZeros(zlib, extra);
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    public static byte[] Zip(string name, byte[] data)
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = archive.CreateEntry(name, CompressionLevel.SmallestSize).Open();
            entry.Write(data);
        }
        return zip.ToArray();
    }

    private static void WriteZeros(Stream stream, long bytes)
    {
        var zeros = new byte[1 << 20];
        for (long left = bytes; left > 0; left -= zeros.Length) stream.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
    }

    /// <summary>A chunk with a zero checksum: the decoder does not read it.</summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        png.Write(new byte[4]);
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            var reply = answer;
            _ = Task.Run(() =>
            {
                try
                {
                    reply(context.Response);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
                {
                    // The game hung up first, as it should on an oversized body.
                }
            });
        }
    }
}
