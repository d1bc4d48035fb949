using System.Diagnostics;

namespace Cellbreak.Game.Tests.Kit;

/// <summary>
/// The game executable run as a process of its own, as a player or a tool starts it: what it
/// prints on each stream line by line, a signal sent to it, and how it ends. It is killed if a test
/// leaves it running.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];

    private GameProcess(Process process) => this.process = process;

    /// <summary>Starts the game with these arguments; environment entries with a null value are removed.</summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cellbreak.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        var game = new GameProcess(new Process { StartInfo = start });
        game.process.OutputDataReceived += (_, e) => Add(game.output, e.Data);
        game.process.ErrorDataReceived += (_, e) => Add(game.errors, e.Data);
        game.process.Start();
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Standard output so far, one entry a line.</summary>
    public string[] Output => Copy(output);

    /// <summary>Standard error so far, one entry a line.</summary>
    public string[] Errors => Copy(errors);

    /// <summary>Waits until standard error has a line with this text; fails the test if the game ends first or stalls.</summary>
    public void WaitForLog(string text, double seconds = 60)
    {
        var waited = Stopwatch.StartNew();
        while (!Errors.Any(line => line.Contains(text, StringComparison.Ordinal)))
        {
            if (process.HasExited || waited.Elapsed.TotalSeconds > seconds)
                Assert.Fail($"The game {(process.HasExited ? "ended" : "stalled")} before it logged '{text}':\n{string.Join('\n', Errors)}");
            Thread.Sleep(10);
        }
    }

    /// <summary>Sends a POSIX signal by name ("TERM", "INT", "HUP"), as the system, a terminal or a process manager would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the game to end and returns its exit code; fails the test if it does not end in time.</summary>
    public int WaitForExit(double seconds = 60)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill();
            Assert.Fail($"The game did not end within {seconds} s:\n{string.Join('\n', Errors)}");
        }
        // The no-argument wait also drains both streams to their end.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private static void Add(List<string> lines, string? line)
    {
        if (line is null) return;
        lock (lines) lines.Add(line);
    }

    private static string[] Copy(List<string> lines)
    {
        lock (lines) return [.. lines];
    }
}
