/*
 * Checks how clips and blend trees become bone poses, root motion and state length. Each test
 * builds a controller definition, puts it on a rig with Rig.Build, sets what parameters it needs,
 * runs frames and then reads the shoulder's pitch back through Rig.Pitch. The results only show
 * after engine.Frame, so a parameter change is always followed by at least one frame before an
 * assert. The two blend tree tests share the Locomotion definition, while the others build their
 * own.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Tests.Animation;

public sealed class BlendAndPoseTests
{
    /// <summary>
    /// Linear at 0.25 s is halfway to the 30° key, so 15°. Smooth at 0.125 s is a quarter of the
    /// way: 3·0.25² − 2·0.25³ = 0.15625, times 30° gives 4.6875°. Step keeps the earlier key's 0°
    /// until the next key is reached.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 15f)]
    [InlineData(Interpolation.Smooth, 0.125f, 4.6875f)]
    [InlineData(Interpolation.Step, 0.4f, 0f)]
    // Past the last key a looping clip heads back to the first one: 0.75 s into the 1 s gap from 60° to 0°.
    [InlineData(Interpolation.Linear, 1.75f, 15f)]
    public void Keyframe_tracks_interpolate_as_asked_and_wrap_in_loops(Interpolation mode, float time, float expectedPitch)
    {
        var clip = new KeyframeClip("K", 2f).Rotation("Shoulder", mode, (0f, new(0, 0, 0)), (0.5f, new(30, 0, 0)), (1f, new(60, 0, 0)));
        using var engine = new GameEngine();
        var def = new ControllerDefinition("K");
        def.AddState("S", clip);
        var (root, anim) = Rig.Build(engine, def);
        // Play takes a fraction of the clip, so the time in seconds is divided by the 2 s length.
        // Speed 0 then keeps the next frame from moving past the sampled moment.
        anim.Play("S", time / clip.Length);
        anim.Speed = 0f;
        engine.Frame(0.02f);
        Assert.Equal(expectedPitch, Rig.Pitch(root), 1);
    }

    private static ControllerDefinition Locomotion()
    {
        var idle = Rig.Hold("Idle", 0f, length: 2f);
        var run = Rig.Hold("Run", 80f, length: 1f);
        run.RootVelocity = new Vector3(0, 0, 4f);
        var turn = Rig.Hold("Turn", 0f, length: 1f);
        var def = new ControllerDefinition("Locomotion").AddFloat("Forward").AddFloat("Turn");
        // The children go in with the higher threshold first, so the blend has to work whatever
        // the order of Add.
        def.AddState("Grounded", new BlendTree1D("Move", "Forward").Add(1f, run).Add(0f, idle));
        def.AddState("Steer", new BlendTree2D("Steer", "Turn", "Forward").Add(0, 0, idle).Add(0, 1, run).Add(1, 0, turn));
        return def;
    }

    [Fact]
    public void A_one_dimensional_blend_mixes_pose_root_motion_and_length_by_its_parameter()
    {
        using var engine = new GameEngine();
        var (root, anim) = Rig.Build(engine, Locomotion());
        anim.ApplyRootMotion = true;
        // Halfway between the thresholds 0 and 1, idle and run weigh half each: 80° becomes 40°,
        // and 4 m/s becomes 2 m/s, which is 2 m after one second.
        anim.SetFloat("Forward", 0.5f);
        Rig.Step(engine, 1f);
        Assert.Equal(40f, Rig.Pitch(root), 1);
        Assert.Equal(2f, root.Transform.Position.Z, 2);
        // Half a 2 s idle and half a 1 s run last 1.5 s together.
        Assert.Equal(1.5f, anim.CurrentState.Length, 3);

        // A value past the highest threshold holds the last motion, here run's full 80°, and does
        // not extrapolate.
        anim.SetFloat("Forward", 3f);
        engine.Frame(0.02f);
        Assert.Equal(80f, Rig.Pitch(root), 1);
    }

    [Fact]
    public void A_two_dimensional_blend_plays_a_motion_alone_at_its_point_and_mixes_between()
    {
        using var engine = new GameEngine();
        var (root, anim) = Rig.Build(engine, Locomotion());
        anim.Play("Steer");
        anim.SetFloat("Forward", 1f);
        engine.Frame(0.02f);
        Assert.Equal(80f, Rig.Pitch(root), 1);
        anim.SetFloat("Forward", 0.5f);
        engine.Frame(0.02f);
        // The range allows for a weighting that is not exactly linear; an even mix would give 40°.
        Assert.InRange(Rig.Pitch(root), 30f, 50f);
    }

    [Fact]
    public void A_crossfade_blends_the_pose_but_switches_the_state_at_once()
    {
        var def = new ControllerDefinition("Fade").AddTrigger("go");
        def.AddState("A", Rig.Hold("A", 0f));
        def.AddState("B", Rig.Hold("B", 60f));
        def.AddTransition("A", "B").WhenTrigger("go").WithDuration(0.2f);
        using var engine = new GameEngine();
        var (root, anim) = Rig.Build(engine, def);
        anim.SetTrigger("go");
        engine.Frame(0.02f);
        Assert.True(anim.IsInState("B"));
        Assert.True(anim.IsInTransition);
        // The fade is now a little over half done, so the pitch lies between A's 0° and B's 60°.
        // The next 0.12 s carries it past its 0.2 s duration.
        Rig.Step(engine, 0.1f);
        Assert.InRange(Rig.Pitch(root), 20f, 40f);
        Rig.Step(engine, 0.12f);
        Assert.False(anim.IsInTransition);
        Assert.Equal(60f, Rig.Pitch(root), 1);
    }

    [Fact]
    public void Procedural_clips_write_bones_by_their_own_numbering()
    {
        // The bone list runs against the rig's hierarchy, so index 0 is the hand and index 1 the
        // shoulder. Mapping indices by hierarchy order would turn the wrong bone.
        var spin = new ProceduralClip("Spin", 1f, true, ["Hand", "Shoulder"], (t, bones) =>
        {
            bones.SetRotation(1, new Vector3(90f * t, 0, 0));
            bones.SetPosition(0, new Vector3(1, t, 0));
        }, animatesPositions: true);
        var def = new ControllerDefinition("P");
        def.AddState("Spin", spin);
        using var engine = new GameEngine();
        var (root, _) = Rig.Build(engine, def);
        Rig.Step(engine, 0.5f);
        Assert.Equal(45f, Rig.Pitch(root), 1);
        Assert.Equal(0.5f, root.Transform.FindDeep("Hand")!.LocalPosition.Y, 2);
    }
}
