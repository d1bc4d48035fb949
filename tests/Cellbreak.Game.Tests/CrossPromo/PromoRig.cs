using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Services;
using Cellbreak.Game.CrossPromo;

namespace Cellbreak.Game.Tests.CrossPromo;

/// <summary>
/// An engine whose settings point the cross-promotion at a local test server (or at nothing), with
/// a fresh data folder, a recorded log and a fixed local date.
/// </summary>
internal sealed class PromoRig : IDisposable
{
    public const string ApplicationId = "com.example.game";
    public const string ArchivePath = ApplicationId + ".zip";

    public PromoRig(string? serverUrl = null, string applicationId = ApplicationId)
    {
        Server = new PromoServer();
        string url = serverUrl ?? Server.BaseUrl;
        File.WriteAllText(Path.Combine(Data.Path, "settings.json"),
            $$"""{ "crossPromotionServerUrl": "{{url}}", "applicationId": "{{applicationId}}" }""");
        Engine = new GameEngine(new EngineOptions { DataDirectory = Data.Path, LogSinks = [Log] });
        Engine.Services.Clock = new FixedClock(new DateTime(2026, 3, 10, 12, 0, 0));
    }

    public TempDataFolder Data { get; } = new();

    public PromoServer Server { get; }

    public MemoryLogSink Log { get; } = new();

    public GameEngine Engine { get; }

    public string ArchiveFile => Path.Combine(Data.Cache, ArchivePath);

    /// <summary>Steps frames of 1/60 s until the condition holds; the download and the unpack run in the background meanwhile.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            // A guard against a hang, not a speed claim.
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Engine.Frame(1f / 60f);
            Thread.Sleep(1);
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(1f / 60f);
    }

    public int Count(string line) => Log.Count(line);

    public string[] Errors => [.. Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];

    public void Dispose()
    {
        CPPluginInitializer.instance = null;
        Engine.Dispose();
        Server.Dispose();
        Data.Dispose();
    }
}
