/*
 * Measures the physics facade by building a crowded test yard and timing work against it. Run
 * yields its figures lazily, so each measurement happens as the caller asks for the next one.
 * Every measuring method builds its own yard through Yard, times a closure with
 * Measure.MedianMilliseconds and disposes the engine, so no bodies carry over between figures. The
 * step benchmark drives the characters around, while the query benchmarks leave the settled world
 * still.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Bench;

/// <summary>Cost of the physics facade: a crowded step and melee-sized overlap queries.</summary>
public static class PhysicsBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        // A throwaway world first, long enough (seconds) for the JIT to finish its optimised tier:
        // a short warm-up leaves Jitter running unoptimised code and nearly doubles the step cost.
        StepWithCharacters(deterministic: true, samples: 1500);
        yield return new Figure("physics_step_100_characters_300_static_boxes", StepWithCharacters(deterministic: true), "ms");
        yield return new Figure("physics_step_100_characters_300_static_boxes_regular_solver", StepWithCharacters(deterministic: false), "ms");
        yield return new Figure("overlap_sphere_1000_queries_r0.14_100_characters", OverlapQueries(allocating: false), "ms");
        yield return new Figure("overlap_sphere_1000_queries_r0.14_100_characters_array", OverlapQueries(allocating: true), "ms");
        yield return new Figure("raycast_1000_ground_checks_100_characters", GroundRays(), "ms");
    }

    /// <summary>A 90 × 90 m yard: a floor, 300 static crates and 100 upright characters, settled for half a second.</summary>
    private static (GameEngine Engine, List<PhysicsBody> Characters) Yard(bool deterministic)
    {
        var engine = new GameEngine(new EngineOptions { DeterministicPhysics = deterministic });
        var floor = engine.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        // The box is 1 m thick and centred at y = -0.5, which puts its top at y = 0, the height at
        // which the characters' feet start.
        floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        for (int i = 0; i < 300; i++)
        {
            var crate = engine.CreateObject("Crate" + i);
            // Twenty crates to a row: i = 45 gives column 5 and row 2, so x = -22.5 and z = -33. A
            // centre height of 0.75 is half the crate's side, so it rests on the floor.
            crate.Transform.Position = new Vector3(-45 + i % 20 * 4.5f, 0.75f, -45 + i / 20 * 6f);
            crate.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.5f, 1.5f);
        }
        var characters = new List<PhysicsBody>();
        for (int i = 0; i < 100; i++)
        {
            var hero = engine.CreateObject("Character" + i);
            hero.Transform.Position = new Vector3(-43 + i % 10 * 9f, 0, -42 + i / 10 * 9f);
            var capsule = hero.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            // Raising the centre by half the height puts the transform's origin at the feet, which
            // the query benchmarks rely on for their offsets.
            capsule.Center = new Vector3(0, 0.9f, 0);
            capsule.Friction = 0f;
            var body = hero.AddComponent<PhysicsBody>();
            body.Mass = 80f;
            body.Constraints = BodyConstraints.FreezeRotation;
            characters.Add(body);
        }
        for (int i = 0; i < 25; i++) engine.Physics.Step(0.02f);
        // The caller owns the engine and must dispose it; the bodies are usable only until then.
        return (engine, characters);
    }

    private static double StepWithCharacters(bool deterministic, int samples = 500)
    {
        var (engine, characters) = Yard(deterministic);
        using (engine)
        {
            int tick = 0;
            return Measure.MedianMilliseconds(() =>
            {
                tick++;
                for (int i = 0; i < characters.Count; i++)
                {
                    var body = characters[i];
                    float angle = (tick + i * 7) * 0.02f;
                    var v = body.Velocity;
                    // Each character is steered at 3 m/s with its heading turning 0.02 rad per
                    // tick, and the i * 7 term spreads the headings out. Keeping v.Y leaves
                    // falling and floor contact to the solver. This loop is inside the timed
                    // closure, so its cost is part of the figure.
                    body.Velocity = new Vector3(MathF.Cos(angle) * 3f, v.Y, MathF.Sin(angle) * 3f);
                }
                engine.Physics.Step(0.02f);
            }, samples, warmup: 100);
        }
    }

    private static double OverlapQueries(bool allocating)
    {
        var (engine, characters) = Yard(deterministic: true);
        using (engine)
        {
            // Hand-height points around the characters: some touch a capsule, most do not.
            var points = new Vector3[1000];
            for (int i = 0; i < points.Length; i++)
            {
                var c = characters[i % characters.Count].Transform.Position;
                float angle = i * 0.7f;
                // Reach cycles through 0.40 to 0.70 m. With a 0.4 m capsule and a 0.14 m query
                // sphere, contact ends at 0.54 m, so 0.40, 0.45 and 0.50 touch the character and
                // the other four steps miss it.
                float reach = 0.4f + i % 7 * 0.05f;
                points[i] = c + new Vector3(MathF.Cos(angle) * reach, 1.1f, MathF.Sin(angle) * reach);
            }
            var results = new List<Collider>();
            int found = 0;
            double ms = Measure.MedianMilliseconds(() =>
            {
                for (int i = 0; i < points.Length; i++)
                    found += allocating
                        ? engine.Physics.OverlapSphere(points[i], 0.14f).Length
                        : engine.Physics.OverlapSphere(points[i], 0.14f, results);
            }, samples: 300, warmup: 300);
            // A run that found nothing did not exercise the hit path, so it reports NaN instead of
            // a flattering time.
            return found > 0 ? ms : double.NaN;
        }
    }

    private static double GroundRays()
    {
        var (engine, characters) = Yard(deterministic: true);
        using (engine)
        {
            int hits = 0;
            double ms = Measure.MedianMilliseconds(() =>
            {
                for (int i = 0; i < 1000; i++)
                {
                    var feet = characters[i % characters.Count].Transform.Position;
                    // The ray starts 0.1 m above the feet and is 0.1 m long, so it ends level with
                    // them: for feet at y = 0 it spans 0.1 down to 0.
                    if (engine.Physics.Raycast(feet + new Vector3(0, 0.1f, 0), -Vector3.UnitY, 0.1f)) hits++;
                }
            }, samples: 300, warmup: 300);
            return hits > 0 ? ms : double.NaN;
        }
    }
}
