using Cellbreak.Desktop.CommandLine;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.Bot;
using Cellbreak.Game.Content;
using Cellbreak.Game.Level;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// One run of the game, shared by the window and the headless host: the engine with its log
/// routed to standard error and a capped file, the game's scenes, the first scene, the frame
/// times and the summary line.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly RotatingFileLogSink fileSink;

    public GameSession(LaunchOptions options, TextWriter errorOutput)
    {
        Options = options;
        DataDirectory = DataFolder.Resolve(options.DataDirectory);
        fileSink = new RotatingFileLogSink(Path.Combine(DataDirectory, "logs", "cellbreak.log"));
        Engine = new GameEngine(new EngineOptions
        {
            Seed = options.Seed,
            DataDirectory = DataDirectory,
            Headless = options.Headless,
            LogSinks = [new TextLogSink(errorOutput), fileSink],
        });
        if (options.AdsFill is { } fill)
        {
            if (Engine.Services.RewardedVideo is HouseAdvertService house) house.Fill = fill;
            else Log.Warning($"--ads-fill {fill}: the rewarded-video service has no fill setting.");
        }
        Engine.Audio.Muted = options.Mute;
        GameScenes.Register(Engine);
    }

    public LaunchOptions Options { get; }

    /// <summary>
    /// With --autoplay, lays the bot's hands over the input the host has set up (none headless);
    /// with no frame or time limit the run ends once the bot has won the last level.
    /// </summary>
    public void StartBotIfAsked()
    {
        if (Options.Autoplay) AutoPlayer.Attach(Engine).QuitWhenFinished = Options.Frames is null && Options.Seconds is null;
    }

    public string DataDirectory { get; }

    public GameEngine Engine { get; }

    public Log Log => Engine.Log;

    /// <summary>Real time of each frame in milliseconds (the first, warm-up frame left out).</summary>
    public FrameStatistics FrameTimes { get; } = new();

    public long Frames { get; set; }

    /// <summary>The name of the scene the run starts in, or null when there is none to start.</summary>
    public string? FirstScene()
    {
        var scenes = Engine.Scenes;
        if (Options.Scene is { } name)
        {
            if (scenes.Contains(name)) return name;
            var known = scenes.BuildList.Concat(scenes.Extras).SelectMany(s => s.Names);
            Log.Error($"There is no scene '{name}'. Scenes: {string.Join(", ", known)}.");
            return null;
        }
        if (scenes.BuildList.Count > 0) return scenes.BuildList[0].Name;
        if (scenes.Extras.Count > 0)
        {
            Log.Warning($"The build order has no scenes yet; starting the developer scene '{scenes.Extras[0].Name}'.");
            return scenes.Extras[0].Name;
        }
        Log.Error("The game registered no scenes.");
        return null;
    }

    /// <summary>Frames to run: --frames, else --seconds at the headless step, else unlimited.</summary>
    public long FrameLimit(double framesPerSecond) =>
        Options.Frames ?? (Options.Seconds is { } s ? (long)Math.Ceiling(s * framesPerSecond - 1e-9) : long.MaxValue);

    public RunSummary Summary() => new(
        Engine.Scenes.ActiveSceneName,
        Engine.CurrentLevel,
        Frames,
        Engine.Clock.RealTimeSinceStartup,
        FrameTimes.Median,
        FrameTimes.P95,
        SavedCoins.Read(Engine),
        Engine.Log.ErrorCount,
        RunTally.LevelsWon,
        RunTally.Deaths);

    public void Dispose()
    {
        Engine.Dispose();
        fileSink.Dispose();
    }
}
