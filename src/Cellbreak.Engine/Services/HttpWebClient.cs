namespace Cellbreak.Engine.Services;

/// <summary>
/// Web GET of whole resources over http, https and file: addresses. Each request runs in the
/// background and completes its <see cref="WebRequest"/>, which the game polls; the frame never
/// waits, and every way a request can go wrong ends in a failed request, never an exception.
/// Redirects are followed by hand, at most <see cref="MaxRedirects"/>, and only to http and https
/// addresses. Responses (after any content decoding) are read up to <see cref="MaxResponseBytes"/>
/// so a hostile server cannot fill the memory.
/// </summary>
public sealed partial class HttpWebClient : IWebClient, IDisposable
{
    public const long DefaultMaxResponseBytes = 32L * 1024 * 1024;

    /// <summary>The most redirects followed for one request; one more fails it.</summary>
    public const int MaxRedirects = 5;

    private readonly HttpClient http;
    private readonly CancellationTokenSource closing = new();
    private long maxResponseBytes = DefaultMaxResponseBytes;
    private volatile bool isClosing;

    public HttpWebClient()
    {
        // Our own per-request timeout covers connecting and reading the body alike. Redirects are
        // ours to check, so the handler must not follow them; gzip and deflate bodies are decoded
        // as they stream in, and the cap counts the decoded bytes.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = System.Net.DecompressionMethods.GZip | System.Net.DecompressionMethods.Deflate,
        };
        http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.ParseAdd("Cellbreak/1.0");
    }

    /// <summary>The longest a response may be; a larger one fails the request.</summary>
    public long MaxResponseBytes
    {
        get => maxResponseBytes;
        set => maxResponseBytes = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The limit must be positive.");
    }

    /// <summary>How long a request may take, from sending it to the last byte, redirects included.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public WebRequest Get(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "file"))
        {
            request.FailNetwork($"'{url}' is not an http, https or file address");
            return request;
        }
        long limit = maxResponseBytes;
        var timeout = RequestTimeout;
        _ = Task.Run(() => FetchAsync(request, uri, limit, timeout));
        return request;
    }

    public void Dispose()
    {
        isClosing = true;
        closing.Cancel();
        http.Dispose();
        closing.Dispose();
    }

    private async Task FetchAsync(WebRequest request, Uri uri, long limit, TimeSpan timeout)
    {
        try
        {
            using var cancel = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
            cancel.CancelAfter(timeout);
            if (uri.IsFile) await ReadFileAsync(request, uri, limit, cancel.Token).ConfigureAwait(false);
            else await ReadHttpAsync(request, uri, limit, cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is ObjectDisposedException || (e is OperationCanceledException && isClosing))
        {
            request.FailNetwork("the request was cancelled because the game is closing");
        }
        catch (OperationCanceledException)
        {
            request.FailNetwork($"the request timed out after {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            request.FailNetwork($"network error ({e.HttpRequestError}): {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            request.FailNetwork(e.Message);
        }
        catch (Exception e)
        {
            // Whatever else the network stack throws, the caller must hear of it, or it waits for ever.
            request.FailNetwork($"the request failed ({e.GetType().Name}): {e.Message}");
        }
    }
}
