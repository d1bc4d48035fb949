using System.Diagnostics;
using System.Net;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Content;
using Cellbreak.Game.CrossPromo;

namespace Cellbreak.Bench;

/// <summary>
/// Peak resident memory of the game's menu with its promotion card while a hostile server answers
/// the download: redirects out of http, a redirect loop, bodies past the cap (on the wire and once
/// decoded), and archives of pictures that inflate far past their headers. Each case must end in a
/// failed, retried download or in a picture that is refused; then the largest picture accepted.
/// Run it on its own (`-- hostile`) for a clean figure where the system cannot reset the peak.
/// </summary>
public static class HostilePromoBenchmarks
{
    private const string Menu = "BenchPromoMenu", Elsewhere = "BenchPromoElsewhere";
    private const string Retrying = "************* CP Plugin: Retrying in 10 seconds";

    public static IEnumerable<Figure> Run()
    {
        string data = Path.Combine(Path.GetTempPath(), "cellbreak-bench-hostile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // Built before the peak is reset: they stand for the server's side, not the game's.
            byte[] gzipBomb = HostilePromoServer.GzipOfZeros(1L << 30);
            byte[] tinyBomb = HostilePromoServer.Zip("com.example.one.png", HostilePromoServer.Png(1, 1, 1L << 30));
            byte[] bigBomb = HostilePromoServer.Zip("com.example.two.png", HostilePromoServer.Png(4096, 4096, 2700L << 20));
            byte[] largest = HostilePromoServer.Zip("com.example.three.png", HostilePromoServer.Png(4096, 4096, 0));

            using var server = new HostilePromoServer();
            File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{ "crossPromotionServerUrl": "{{server.BaseUrl}}", "applicationId": "com.example.bench" }""");
            var log = new MemoryLogSink();
            using var engine = new GameEngine(new EngineOptions { DataDirectory = data, LogSinks = [log] });
            engine.Scenes.RegisterExtra(new SceneDefinition(Menu, e =>
            {
                var canvas = e.CreateObject("MenuCanvas");
                canvas.AddComponent<Canvas>();
                CrossPromoContent.Build(e, canvas.Transform);
            }));
            engine.Scenes.RegisterExtra(new SceneDefinition(Elsewhere, e => e.CreateObject("Nothing")));
            server.Answer(HostilePromoServer.Redirect("file:///etc/passwd"));
            engine.Scenes.Load(Menu);
            Step(engine, 2);
            var initializer = CPPluginInitializer.instance ?? throw new InvalidOperationException("no promotion module");
            initializer.timeToRecheckInSecondsIfDownloadFails = 0.1f;
            ResetPeak();
            GC.Collect();
            double before = PeakMegabytes();

            var failing = new (string Name, Action<HttpListenerResponse> Reply)[]
            {
                ("a redirect to a file", HostilePromoServer.Redirect("file:///etc/passwd")),
                ("a redirect to a script", HostilePromoServer.Redirect("javascript:alert(1)")),
                ("a redirect to data", HostilePromoServer.Redirect("data:application/zip;base64,UEsFBgAAAAAAAAAAAAAAAAAAAAAAAA==")),
                ("a redirect to ftp", HostilePromoServer.Redirect("ftp://127.0.0.1:21/archive.zip")),
                ("a redirect loop", HostilePromoServer.Redirect("/com.example.bench.zip")),
                ("1 GiB of zeros, gzip-encoded", HostilePromoServer.Encoded(gzipBomb)),
                ("100 MB of unannounced length", HostilePromoServer.Body(100L << 20, declared: false)),
                ("100 MB declared", HostilePromoServer.Body(100L << 20, declared: true)),
            };
            foreach (var (name, reply) in failing)
            {
                server.Answer(reply);
                int retries = log.Count(Retrying);
                initializer.DeleteAndRedownload();
                RunUntil(engine, () => log.Count(Retrying) >= retries + 2, name + " retried twice");
            }
            foreach (var (name, archive) in new[] { ("a 1 x 1 picture inflating to 1 GiB", tinyBomb), ("a 4096 x 4096 picture inflating to 2.7 GB", bigBomb) })
                if (ShowPicture(engine, server, initializer, archive, name) is not null) throw new InvalidOperationException(name + " was decoded");
            double hostile = PeakMegabytes();

            if (ShowPicture(engine, server, initializer, largest, "the largest picture accepted") is not { Width: 4096 })
                throw new InvalidOperationException("the largest picture was not shown");
            double withLargest = PeakMegabytes();

            yield return new Figure("hostile_promo_rss_before", before, "MB");
            yield return new Figure("hostile_promo_peak_rss", hostile, "MB");
            yield return new Figure("hostile_promo_peak_rss_with_largest_picture", withLargest, "MB");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Serves the archive, lets it download and unpack, and visits the menu again so the card loads its picture.</summary>
    private static Texture? ShowPicture(GameEngine engine, HostilePromoServer server, CPPluginInitializer initializer, byte[] archive, string what)
    {
        server.Answer(HostilePromoServer.Bytes(archive));
        initializer.downloadedSuccessfully = false;
        initializer.DeleteAndRedownload();
        RunUntil(engine, () => initializer.downloadedSuccessfully, what + " downloaded");
        engine.Scenes.Load(Elsewhere);
        Step(engine, 2);
        var display = CPPlugin.instance ?? throw new InvalidOperationException("no promotion card");
        // The card's list keeps every name it ever listed; only this archive's picture is meant here.
        display.fileNames.Clear();
        display.filesLoadedAndReady = false;
        engine.Scenes.Load(Menu);
        Step(engine, 2);
        if (!display.filesLoadedAndReady) throw new InvalidOperationException(what + " was not listed");
        return display.adImage?.Texture;
    }

    private static void RunUntil(GameEngine engine, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new InvalidOperationException("timed out waiting for " + what);
            engine.Frame(1f / 60f);
            Thread.Sleep(1);
        }
    }

    private static void Step(GameEngine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Frame(1f / 60f);
    }

    /// <summary>Starts the peak over from what is resident now, where the system allows it (Linux).</summary>
    private static void ResetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Elsewhere the peak counts from the start of the process.
        }
    }

    private static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
