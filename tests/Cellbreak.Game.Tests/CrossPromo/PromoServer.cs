/*
 * Answers HTTP requests on a loopback port with the replies a test has registered, so download
 * code can be tried against good, failing, redirected, stalled and broken transfers. The
 * constructor picks a free port and starts ServeAsync, which accepts requests and hands each to
 * Respond on a pool thread. Respond counts the request, looks the path up and plays out the
 * registered Reply. The test thread and the pool threads share the two concurrent dictionaries and
 * the release event. Register a reply before its path is requested, since an unknown path gets
 * 404.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Cellbreak.Game.Tests.CrossPromo;

/// <summary>
/// A file server on 127.0.0.1 for promotion archives: each path answers with bytes, an error
/// status, a redirect, a dropped connection, or bytes held back until released. It counts the requests per path.
/// </summary>
public sealed class PromoServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Reply> replies = new();
    private readonly ConcurrentDictionary<string, int> requests = new();
    /// <summary>
    /// Once set it is not reset, so a reply held back after the first Release goes out without
    /// waiting.
    /// </summary>
    private readonly ManualResetEventSlim release = new();

    public PromoServer()
    {
        // A listener prefix needs a definite port, so binding a socket to port 0 lets the system
        // choose one. The socket must be stopped before the HttpListener can take that port.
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

    /// <summary>
    /// Keys carry exactly one leading slash to match AbsolutePath, so "a.zip" and "/a.zip" set the
    /// same reply.
    /// </summary>
    public void Answer(string path, Reply reply) => replies["/" + path.TrimStart('/')] = reply;

    public int RequestsFor(string path) => requests.GetValueOrDefault("/" + path.TrimStart('/'));

    /// <summary>Lets held replies go.</summary>
    public void Release() => release.Set();

    public void Dispose()
    {
        // Setting the event first wakes held replies, which would otherwise wait out their
        // timeout. Closing the listener then makes the pending GetContextAsync throw, which ends
        // the accept loop.
        release.Set();
        listener.Close();
        release.Dispose();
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
            // Each request gets its own task, so a held reply does not stop others from being
            // accepted.
            _ = Task.Run(() => Respond(context));
        }
    }

    private void Respond(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        // Counting comes before the reply is chosen, so held, failed and unknown paths count too.
        requests.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            var reply = replies.GetValueOrDefault(path) ?? Reply.Status(404);
            if (reply.Held) release.Wait(TimeSpan.FromSeconds(30));
            if (reply.Location is not null)
            {
                response.StatusCode = reply.StatusCode;
                response.Headers["Location"] = reply.Location;
                response.Close();
                return;
            }
            if (reply.StatusCode != 200)
            {
                response.StatusCode = reply.StatusCode;
                response.Close();
                return;
            }
            byte[] body = reply.Body ?? [];
            if (reply.DropsConnection)
            {
                // Promise the whole body, send a little, and drop the connection.
                response.ContentLength64 = body.Length + 1000;
                // For Dropped, the header announces 1100 bytes and only 10 are sent, so the client
                // sees a truncated transfer.
                response.OutputStream.Write(body, 0, Math.Min(body.Length, 10));
                response.OutputStream.Flush();
                response.Abort();
                return;
            }
            response.ContentLength64 = body.Length;
            response.OutputStream.Write(body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away first; nothing to answer.
        }
    }

    public sealed record Reply(int StatusCode, byte[]? Body, bool DropsConnection = false, bool Held = false, string? Location = null)
    {
        public static Reply Redirect(string location) => new(302, null, Location: location);

        public static Reply Ok(byte[] body) => new(200, body);

        public static Reply Status(int code) => new(code, null);

        public static Reply Dropped() => new(200, new byte[100], DropsConnection: true);

        public static Reply HeldBack(byte[] body) => new(200, body, Held: true);
    }
}
