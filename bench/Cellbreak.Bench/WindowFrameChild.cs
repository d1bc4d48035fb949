using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Desktop.Hosting;
using Cellbreak.Desktop.Interface;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Bench;

/// <summary>
/// One scene in a real window, uncapped, in a process of its own: after a warm-up, the process
/// CPU time per frame over all threads (the software renderer's included), the frame rate and
/// the resident memory, and the drawing thread's own CPU time per frame (the one that binds the
/// frame rate on a software renderer). Printed as one line: "cpu_ms fps rss_mb enemies_in_view
/// draw_calls triangles draw_thread_ms".
/// </summary>
internal static class WindowFrameChild
{
    public const string Flag = "--window-child";

    /// <summary>Arguments: scene key (menu, select, prisonN, cityN), quality, warm-up frames, measured frames, extra enemies in view, screenshot path or "-".</summary>
    public static int Run(string[] args)
    {
        string key = args[0];
        var quality = args[1] == "high" ? QualityPreset.High : QualityPreset.Low;
        int warm = int.Parse(args[2], CultureInfo.InvariantCulture);
        int frames = int.Parse(args[3], CultureInfo.InvariantCulture);
        int enemies = int.Parse(args[4], CultureInfo.InvariantCulture);
        string? shot = args.Length > 5 && args[5] != "-" ? args[5] : null;

        var data = Directory.CreateTempSubdirectory("cellbreak-bench-window-").FullName;
        try
        {
            RunState.ResetAll();
            using var session = new GameSession(new LaunchOptions { DataDirectory = data, Mute = true }, TextWriter.Null);
            var engine = session.Engine;
            SetTraceLogLevel(TraceLogLevel.None);
            RasteriserThreads.Limit(quality);
            InitWindow(1280, 720, "Cellbreak bench");
            SetTargetFPS(0);
            var renderer = new RaylibRenderer(quality, session.Log) { SoftwareRenderer = GlInfo.IsSoftware(GlInfo.Renderer()) };
            var ui = new RaylibInterfaceRenderer(RaylibInterfaceRenderer.DefaultFontsFolder, session.Log) { RenderTargets = renderer.TryGetTargetTexture };
            engine.Input.Source = new Desktop.Input.RaylibInputSource();
            // A developer's switch to see what each layer of the picture costs: "3d" or "ui".
            var skip = Environment.GetEnvironmentVariable("CELLBREAK_BENCH_SKIP") ?? "";
            // The game's own frame order, uncapped as the bench runs: the next update overlaps the swap.
            var frame = new WindowFrame(engine, overlap: true, BeginDrawing, renderer.HandOff, renderer.PresentAndSwap);
            void Draw(bool capture) => frame.Run(static () => 1f / 60f, () =>
            {
                if (!skip.Contains("3d", StringComparison.Ordinal)) renderer.Render(engine);
                else ClearBackground(Color.Black);
                if (!skip.Contains("ui", StringComparison.Ordinal)) ui.Draw(engine);
                if (capture && shot is not null)
                {
                    renderer.Present();
                    ScreenCapture.Save(shot, out _);
                }
            }, last: capture);

            Enter(engine, key, () => Draw(false));
            int inView = enemies > 0 ? PlaceEnemies(engine, enemies) : 0;
            for (int i = 0; i < warm; i++) Draw(false);
            inView = Math.Max(inView, CountEnemiesInView(engine));
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            double thread = ThreadCpuMs();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++) Draw(i == frames - 1);
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            process.Refresh();
            double cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
            double threadMs = (ThreadCpuMs() - thread) / frames;
            double rss = process.WorkingSet64 / (1024.0 * 1024.0);
            Console.WriteLine(FormattableString.Invariant($"{cpuMs:0.00} {frames / wall:0.0} {rss:0} {inView} {renderer.Stats.DrawCalls} {renderer.Stats.Triangles} {threadMs:0.00}"));
            ui.Dispose();
            renderer.Dispose();
            CloseWindow();
            return 0;
        }
        finally
        {
            RunState.ResetAll();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The calling thread's time on a processor so far, in ms (Linux's scheduler figure, in ns); NaN elsewhere.</summary>
    private static double ThreadCpuMs()
    {
        try
        {
            var first = File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0];
            return long.Parse(first, CultureInfo.InvariantCulture) / 1e6;
        }
        catch (IOException) { return double.NaN; }
        catch (UnauthorizedAccessException) { return double.NaN; }
    }

    private static void Enter(GameEngine engine, string key, Action frame)
    {
        var prefs = engine.Preferences;
        if (key == "menu") engine.Scenes.Load(SceneNames.MainMenu);
        else if (key == "select") engine.Scenes.Load(SceneNames.PlayerSelection);
        else
        {
            bool city = key.StartsWith("city", StringComparison.Ordinal);
            int level = int.Parse(key[^1..], CultureInfo.InvariantCulture);
            prefs.SetInt(PrefKeys.Continue, 1);
            prefs.SetInt(PrefKeys.PlayerLastLevel, level);
            prefs.SetInt(PrefKeys.CityLevel, city ? 1 : 0);
            prefs.SetString(PrefKeys.PlayerLastPosition, "");
            engine.Scenes.Load(city ? SceneNames.CityLevels : SceneNames.PrisonLevels);
            frame();
            frame();
            engine.Find("GameManager")!.GetComponent<GameSetup>()!.btn_Play();
        }
        for (int i = 0; i < 60; i++) frame();
    }

    /// <summary>Enemies standing in a fan before the main camera, facing it, on the player's ground.</summary>
    private static int PlaceEnemies(GameEngine engine, int count)
    {
        var camera = engine.Rendering.MainCamera!.Transform;
        var ground = engine.FindWithTag("Player")?.Transform.Position.Y ?? 0f;
        var forward = Vector3.Normalize(new Vector3(camera.Forward.X, 0, camera.Forward.Z));
        var right = new Vector3(forward.Z, 0, -forward.X);
        var eye = new Vector3(camera.Position.X, ground, camera.Position.Z);
        for (int i = 0; i < count; i++)
        {
            int row = i / 4;
            float across = (i % 4 - 1.5f) * (1.2f + row * 0.5f);
            var at = eye + forward * (6f + row * 2.5f) + right * across;
            float yaw = MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI;
            CharacterFactory.Enemy(engine, (EnemyKind)(i % 3), at, yaw, name: "BenchEnemy" + i);
        }
        return count;
    }

    private static int CountEnemiesInView(GameEngine engine)
    {
        int n = 0;
        foreach (var e in engine.FindAllWithTag("Enemy"))
            if (e.Transform.FindDeep("Spine")?.SceneObject.GetComponent<Engine.Rendering.MeshRenderer>() is { IsVisible: true }) n++;
        return n;
    }
}
