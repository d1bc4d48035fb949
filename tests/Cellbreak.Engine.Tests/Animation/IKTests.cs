/*
 * Checks that the arm bends to put the hand on a goal. Arm builds a rig whose definition names the
 * shoulder, elbow and hand as the left hand's chain, and adds a HandOnTarget that supplies the
 * goal from the engine's IK callback during the frame. The tests set the goal, run a frame and
 * measure the bones in world space.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Tests.Animation;

public sealed class IKTests
{
    private sealed class HandOnTarget : Behaviour
    {
        public Vector3 Target { get; set; }

        public float Weight { get; set; } = 1f;

        public Quaternion Rotation { get; set; } = Quaternion.Identity;

        public int Calls { get; private set; }

        /// <summary>
        /// Sets goal and weights afresh on each call, so a changed Weight or Target takes effect on
        /// the next frame. One weight covers both position and rotation.
        /// </summary>
        protected internal override void OnInverseKinematics(int layer)
        {
            Calls++;
            var anim = GetComponent<AnimationController>()!;
            anim.SetIKPositionWeight(IKGoal.LeftHand, Weight);
            anim.SetIKPosition(IKGoal.LeftHand, Target);
            anim.SetIKRotationWeight(IKGoal.LeftHand, Weight);
            anim.SetIKRotation(IKGoal.LeftHand, Rotation);
        }
    }

    private static (GameEngine, SceneObject, HandOnTarget) Arm(Vector3 target)
    {
        var engine = new GameEngine();
        // A slight bend gives the elbow a side to bend to.
        var def = new ControllerDefinition("Arm").SetIKChain(IKGoal.LeftHand, "Shoulder", "Elbow", "Hand");
        def.AddState("Idle", new KeyframeClip("Idle", 1f).Rotation("Elbow", (0f, new(0, 0, 10))));
        var (root, _) = Rig.Build(engine, def);
        var ik = root.AddComponent<HandOnTarget>();
        ik.Target = target;
        return (engine, root, ik);
    }

    /// <summary>
    /// The shoulder is at (0, 1.5, 0) and the arm is 2 m long. The goals lie about 1.58, 1.3 and
    /// 1.41 m from it, so all can be reached with a bent elbow.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 2.4f, 0.5f)]
    [InlineData(0.5f, 1.5f, 1.2f)]
    [InlineData(-1f, 2.5f, 0f)]
    public void The_hand_reaches_a_goal_within_reach_without_stretching_the_arm(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        var (engine, root, ik) = Arm(target);
        using (engine)
        {
            ik.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            engine.Frame(0.02f);
            var shoulder = root.Transform.FindDeep("Shoulder")!;
            var elbow = root.Transform.FindDeep("Elbow")!;
            var hand = root.Transform.FindDeep("Hand")!;
            Assert.True(Vector3.Distance(hand.Position, target) < 1e-3f, $"hand at {hand.Position}");
            Assert.Equal(1f, Vector3.Distance(shoulder.Position, elbow.Position), 3);
            Assert.Equal(1f, Vector3.Distance(elbow.Position, hand.Position), 3);
            // The dot product is the cosine of half the angle between the rotations, so this
            // allows less than 2° of error.
            Assert.True(Quaternion.Dot(hand.Rotation, ik.Rotation) > 0.9999f);
            Assert.Equal(1, ik.Calls);
        }
    }

    [Fact]
    public void An_unreachable_goal_straightens_the_arm_towards_it_and_zero_weight_leaves_the_pose()
    {
        var (engine, root, ik) = Arm(new Vector3(0, 1.5f, 5f));
        using (engine)
        {
            engine.Frame(0.02f);
            var hand = root.Transform.FindDeep("Hand")!;
            // The goal is 5 m along +Z from the shoulder, so the straight 2 m arm ends at Z = 2.
            Assert.Equal(new Vector3(0, 1.5f, 2f), hand.Position, new Vector3Comparer(1e-2f));

            ik.Weight = 0f;
            engine.Frame(0.02f);
            // With only the clip's 10° elbow bend the hand is at X = 1 + cos 10°, about 1.98.
            Assert.True(hand.Position.X > 1.9f, "the clip's pose points the arm along +X again");
        }
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
