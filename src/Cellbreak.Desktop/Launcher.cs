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
        if (!CommandLineParser.TryParse(args, out var options, out var error))
        {
            errorOutput.WriteLine(error);
            return BadUsage;
        }
        if (options.Help)
        {
            output.Write(CommandLineParser.HelpText);
            return Ok;
        }
        if (!options.Headless && !DisplayCheck.CanOpenWindow())
        {
            errorOutput.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplay;
        }

        // Compiles the game's code in the background while the first screens show.
        _ = Engine.Core.CodeWarmup.Start(typeof(Engine.Core.GameEngine).Assembly, typeof(Game.Content.GameScenes).Assembly, typeof(Launcher).Assembly);
        using var session = new GameSession(options, errorOutput);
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
