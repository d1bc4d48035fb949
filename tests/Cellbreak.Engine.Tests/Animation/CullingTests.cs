/*
 * Checks that a rig outside the camera's view skips only the writing of its pose, while its
 * states, events and root motion run on as usual. Walker builds rigs from one shared definition,
 * each with a mesh to be seen and a Journal that records its animation events. The tests place
 * them in and out of view, run the same frames for all of them and compare the results. The first
 * frame poses every rig, so it has to run before a culled rig's rest pitch is read.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Tests.Animation;

public sealed class CullingTests
{
    /// <summary>
    /// Animation events call the methods here by name on the rig's object, so Step and Hit must
    /// keep the names and parameters that the clips in Definition use.
    /// </summary>
    public sealed class Journal : Behaviour
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Set by the test before each engine frame, so two journals are equal only if their events
        /// fell in the same frames as well as in the same order.
        /// </summary>
        public int Frame { get; set; }

        public void Step() => Lines.Add($"{Frame} Step");

        public void Hit(string side) => Lines.Add($"{Frame} Hit {side}");
    }

    /// <summary>A walk that swings the shoulder and moves forward, and a punch taken by trigger that returns by exit time.</summary>
    private static ControllerDefinition Definition()
    {
        // The last key repeats the first, so the shoulder swings 0° to 40° and back without a jump
        // at the loop.
        var walk = new KeyframeClip("Walk", 0.5f) { RootVelocity = new Vector3(0, 0, 1.2f) }
            .Rotation("Shoulder", Interpolation.Linear, (0f, new Vector3(0, 0, 0)), (0.25f, new Vector3(40, 0, 0)), (0.5f, new Vector3(0, 0, 0)))
            .Event(0.1f, "Step");
        var punch = new KeyframeClip("Punch", 0.4f, loop: false)
            .Rotation("Shoulder", Interpolation.Linear, (0f, new Vector3(0, 0, 0)), (0.4f, new Vector3(-70, 0, 0)))
            .Event(0.2f, "Hit", "right");
        var def = new ControllerDefinition("Culled").AddTrigger("Punch");
        def.AddState("Walk", walk);
        def.AddState("Punch", punch);
        def.AddTransition("Walk", "Punch").WhenTrigger("Punch").WithDuration(0.1f);
        def.AddTransition("Punch", "Walk").AfterExitTime(1f).WithDuration(0.1f);
        return def;
    }

    private static (SceneObject Root, AnimationController Anim, Journal Journal) Walker(GameEngine engine, Vector3 at)
    {
        var (root, anim) = Rig.Build(engine, Definition());
        root.Transform.Position = at;
        anim.ApplyRootMotion = true;
        anim.Culling = AnimationCulling.PoseWhenSeen;
        // The rig's bones have nothing to draw, so a small box on the shoulder gives the view test
        // something to find.
        var r = root.Transform.FindDeep("Shoulder")!.SceneObject.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(new Vector3(0.3f));
        r.Material = new Material("Grey", Colour.Grey);
        return (root, anim, root.AddComponent<Journal>());
    }

    [Fact]
    public void An_unseen_rig_fires_the_same_events_states_and_root_motion_as_a_seen_one_and_catches_its_pose_up_when_seen()
    {
        using var engine = new GameEngine();
        // The scripted source supplies a screen size, which gives the camera a view shape without
        // a window.
        engine.Input.Source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        var eye = engine.CreateObject("Camera");
        eye.Transform.Position = new Vector3(0, 1.5f, -6);
        eye.AddComponent<Camera>();
        var seen = Walker(engine, Vector3.Zero);
        // Far behind the camera: out of view and far beyond the near distance.
        var unseen = Walker(engine, new Vector3(0, 0, -80));
        // Before the first visibility pass there is no view to cull against: both are posed once.
        engine.Frame(1f / 60f);
        // The pitch from the one frame in which both rigs were posed. The unseen rig has to keep
        // it until the camera arrives.
        var rest = Rig.Pitch(unseen.Root);

        var seenStates = new List<string>();
        var unseenStates = new List<string>();
        var seenSteps = new List<Vector3>();
        var unseenSteps = new List<Vector3>();
        bool unseenEverPosed = false;
        for (int frame = 1; frame < 150; frame++)
        {
            seen.Journal.Frame = unseen.Journal.Frame = frame;
            // The second punch comes 55 frames, about 0.92 s, after the first. That leaves time
            // for the 0.4 s punch and its 0.1 s fade, so both the way in and the way back are
            // covered twice.
            if (frame is 20 or 75)
            {
                seen.Anim.SetTrigger("Punch");
                unseen.Anim.SetTrigger("Punch");
            }
            engine.Frame(1f / 60f);
            // State, time and fade are joined into one line per frame, so one list comparison
            // catches a difference in any of them and shows the frame.
            seenStates.Add($"{seen.Anim.CurrentStateName} {seen.Anim.NormalizedTime:0.0000} {seen.Anim.IsInTransition}");
            unseenStates.Add($"{unseen.Anim.CurrentStateName} {unseen.Anim.NormalizedTime:0.0000} {unseen.Anim.IsInTransition}");
            seenSteps.Add(seen.Anim.DeltaPosition);
            unseenSteps.Add(unseen.Anim.DeltaPosition);
            unseenEverPosed |= MathF.Abs(Rig.Pitch(unseen.Root) - rest) > 1e-3f;
        }

        // These two asserts make sure that a punch and its event really happened; without them two
        // equally idle rigs would pass the comparisons below.
        Assert.Contains("Punch", string.Join(' ', seenStates));
        Assert.Contains(seen.Journal.Lines, l => l.EndsWith("Hit right", StringComparison.Ordinal));
        Assert.Equal(seen.Journal.Lines, unseen.Journal.Lines);
        Assert.Equal(seenStates, unseenStates);
        Assert.Equal(seenSteps, unseenSteps);
        // The rigs started 80 m apart along Z, so adding 80 lines them up if both walked equally
        // far.
        Assert.Equal(seen.Root.Transform.Position.Z, unseen.Root.Transform.Position.Z + 80f, 3);
        // The unseen rig was never posed: that is the saving.
        Assert.False(unseenEverPosed);
        Assert.True(unseen.Anim.IsPoseStale);
        // The seen rig's shoulder has to be away from rest at this moment, or the equal pitches
        // checked after the camera moves would prove nothing.
        Assert.True(MathF.Abs(Rig.Pitch(seen.Root) - rest) > 1f);

        // The camera turns to it: in that same frame it is posed like the seen one before it is drawn.
        eye.Transform.Position = unseen.Root.Transform.Position + new Vector3(0, 1.5f, -6);
        // The camera now stands to the unseen rig as it first stood to the seen one. One frame is
        // enough, because the state kept running and only the pose has to be written.
        engine.Frame(1f / 60f);
        Assert.False(unseen.Anim.IsPoseStale);
        Assert.Equal(Rig.Pitch(seen.Root), Rig.Pitch(unseen.Root), 3);
    }

    [Fact]
    public void Without_a_camera_every_rig_is_posed()
    {
        using var engine = new GameEngine();
        var lone = Walker(engine, Vector3.Zero);
        // Read before any frame, so this is the pitch of the unanimated rig. Ten frames are 0.167
        // s, which swings the shoulder to about 27°.
        var rest = Rig.Pitch(lone.Root);
        for (int frame = 0; frame < 10; frame++) engine.Frame(1f / 60f);
        Assert.False(lone.Anim.IsPoseStale);
        Assert.NotEqual(rest, Rig.Pitch(lone.Root), 3);
    }

    [Fact]
    public void A_rig_near_the_camera_is_posed_even_out_of_its_view_and_always_animate_poses_everywhere()
    {
        using var engine = new GameEngine();
        engine.Input.Source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        var eye = engine.CreateObject("Camera");
        eye.Transform.Position = new Vector3(0, 1.5f, 0);
        eye.AddComponent<Camera>();
        var behind = Walker(engine, new Vector3(0, 0, -3));
        var far = Walker(engine, new Vector3(0, 0, -80));
        far.Anim.Culling = AnimationCulling.AlwaysAnimate;
        // The control case: as far away as the rig before it, but with the default of Walker,
        // PoseWhenSeen. It must stay at rest, which shows that the other two are posed for their
        // own reasons.
        var unseen = Walker(engine, new Vector3(30, 0, -80));
        engine.Frame(1f / 60f);
        // One rest value serves all three rigs, since they share a definition and were posed in
        // the same first frame.
        var rest = Rig.Pitch(behind.Root);
        for (int frame = 0; frame < 10; frame++) engine.Frame(1f / 60f);
        Assert.False(behind.Anim.IsPoseStale);
        Assert.NotEqual(rest, Rig.Pitch(behind.Root), 3);
        Assert.NotEqual(rest, Rig.Pitch(far.Root), 3);
        Assert.Equal(rest, Rig.Pitch(unseen.Root), 3);
    }
}
