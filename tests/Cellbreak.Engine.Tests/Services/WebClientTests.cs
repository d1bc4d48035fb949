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
    private readonly ManualResetEventSlim release = new();

    public WebClientTests()
    {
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

        Assert.True(Wait(missing).IsHttpError);
        Assert.False(missing.IsNetworkError);
        Assert.Equal(404, missing.StatusCode);
        Assert.Contains("404", missing.Error);

        Assert.True(Wait(closed).IsNetworkError);
        Assert.False(closed.IsHttpError);
        Assert.NotEqual("", closed.Error);
    }

    [Fact]
    public void A_response_past_the_size_limit_fails_even_without_a_length_header()
    {
        client.MaxResponseBytes = 1000;
        var big = Wait(client.Get(baseUrl + "chunked"));
        Assert.True(big.IsNetworkError);
        Assert.Contains("limit", big.Error);
        Assert.Empty(big.Data);
    }

    [Fact]
    public void The_frame_does_not_wait_for_a_slow_server_which_then_times_out()
    {
        client.RequestTimeout = TimeSpan.FromMilliseconds(300);
        var slow = client.Get(baseUrl + "hang");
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
        Assert.True(unsupported.IsDone && unsupported.IsNetworkError);
    }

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
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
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
                    response.SendChunked = true;
                    for (int i = 0; i < 10; i++) response.OutputStream.Write(new byte[500]);
                    response.Close();
                    break;
                case "/hang":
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
}
