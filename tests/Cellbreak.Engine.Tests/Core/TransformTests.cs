/*
 * Checks the geometry of scene objects: how angles turn into directions, how a child's pose
 * depends on its parent and how templates are placed. The convention throughout is Y up and Z
 * forward, with angles in degrees given as pitch, yaw and roll. Results are compared by distance
 * through Near, because rotations leave small rounding errors that an exact test would trip over.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// The tolerance is the distance between the two points, not a limit per axis.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_to_the_right_and_positive_pitch_looks_down()
    {
        // With no turn, forward is +Z. A yaw of 90 takes it to +X and a pitch of 90 to -Y.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Angles.ToQuaternion(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Angles.ToQuaternion(90, 0, 0)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(45, 135, 300)]
    [InlineData(89.5f, 10, 0)]
    public void Euler_angles_round_trip_in_the_0_to_360_range(float x, float y, float z)
    {
        var back = Angles.ToEuler(Angles.ToQuaternion(x, y, z));
        // Looser than the default, as going through a quaternion and back costs precision, above
        // all near a pitch of 90. A pitch of 350 must come back as 350, not -10.
        Near(new Vector3(x, y, z), back, 0.05f);
        Assert.All(new[] { back.X, back.Y, back.Z }, v => Assert.InRange(v, 0f, 359.9999f));
    }

    [Fact]
    public void World_and_local_values_follow_the_parent()
    {
        using var engine = new GameEngine();
        var parent = engine.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("Child");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale comes first, then turn, then move: (0,0,1) doubles to (0,0,2), the yaw of 90 makes
        // it (2,0,0), and the parent's position gives (12,0,0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(10, 4, 0);
        // Setting the world position solves for the local one: 4 above the parent, divided by its
        // scale of 2, is 2.
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);

        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(0, 4, 0), child.Transform.Position);

        // Leaving the parent keeps the pose in the world, so the scale of 2 that came from the
        // parent moves into the child's own.
        child.Transform.SetParent(null);
        Near(new Vector3(0, 4, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Contains(child, engine.Roots);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var engine = new GameEngine();
        var eye = engine.CreateObject("Eye");
        eye.Transform.Position = new Vector3(1, 1, 1);
        eye.Transform.LookAt(new Vector3(4, 5, 1));
        // The target lies (3,4,0) away, a length of 5, so forward is (0.6, 0.8, 0).
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), eye.Transform.Forward);
        Assert.True(eye.Transform.Up.Y > 0);
    }

    [Fact]
    public void Instantiate_builds_the_template_at_a_pose_and_runs_created_before_returning()
    {
        using var engine = new GameEngine();
        var template = new ObjectTemplate("Bullet", e =>
        {
            var root = e.CreateObject("Bullet");
            root.AddChild("Trail").AddComponent<Probe>();
            return root;
        });
        var parent = engine.CreateObject("Gun");
        parent.Transform.Position = new Vector3(0, 1, 0);
        // The pose is in world space even with a parent given: (5,1,0) under a parent at (0,1,0)
        // is (5,0,0) locally.
        var copy = engine.Instantiate(template, new Vector3(5, 1, 0), Angles.ToQuaternion(0, 90, 0), parent.Transform);
        Near(new Vector3(5, 1, 0), copy.Transform.Position);
        Near(new Vector3(5, 0, 0), copy.Transform.LocalPosition);
        var probe = copy.Transform.Find("Trail")!.SceneObject.GetComponent<Probe>()!;
        Assert.True(probe.CreatedParentKnown);
    }

    private sealed class Probe : Behaviour
    {
        public bool CreatedParentKnown { get; private set; }

        /// <summary>
        /// Two levels up from Trail is Gun. It is found only if the copy was attached to its parent
        /// before created ran, so Instantiate must hold that call back until then.
        /// </summary>
        protected internal override void OnCreated() => CreatedParentKnown = SceneObject.Parent?.Parent?.Name == "Gun";
    }
}
