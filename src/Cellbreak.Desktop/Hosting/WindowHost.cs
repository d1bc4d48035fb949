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
/// Runs the game in a resizable raylib window at the --fps rate (60 by default, 0 uncapped), paced
/// by the host itself so that a frame's cost is measured apart from the wait: Escape never closes
/// the window (the game reads it as the back key), the close button and a quit signal end the run
/// through the engine's shutdown, and a long stall (a minimised window) counts as one ordinary frame.
/// </summary>
internal static class WindowHost
{
    private const float LongestFrame = 0.1f;

    public static void Run(GameSession session, long startedAt)
    {
        var options = session.Options;
        var engine = session.Engine;
        var log = session.Log;

        RaylibLog.RouteTo(log);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        int? rasterisers = RasteriserThreads.Limit(options.Quality);
        InitWindow(options.WindowWidth, options.WindowHeight, "Cellbreak");
        SetExitKey(KeyboardKey.Null);
        // Raylib's own cap would wait inside EndDrawing, where the swap is; the pacer waits after it.
        SetTargetFPS(0);
        SetWindowMinSize(320, 180);
        // Fullscreen from the command line, or as the player last chose it.
        var display = new WindowDisplay(options.Fullscreen || engine.Services.Display.IsFullscreen, log);
        engine.Services.Display = display;
        display.Apply();

        string gl = GlInfo.Renderer();
        // LEAD: a player's quality setting would go between the option and the detection; the build settings have none yet.
        var quality = options.Quality ?? (GlInfo.IsSoftware(gl) ? QualityPreset.Low : QualityPreset.High);
        log.Info($"Window {GetScreenWidth()}x{GetScreenHeight()}, GL renderer '{gl}', quality {quality.ToString().ToLowerInvariant()}, {(options.Fps > 0 ? options.Fps + " fps" : "uncapped")}{(rasterisers is { } n && GlInfo.IsSoftware(gl) ? $", {n} rasteriser threads" : "")}.");

        using var input = new RaylibInputSource();
        engine.Input.Source = input;
        session.StartBotIfAsked();
        engine.Audio.Output = RaylibAudioOutput.CreateOrSilent(log, options.Mute);
        var renderer = new RaylibRenderer(quality, log) { SoftwareRenderer = GlInfo.IsSoftware(gl) };
        var ui = new RaylibInterfaceRenderer(RaylibInterfaceRenderer.DefaultFontsFolder, log) { RenderTargets = renderer.TryGetTargetTexture };
        var overlays = new ServiceOverlays(RaylibInterfaceRenderer.DefaultFontsFolder, log);

        // --frames counts frames; --seconds counts the wall clock from the first frame.
        long limit = options.Frames ?? long.MaxValue;
        double? secondsLimit = options.Frames is null ? options.Seconds : null;
        var pacer = new FramePacer(options.Fps);
        // From one frame's start to the next: the cost, the pacer's wait and what lies between.
        var intervals = new FrameStatistics();
        var wall = Stopwatch.StartNew();
        long last = Stopwatch.GetTimestamp();
        long lastUpdate = last;
        bool firstUpdate = true;
        bool shotTaken = false;
        // Seconds since the last update began: a long stall (a minimised window) counts as one ordinary frame.
        float UpdateDelta()
        {
            long now = Stopwatch.GetTimestamp();
            float seconds = (float)Stopwatch.GetElapsedTime(lastUpdate, now).TotalSeconds;
            lastUpdate = now;
            if (firstUpdate || seconds > LongestFrame || IsWindowMinimized()) seconds = 1f / 60f;
            firstUpdate = false;
            return seconds;
        }
        var frame = new WindowFrame(engine, overlap: options.Fps <= 0, BeginDrawing, renderer.HandOff, renderer.PresentAndSwap);
        try
        {
            session.BeginFrames();
            while (!WindowShouldClose() && !engine.QuitRequested && !session.StopRequested() && session.Frames < limit)
            {
                long start = Stopwatch.GetTimestamp();
                double interval = Stopwatch.GetElapsedTime(last, start).TotalMilliseconds;
                last = start;
                if (session.Frames > 1) intervals.Add(interval);
                display.Apply();

                bool lastFrame = session.Frames + 1 >= limit || (secondsLimit is { } s && wall.Elapsed.TotalSeconds >= s);
                frame.Run(UpdateDelta, () =>
                {
                    // Extra polls inside the frame: a quick click between two of them is latched, not lost.
                    input.Sample();
                    renderer.Render(engine);
                    input.Sample();
                    ui.Draw(engine);
                    overlays.Draw(engine);
                    if (lastFrame && options.Screenshot is { } shot) shotTaken = TakeShot(renderer, shot, log);
                }, lastFrame);
                // What the frame cost, the buffer swap included and the pacer's wait left out.
                if (session.Frames > 0) session.FrameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (session.Frames == 0)
                    log.Info($"First frame drawn {StartupMilliseconds(startedAt):0} ms after the process started.");
                session.Frames++;
                if (lastFrame) break;
                pacer.Wait();
                // Raylib polled the devices in EndDrawing, before the wait: that poll is read here,
                // and what came during the wait reaches the next frame fresh, as raylib's own frame
                // cap (which polls after) did.
                input.ReadThenPoll();
            }
            if (options.Screenshot is { } pending && !shotTaken)
            {
                // Closed before the last frame: draw one more so the picture shows the final state.
                BeginDrawing();
                renderer.Render(engine);
                ui.Draw(engine);
                overlays.Draw(engine);
                TakeShot(renderer, pending, log);
                renderer.PresentAndSwap();
            }
            log.Info($"Frames {session.Frames}: median {session.FrameTimes.Median:0.00} ms, p95 {session.FrameTimes.P95:0.00} ms with the buffer swap, one every {intervals.Median:0.00} ms (median); last frame {renderer.Stats}.");
        }
        finally
        {
            engine.Shutdown();
            overlays.Dispose();
            ui.Dispose();
            renderer.Dispose();
            CloseWindow();
            RaylibLog.Detach();
        }
    }

    /// <summary>Writes the screenshot; one that cannot be written is a warning, and the run goes on to its normal end.</summary>
    private static bool TakeShot(RaylibRenderer renderer, string path, Engine.Diagnostics.Log log)
    {
        // The picture is read back from the window, so what was drawn off it goes in first.
        renderer.Present();
        if (ScreenCapture.Save(path, out string problem))
        {
            log.Info($"Screenshot written to {Path.GetFullPath(path)}.");
            return true;
        }
        log.Warning($"The screenshot could not be written to {path} ({problem}).");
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
