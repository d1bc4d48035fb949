/*
 * Exercises the HTTP client against a real listener on the loopback address, started anew for each
 * test. The constructor picks a port and launches Serve, which hands each incoming request to
 * Answer on its own task; the path of the request selects the behaviour to imitate, such as a
 * redirect chain, a packed body, a dropped connection or a hang. Tests start requests with Get and
 * block in Wait until they are done, then look at status, data and the kind of error. Answer also
 * counts requests per path, so a test can tell how often the server was really asked.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Tests.Storage;
using WebRequest = Cellbreak.Engine.Services.WebRequest;

namespace Cellbreak.Engine.Tests.Services;

public sealed class WebClientTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string baseUrl;
    private readonly HttpWebClient client = new();
    /// <summary>
    /// Holds back /hang answers until the test is disposed.
    /// </summary>
    private readonly ManualResetEventSlim release = new();
    /// <summary>
    /// Concurrent because answers run on several tasks at once, while the test thread reads the
    /// counts.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> served = new();

    public WebClientTests()
    {
        // Port 0 lets the system choose a free port. The prefix of an HttpListener needs a
        // definite number, so the probe finds one and frees it before the listener starts.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        baseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(baseUrl);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        // Set first so that a waiting /hang answer ends now instead of after its 30 seconds.
        // Closing the listener then makes the pending accept throw, which ends Serve.
        release.Set();
        listener.Close();
        client.Dispose();
        release.Dispose();
    }

    [Fact]
    public void A_whole_resource_arrives_and_error_statuses_are_told_apart_from_network_errors()
    {
        var ok = client.Get(baseUrl + "archive.zip");
        var missing = client.Get(baseUrl + "missing");
        var closed = client.Get(baseUrl + "close");

        Assert.True(Wait(ok).Data.AsSpan().SequenceEqual(Encoding.UTF8.GetBytes("zip bytes")));
        Assert.Equal(200, ok.StatusCode);
        Assert.False(ok.IsNetworkError || ok.IsHttpError);
        Assert.Equal("", ok.Error);

        // A 404 is a complete answer with a bad status, so it counts as an HTTP error. The /close
        // case breaks off after 10 of 1000 promised bytes and counts as a network error; the two
        // flags never overlap here.
        Assert.True(Wait(missing).IsHttpError);
        Assert.False(missing.IsNetworkError);
        Assert.Equal(404, missing.StatusCode);
        Assert.Contains("404", missing.Error);

        Assert.True(Wait(closed).IsNetworkError);
        Assert.False(closed.IsHttpError);
        Assert.NotEqual("", closed.Error);
    }

    [Fact]
    public void A_response_past_the_size_limit_fails_even_without_a_length_header_or_once_decoded()
    {
        // With a limit of 1000, 900 decoded bytes pass and 1001 fail, though both are far smaller
        // on the wire. The chunked answer sends 5000 bytes without announcing a length, so the
        // client has to count while it reads.
        client.MaxResponseBytes = 1000;
        var small = Wait(client.Get(baseUrl + "gzip/900"));
        Assert.Equal(new byte[900], small.Data);

        foreach (string path in new[] { "chunked", "gzip/1001", "gzip/5000000" })
        {
            var big = Wait(client.Get(baseUrl + path));
            Assert.True(big.IsNetworkError, path);
            Assert.Contains("limit", big.Error);
            // A refused body yields no data at all, not the part that fitted under the limit.
            Assert.Empty(big.Data);
        }
    }

    [Fact]
    public void The_frame_does_not_wait_for_a_slow_server_which_then_times_out()
    {
        // Far shorter than the 30 seconds the server may hold the answer, so the client's own
        // timeout is what ends the request.
        client.RequestTimeout = TimeSpan.FromMilliseconds(300);
        var slow = client.Get(baseUrl + "hang");
        // Get must return before the server has answered, as a game frame calling it cannot wait.
        Assert.False(slow.IsDone);
        Assert.True(Wait(slow).IsNetworkError);
        Assert.Contains("timed out", slow.Error);
    }

    [Fact]
    public void File_addresses_are_read_too()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("app.zip"), [1, 2, 3]);

        var found = Wait(client.Get(new Uri(folder.File("app.zip")).AbsoluteUri));
        var absent = Wait(client.Get(new Uri(folder.File("none.zip")).AbsoluteUri));
        var unsupported = client.Get("gopher://example.com/");

        Assert.Equal([1, 2, 3], found.Data);
        Assert.True(absent.IsNetworkError);
        Assert.Contains("none.zip", absent.Error);
        // An unsupported scheme is already finished when Get returns, so no Wait is needed.
        Assert.True(unsupported.IsDone && unsupported.IsNetworkError);
    }

    [Fact]
    public void Up_to_five_redirects_are_followed_and_a_longer_chain_or_a_loop_fails_as_a_network_error()
    {
        // /hops/5 leads through 4, 3, 2 and 1 to /archive.zip, which is five redirects and six
        // requests. /hops/6 needs one redirect more than is allowed.
        var five = Wait(client.Get(baseUrl + "hops/5"));
        var six = Wait(client.Get(baseUrl + "hops/6"));
        var loop = Wait(client.Get(baseUrl + "loop"));
        // The Location here is just "archive.zip", which must be resolved against the address of
        // the redirecting page.
        var relative = Wait(client.Get(baseUrl + "to?303=archive.zip"));

        Assert.Equal("zip bytes", Encoding.UTF8.GetString(five.Data));
        Assert.Equal(200, five.StatusCode);
        Assert.Equal("zip bytes", Encoding.UTF8.GetString(relative.Data));
        foreach (var failed in new[] { six, loop })
        {
            Assert.True(failed.IsNetworkError);
            Assert.False(failed.IsHttpError);
            Assert.Empty(failed.Data);
            Assert.Contains("redirect", failed.Error);
        }
        // The first request and five redirects, never more.
        Assert.Equal(6, Served("/loop"));
    }

    /// <summary>
    /// The {ftp} mark is replaced at run time by the port of a listener the test opens.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/plain,zip%20bytes")]
    [InlineData("ftp://127.0.0.1:{ftp}/archive.zip")]
    [InlineData("gopher://127.0.0.1:{ftp}/")]
    [InlineData("http://")]
    [InlineData("")]
    public void A_redirect_anywhere_but_http_or_https_is_a_network_error_and_nothing_is_reached(string location)
    {
        // Accepts nothing itself, but a client that followed the redirect would leave a pending
        // connection here for the last assertion to find.
        var ftp = new TcpListener(IPAddress.Loopback, 0);
        ftp.Start();
        try
        {
            location = location.Replace("{ftp}", ((IPEndPoint)ftp.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            // Escaped so that the location's own special characters survive the query string;
            // Answer unescapes it before sending.
            var request = Wait(client.Get(baseUrl + "to?302=" + Uri.EscapeDataString(location)));

            Assert.True(request.IsNetworkError, request.Error);
            Assert.False(request.IsHttpError);
            Assert.Empty(request.Data);
            Assert.Contains("redirect", request.Error);
            Assert.False(ftp.Pending(), "the redirect reached another server");
        }
        finally
        {
            ftp.Stop();
        }
    }

    /// <summary>
    /// Neither answer carries a Location header, so there is nothing to follow, and an empty body
    /// must not pass for a success.
    /// </summary>
    [Fact]
    public void Any_other_status_below_400_that_is_not_a_success_is_a_failure_too()
    {
        var notModified = Wait(client.Get(baseUrl + "status/304"));
        var choices = Wait(client.Get(baseUrl + "status/300"));

        foreach (var failed in new[] { notModified, choices })
        {
            Assert.True(failed.IsNetworkError);
            Assert.Empty(failed.Data);
            Assert.NotEqual("", failed.Error);
        }
    }

    /// <summary>
    /// Keys are paths with a leading slash and no query; a path never asked for counts as zero.
    /// </summary>
    private int Served(string path) => served.GetValueOrDefault(path);

    /// <summary>
    /// Returns the same request once it is done, so that a test can start, wait and assert in one
    /// expression.
    /// </summary>
    private static WebRequest Wait(WebRequest request)
    {
        // A guard against a hang, not a speed claim.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20)), "the request never finished");
        return request;
    }

    private async Task Serve()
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
                // Closing the listener during the wait surfaces as one of these exceptions, which
                // is the normal end of the loop.
                return;
            }
            // Not awaited, so a hanging answer does not keep the next request from being accepted.
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var response = context.Response;
        string path = context.Request.Url!.AbsolutePath;
        // Counted before answering, so a request is included even if its answer fails.
        // AbsolutePath leaves out the query, so each /to request shares one key.
        served.AddOrUpdate(path, 1, (_, n) => n + 1);
        try
        {
            if (path.StartsWith("/hops/", StringComparison.Ordinal))
            {
                int left = int.Parse(path["/hops/".Length..], System.Globalization.CultureInfo.InvariantCulture);
                // Each hop points to the next lower number, and hop 1 points to the real resource,
                // so the number equals the redirects needed.
                Redirect(response, 302, left == 1 ? "/archive.zip" : $"/hops/{left - 1}");
                return;
            }
            if (path.StartsWith("/gzip/", StringComparison.Ordinal))
            {
                // That many zero bytes, gzip-encoded: the length on the wire is far below the decoded size.
                using var packed = new MemoryStream();
                // The inner using has to end before the buffer is read, because closing the gzip
                // stream writes its last bytes; leaveOpen keeps the buffer usable afterwards.
                using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
                    gzip.Write(new byte[int.Parse(path["/gzip/".Length..], System.Globalization.CultureInfo.InvariantCulture)]);
                response.Headers["Content-Encoding"] = "gzip";
                response.ContentLength64 = packed.Length;
                response.OutputStream.Write(packed.ToArray());
                response.Close();
                return;
            }
            if (path.StartsWith("/status/", StringComparison.Ordinal))
            {
                response.StatusCode = int.Parse(path["/status/".Length..], System.Globalization.CultureInfo.InvariantCulture);
                response.Close();
                return;
            }
            switch (path)
            {
                case "/loop":
                    Redirect(response, 302, baseUrl + "loop");
                    break;
                case "/to":
                    // "/to?302=LOCATION": answer with that status and Location header.
                    string query = context.Request.Url.Query.TrimStart('?');
                    // Splits at the first equals sign: "303=archive.zip" gives status 303 and
                    // location "archive.zip".
                    int equals = query.IndexOf('=', StringComparison.Ordinal);
                    Redirect(response, int.Parse(query[..equals], System.Globalization.CultureInfo.InvariantCulture), Uri.UnescapeDataString(query[(equals + 1)..]));
                    break;
                case "/archive.zip":
                    byte[] body = Encoding.UTF8.GetBytes("zip bytes");
                    response.ContentLength64 = body.Length;
                    response.OutputStream.Write(body);
                    response.Close();
                    break;
                case "/close":
                    // Promise 1000 bytes, send 10, and drop the connection.
                    response.ContentLength64 = 1000;
                    response.OutputStream.Write(new byte[10]);
                    response.OutputStream.Flush();
                    response.Abort();
                    break;
                case "/chunked":
                    // Chunked sending leaves out the length header; ten blocks of 500 bytes make
                    // 5000.
                    response.SendChunked = true;
                    for (int i = 0; i < 10; i++) response.OutputStream.Write(new byte[500]);
                    response.Close();
                    break;
                case "/hang":
                    // Ends when Dispose sets the event, or after 30 seconds at the latest.
                    release.Wait(TimeSpan.FromSeconds(30));
                    response.Abort();
                    break;
                default:
                    response.StatusCode = 404;
                    response.Close();
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up first (the size limit, the timeout); nothing to answer.
        }
    }

    /// <summary>
    /// Sends the location as given, relative or malformed, since judging it is the client's job
    /// under test.
    /// </summary>
    private static void Redirect(HttpListenerResponse response, int status, string location)
    {
        response.StatusCode = status;
        response.Headers["Location"] = location;
        response.Close();
    }
}
