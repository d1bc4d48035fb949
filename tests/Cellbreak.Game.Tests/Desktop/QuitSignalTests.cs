/*
 * Sends real signals to a running game, headless and windowed, then checks its exit code, summary,
 * log and saved preferences through one shared helper. A third test drives the signal handler
 * inside the test process, where the exit is replaced by a list. The process tests wait for a log
 * line before they signal, so that the scene is already running.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Cellbreak.Desktop.Hosting;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>A signal ends the game as closing its window does: the quit steps run, the store is written, the summary line is printed.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("cellbreak-signal-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_to_the_headless_game_runs_the_quit_steps_writes_the_store_and_prints_the_summary(string signal)
    {
        using var game = GameProcess.Start(["--headless", "--scene", "dev-prison-play", "--data-dir", dataDir]);
        game.WaitForLog("Scene 'dev-prison-play' loaded.");
        // The log line tells only that the scene is loaded; the pause leaves time for frames to
        // run, as the summary must count more than zero.
        Thread.Sleep(300);
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        AssertQuitCleanly(game, signal, dataDir);
    }

    [WindowFact]
    public void A_signal_to_the_window_ends_it_the_same_way()
    {
        using var game = GameProcess.Start(["--scene", "dev-prison-play", "--mute", "--window", "640x360", "--data-dir", dataDir]);
        game.WaitForLog("First frame drawn");
        Thread.Sleep(300);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        AssertQuitCleanly(game, "TERM", dataDir);
    }

    [Fact]
    public void The_first_signal_asks_for_the_quit_steps_and_a_second_ends_the_process_at_once()
    {
        // Collects the exit codes in place of ending the process, which here would end the test
        // run.
        var exits = new List<int>();
        using var signals = new QuitSignals(exits.Add);
        Assert.False(signals.Requested);

        Assert.True(signals.Receive(PosixSignal.SIGTERM));
        Assert.Equal(PosixSignal.SIGTERM, signals.Received);
        Assert.Empty(exits);

        // The second signal decides the exit code, 128 + 2 = 130 for SIGINT, while Received keeps
        // naming the first.
        signals.Receive(PosixSignal.SIGINT);
        Assert.Equal([130], exits);
        Assert.Equal(PosixSignal.SIGTERM, signals.Received);
    }

    /// <summary>
    /// Call it only after the process has exited: it opens the preferences file that the game
    /// writes as it quits.
    /// </summary>
    internal static void AssertQuitCleanly(GameProcess game, string signal, string dataDir)
    {
        var line = Assert.Single(game.Output);
        var summary = JsonDocument.Parse(line).RootElement;
        Assert.Equal("dev-prison-play", summary.GetProperty("scene").GetString());
        Assert.True(summary.GetProperty("frames").GetInt64() > 0);
        Assert.Equal(0, summary.GetProperty("errors").GetInt32());
        Assert.Contains(game.Errors, l => l.Contains("SIG" + signal, StringComparison.Ordinal));

        // The level's quit step saved the body's place in the level (a start saves none).
        using var store = PreferencesStore.Open(Path.Combine(dataDir, "preferences.db"), new Log());
        Assert.StartsWith("(", store.GetString("PlayerLastPosition"));
        Assert.Equal(1, store.GetInt("PlayerLastLevel"));
    }
}
