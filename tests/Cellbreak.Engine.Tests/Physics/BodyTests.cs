/*
 * Checks how bodies answer to forces, explosions, kinematic switching and pushing, and that a
 * whole simulation repeats exactly. Most tests build a small scene with the shared fixture
 * helpers, step the engine by the fixed Step and compare positions or velocities with values
 * worked out by hand. The last test runs a longer scripted scene several times, each in an engine
 * of its own, and compares only the state hashes.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using static Cellbreak.Engine.Tests.Physics.PhysicsFixture;

namespace Cellbreak.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    // mode, expected velocity right after the call, expected after one step (mass 2, push 10 along x)
    [InlineData(ForceMode.Force, 0f, 0.1f)]           // 10 N × 0.02 s ÷ 2 kg
    [InlineData(ForceMode.Acceleration, 0f, 0.2f)]    // 10 m/s² × 0.02 s
    [InlineData(ForceMode.Impulse, 5f, 5f)]           // 10 N·s ÷ 2 kg, at once
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Each_force_mode_changes_velocity_by_its_own_rule(ForceMode mode, float now, float afterStep)
    {
        using var engine = new GameEngine();
        var body = Ball(engine, "Ball", Vector3.Zero, mass: 2f);
        // Gravity is off so that the push is all that changes the velocity.
        body.UseGravity = false;
        engine.Frame(Step);
        body.AddForce(new Vector3(10, 0, 0), mode);
        // Force and Acceleration take effect in the next step, so the velocity is still 0 here.
        // Impulse and VelocityChange show at once.
        Assert.Equal(now, body.Velocity.X, 1e-5f);
        engine.Frame(Step);
        Assert.Equal(afterStep, body.Velocity.X, 1e-5f);
        engine.Frame(Step);
        Assert.Equal(afterStep, body.Velocity.X, 1e-5f); // a force lasts one step only
    }

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_less_with_distance_and_not_beyond_its_radius()
    {
        using var engine = new GameEngine();
        // Box faces at 1.5, 4.5 and 8.5 m from the blast, and one beyond the 10 m radius.
        var boxes = new[] { 2f, 5f, 9f, 12f }.Select(x =>
        {
            var obj = engine.CreateObject("Box" + x);
            obj.Transform.Position = new Vector3(x, 0, 0);
            obj.AddComponent<BoxCollider>();
            var b = obj.AddComponent<PhysicsBody>();
            b.UseGravity = false;
            return b;
        }).ToArray();
        Run(engine, 0.1f);
        foreach (var b in boxes) b.AddExplosionForce(8f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);
        var speeds = boxes.Select(b => b.Velocity.X).ToArray();
        // The push falls off linearly with the distance to the nearest face, not to the centre of
        // the box: 8 * (1 - 0.15) = 6.8, then 4.4 and 1.2.
        Assert.Equal(8f * (1f - 1.5f / 10f), speeds[0], 0.01f);
        Assert.Equal(8f * (1f - 4.5f / 10f), speeds[1], 0.01f);
        Assert.Equal(8f * (1f - 8.5f / 10f), speeds[2], 0.01f);
        // The last box's nearest face is at 11.5 m, outside the radius, so it must get exactly
        // nothing.
        Assert.Equal(0f, speeds[3]);
        Assert.All(boxes.Take(3), b => Assert.Equal(0f, b.Velocity.Y, 1e-4f));

        // The upward modifier lowers the apparent centre, so the same blast lifts.
        var lifted = boxes[0];
        // Clears the speed left by the first blast, so that the check below sees only the second
        // one.
        lifted.Velocity = Vector3.Zero;
        lifted.AddExplosionForce(8f, Vector3.Zero, 10f, 3f, ForceMode.Impulse);
        Assert.True(lifted.Velocity.Y > 0.5f && lifted.Velocity.X > 0.5f);
    }

    [Fact]
    public void A_body_switched_to_kinematic_holds_still_ignores_velocity_and_passes_walls_then_falls_when_switched_back()
    {
        using var engine = new GameEngine();
        // The floor lies far below, so neither fall in this test is cut short by a landing.
        Floor(engine, top: -10f);
        StaticBox(engine, "Wall", new Vector3(2, 5, 0), new Vector3(0.5f, 4, 4));
        var body = Ball(engine, "Flyer", new Vector3(0, 5, 0));
        Run(engine, 0.3f);
        // Shows that the body was falling freely before the switch; otherwise holding still
        // afterwards would mean little.
        Assert.True(body.Transform.Position.Y < 4.8f);

        body.IsKinematic = true;
        var held = body.Transform.Position;
        // A velocity written to a kinematic body has no effect: it neither moves the body nor can
        // be read back after the steps.
        body.Velocity = new Vector3(0, 3, 0);
        Run(engine, 0.5f);
        Assert.Equal(held, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // Moved by code straight into the wall and through it; nothing pushes it back.
        for (int i = 0; i < 20; i++)
        {
            body.Transform.Position += new Vector3(0.2f, 0, 0);
            engine.Frame(Step);
        }
        Assert.Equal(held.X + 4f, body.Transform.Position.X, 1e-3f);
        Assert.Equal(held.Y, body.Transform.Position.Y);

        // Back under physics, the body has to pick up gravity again without any other call.
        body.IsKinematic = false;
        Run(engine, 0.5f);
        Assert.True(body.Transform.Position.Y < held.Y - 0.5f);
        Assert.True(body.Velocity.Y < -2f);
    }

    [Fact]
    public void A_dynamic_body_pushed_by_a_kinematic_one_moves_and_the_kinematic_one_keeps_its_path()
    {
        using var engine = new GameEngine();
        Floor(engine);
        var crate = Ball(engine, "Crate", new Vector3(1, 0.25f, 0));
        var pusher = engine.CreateObject("Pusher");
        pusher.Transform.Position = new Vector3(-1, 0.5f, 0);
        pusher.AddComponent<BoxCollider>();
        pusher.AddComponent<PhysicsBody>().IsKinematic = true;
        // 50 steps of 0.05 m move the pusher from -1 to 1.5. Its front face then stands at x = 2,
        // so the crate's centre must be beyond that.
        for (int i = 0; i < 50; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            engine.Frame(Step);
        }
        Assert.Equal(1.5f, pusher.Transform.Position.X, 1e-4f);
        Assert.True(crate.Transform.Position.X > 2f);
    }

    [Fact]
    public void The_same_scripted_run_gives_the_same_state_hash_and_a_one_millimetre_change_does_not()
    {
        // The runs differ only in the nudge, so the first two must agree to the last bit.
        ulong first = ScriptedRun(0f);
        Assert.Equal(first, ScriptedRun(0f));
        Assert.NotEqual(first, ScriptedRun(0.001f));
    }

    /// <summary>
    /// Builds ten stacked crates and four walkers, drives them for 300 steps with one blast
    /// halfway, and returns a hash of the final physics state. The nudge shifts only the lowest
    /// crate along x. For equal hashes the objects must be created, and the random numbers drawn,
    /// in the same order in each run.
    /// </summary>
    private static ulong ScriptedRun(float nudge)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 7 });
        Floor(engine);
        for (int i = 0; i < 10; i++)
        {
            var crate = engine.CreateObject("Crate" + i);
            // Odd crates are shifted by 0.3 m, and the spacing of 1.01 m leaves a small gap: crate
            // 0 is at height 0.5, crate 1 at 1.51.
            crate.Transform.Position = new Vector3(i % 2 * 0.3f + (i == 0 ? nudge : 0f), 0.5f + i * 1.01f, 0);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<PhysicsBody>().Mass = 2f;
        }
        var walkers = new List<VelocityDriver>();
        for (int i = 0; i < 4; i++)
        {
            var hero = Character(engine, "Walker" + i, new Vector3(-6 + i * 3, 0, -4));
            walkers.Add(hero.SceneObject.AddComponent<VelocityDriver>());
        }
        for (int step = 0; step < 300; step++)
        {
            for (int i = 0; i < walkers.Count; i++)
            {
                // One draw per walker and step, in list order, from the engine's seeded generator;
                // a source outside the engine's seed would make the runs differ.
                float angle = engine.Random.Range(0f, MathF.Tau);
                walkers[i].Desired = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 3f;
            }
            if (step == 150)
                foreach (var b in engine.FindComponents<PhysicsBody>())
                    b.AddExplosionForce(400f, new Vector3(0, 0, 1), 8f, 1f, ForceMode.Impulse);
            engine.Frame(Step);
        }
        return engine.Physics.ComputeStateHash();
    }
}
