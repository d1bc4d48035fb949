/*
 * Runs the launcher inside the test process and checks its exit code, its JSON summary on standard
 * output and its log on standard error and in the data folder. Run supplies a fresh temporary
 * folder and captures both streams; tests that need other arguments call Launcher.Run themselves.
 * Further tests make the data folder or the log file unusable and expect the game to finish all
 * the same. Two tests go below the launcher, one to the summary's JSON and one to the rotating log
 * sink.
 */
using System.Text.Json;
using Cellbreak.Desktop;
using Cellbreak.Desktop.Hosting;

namespace Cellbreak.Game.Tests.Desktop;

public sealed class HostRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the saves or logs of another.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("cellbreak-host-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Appends the data folder to the arguments, so callers must not pass their own.
    /// </summary>
    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Launcher.Run([.. args, "--data-dir", dataDir], output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void A_headless_run_prints_only_the_summary_line_and_logs_to_a_file()
    {
        var (code, stdout, stderr) = Run("--headless", "--frames", "12", "--scene", "dev-rendering");
        Assert.Equal(Launcher.Ok, code);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A single line on standard output lets scripts parse it directly; log text there would
        // break this assertion.
        var line = Assert.Single(lines);
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        // The list is compared in order, so adding, renaming or moving a summary field means
        // changing this test too.
        Assert.Equal(["scene", "level", "frames", "seconds", "frame_ms_median", "frame_ms_p95", "coins", "errors", "cpu_ms_per_frame", "rss_mb", "levels_won", "deaths"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("dev-rendering", root.GetProperty("scene").GetString());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("level").ValueKind);
        Assert.Equal(12, root.GetProperty("frames").GetInt32());
        // Twelve frames at the fixed step of 1/60 s make 0.2 s of game time, compared to two
        // decimals, however long the run really took.
        Assert.Equal(12 / 60.0, root.GetProperty("seconds").GetDouble(), 2);
        Assert.True(root.GetProperty("frame_ms_median").GetDouble() >= 0);
        Assert.True(root.GetProperty("frame_ms_p95").GetDouble() >= root.GetProperty("frame_ms_median").GetDouble());
        Assert.Equal(0, root.GetProperty("coins").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(root.GetProperty("cpu_ms_per_frame").GetDouble() > 0);
        Assert.True(root.GetProperty("rss_mb").GetDouble() > 10);
        Assert.Contains("Scene 'dev-rendering' loaded.", stderr);
        Assert.Contains("Scene 'dev-rendering' loaded.", File.ReadAllText(Path.Combine(dataDir, "logs", "cellbreak.log")));
    }

    [Fact]
    public void Seconds_count_game_time_at_the_fixed_step_and_an_unknown_scene_is_listed_and_refused()
    {
        var (code, stdout, _) = Run("--headless", "--seconds", "0.5", "--scene", "dev-axes");
        Assert.Equal(Launcher.Ok, code);
        // Half a second at 60 steps a second is 30 frames.
        Assert.Equal(30, JsonDocument.Parse(stdout).RootElement.GetProperty("frames").GetInt32());

        (code, stdout, var stderr) = Run("--headless", "--frames", "3", "--scene", "nowhere");
        // A refused scene still yields a summary, with the error counted, besides the bad-usage
        // exit code and the list of known scenes.
        Assert.Equal(Launcher.BadUsage, code);
        Assert.Contains("There is no scene 'nowhere'", stderr);
        Assert.Contains("dev-rendering", stderr);
        Assert.Equal(1, JsonDocument.Parse(stdout).RootElement.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void The_summary_reports_the_saved_coins_of_the_data_folder()
    {
        // The block disposes this engine before the launcher opens the same folder, and the
        // explicit Save puts the coins on disk first.
        using (var engine = new Engine.Core.GameEngine(new Engine.Core.EngineOptions { DataDirectory = dataDir }))
        {
            engine.Preferences.SetInt("CashPref", 1250);
            engine.Preferences.Save();
        }
        var (code, stdout, _) = Run("--headless", "--frames", "2", "--scene", "dev-axes");
        Assert.Equal(Launcher.Ok, code);
        Assert.Equal(1250, JsonDocument.Parse(stdout).RootElement.GetProperty("coins").GetInt32());
    }

    [Fact]
    public void The_summary_reports_the_running_level_and_rounds_its_times()
    {
        // Times are rounded to three decimals and memory to one, so 1.23456 becomes 1.235 and
        // 151.26 becomes 151.3, while 20.5 gets no padding zeros.
        var json = new RunSummary("cityLevels", 3, 10, 1.23456, 16.66666, 20.5, 1250, 2, 7.77777, 151.26, 10, 4).ToJson();
        Assert.Equal("""{"scene":"cityLevels","level":3,"frames":10,"seconds":1.235,"frame_ms_median":16.667,"frame_ms_p95":20.5,"coins":1250,"errors":2,"cpu_ms_per_frame":7.778,"rss_mb":151.3,"levels_won":10,"deaths":4}""", json);
    }

    [Fact]
    public void Help_lists_every_option_and_ends_its_last_line()
    {
        var output = new StringWriter();
        Assert.Equal(Launcher.Ok, Launcher.Run(["--help"], output, new StringWriter()));
        string help = output.ToString();
        Assert.EndsWith("\n", help);
        foreach (string option in new[] { "--data-dir", "--scene", "--headless", "--frames", "--seconds", "--screenshot", "--autoplay", "--seed", "--mute", "--window", "--fullscreen", "--ads-fill", "--quality", "--fps", "--help" })
            Assert.Contains(option, help);
    }

    /// <summary>
    /// The cases are functions, not paths, because this static data is built without a test
    /// instance and so has no temporary folder yet. Each gets the folder when its test runs.
    /// </summary>
    public static TheoryData<string, Func<string, string>> UnusableFolders()
    {
        var cases = new TheoryData<string, Func<string, string>>
        {
            { "a file", tmp => AFile(tmp) },
            { "a folder under a file", tmp => Path.Combine(AFile(tmp), "data") },
        };
        // These paths exist as special files only on Linux: /dev/null is no folder, and /proc
        // takes no new files or folders.
        if (OperatingSystem.IsLinux())
        {
            cases.Add("/dev/null", _ => "/dev/null");
            cases.Add("a folder that takes no files", _ => "/proc/self");
            cases.Add("a new folder under a parent that takes none", _ => "/proc/cellbreak-data");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_still_runs_the_game_to_a_normal_end(string what, Func<string, string> make)
    {
        // The file cases are made inside dataDir, so Dispose removes them with it.
        string bad = make(dataDir);
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Launcher.Run(["--headless", "--frames", "20", "--scene", "MainMenu", "--data-dir", bad], output, errors);

        string stderr = errors.ToString();
        Assert.True(code == Launcher.Ok, $"{what}: exit {code}\n{stderr}");
        var summary = JsonDocument.Parse(Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))).RootElement;
        // An unusable folder is reported as a message, not counted as an error.
        Assert.Equal(0, summary.GetProperty("errors").GetInt32());
        Assert.Equal(20, summary.GetProperty("frames").GetInt32());
        Assert.Contains("Progress cannot be saved", stderr);
        Assert.Contains("standard error only", stderr);
        // Stack trace lines in .NET begin with this text, so the user must get a plain message and
        // no trace.
        Assert.DoesNotContain("   at ", stderr);
    }

    [Fact]
    public void A_log_whose_earlier_file_cannot_be_moved_aside_goes_to_standard_error_alone()
    {
        string logs = Path.Combine(dataDir, "logs");
        // A folder with something in it takes the name the old log would be moved to, so the move
        // must fail.
        Directory.CreateDirectory(Path.Combine(logs, "cellbreak.1.log", "in-the-way"));
        File.WriteAllText(Path.Combine(logs, "cellbreak.log"), "an earlier run\n");

        var (code, stdout, stderr) = Run("--headless", "--frames", "5", "--scene", "dev-axes");
        Assert.Equal(Launcher.Ok, code);
        Assert.Equal(0, JsonDocument.Parse(stdout).RootElement.GetProperty("errors").GetInt32());
        Assert.Contains("standard error only", stderr);
        Assert.Contains("Scene 'dev-axes' loaded.", stderr);
        // The earlier log must be neither overwritten nor appended to when it cannot be moved.
        Assert.Equal("an earlier run\n", File.ReadAllText(Path.Combine(logs, "cellbreak.log")));
        // Progress is still saved: only the log file was in the way.
        Assert.True(File.Exists(Path.Combine(dataDir, "preferences.db")));
    }

    private static string AFile(string folder)
    {
        string path = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(path, "x");
        return path;
    }

    [Fact]
    public void The_log_file_rotates_at_its_cap_and_keeps_a_few_old_files()
    {
        var path = Path.Combine(dataDir, "rot", "game.log");
        // The sink is disposed before the files are listed and read. With keep at 2, two numbered
        // files remain beside the current one, and older lines are dropped.
        using (var sink = new RotatingFileLogSink(path, maxBytes: 2048, keep: 2))
            for (int i = 0; i < 200; i++) sink.Write(new Engine.Diagnostics.LogEntry(Engine.Diagnostics.LogLevel.Info, "line " + i));
        var files = Directory.GetFiles(Path.GetDirectoryName(path)!).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["game.1.log", "game.2.log", "game.log"], files);
        // The extra 200 bytes leave room for an entry that carries a file past its cap.
        Assert.All(files, f => Assert.True(new FileInfo(Path.Combine(dataDir, "rot", f)).Length < 2048 + 200));
        Assert.Contains("line 199", File.ReadAllText(path));
    }
}
