/*
 * Feeds the engine values that are not finite, or are too large, and checks that the world keeps
 * its last good state. World supplies an engine with a floor and a log in memory, and the tests
 * count warnings in that log as well as reading positions and velocities. Places and turns set on
 * a Transform are judged when a step runs, so frames must follow before the checks. The final
 * checks of several tests show that good values are still accepted afterwards.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Physics;
using static Cellbreak.Engine.Tests.Physics.PhysicsFixture;

namespace Cellbreak.Engine.Tests.Physics;

/// <summary>Positions, turns, velocities and pushes that no simulation can use never reach it: each is ignored with a warning.</summary>
public sealed class UnusableValueTests
{
    public static TheoryData<Vector3> BadPlaces => new()
    {
        new Vector3(float.NaN, 1f, 0f),
        new Vector3(0f, float.PositiveInfinity, 0f),
        // Finite, but Jitter's squared lengths overflow out there.
        new Vector3(1e20f, 1f, 0f),
    };

    /// <summary>
    /// The engine belongs to the caller, which disposes it through a using declaration. The log
    /// stays readable beside it for counting warnings.
    /// </summary>
    private static (GameEngine Engine, MemoryLogSink Log) World()
    {
        var log = new MemoryLogSink();
        var engine = new GameEngine(new EngineOptions { LogSinks = [log] });
        Floor(engine);
        return (engine, log);
    }

    /// <summary>
    /// Tests only for NaN and infinity, so a finite but huge value such as 1e20 passes.
    /// </summary>
    private static bool Sound(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static int Warnings(MemoryLogSink log) => log.Entries.Count(e => e.Level == LogLevel.Warning);

    [Theory]
    [MemberData(nameof(BadPlaces))]
    public void A_body_moved_to_an_unusable_place_stays_where_it_was_and_a_later_move_still_works(Vector3 place)
    {
        var (engine, log) = World();
        using var _ = engine;
        var ball = Ball(engine, "Ball", new Vector3(0, 0.25f, 0));
        Run(engine, 0.2f);
        var before = ball.Transform.Position;

        ball.Transform.Position = place;
        Run(engine, 0.2f);
        // A NaN distance fails this comparison too, so a corrupted position cannot slip through.
        Assert.True(Vector3.Distance(before, ball.Transform.Position) < 0.01f, $"the ball is at {ball.Transform.Position}");
        Assert.True(Sound(ball.Position));
        // The bad place is set once and ten steps follow, yet it is reported one time and not at
        // each step.
        Assert.Equal(1, Warnings(log));

        ball.Transform.Position = new Vector3(3, 0.25f, 0);
        Run(engine, 0.1f);
        Assert.Equal(3f, ball.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_turn_that_is_not_a_rotation_is_ignored()
    {
        var (engine, log) = World();
        using var _ = engine;
        var ball = Ball(engine, "Ball", new Vector3(0, 0.25f, 0));
        Run(engine, 0.1f);
        // One NaN component is enough to make the turn unusable, even though the other three are
        // the identity's.
        ball.Transform.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f);
        Run(engine, 0.1f);
        Assert.True(float.IsFinite(ball.Rotation.X) && float.IsFinite(ball.Rotation.W));
        Assert.Equal(1, Warnings(log));
    }

    [Theory]
    [MemberData(nameof(BadPlaces))]
    public void A_body_or_a_wall_made_at_an_unusable_place_waits_outside_the_world_until_it_is_moved_onto_the_map(Vector3 place)
    {
        var (engine, log) = World();
        using var _ = engine;
        var ball = Ball(engine, "Ball", place);
        var wall = StaticBox(engine, "Wall", place, Vector3.One);
        Run(engine, 0.1f);
        // Both objects exist in the scene but are held out of the simulation, so neither the body
        // nor the two colliders are counted.
        Assert.Equal(0, engine.Physics.BodyCount);
        Assert.Equal(1, engine.Physics.ColliderCount); // the floor alone
        // One warning for the ball and one for the wall, however many steps they wait.
        Assert.Equal(2, Warnings(log));

        ball.Transform.Position = new Vector3(0, 2f, 0);
        wall.Transform.Position = new Vector3(5, 0.5f, 0);
        Run(engine, 0.5f);
        Assert.Equal(1, engine.Physics.BodyCount);
        Assert.Equal(3, engine.Physics.ColliderCount);
        // Half a second of falling takes the ball from 2 to about 0.8. Had it been counted but not
        // simulated, it would still be at 2.
        Assert.True(ball.Transform.Position.Y < 1.5f, "the ball falls once it is in the world");
        // Moving both objects to good places adds no warning.
        Assert.Equal(2, Warnings(log));
    }

    [Fact]
    public void Velocities_pushes_blasts_and_gravity_that_are_not_finite_are_ignored()
    {
        var (engine, log) = World();
        using var _ = engine;
        var ball = Ball(engine, "Ball", new Vector3(0, 0.25f, 0));
        Run(engine, 0.2f);
        var nan = new Vector3(float.NaN, 0f, 0f);
        ball.Velocity = nan;
        ball.AngularVelocity = new Vector3(0f, float.PositiveInfinity, 0f);
        // This one is finite, so a check for NaN and infinity alone would let it in.
        ball.Velocity = new Vector3(1e20f, 0f, 0f);
        // Goes through all the force modes, so each must refuse a bad vector.
        foreach (var mode in Enum.GetValues<ForceMode>()) ball.AddForce(nan, mode);
        ball.AddExplosionForce(float.NaN, Vector3.Zero, 5f);
        // The explosion is tried with a bad strength and then with a bad centre, since either can
        // spoil the resulting push.
        ball.AddExplosionForce(10f, nan, 5f);
        engine.Physics.Gravity = nan;
        Run(engine, 0.2f);
        Assert.True(Sound(ball.Velocity) && Sound(ball.AngularVelocity) && Sound(ball.Transform.Position));
        Assert.True(ball.Velocity.Length() < 0.1f);
        // The refused gravity leaves the former value in force, so the ball keeps resting on the
        // floor.
        Assert.Equal(-9.81f, engine.Physics.Gravity.Y, 1e-4f);
        Assert.True(Warnings(log) >= 4, "each kind of refusal is reported");

        // A good push still works.
        ball.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
        // No frame runs in between, so the velocity must change within the AddForce call itself.
        Assert.Equal(2f, ball.Velocity.X, 1e-4f);
    }

    [Fact]
    public void A_value_refused_every_step_is_reported_once()
    {
        var (engine, log) = World();
        using var _ = engine;
        var ball = Ball(engine, "Ball", new Vector3(0, 0.25f, 0));
        // The same refusal happens in 20 frames running. Without a limit on repeats the log would
        // fill with identical warnings.
        for (int i = 0; i < 20; i++)
        {
            ball.Velocity = new Vector3(float.NaN, 0f, 0f);
            engine.Frame(Step);
        }
        Assert.Equal(1, Warnings(log));
    }
}
