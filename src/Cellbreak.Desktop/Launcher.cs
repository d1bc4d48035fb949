using Cellbreak.Desktop.CommandLine;
using Cellbreak.Desktop.Hosting;

namespace Cellbreak.Desktop;

/// <summary>
/// Runs the executable: parses the command line, picks the window or the headless host, and ends
/// with the summary line on standard output. Exit codes: 0 done, 1 unhandled error, 2 bad command
/// line or unknown scene, 3 no display for the window.
/// </summary>
public static class Launcher
{
    public const int Ok = 0;
    public const int Crashed = 1;
    public const int BadUsage = 2;
    public const int NoDisplay = 3;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errorOutput)
    {
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        using var signals = QuitSignals.Listen();
        if (!CommandLineParser.TryParse(args, out var options, out var error))
        {
            errorOutput.WriteLine(error);
            return BadUsage;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLineParser.HelpText);
            return Ok;
        }
        if (!options.Headless && !DisplayCheck.CanOpenWindow())
        {
            errorOutput.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplay;
        }

        // Compiles the game's code in the background while the first screens show.
        _ = Engine.Core.CodeWarmup.Start(typeof(Engine.Core.GameEngine).Assembly, typeof(Game.Content.GameScenes).Assembly, typeof(Launcher).Assembly);
        GameSession session;
        try
        {
            session = new GameSession(options, errorOutput, signals);
        }
        catch (Exception e)
        {
            // Nothing is running yet to give a scene or frames; the line still ends the run as promised.
            errorOutput.WriteLine($"[error] The game could not start: {e}");
            output.WriteLine(new RunSummary("", null, 0, 0, 0, 0, 0, 1, 0, Environment.WorkingSet / (1024.0 * 1024.0), 0, 0).ToJson());
            return Crashed;
        }
        using var running = session;
        int code = Ok;
        try
        {
            var scene = session.FirstScene();
            if (scene is null) code = BadUsage;
            else
            {
                session.Engine.Scenes.Load(scene);
                if (options.Headless) HeadlessHost.Run(session);
                else WindowHost.Run(session, startedAt);
            }
        }
        catch (Exception e)
        {
            session.Log.Exception(e, "Unhandled error");
            code = Crashed;
        }
        try
        {
            session.Engine.Shutdown();
        }
        catch (Exception e)
        {
            session.Log.Exception(e, "Shutting down");
            code = Crashed;
        }
        output.WriteLine(session.Summary().ToJson());
        output.Flush();
        return code;
    }
}
