/*
 * Times the game's characters in four scenarios: animating many human rigs, stepping a walking
 * crowd, and building one enemy or one monster. Run is a lazy iterator, so a scenario is set up
 * and timed only when the caller asks for its figure, in an engine of its own. The two crowd
 * scenarios build their scene, step one frame and hand a delegate to AnimationBenchmarks.Steady,
 * which lets the code settle before sampling. The two build scenarios go straight to
 * Measure.MedianMilliseconds.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Content.Characters;

namespace Cellbreak.Bench;

/// <summary>Cost of the game's characters: their rigs' animation, a whole crowd's frame, and building one.</summary>
public static class CharacterBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        yield return new Figure("characters_100_rigs_animation_evaluate", Evaluate(100), "ms");
        yield return new Figure("characters_100_walking_enemies_frame", CrowdFrame(100), "ms");
        yield return new Figure("characters_build_one_enemy", BuildEnemy(), "ms");
        yield return new Figure("characters_build_one_monster", BuildMonster(), "ms");
    }

    /// <summary>One animation pass over 100 human rigs, a third each standing, walking and between walk and run.</summary>
    private static double Evaluate(int rigs)
    {
        using var engine = new GameEngine();
        for (int i = 0; i < rigs; i++)
        {
            var root = engine.CreateObject("Rig" + i);
            root.Transform.Position = new Vector3(i % 10 * 2f, 0, i / 10 * 2f);
            // The outfit cycles through values 1 to 3, leaving out 0, and the last argument cycles
            // through 0 to 3, so the rigs are not all alike.
            HumanRig.Build(root, (HumanOutfit)(1 + i % 3), i % 4);
            var anim = root.AddComponent<AnimationController>();
            anim.Definition = CharacterControllers.Enemy;
            // Rigs 0, 1 and 2 get 0, 0.375 and 0.75, and the pattern repeats from rig 3.
            anim.SetFloat("Forward", (i % 3) * 0.375f);
        }
        engine.Frame(1f / 60f);
        return AnimationBenchmarks.Steady(() => engine.Animation.Update(1f / 60f, 1f / 60f));
    }

    /// <summary>A whole frame (movers, physics, animation, visibility) with 100 enemies walking on a floor.</summary>
    private static double CrowdFrame(int count)
    {
        using var engine = new GameEngine();
        var floor = engine.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var enemies = new List<CharacterBody>();
        // Ten to a row, 3 apart: enemy 0 stands at (-15, -15) and enemy 99 at (12, 12). Headings
        // step by 37 degrees and wrap, so enemy 10 gets 370 - 360 = 10.
        for (int i = 0; i < count; i++)
            enemies.Add(CharacterFactory.Enemy(engine, (EnemyKind)(i % 3), new Vector3(i % 10 * 3f - 15f, 0, i / 10 * 3f - 15f), i * 37f % 360f));
        engine.Frame(1f / 60f);
        void Frame()
        {
            // The move is given again before every frame, so its cost is part of the sample.
            foreach (var e in enemies) e.Mover.Move(e.Root.Transform.Forward * 0.5f, false, false, Vector3.Zero);
            engine.Frame(1f / 60f);
        }
        return AnimationBenchmarks.Steady(Frame, samples: 300);
    }

    private static double BuildEnemy()
    {
        using var engine = new GameEngine();
        int n = 0;
        // Arguments are evaluated left to right, so the kind and the x position use the same n
        // before it goes up. The sample covers the Destroy call as well as the build.
        return Measure.MedianMilliseconds(() => CharacterFactory.Enemy(engine, (EnemyKind)(n % 3), new Vector3(n++ % 20, 0, 0)).Root.Destroy(), 200, 20);
    }

    private static double BuildMonster()
    {
        using var engine = new GameEngine();
        // Created once outside the delegate, so the wardrobe's own cost stays out of the figure.
        var wardrobe = MonsterWardrobe.Create();
        return Measure.MedianMilliseconds(() => CharacterFactory.Monster(engine, wardrobe, Vector3.Zero).Root.Destroy(), 100, 10);
    }
}
