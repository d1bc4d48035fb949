/*
 * Starts the game as a process of its own and judges it by its exit code and the lines it wrote.
 * Both tests wait for the exit before they read those lines, and parse the sole line of standard
 * output as JSON. The window test keeps its data in a temporary folder, while the headless one
 * names a path that is no folder.
 */
using System.Text.Json;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>What the executable itself prints: the summary alone on standard output, a readable log on standard error.</summary>
public sealed class ProcessOutputTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("cellbreak-process-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_data_folder_from_the_environment_that_is_no_folder_still_ends_normally()
    {
        using var game = GameProcess.Start(["--headless", "--frames", "10", "--scene", "MainMenu"],
            new Dictionary<string, string?> { ["CELLBREAK_DATA_DIR"] = "/dev/null" });
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(0, JsonDocument.Parse(Assert.Single(game.Output)).RootElement.GetProperty("errors").GetInt32());
        Assert.Contains(game.Errors, l => l.Contains("'/dev/null' is a file", StringComparison.Ordinal));
        // A .NET stack trace starts its lines this way, so the bad path must be reported as a
        // message without a trace.
        Assert.DoesNotContain(game.Errors, l => l.StartsWith("   at ", StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_window_prints_only_the_summary_on_standard_output_and_one_line_about_sound()
    {
        using var game = GameProcess.Start(["--scene", "MainMenu", "--frames", "20", "--window", "640x360", "--data-dir", dataDir]);
        Assert.Equal(0, game.WaitForExit());

        var line = Assert.Single(game.Output);
        Assert.Equal("MainMenu", JsonDocument.Parse(line).RootElement.GetProperty("scene").GetString());
        string[] errors = game.Errors;
        Assert.DoesNotContain(errors, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        // Exactly one line must match: saying nothing about sound fails just as repeating it does.
        Assert.Single(errors, l => l.Contains("sound device", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(errors, l => l.Contains("AUDIO:", StringComparison.Ordinal));
    }
}
