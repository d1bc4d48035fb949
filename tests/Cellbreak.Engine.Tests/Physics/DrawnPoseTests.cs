/*
 * Compares the drawn pose with the simulated one while frames and physics steps run at different
 * rates. Walker builds a moving character and runs it for a second, after which the tests advance
 * single frames and read both DrawnToWorld or DrawnPosition and the plain Transform. Small
 * behaviours move a body from inside a frame or count the steps taken. The last test covers frames
 * too long for the step limit.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using static Cellbreak.Engine.Tests.Physics.PhysicsFixture;

namespace Cellbreak.Engine.Tests.Physics;

/// <summary>
/// Physics steps every 0.02 s while frames come every 1/60 s: bodies and what rides on them are
/// drawn between their last two physics states, while the simulation itself is left as it is.
/// </summary>
public sealed class DrawnPoseTests
{
    /// <summary>
    /// At this length a frame is shorter than a physics step of 0.02 s, so some frames run no step
    /// and only the drawn pose can move in them.
    /// </summary>
    private const float Frame60 = 1f / 60f;

    /// <summary>A walking character on a floor with a mesh riding on a child object at chest height.</summary>
    private static (GameEngine Engine, PhysicsBody Body, MeshRenderer Chest) Walker(float speed)
    {
        // The engine is handed back running, and the caller must dispose it, which the tests do
        // with a using block around the deconstructed result.
        var engine = new GameEngine();
        Floor(engine);
        var body = Character(engine, "Walker", Vector3.Zero);
        body.SceneObject.AddComponent<VelocityDriver>().Desired = new Vector3(speed, 0, 0);
        var chest = body.SceneObject.AddChild("Chest");
        chest.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        var mesh = chest.AddComponent<MeshRenderer>();
        mesh.Mesh = MeshBuilder.Box(Vector3.One);
        mesh.Material = new Material("Shirt");
        // Sixty frames are one second, or about 50 steps. The walker is then at full speed near x
        // = 4.4, so measurements don't include its start.
        for (int i = 0; i < 60; i++) engine.Frame(Frame60);
        return (engine, body, mesh);
    }

    /// <summary>
    /// Advances the engine itself and returns one signed change per frame. The first value is read
    /// before any frame runs, so the list holds exactly as many entries as frames.
    /// </summary>
    private static List<float> PerFrame(int frames, Func<float> read, GameEngine engine)
    {
        var moves = new List<float>();
        float last = read();
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(Frame60);
            float now = read();
            moves.Add(now - last);
            last = now;
        }
        return moves;
    }

    [Fact]
    public void A_walking_body_is_drawn_moving_evenly_while_its_simulated_position_still_steps_at_the_physics_rate()
    {
        // At this speed a step covers 0.0889 m and a frame 0.0741 m. The drawn pose may therefore
        // trail the simulated one by up to 0.0889 m, and the steady drawn move is the smaller
        // figure.
        const float speed = 4.445f;
        var (engine, body, chest) = Walker(speed);
        using (engine)
        {
            var drawn = new List<float>();
            var simulated = new List<float>();
            float lastDrawn = chest.DrawnToWorld.Translation.X;
            float lastSimulated = body.Transform.Position.X;
            for (int i = 0; i < 30; i++)
            {
                engine.Frame(Frame60);
                drawn.Add(chest.DrawnToWorld.Translation.X - lastDrawn);
                simulated.Add(body.Transform.Position.X - lastSimulated);
                lastDrawn = chest.DrawnToWorld.Translation.X;
                lastSimulated = body.Transform.Position.X;
                // Never further from the simulated pose than one step of motion, and at chest height.
                Assert.InRange(lastSimulated - lastDrawn, -1e-4f, speed * Step + 1e-3f);
                Assert.Equal(body.Transform.Position.Y + 1.3f, chest.DrawnToWorld.Translation.Y, 3);
            }

            float mean = drawn.Average();
            Assert.Equal(speed * Frame60, mean, 3);
            Assert.All(drawn, d => Assert.InRange(d, mean * 0.9f, mean * 1.1f));
            // The rules still see the body where physics put it: no move in one frame of six.
            Assert.Equal(5, simulated.Count(d => d == 0f));
            // LocalToWorld of the child follows the simulated body, so code reading it is not
            // affected by the drawn offset.
            Assert.Equal(chest.Transform.LocalToWorld.Translation.X, body.Transform.Position.X, 5);
        }
    }

    [Fact]
    public void A_spinning_body_is_drawn_turning_evenly_and_carries_its_children_round_with_it()
    {
        using var engine = new GameEngine();
        var body = Ball(engine, "Wheel", new Vector3(0, 5, 0));
        body.UseGravity = false;
        // Without drag the spin stays at 3 radians a second, so each frame should turn the drawn
        // pose by 0.05 radians.
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0, 3f, 0);
        var rim = body.SceneObject.AddChild("Rim");
        rim.Transform.LocalPosition = new Vector3(1, 0, 0);
        for (int i = 0; i < 10; i++) engine.Frame(Frame60);

        float Angle() => MathF.Atan2(rim.Transform.DrawnPosition.Z, rim.Transform.DrawnPosition.X);
        // The 10 earlier frames and these 24 turn the rim about 1.7 radians in all. That stays
        // short of pi, where Atan2 would jump and spoil a difference. The angle falls as the body
        // turns about +Y, hence the absolute value.
        var turns = PerFrame(24, Angle, engine).Select(MathF.Abs).ToList();

        float mean = turns.Average();
        Assert.Equal(3f * Frame60, mean, 3);
        Assert.All(turns, d => Assert.InRange(d, mean * 0.9f, mean * 1.1f));
        // The rim stays on its circle, turned with the body's drawn rotation.
        Assert.Equal(1f, Vector3.Distance(rim.Transform.DrawnPosition, body.Transform.DrawnPosition), 4);
        // The rim's local offset is the unit X axis, so turning that axis by the body's drawn
        // rotation gives the place where the rim must be drawn.
        var spoke = Vector3.Transform(Vector3.UnitX, body.Transform.DrawnRotation);
        Assert.True(Vector3.Distance(body.Transform.DrawnPosition + spoke, rim.Transform.DrawnPosition) < 1e-4f);
    }

    /// <summary>
    /// Moves its object from inside a frame, at the point where game code runs, rather than between
    /// two frames as the test body does.
    /// </summary>
    private sealed class Teleporter : Behaviour
    {
        public Vector3? To { get; set; }

        protected internal override void OnFrame()
        {
            if (To is not { } to) return;
            Transform.Position = to;
            // Clearing the target makes the jump happen once. Otherwise each later frame would put
            // the body back and hide its walking.
            To = null;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_moved_by_code_is_drawn_where_it_was_put_never_sliding_there(bool duringFrame)
    {
        var (engine, body, chest) = Walker(4.445f);
        using (engine)
        {
            // Forty metres is far more than a frame of walking, so a pose blended between the old
            // and new places would show clearly. It also keeps the walker on the floor, which ends
            // at x = 50, since it arrives near 44.4.
            var jump = new Vector3(40, 0, 0);
            var target = body.Transform.Position + jump;
            if (duringFrame) body.SceneObject.AddComponent<Teleporter>().To = target;
            else body.Transform.Position = target;
            for (int i = 0; i < 4; i++)
            {
                engine.Frame(Frame60);
                float drawnX = chest.DrawnToWorld.Translation.X;
                Assert.InRange(body.Transform.Position.X - drawnX, -1e-4f, 4.445f * Step + 1e-3f);
                // Being close to the body is not enough: a drawn position short of the target
                // would mean a slide from the old place.
                Assert.True(drawnX >= target.X - 1e-3f, $"drawn at {drawnX} on the way to {target.X}");
            }
        }
    }

    [Fact]
    public void A_body_sent_to_a_place_physics_refuses_is_drawn_where_it_stays()
    {
        var (engine, body, chest) = Walker(4.445f);
        using (engine)
        {
            body.Transform.Position = new Vector3(float.NaN, 0, 0);
            // Two frames hold a physics step, which puts the body back.
            engine.Frame(Frame60);
            engine.Frame(Frame60);
            Assert.True(float.IsFinite(chest.DrawnToWorld.Translation.X));
            // The body goes on walking after the refused move, so the usual lag of up to one step
            // of motion is still allowed.
            Assert.InRange(body.Transform.Position.X - chest.DrawnToWorld.Translation.X, -1e-4f, 4.445f * Step + 1e-3f);
        }
    }

    [Fact]
    public void A_body_that_leaves_the_world_is_drawn_where_it_stands()
    {
        var (engine, body, chest) = Walker(4.445f);
        using (engine)
        {
            engine.Frame(Frame60);
            // The frame before left time over past the last step, so the two poses differ here.
            // Without that difference the equalities below would prove nothing.
            Assert.NotEqual(body.Transform.Position, body.Transform.DrawnPosition);
            body.Enabled = false;
            engine.Frame(Frame60);
            Assert.Equal(body.Transform.Position, body.Transform.DrawnPosition);
            // A child must lose the offset together with its body, so the whole matrix is compared
            // and not just the position.
            Assert.Equal(chest.Transform.LocalToWorld, chest.DrawnToWorld);
        }
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; set; }

        protected internal override void OnPhysicsStep() => Steps++;
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_capped_steps_drops_the_rest_and_says_so_once()
    {
        var sink = new MemoryLogSink();
        using var engine = new GameEngine(new EngineOptions { LogSinks = [sink] });
        var counter = engine.CreateObject("Counter").AddComponent<StepCounter>();
        engine.Frame(Frame60);
        // Steps from the warm-up frame are discarded so that only those of the long frames are
        // counted.
        counter.Steps = 0;

        // This much time is worth 15 steps of 0.02 s, more than the cap allows in one frame.
        engine.Frame(0.3f);
        Assert.Equal(engine.Clock.MaxPhysicsStepsPerFrame, counter.Steps);
        // Dropping time must still leave a usable blend fraction. Above 1 it would draw bodies
        // beyond their last state.
        Assert.InRange(engine.Clock.PhysicsInterpolation, 0f, 1f);
        engine.Frame(0.3f);
        Assert.Equal(2 * engine.Clock.MaxPhysicsStepsPerFrame, counter.Steps);
        // Both long frames dropped steps, yet the log holds a single warning about it.
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("physics", StringComparison.Ordinal));

        // Ordinary frames afterwards run the steps they owe, without a debt carried over.
        counter.Steps = 0;
        for (int i = 0; i < 60; i++) engine.Frame(Frame60);
        // One second owes 50 steps. The margin of one allows for the part of a step left over at
        // either end.
        Assert.InRange(counter.Steps, 49, 51);
    }
}
