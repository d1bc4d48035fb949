using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Core;

/// <summary>How an engine is set up: its seed, its data folder and whether a window will draw it.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the engine's random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>
    /// Folder for saved progress, logs, caches and setting overrides. Null keeps the preferences in
    /// memory only (engine tests); the game always passes a folder.
    /// </summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// Folder of the files shipped with the game (settings, fonts, documents): "Shipped" beside the
    /// executable, so that file addresses the game may open never reach its binaries.
    /// </summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Shipped");

    /// <summary>
    /// Log sinks attached before any subsystem starts, so that what storage and services say while
    /// the engine is built (a damaged save set aside, a broken settings file) is not lost.
    /// </summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>True when no window draws the engine (tests, the headless host, the bot).</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Step physics on one thread with the deterministic solver (tests and replays).</summary>
    public bool DeterministicPhysics { get; init; } = true;
}
