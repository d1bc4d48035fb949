/*
 * Checks that an upright character capsule stays upright and at floor level while it is driven
 * into a wall, struck by a heavy ball or turned by code. Each test places the character on a
 * floor, steps the engine and then compares position, tilt or recorded contacts with narrow
 * limits.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using static Cellbreak.Engine.Tests.Physics.PhysicsFixture;

namespace Cellbreak.Engine.Tests.Physics;

public sealed class CharacterBodyTests
{
    [Fact]
    public void A_locked_capsule_stands_then_slides_along_a_wall_without_tipping_or_rubbing()
    {
        using var engine = new GameEngine();
        Floor(engine);
        // Wall face at x = 5, default friction: the contact must still be frictionless.
        StaticBox(engine, "Wall", new Vector3(5.5f, 2f, 0), new Vector3(1, 4, 40));
        var body = Character(engine, "Hero", new Vector3(0, 0, 0));
        var driver = body.SceneObject.AddComponent<VelocityDriver>();

        // The capsule gets a second to come to rest, so standing is checked before any sliding
        // starts.
        Run(engine, 1f);
        Assert.InRange(body.Transform.Position.Y, -0.02f, 0.005f);
        Assert.InRange(body.Velocity.Y, -0.05f, 0.05f);

        // About 2.83 m/s on each axis makes 4 m/s at 45 degrees to the wall.
        float speed = 4f / MathF.Sqrt(2f);
        driver.Desired = new Vector3(speed, 0, speed);
        float maxTilt = 0f;
        float zBefore = 0f;
        for (int i = 0; i < 150; i++)
        {
            // Reaching the wall takes about 1.6 s, or 80 steps, so by step 100 the body is
            // sliding. The 50 steps left are one second at 0.02 s each, which is why the distance
            // below is divided by 1.
            if (i == 100) zBefore = body.Transform.Position.Z;
            engine.Frame(Step);
            maxTilt = MathF.Max(maxTilt, TiltDegrees(body.Transform.Rotation));
        }
        var p = body.Transform.Position;
        Assert.InRange(p.X, 4.5f, 4.62f);                       // held at the wall: 5 - radius, less the allowed penetration
        Assert.InRange((p.Z - zBefore) / 1f, speed * 0.95f, speed * 1.01f); // full sliding speed along it
        Assert.InRange(p.Y, -0.03f, 0.01f);
        Assert.True(maxTilt < 0.01f, $"tilted {maxTilt} degrees");
    }

    [Fact]
    public void A_hard_push_at_the_shoulder_does_not_turn_a_locked_body()
    {
        using var engine = new GameEngine();
        Floor(engine);
        var body = Character(engine, "Hero", Vector3.Zero);
        Run(engine, 0.5f);
        // The ball flies at shoulder height, so its blow would tip a capsule that was free to
        // rotate.
        var hit = Ball(engine, "Boulder", new Vector3(-3, 1.6f, 0), 0.3f, mass: 50f);
        hit.Velocity = new Vector3(20, 0, 0);
        Run(engine, 1f);
        Assert.True(body.Transform.Position.X > 0.5f, "the push moved the body");
        Assert.True(TiltDegrees(body.Transform.Rotation) < 0.01f);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void Code_that_turns_a_character_every_step_keeps_it_standing_on_the_floor()
    {
        using var engine = new GameEngine();
        Floor(engine);
        var body = Character(engine, "Hero", Vector3.Zero);
        // The recorder is added before the first step, so it also sees the character's first
        // landing, the one contact expected below.
        var floorRecorder = engine.Find("Floor")!.AddComponent<ContactRecorder>();
        for (int i = 0; i < 100; i++)
        {
            body.Transform.Rotate(new Vector3(0, 7f, 0));
            engine.Frame(Step);
        }
        Assert.InRange(body.Transform.Position.Y, -0.02f, 0.005f);
        // 700 degrees less one full turn are 340, with a degree of slack on both sides.
        Assert.InRange(body.Transform.EulerAngles.Y, 339f, 341f); // 100 turns of 7 degrees
        // Turning re-poses the body but is not a new landing.
        Assert.Equal(1, floorRecorder.Count("collision"));
    }
}
