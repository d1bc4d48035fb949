using System.Diagnostics;
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Bench;

/// <summary>
/// The enemies' cost: a whole headless frame with 100 enemies fighting the player in view (half
/// shooting from their attack range, half closing in with fists), what one enemy adds to a frame
/// when no camera sees it and the player is beyond its look range compared with one in the fight,
/// and the fifth city level with every police car stopped and all its officers let out.
/// </summary>
public static class EnemyBenchmarks
{
    private const float Dt = 1f / 60f;

    public static IEnumerable<Figure> Run()
    {
        double empty = ArenaFrame(count: 0, inFight: true, out double emptyCpu);
        double fight = ArenaFrame(count: 100, inFight: true, out double fightCpu);
        double unseen = ArenaFrame(count: 100, inFight: false, out double unseenCpu);
        yield return new Figure("enemies_100_fighting_in_view_frame_headless", fight, "ms");
        yield return new Figure("enemies_100_fighting_in_view_frame_headless_cpu", fightCpu, "ms");
        yield return new Figure("enemies_arena_without_enemies_frame_headless", empty, "ms");
        yield return new Figure("enemies_100_unseen_beyond_look_range_frame_headless", unseen, "ms");
        // Per enemy, over the yard without enemies; an unseen one can fall within the noise (even below zero).
        yield return new Figure("enemy_fighting_cost_each", 1000.0 * (fight - empty) / 100, "us");
        yield return new Figure("enemy_unseen_cost_each", 1000.0 * (unseen - empty) / 100, "us");
        yield return new Figure("enemy_unseen_cost_share_of_fighting", 100.0 * Math.Max(0, unseen - empty) / Math.Max(1e-6, fight - empty), "%");
        yield return new Figure("enemy_unseen_cost_share_of_fighting_cpu", 100.0 * Math.Max(0, unseenCpu - emptyCpu) / Math.Max(1e-6, fightCpu - emptyCpu), "%");
        yield return new Figure("level_city5_every_enemy_active_frame_headless", City5AllActive(out double cityCpu), "ms");
        yield return new Figure("level_city5_every_enemy_active_frame_headless_cpu", cityCpu, "ms");
    }

    /// <summary>
    /// The median frame of a flat yard with the player in the middle and <paramref name="count"/>
    /// enemies: in the fight, around the player and all in the camera's view; otherwise behind
    /// the camera and 40 m or more from the player. Also the process's CPU time per frame.
    /// </summary>
    private static double ArenaFrame(int count, bool inFight, out double cpu)
    {
        RunState.ResetAll();
        using var engine = new GameEngine();
        GameScenes.Register(engine);
        engine.Preferences.SetInt(PrefKeys.CityLevel, 1);
        LevelSelection.LevelSelect = 1;
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(300, 1, 300);
        var player = CharacterFactory.Prisoner(engine, Vector3.Zero);
        var health = player.Root.GetComponent<HealthManager>() ?? player.Root.AddComponent<HealthManager>();
        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.FarClip = 300f;
        // High over the player's back, looking down on the whole fight.
        cam.Transform.Position = new Vector3(0, 34, -26);
        cam.Transform.Rotation = Angles.LookRotation(new Vector3(0, -34, 26));
        for (int i = 0; i < count; i++)
        {
            bool shooter = i % 2 == 0;
            float angle = i * 137.5f * Angles.Deg2Rad;
            Vector3 at;
            if (inFight)
            {
                float r = shooter ? 9f + i % 5 : 4f + i % 7;
                at = new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r);
            }
            else at = new Vector3(i % 10 * 3f - 15f, 0, -60f - i / 10 * 3f);
            float yaw = MathF.Atan2(-at.X, -at.Z) * Angles.Rad2Deg;
            CharacterFactory.Enemy(engine, (EnemyKind)(i % 3), at, yaw, shooter);
        }
        engine.Navigation.Bake();
        for (int i = 0; i < 240; i++)
        {
            health.currentHealth = 1e6f;
            engine.Frame(Dt);
        }
        void Frame()
        {
            health.currentHealth = 1e6f;
            engine.Frame(Dt);
        }
        double ms = Measure.MedianMilliseconds(Frame, samples: 600, warmup: 60);
        cpu = CpuPerCall(Frame, 600);
        Check(engine, count, inFight);
        RunState.ResetAll();
        return ms;
    }

    /// <summary>The fifth city level in play, every police car stopped at once so all officers are out, the player in the middle.</summary>
    private static double City5AllActive(out double cpu)
    {
        RunState.ResetAll();
        using var engine = new GameEngine();
        GameScenes.Register(engine);
        var prefs = engine.Preferences;
        prefs.SetInt(PrefKeys.Continue, 1);
        prefs.SetInt(PrefKeys.PlayerLastLevel, 5);
        prefs.SetInt(PrefKeys.CityLevel, 1);
        prefs.SetString(PrefKeys.PlayerLastPosition, "(0.0, 0.0, -20.0)");
        prefs.SetString(PrefKeys.PlayerLastRotation, "(0.0, 0.0, 0.0)");
        engine.Scenes.Load(SceneNames.CityLevels);
        engine.Frame(Dt);
        engine.Frame(Dt);
        engine.Find("GameManager")!.GetComponent<GameSetup>()!.btn_Play();
        var cars = engine.FindComponents<EnemyCarAI>();
        foreach (var car in cars)
        {
            car.CalledForChase = true;
            car.Chase(false);
        }
        var body = engine.FindWithTag("Player")!;
        var health = body.GetComponent<HealthManager>() ?? body.AddComponent<HealthManager>();
        for (int i = 0; i < 120; i++)
        {
            health.currentHealth = 1e6f;
            engine.Frame(Dt);
        }
        void Frame()
        {
            health.currentHealth = 1e6f;
            engine.Frame(Dt);
        }
        double ms = Measure.MedianMilliseconds(Frame, samples: 600, warmup: 60);
        cpu = CpuPerCall(Frame, 600);
        var mix = Cellbreak.Game.Content.Levels.LevelRoster.City[4];
        if (cars.Count != mix.PoliceCars || engine.FindComponents<EnemyAI>().Count != mix.Enemies) Console.Error.WriteLine($"enemies: the fifth city level has {cars.Count} cars and {engine.FindComponents<EnemyAI>().Count} officers out");
        RunState.ResetAll();
        return ms;
    }

    /// <summary>Says so when the scene measured is not the one named: every enemy seen and in the fight, or none seen.</summary>
    private static void Check(GameEngine engine, int count, bool inFight)
    {
        var brains = engine.FindComponents<EnemyAI>();
        int seen = brains.Count(b => b.isVisible);
        int fighting = brains.Count(b => b.isShooting || b.isFightIdle || b.isHitting || b.distanceFromPlayer <= b.chaseRange);
        if (inFight ? seen != count || fighting != count : seen != 0)
            Console.Error.WriteLine($"enemies: {count} placed, {seen} seen, {fighting} in the fight");
    }

    /// <summary>The process's CPU time per call over a run of calls: less swayed by a busy machine than the wall clock.</summary>
    private static double CpuPerCall(Action action, int calls)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        for (int i = 0; i < calls; i++) action();
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / calls;
    }
}
