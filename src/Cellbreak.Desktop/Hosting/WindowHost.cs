using System.Diagnostics;
using Cellbreak.Desktop.Audio;
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Desktop.Input;
using Cellbreak.Desktop.Interface;
using Cellbreak.Desktop.Overlays;
using Cellbreak.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// Runs the game in a resizable raylib window at 60 fps: Escape never closes it (the game reads
/// it as the back key), the close button ends the run through the engine's shutdown, and a long
/// stall (a minimised window) counts as one ordinary frame.
/// </summary>
internal static class WindowHost
{
    private const float LongestFrame = 0.1f;

    public static void Run(GameSession session, long startedAt)
    {
        var options = session.Options;
        var engine = session.Engine;
        var log = session.Log;

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(options.WindowWidth, options.WindowHeight, "Cellbreak");
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        SetWindowMinSize(320, 180);
        // Fullscreen from the command line, or as the player last chose it.
        var display = new WindowDisplay(options.Fullscreen || engine.Services.Display.IsFullscreen, log);
        engine.Services.Display = display;
        display.Apply();

        string gl = GlInfo.Renderer();
        // LEAD: a player's quality setting would go between the option and the detection; the build settings have none yet.
        var quality = options.Quality ?? (GlInfo.IsSoftware(gl) ? QualityPreset.Low : QualityPreset.High);
        log.Info($"Window {GetScreenWidth()}x{GetScreenHeight()}, GL renderer '{gl}', quality {quality.ToString().ToLowerInvariant()}.");

        using var input = new RaylibInputSource();
        engine.Input.Source = input;
        session.StartBotIfAsked();
        engine.Audio.Output = RaylibAudioOutput.CreateOrSilent(log, options.Mute);
        var renderer = new RaylibRenderer(quality, log) { SoftwareRenderer = GlInfo.IsSoftware(gl) };
        var ui = new RaylibInterfaceRenderer(RaylibInterfaceRenderer.DefaultFontsFolder, log) { RenderTargets = renderer.TryGetTargetTexture };
        var overlays = new ServiceOverlays(RaylibInterfaceRenderer.DefaultFontsFolder, log);

        long limit = session.FrameLimit(60.0);
        double? secondsLimit = options.Frames is null ? options.Seconds : null;
        var wall = Stopwatch.StartNew();
        var work = new FrameStatistics();
        long last = Stopwatch.GetTimestamp();
        bool shotTaken = false;
        try
        {
            while (!WindowShouldClose() && !engine.QuitRequested && session.Frames < limit)
            {
                long now = Stopwatch.GetTimestamp();
                float delta = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
                last = now;
                if (session.Frames == 0 || delta > LongestFrame || IsWindowMinimized()) delta = 1f / 60f;

                long workStart = Stopwatch.GetTimestamp();
                display.Apply();
                engine.RunFrame(delta);
                // Extra polls inside the frame: a quick click between two of them is latched, not lost.
                input.Sample();
                BeginDrawing();
                renderer.Render(engine);
                input.Sample();
                ui.Draw(engine);
                overlays.Draw(engine);
                bool lastFrame = session.Frames + 1 >= limit || (secondsLimit is { } s && wall.Elapsed.TotalSeconds >= s);
                if (lastFrame && options.Screenshot is { } shot) shotTaken = TakeShot(shot, log);
                work.Add(Stopwatch.GetElapsedTime(workStart).TotalMilliseconds);
                EndDrawing();
                engine.FinishFrame();

                if (session.Frames == 0)
                    log.Info($"First frame drawn {StartupMilliseconds(startedAt):0} ms after the process started.");
                if (session.Frames > 0) session.FrameTimes.Add(delta * 1000.0);
                session.Frames++;
                if (lastFrame) break;
            }
            if (options.Screenshot is { } pending && !shotTaken)
            {
                // Closed before the last frame: draw one more so the picture shows the final state.
                BeginDrawing();
                renderer.Render(engine);
                ui.Draw(engine);
                overlays.Draw(engine);
                TakeShot(pending, log);
                EndDrawing();
            }
            log.Info($"Frames {session.Frames}: work median {work.Median:0.00} ms, p95 {work.P95:0.00} ms; last frame {renderer.Stats}.");
        }
        finally
        {
            engine.Shutdown();
            overlays.Dispose();
            ui.Dispose();
            renderer.Dispose();
            CloseWindow();
        }
    }

    private static bool TakeShot(string path, Engine.Diagnostics.Log log)
    {
        if (ScreenCapture.Save(path))
        {
            log.Info($"Screenshot written to {Path.GetFullPath(path)}.");
            return true;
        }
        log.Error($"The screenshot could not be written to {path}.");
        return false;
    }

    private static double StartupMilliseconds(long startedAt)
    {
        try
        {
            return (new Engine.Services.DeviceClock().Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        catch (InvalidOperationException)
        {
            return Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        }
    }
}
