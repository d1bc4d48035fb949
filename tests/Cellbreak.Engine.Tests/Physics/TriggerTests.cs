/*
 * Checks when trigger calls are sent, to whom, and for which pairs. Each test puts a recorder on a
 * trigger zone, on the objects that meet it, or on both, runs a number of steps, and counts the
 * stored enter, stay and exit entries. The zones have no body, so an overlap needs a body on the
 * other side. Leaving a zone by moving sends an exit, while disabling or destroying the collider
 * inside it does not.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using static Cellbreak.Engine.Tests.Physics.PhysicsFixture;

namespace Cellbreak.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_enters_once_and_exits_once_when_pushed_out()
    {
        using var engine = new GameEngine();
        Floor(engine);
        // The zone spans y from 0 to 2, so the ball begins above it, falls in, and comes to rest
        // on the floor inside it.
        var zone = StaticBox(engine, "Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true).AddComponent<ContactRecorder>();
        var ball = Ball(engine, "Ball", new Vector3(0, 3, 0));
        var ballCalls = ball.SceneObject.AddComponent<ContactRecorder>();

        bool slept = false;
        // These 250 frames are 5 s, long enough for the ball to fall, settle and sleep while it is
        // still in the zone.
        for (int i = 0; i < 250; i++)
        {
            engine.Frame(Step);
            slept |= ball.IsSleeping;
        }
        Assert.True(slept, "the ball should fall asleep on the floor inside the zone");
        Assert.True(ball.IsSleeping);
        Assert.Equal(1, zone.Count("enter Ball"));
        Assert.Equal(0, zone.Count("exit"));
        Assert.Equal(1, ballCalls.Count("enter Zone"));
        // The ball needs about 20 steps to reach the zone, which leaves some 230 for staying.
        // Passing 200 requires stay calls to go on while it sleeps.
        Assert.True(zone.Count("stay Ball") > 200);

        // Setting a velocity wakes the ball. At 6 m/s it clears the zone once its centre passes 1
        // + 0.25 = 1.25, about 0.2 s later.
        ball.Velocity = new Vector3(6, 0, 0);
        Run(engine, 1f);
        Assert.Equal(1, zone.Count("exit Ball"));
        Assert.Equal(1, ballCalls.Count("exit Zone"));
        Assert.Equal(1, zone.Count("enter Ball"));
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body_object()
    {
        using var engine = new GameEngine();
        StaticBox(engine, "Laser", new Vector3(0, 1, 3), new Vector3(4, 2, 0.2f), trigger: true);
        var player = engine.CreateObject("Player");
        player.Transform.Position = new Vector3(0, 0, 0);
        // The body is on the player and the collider on the torso, so both recorders must hear of
        // the same contact, once each.
        var body = player.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        var onBody = player.AddComponent<ContactRecorder>();
        var torso = player.AddChild("Torso");
        torso.Transform.LocalPosition = new Vector3(0, 1, 0);
        torso.AddComponent<SphereCollider>().Radius = 0.3f;
        var onChild = torso.AddComponent<ContactRecorder>();

        body.Velocity = new Vector3(0, 0, 5);
        // After 0.6 s the player is at z = 3, inside the laser.
        Run(engine, 0.6f); // touching from z = 2.6 (laser face 2.9, radius 0.3)
        Assert.Equal(["enter Laser"], onBody.Calls.Where(c => !c.StartsWith("stay", StringComparison.Ordinal)));
        Assert.Equal(1, onChild.Count("enter Laser"));
        // The player travels on to z = 5.5, well past 3.4, where the far face at 3.1 and the
        // radius of 0.3 part.
        Run(engine, 0.5f);
        Assert.Equal(1, onBody.Count("exit Laser"));
    }

    [Fact]
    public void Level_geometry_never_triggers_itself_and_ignored_pairs_never_trigger()
    {
        using var engine = new GameEngine();
        var zone = StaticBox(engine, "Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<ContactRecorder>();
        // The crate and the zone overlap, but neither has a body, so the pair sends no calls.
        StaticBox(engine, "Crate", Vector3.Zero, Vector3.One);
        var ghost = Ball(engine, "Ghost", Vector3.Zero);
        ghost.UseGravity = false;
        engine.Physics.IgnoreCollision(zone.GetComponent<BoxCollider>()!, ghost.GetComponent<SphereCollider>()!);
        var kinematic = Ball(engine, "Hitbox", Vector3.Zero);
        // A kinematic body still sets off triggers, which makes the hitbox the one object here
        // that enters.
        kinematic.IsKinematic = true;
        Run(engine, 0.2f);
        Assert.Equal(["enter Hitbox"], zone.Calls.Where(c => c.StartsWith("enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void Disabling_a_collider_inside_a_trigger_ends_the_overlap_without_an_exit_and_enabling_enters_again()
    {
        using var engine = new GameEngine();
        var zone = StaticBox(engine, "Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<ContactRecorder>();
        var ball = Ball(engine, "Ball", Vector3.Zero);
        ball.UseGravity = false;
        Run(engine, 0.1f);
        Assert.Equal(1, zone.Count("enter"));

        var sphere = ball.GetComponent<SphereCollider>()!;
        sphere.Enabled = false;
        Run(engine, 0.1f);
        Assert.Equal(0, zone.Count("exit"));
        int stays = zone.Count("stay");
        Run(engine, 0.1f);
        // An unchanged stay count shows that the overlap really ended, and not merely that its
        // exit went unreported.
        Assert.Equal(stays, zone.Count("stay"));

        sphere.Enabled = true;
        Run(engine, 0.1f);
        // The count covers the whole test: the first entry and one more after the collider was
        // enabled again.
        Assert.Equal(2, zone.Count("enter"));

        ball.SceneObject.Destroy();
        Run(engine, 0.1f);
        Assert.Equal(0, zone.Count("exit"));
    }
}
