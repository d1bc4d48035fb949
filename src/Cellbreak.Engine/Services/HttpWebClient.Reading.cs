/*
 * Fetches a resource over HTTP or from a local file into a WebRequest, holding its body to a byte
 * limit. ReadHttpAsync asks again for each redirect that TryFollow allows; ReadFileAsync reads
 * from disk, and both get their bytes from ReadCappedAsync. Refused statuses and redirects are
 * recorded on the request, while a missing file, an oversized body or a broken read leaves as an
 * exception for the caller.
 */
using System.Buffers;

namespace Cellbreak.Engine.Services;

public sealed partial class HttpWebClient
{
    private async Task ReadHttpAsync(WebRequest request, Uri uri, long limit, CancellationToken cancel)
    {
        var address = uri;
        // Counts redirects already followed: with a maximum of 3, the fourth redirect answer
        // fails, after four requests.
        for (int redirects = 0; ; redirects++)
        {
            // Returns once the headers are in, so status and declared length are judged before the
            // body is read.
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status >= 400)
            {
                request.FailStatus(status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
                return;
            }
            if (status >= 300)
            {
                // Checked before the count, so an unusable redirect is reported with its own
                // reason even at the maximum.
                if (!TryFollow(response, address, status, out var next, out string refusal))
                {
                    request.FailNetwork(refusal);
                    return;
                }
                if (redirects == MaxRedirects)
                {
                    request.FailNetwork($"the server redirected more than {MaxRedirects} times (last to '{next}')");
                    return;
                }
                address = next;
                continue;
            }
            if (status < 200)
            {
                request.FailNetwork($"the server answered HTTP {status} instead of the resource");
                return;
            }
            long? length = response.Content.Headers.ContentLength;
            // A missing length compares as false and passes; ReadCappedAsync then counts the bytes
            // itself.
            if (length > limit) throw TooLarge(limit);
            var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
                request.Succeed(status, await ReadCappedAsync(stream, length, limit, cancel).ConfigureAwait(false));
            return;
        }
    }

    /// <summary>Where a redirect leads, if it may be followed: a redirect status, a Location, and an http or https address.</summary>
    private static bool TryFollow(HttpResponseMessage response, Uri from, int status, out Uri next, out string refusal)
    {
        next = from;
        // Other 3xx answers, such as 304, carry no new address to follow and end the request.
        if (status is not (301 or 302 or 303 or 307 or 308))
        {
            refusal = $"the server answered HTTP {status} {response.ReasonPhrase} instead of the resource".TrimEnd();
            return false;
        }
        var location = response.Headers.Location;
        if (location is null || (location.IsAbsoluteUri ? location : Uri.TryCreate(from, location, out var resolved) ? resolved : null) is not { } target)
        {
            refusal = $"the server sent a redirect (HTTP {status}) without a usable address";
            return false;
        }
        if (target.Scheme is not ("http" or "https"))
        {
            // A redirect must never reach local files, scripts or other protocols.
            refusal = $"the server redirected to a '{target.Scheme}:' address, which is refused; only http and https redirects are followed";
            return false;
        }
        if (string.IsNullOrEmpty(target.Host))
        {
            refusal = $"the server sent a redirect to '{target}', which names no host";
            return false;
        }
        next = target;
        refusal = "";
        return true;
    }

    private static async Task ReadFileAsync(WebRequest request, Uri uri, long limit, CancellationToken cancel)
    {
        string path = uri.LocalPath;
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"there is no file at '{path}'");
        if (info.Length > limit) throw TooLarge(limit);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
        // A file has no HTTP status, so a complete read is reported as 200. If the size changed
        // since it was checked, ReadCappedAsync throws.
        await using (stream.ConfigureAwait(false))
            request.Succeed(200, await ReadCappedAsync(stream, info.Length, limit, cancel).ConfigureAwait(false));
    }

    /// <summary>
    /// Reads to the end, but never more than the limit: a length header can lie, and a decoded body
    /// has none. A declared length is read straight into its array; otherwise the bytes gather in
    /// pooled blocks and are copied once at the end, so memory stays near twice the body at most.
    /// </summary>
    private static async Task<byte[]> ReadCappedAsync(Stream stream, long? declared, long limit, CancellationToken cancel)
    {
        // This branch does not test the limit, so callers must refuse a larger declared length
        // first, as both do. An unknown length, or one too big for an int, goes to the blocks
        // below.
        if (declared is { } length and >= 0 and <= int.MaxValue)
        {
            var exact = new byte[length];
            int filled = 0;
            while (filled < exact.Length)
            {
                int read = await stream.ReadAsync(exact.AsMemory(filled), cancel).ConfigureAwait(false);
                // A read of zero bytes means the stream has ended, here too early.
                if (read == 0) throw new IOException($"the response ended after {filled} of its {length} bytes");
                filled += read;
            }
            // More than declared means the length lied; one byte tells.
            if (await stream.ReadAsync(new byte[1], cancel).ConfigureAwait(false) != 0) throw new IOException("the response is longer than it declared");
            return exact;
        }
        const int blockSize = 64 * 1024;
        var blocks = new List<byte[]>();
        long total = 0;
        try
        {
            while (true)
            {
                // The pool may hand out a larger array; only the first blockSize bytes are used,
                // which Join relies on. Adding the block to the list before reading lets the
                // finally return it even if the read throws.
                var block = ArrayPool<byte>.Shared.Rent(blockSize);
                blocks.Add(block);
                int used = 0;
                while (used < blockSize)
                {
                    int read = await stream.ReadAsync(block.AsMemory(used, blockSize - used), cancel).ConfigureAwait(false);
                    // Join copies the bytes out before the finally gives the blocks back to the
                    // pool.
                    if (read == 0) return Join(blocks, total + used, blockSize);
                    used += read;
                    // Tested after every read, so an endless body is stopped within one read of
                    // the limit.
                    if (total + used > limit) throw TooLarge(limit);
                }
                total += used;
            }
        }
        finally
        {
            foreach (var block in blocks) ArrayPool<byte>.Shared.Return(block);
        }
    }

    private static byte[] Join(List<byte[]> blocks, long total, int blockSize)
    {
        var data = new byte[total];
        long at = 0;
        foreach (var block in blocks)
        {
            // Every block but the last is full: 150000 bytes are taken as 65536, 65536 and 18928.
            // A body ending exactly on a block boundary leaves an empty last block, which gives 0.
            int take = (int)Math.Min(blockSize, total - at);
            block.AsSpan(0, take).CopyTo(data.AsSpan((int)at));
            at += take;
        }
        return data;
    }

    private static InvalidDataException TooLarge(long limit) => new($"the resource is larger than the limit of {limit} bytes");
}
