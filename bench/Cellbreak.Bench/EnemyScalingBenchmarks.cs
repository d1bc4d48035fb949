/*
 * Measures how frame time grows with the number of enemies, for standing and walking crowds placed
 * in front of the camera or behind it. Run goes through the combinations and calls Frame, which
 * builds a new engine and scene for each count, lets it settle and returns the median. Run then
 * derives a cost per enemy from the largest and the empty scene, and compares the off-screen cost
 * with the visible one.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;

namespace Cellbreak.Bench;

/// <summary>
/// What an enemy adds to a headless frame, by count (0 to 200), in view of the camera or off
/// screen behind it (beyond the near distance), standing or walking; and the off-screen share
/// of a visible one, side by side in one run.
/// </summary>
public static class EnemyScalingBenchmarks
{
    /// <summary>
    /// Must contain 0 and 200, because the cost per enemy looks up those two entries by key.
    /// </summary>
    private static readonly int[] Counts = [0, 50, 100, 200];

    public static IEnumerable<Figure> Run()
    {
        foreach (bool walking in new[] { false, true })
        {
            string motion = walking ? "walking" : "standing";
            var perEnemy = new Dictionary<bool, double>();
            foreach (bool visible in new[] { true, false })
            {
                string where = visible ? "visible" : "offscreen";
                var frames = new Dictionary<int, double>();
                foreach (int n in Counts)
                {
                    frames[n] = Frame(n, visible, walking, out int asleep);
                    yield return new Figure($"enemies_{n}_{where}_{motion}_frame_headless", frames[n], "ms");
                    // Only reported for standing crowds; the count from a walking run is dropped.
                    if (!walking && n > 0) yield return new Figure($"enemies_{n}_{where}_{motion}_bodies_asleep", asleep, "bodies");
                }
                // Subtracting the empty scene leaves the enemies' share, and the factor 1000 turns
                // milliseconds into microseconds: 2 ms empty and 6 ms with 200 gives 4 / 200 *
                // 1000 = 20 us each.
                perEnemy[visible] = (frames[200] - frames[0]) / 200.0 * 1000.0;
                yield return new Figure($"enemy_{where}_{motion}_cost_each", perEnemy[visible], "us");
            }
            yield return new Figure($"enemy_offscreen_{motion}_share_of_visible", 100.0 * perEnemy[false] / perEnemy[true], "%");
        }
    }

    private static double Frame(int count, bool visible, bool walking, out int asleep)
    {
        using var engine = new GameEngine();
        engine.Input.Source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        var floor = engine.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        var eye = engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(0, 6f, -12f);
        eye.Transform.LookAt(new Vector3(0, 0, 20f));
        eye.AddComponent<Camera>().FarClip = 300f;
        var enemies = new List<CharacterBody>();
        for (int i = 0; i < count; i++)
        {
            // Twenty abreast, rows 2.5 m apart: in view ahead of the camera, or as far behind it.
            float x = (i % 20 - 9.5f) * 2f;
            // Integer division gives the row: enemy 199 is in row 9, at 4 + 22.5 = 26.5. Off
            // screen that becomes -56.5, and the nearest row is at -34, 22 behind the camera.
            float z = 4f + i / 20 * 2.5f;
            var at = visible ? new Vector3(x, 0, z) : new Vector3(x, 0, -30f - z);
            enemies.Add(CharacterFactory.Enemy(engine, (EnemyKind)(i % 3), at, walking ? 0f : 180f, skin: i % 4));
        }
        // Three simulated seconds without move orders, for walking crowds too, so that the placed
        // bodies can settle before timing.
        for (int i = 0; i < 180; i++) engine.Frame(1f / 60f);
        void Step()
        {
            if (walking)
                foreach (var e in enemies) e.Mover.Move(e.Root.Transform.Forward * 0.5f, false, false, Vector3.Zero);
            engine.Frame(1f / 60f);
        }
        // Steady runs its own untimed calls through Step as well, so walkers have already covered
        // some ground when sampling starts.
        double ms = AnimationBenchmarks.Steady(Step, samples: 300);
        // Counted once after the last timed frame, so it describes the end of the run and not an
        // average.
        asleep = enemies.Count(e => e.Body.IsSleeping);
        return ms;
    }
}
