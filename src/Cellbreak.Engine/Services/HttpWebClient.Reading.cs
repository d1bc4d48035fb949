namespace Cellbreak.Engine.Services;

public sealed partial class HttpWebClient
{
    private async Task ReadHttpAsync(WebRequest request, Uri uri, long limit, CancellationToken cancel)
    {
        using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        int status = (int)response.StatusCode;
        if (status >= 400)
        {
            request.FailStatus(status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
            return;
        }
        if (response.Content.Headers.ContentLength > limit) throw TooLarge(limit);
        var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
            request.Succeed(status, await ReadCappedAsync(stream, limit, cancel).ConfigureAwait(false));
    }

    private static async Task ReadFileAsync(WebRequest request, Uri uri, long limit, CancellationToken cancel)
    {
        string path = uri.LocalPath;
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"there is no file at '{path}'");
        if (info.Length > limit) throw TooLarge(limit);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
        await using (stream.ConfigureAwait(false))
            request.Succeed(200, await ReadCappedAsync(stream, limit, cancel).ConfigureAwait(false));
    }

    /// <summary>Reads to the end, but never more than the limit: a length header can lie.</summary>
    private static async Task<byte[]> ReadCappedAsync(Stream stream, long limit, CancellationToken cancel)
    {
        using var data = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            int read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (read == 0) return data.ToArray();
            if (data.Length + read > limit) throw TooLarge(limit);
            data.Write(buffer, 0, read);
        }
    }

    private static InvalidDataException TooLarge(long limit) => new($"the resource is larger than the limit of {limit} bytes");
}
