/*
 * Checks who moves an object when its clip carries root motion. Walker builds a rig that walks at
 * 2 m/s and faces +X. Without a handler the engine applies the motion if ApplyRootMotion is set; a
 * behaviour with OnRootMotion takes over that job, either by moving the transform (GroundedMover)
 * or by setting a body's velocity (BodyMover). The tests run one or two seconds and compare the
 * distance covered.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Tests.Animation;

public sealed class RootMotionTests
{
    /// <summary>Like a character mover: turns the root motion into its own movement, only while grounded.</summary>
    private sealed class GroundedMover : Behaviour
    {
        public bool Grounded { get; set; } = true;

        public Vector3 LastVelocity { get; private set; }

        protected internal override void OnRootMotion()
        {
            var anim = GetComponent<AnimationController>()!;
            // Returning early means no movement at all for that frame. The check on the time step
            // also keeps the division below from dividing by zero.
            if (!Grounded || Clock.DeltaTime <= 0f) return;
            LastVelocity = anim.Velocity;
            // Dividing and multiplying by the same time step cancel out, so the object moves by
            // exactly the frame's DeltaPosition.
            Transform.Position += anim.DeltaPosition / Clock.DeltaTime * Clock.DeltaTime;
        }
    }

    private static (GameEngine, SceneObject, AnimationController) Walker()
    {
        var engine = new GameEngine();
        var walk = Rig.Hold("Walk", 0f);
        walk.RootVelocity = new Vector3(0, 0, 2f);
        var def = new ControllerDefinition("Walker");
        def.AddState("Walk", walk);
        var (root, anim) = Rig.Build(engine, def);
        // Facing +X: the clip's forward becomes world +X.
        root.Transform.Rotation = Angles.ToQuaternion(0, 90, 0);
        return (engine, root, anim);
    }

    /// <summary>
    /// 2 m/s for one second gives 2 m, or 0 m with the switch off. The controller reports its
    /// velocity in world space in both cases, so code can read it without letting the clip move the
    /// object.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void Without_a_handler_the_switch_decides_whether_the_clip_moves_the_object(bool apply, float expectedX)
    {
        var (engine, root, anim) = Walker();
        using (engine)
        {
            anim.ApplyRootMotion = apply;
            Rig.Step(engine, 1f);
            Assert.Equal(expectedX, root.Transform.Position.X, 2);
            Assert.Equal(0f, root.Transform.Position.Z, 3);
            Assert.Equal(2f, anim.Velocity.X, 3);
        }
    }

    [Fact]
    public void A_grounded_character_moves_by_its_handler_and_the_engine_leaves_it_alone()
    {
        var (engine, root, anim) = Walker();
        using (engine)
        {
            anim.ApplyRootMotion = true;
            var mover = root.AddComponent<GroundedMover>();
            Rig.Step(engine, 1f);
            // Moved once per frame by the handler, not a second time by the engine.
            Assert.Equal(2f, root.Transform.Position.X, 2);
            Assert.Equal(2f, mover.LastVelocity.X, 3);

            // ApplyRootMotion is still on, yet the object stays put: a handler that chooses to do
            // nothing does not hand the motion back to the engine.
            mover.Grounded = false;
            Rig.Step(engine, 1f);
            Assert.Equal(2f, root.Transform.Position.X, 2);
        }
    }

    [Fact]
    public void State_speed_and_playback_speed_scale_the_root_motion()
    {
        var (engine, root, anim) = Walker();
        using (engine)
        {
            anim.ApplyRootMotion = true;
            // At half speed one second plays half of the 1 s clip, and the distance halves with it
            // to 1 m.
            anim.Speed = 0.5f;
            Rig.Step(engine, 1f);
            Assert.Equal(1f, root.Transform.Position.X, 2);
            Assert.InRange(anim.NormalizedTime, 0.49f, 0.51f);
        }
    }

    /// <summary>Like the character mover: root motion becomes the body's velocity, keeping its fall.</summary>
    private sealed class BodyMover : Behaviour
    {
        protected internal override void OnRootMotion()
        {
            var anim = GetComponent<AnimationController>()!;
            var body = GetComponent<PhysicsBody>()!;
            if (Clock.DeltaTime <= 0f) return;
            var v = anim.DeltaPosition / Clock.DeltaTime;
            // Only X and Z come from the animation. The body keeps its own Y velocity, or gravity
            // could not build up a fall.
            body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
        }
    }

    [Fact]
    public void Root_motion_walks_a_physics_character_over_the_ground()
    {
        var (engine, root, _) = Walker();
        using (engine)
        {
            var ground = engine.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            // One metre thick and centred at −0.5, so the top surface is at Y = 0.
            ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            root.Transform.Position = new Vector3(0, 1f, 0);
            var capsule = root.AddComponent<CapsuleCollider>();
            // Centre 0.9 and height 1.8 put the capsule's lowest point at the object's origin, so
            // standing on the ground means Y near 0. The character starts 1 m up and has to land
            // first.
            capsule.Center = new Vector3(0, 0.9f, 0);
            capsule.Height = 1.8f;
            capsule.Radius = 0.3f;
            // Without friction the ground does not slow the velocity set by the mover. Freezing
            // rotation below keeps the capsule upright and its heading on +X.
            capsule.Friction = 0f;
            root.AddComponent<PhysicsBody>().Constraints = BodyConstraints.FreezeRotation;
            root.AddComponent<BodyMover>();
            // Two seconds at 2 m/s would be 4 m; the range below leaves room for a little loss on
            // the way.
            Rig.Step(engine, 2f, 1f / 60f);
            // Two metres a second along the character's heading (+X), standing on the ground.
            Assert.InRange(root.Transform.Position.X, 3.4f, 4.1f);
            Assert.InRange(root.Transform.Position.Y, -0.05f, 0.1f);
            Assert.InRange(root.Transform.Position.Z, -0.05f, 0.05f);
        }
    }
}
