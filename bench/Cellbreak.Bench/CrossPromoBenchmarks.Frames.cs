/*
 * Times the developer promotion menu twice, with its archive download held back and again after it
 * has finished. MenuFrames starts a loopback HTTP server, writes settings that point to it, loads
 * the menu and measures; it then sets the release event, runs frames until the plug-in reports
 * success, and measures again. The event is the only link between the two sides: the server task
 * blocks on it before answering. Both measurements are complete before the first figure is
 * yielded.
 */
using System.Net;
using System.Net.Sockets;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.CrossPromo;

namespace Cellbreak.Bench;

public static partial class CrossPromoBenchmarks
{
    /// <summary>
    /// A menu frame (the developer menu: a canvas, its labels and the module) while the promotion archive is still on its way from a server that holds its
    /// answer, and the same frame once the download is done: the frame must not wait for the network.
    /// </summary>
    private static IEnumerable<Figure> MenuFrames(string data)
    {
        Directory.CreateDirectory(data);
        using var release = new ManualResetEventSlim();
        using var listener = new HttpListener();
        string server = StartHeldServer(listener, release);
        // The settings go into the folder the engine is given as its data directory, and are in
        // place before the engine is built. The doubled dollar sign keeps single braces literal,
        // so only the server address is filled in.
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{ "crossPromotionServerUrl": "{{server}}", "applicationId": "com.example.bench" }""");
        using var engine = new GameEngine(new EngineOptions { DataDirectory = data });
        GameScenes.Register(engine);
        engine.Scenes.Load(DeveloperScenes.CrossPromo);
        engine.Frame(1f / 60f);
        var initializer = CPPluginInitializer.instance!;

        double during = Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60);
        // Read after the timed frames but before the release, so it shows that the download was
        // still pending through the whole first measurement.
        bool stillWaiting = !initializer.downloadedSuccessfully;
        release.Set();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Frames keep running while the download completes. After 20 seconds the loop gives up and
        // the check below throws instead of reporting a figure for the wrong state.
        while (!initializer.downloadedSuccessfully && DateTime.UtcNow < deadline)
        {
            engine.Frame(1f / 60f);
            Thread.Sleep(1);
        }
        if (!stillWaiting || !initializer.downloadedSuccessfully) throw new InvalidOperationException("the held download did not behave");
        double after = Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60);
        listener.Close();
        yield return new Figure("crosspromo_menu_frame_during_download", during, "ms");
        yield return new Figure("crosspromo_menu_frame_after_download", after, "ms");
    }

    private static string StartHeldServer(HttpListener listener, ManualResetEventSlim release)
    {
        // Port 0 makes the system pick a free port, which is needed because an HttpListener prefix
        // must name a port. The probe is stopped first so that the listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        string prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        // Built before the task starts, so making the pictures does not overlap the timed frames.
        byte[] archive = ThreePictureArchive().Archive;
        _ = Task.Run(async () =>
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
                    // Closing the listener makes the pending GetContextAsync throw, and that is
                    // how this loop ends.
                    return;
                }
                // Holds the answer until the event is set, or for 60 seconds at most. The event
                // stays set, so later requests pass straight through.
                release.Wait(TimeSpan.FromSeconds(60));
                try
                {
                    context.Response.ContentLength64 = archive.Length;
                    context.Response.OutputStream.Write(archive);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
                {
                    // The bench ended first.
                }
            }
        });
        return prefix;
    }
}
