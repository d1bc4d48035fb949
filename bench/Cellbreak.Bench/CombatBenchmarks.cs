using Cellbreak.Engine.Core;
using Cellbreak.Game.Content;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;

namespace Cellbreak.Bench;

/// <summary>
/// Melee in the first prison level, headless: a frame while the prisoner punches a guard blow
/// after blow (the target picked from every guard each frame, hit boxes testing, bars over the
/// guards), beside the same level's quiet frame; and one pick of the nearest guard alone.
/// </summary>
public static class CombatBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        using var engine = Level();
        var melee = engine.Find("GameManager")!.GetComponent<FightingSystem>()!;
        var prisoner = engine.FindWithTag("Player")!;
        var guard = engine.FindAllWithTag("Enemy")[0];
        guard.Transform.Position = prisoner.Transform.Position + prisoner.Transform.Forward * 0.85f;
        var health = guard.GetComponent<HealthManager>()!;
        for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
        yield return new Figure("combat_prison1_frame_quiet_headless", Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 300, warmup: 30), "ms");
        yield return new Figure("combat_prison1_frame_blows_headless", Measure.MedianMilliseconds(() =>
        {
            if (melee.CanStrike) melee.TriggerBtn("punch");
            if (health.currentHealth < 40f) health.currentHealth = 100f;
            engine.Frame(1f / 60f);
        }, samples: 600, warmup: 60), "ms");
        yield return new Figure("combat_nearest_enemy_pick", Measure.MedianMilliseconds(() => melee.NearestEnemy(), samples: 2000, warmup: 200) * 1000.0, "us");
        RunState.ResetAll();
    }

    private static GameEngine Level()
    {
        RunState.ResetAll();
        var engine = new GameEngine();
        GameScenes.Register(engine);
        engine.Scenes.Load(SceneNames.PrisonLevels);
        engine.Frame(1f / 60f);
        engine.Frame(1f / 60f);
        engine.Find("GameManager")!.GetComponent<GameSetup>()!.btn_Play();
        return engine;
    }
}
