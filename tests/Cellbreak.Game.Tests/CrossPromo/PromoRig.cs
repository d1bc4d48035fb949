using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Scenes;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Content;
using Cellbreak.Game.CrossPromo;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Tests.CrossPromo;

/// <summary>
/// An engine whose settings point the cross-promotion at a local test server (or at nothing), with
/// a fresh data folder, a recorded log and a fixed local date.
/// </summary>
internal sealed class PromoRig : IDisposable
{
    public const string ApplicationId = "com.example.game";
    public const string ArchivePath = ApplicationId + ".zip";

    /// <summary>A rig on the test server; <paramref name="shipped"/> keeps the shipped settings (the archive shipped with the game).</summary>
    public PromoRig(string applicationId = ApplicationId, bool shipped = false, TempDataFolder? data = null)
    {
        Data = data ?? new TempDataFolder();
        ownsData = data is null;
        Server = new PromoServer();
        if (!shipped)
            File.WriteAllText(Path.Combine(Data.Path, "settings.json"),
                $$"""{ "crossPromotionServerUrl": "{{Server.BaseUrl}}", "applicationId": "{{applicationId}}" }""");
        Engine = new GameEngine(new EngineOptions { DataDirectory = Data.Path, LogSinks = [Log] });
        Engine.Services.Clock = new FixedClock(new DateTime(2026, 3, 10, 12, 0, 0));
        Engine.Scenes.RegisterExtra(new SceneDefinition(Menu, e =>
        {
            var canvas = e.CreateObject("MenuCanvas");
            canvas.AddComponent<Canvas>();
            CrossPromoContent.Build(e, canvas.Transform);
        }));
        Engine.Scenes.RegisterExtra(new SceneDefinition(Elsewhere, e => e.CreateObject("Nothing")));
    }

    /// <summary>A scene with a menu canvas that holds the module, and one without it.</summary>
    public const string Menu = "PromoMenu", Elsewhere = "PromoElsewhere";

    private readonly bool ownsData;

    public TempDataFolder Data { get; }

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

    /// <summary>Loads a scene and runs the frame in which it goes live and the next, so starts have run.</summary>
    public void Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Frames(2);
    }

    /// <summary>The live module's parts, or null before there is one.</summary>
    public CPPlugin Display => CPPlugin.instance ?? throw new InvalidOperationException("no display");

    public CPPluginInitializer Initializer => CPPluginInitializer.instance ?? throw new InvalidOperationException("no initializer");

    /// <summary>The promotion button, found as a player sees it: active, on a live canvas.</summary>
    public Button? VisibleButton =>
        Engine.Find(CrossPromoContent.ButtonName)?.GetComponent<Button>() is { IsLive: true } b
        && Engine.Interface.Canvases.Any(c => c.IsLive && c.SceneObject == CPPlugin.instance?.SceneObject) ? b : null;

    public IReadOnlyList<string> OpenedUrls => ((DesktopDevice)Engine.Services.Device).OpenedUrls;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(1f / 60f);
    }

    public int Count(string line) => Log.Count(line);

    public string[] Errors => [.. Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];

    public string[] Warnings => [.. Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)];

    public void Dispose()
    {
        RunState.ResetAll();
        Engine.Dispose();
        Server.Dispose();
        if (ownsData) Data.Dispose();
    }
}
