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
/// times, the quit signals and the summary line.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly RotatingFileLogSink? fileSink;
    private readonly QuitSignals? signals;
    private TimeSpan cpuAtFirstFrame;
    private bool stopSaid;

    public GameSession(LaunchOptions options, TextWriter errorOutput, QuitSignals? signals = null)
    {
        Options = options;
        this.signals = signals;
        DataDirectory = DataFolder.Resolve(options.DataDirectory);
        // The engine says why a folder is unusable; without one the log has no file either.
        string logProblem = "";
        if (DataFolder.TryPrepare(DataDirectory, out string folderProblem))
            fileSink = RotatingFileLogSink.TryOpen(Path.Combine(DataDirectory, "logs", "cellbreak.log"), out logProblem);
        else logProblem = folderProblem;
        List<ILogSink> sinks = [new TextLogSink(errorOutput)];
        if (fileSink is not null) sinks.Add(fileSink);
        Engine = new GameEngine(new EngineOptions
        {
            Seed = options.Seed,
            DataDirectory = DataDirectory,
            Headless = options.Headless,
            LogSinks = sinks,
        });
        if (fileSink is null) Log.Warning($"The log goes to standard error only: {logProblem}.");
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

    /// <summary>The data folder asked for; the engine's <see cref="GameEngine.DataDirectory"/> is null when it cannot be used.</summary>
    public string DataDirectory { get; }

    public GameEngine Engine { get; }

    public Log Log => Engine.Log;

    /// <summary>What each frame cost in milliseconds (the first, warm-up frame left out).</summary>
    public FrameStatistics FrameTimes { get; } = new();

    public long Frames { get; set; }

    /// <summary>Marks the start of the frame loop, from which the CPU time per frame is counted.</summary>
    public void BeginFrames() => cpuAtFirstFrame = Environment.CpuUsage.TotalTime;

    /// <summary>True once a quit signal came: the host ends its loop as if the window were closed. Says so once.</summary>
    public bool StopRequested()
    {
        if (signals?.Received is not { } signal) return false;
        if (!stopSaid) Log.Info($"{signal} received: quitting as when the window is closed.");
        stopSaid = true;
        return true;
    }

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

    public RunSummary Summary() => new(
        Engine.Scenes.ActiveSceneName,
        Engine.CurrentLevel,
        Frames,
        Engine.Clock.RealTimeSinceStartup,
        FrameTimes.Median,
        FrameTimes.P95,
        SavedCoins.Read(Engine),
        Engine.Log.ErrorCount,
        Frames > 0 && cpuAtFirstFrame > TimeSpan.Zero ? (Environment.CpuUsage.TotalTime - cpuAtFirstFrame).TotalMilliseconds / Frames : 0,
        Environment.WorkingSet / (1024.0 * 1024.0),
        RunTally.LevelsWon,
        RunTally.Deaths);

    public void Dispose()
    {
        Engine.Dispose();
        fileSink?.Dispose();
    }
}
