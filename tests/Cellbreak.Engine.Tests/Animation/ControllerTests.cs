/*
 * Pins down the rules of the animation state machine: triggers, exit times, any-state transitions,
 * damped parameters, looping, pausing, resetting and the checks made on a definition. Most tests
 * put the shared Fighter definition on a rig, set parameters, advance the engine by frames and ask
 * which state is current. Parameters are only acted on when a frame runs, so the order of setting,
 * stepping and asserting matters. The step lengths are chosen against Fighter's clip lengths and
 * exit times; changing those shifts the expected states.
 */
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Tests.Animation;

public sealed class ControllerTests
{
    /// <summary>
    /// Exit times are fractions of the clip: Punch leaves at 0.75 × 0.5 s = 0.375 s, and Flinch at
    /// its full 0.5 s, but only once "hit" is no longer 1. Punch and Flinch are entered from Idle
    /// alone, while Death can be entered from any state. Idle comes first and is the state a new
    /// controller starts in.
    /// </summary>
    private static ControllerDefinition Fighter()
    {
        var def = new ControllerDefinition("Fighter").AddTrigger("punch").AddBool("dead").AddInteger("hit").AddFloat("Forward");
        def.AddState("Idle", Rig.Hold("IdleClip", 0f));
        def.AddState("Punch", Rig.Hold("PunchClip", 30f, length: 0.5f, loop: false));
        def.AddState("Flinch", Rig.Hold("FlinchClip", 10f, length: 0.5f, loop: false));
        def.AddState("Death", Rig.Hold("DeathClip", 80f, loop: false));
        def.AddTransition("Idle", "Punch").WhenTrigger("punch");
        def.AddTransition("Punch", "Idle").AfterExitTime(0.75f);
        def.AddTransition("Idle", "Flinch").WhenEquals("hit", 1);
        def.AddTransition("Flinch", "Idle").AfterExitTime(1f).WhenNotEqual("hit", 1);
        def.AddAnyStateTransition("Death").WhenTrue("dead");
        return def;
    }

    [Fact]
    public void A_trigger_set_twice_fires_one_transition_and_is_consumed()
    {
        using var engine = new GameEngine();
        var (_, anim) = Rig.Build(engine, Fighter());
        engine.Frame(0.02f);
        Assert.True(anim.IsInState("Idle"));

        anim.SetTrigger("punch");
        anim.SetTrigger("punch");
        engine.Frame(0.02f);
        Assert.True(anim.IsInState("Punch"));
        // A trigger can be read with GetBool: true while it waits, false once a transition has
        // used it.
        Assert.False(anim.GetBool("punch"));

        // Back to idle after the exit time, and no second punch from the double set.
        Rig.Step(engine, 0.6f);
        // 0.6 s is well past the 0.375 s exit. The second 0.6 s would show another punch if the
        // two sets had been counted separately.
        Assert.True(anim.IsInState("Idle"));
        Rig.Step(engine, 0.6f);
        Assert.True(anim.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_waits_in_a_state_that_cannot_use_it_until_a_transition_consumes_it()
    {
        using var engine = new GameEngine();
        var (_, anim) = Rig.Build(engine, Fighter());
        anim.SetInteger("hit", 1);
        engine.Frame(0.02f);
        Assert.True(anim.IsInState("Flinch"));
        anim.SetTrigger("punch");
        // Flinch cannot end while "hit" is 1, and Idle would go straight back to it, so the value
        // is cleared before the wait.
        anim.SetInteger("hit", 0);
        // 0.4 s is 0.8 of Flinch, short of its exit time of 1, so the trigger has to stay pending.
        Rig.Step(engine, 0.4f);
        Assert.True(anim.IsInState("Flinch"));
        Assert.True(anim.GetBool("punch"));
        // Flinch ends into Idle, and the waiting trigger punches on the next frame.
        Rig.Step(engine, 0.2f);
        Assert.True(anim.IsInState("Punch"));
        Assert.False(anim.GetBool("punch"));
    }

    [Fact]
    public void Exit_time_holds_a_state_until_its_normalised_time_reaches_it()
    {
        using var engine = new GameEngine();
        var (_, anim) = Rig.Build(engine, Fighter());
        anim.Play("Punch");
        // 0.34 s of a 0.5 s clip is 0.68, still under 0.75. Another 0.06 s makes 0.40 s, past the
        // exit at 0.375 s.
        Rig.Step(engine, 0.34f);
        Assert.True(anim.IsInState("Punch"));
        Assert.InRange(anim.NormalizedTime, 0.66f, 0.7f);
        Rig.Step(engine, 0.06f);
        Assert.True(anim.IsInState("Idle"));
    }

    [Fact]
    public void Any_state_transitions_win_from_every_state_and_do_not_restart_their_own_state()
    {
        using var engine = new GameEngine();
        var (_, anim) = Rig.Build(engine, Fighter());
        foreach (var from in new[] { "Idle", "Punch", "Flinch" })
        {
            // From the second pass on the controller is already in Death, so the flag has to be
            // cleared before Play moves it to the next starting state.
            anim.SetBool("dead", false);
            anim.Play(from);
            // Punch's exit time is due this very frame, but the any-state transition comes first.
            if (from == "Punch") anim.Play(from, 0.9f);
            anim.SetBool("dead", true);
            engine.Frame(0.02f);
            Assert.True(anim.IsInState("Death"), from);
        }
        // "dead" stays true throughout. If the any-state transition could re-enter Death, its time
        // would restart again and again and never pass 1.4.
        Rig.Step(engine, 1.5f);
        Assert.True(anim.IsInState("Death"));
        Assert.True(anim.NormalizedTime > 1.4f, "a non-looping state keeps counting after it ended");
    }

    [Fact]
    public void A_damped_float_follows_a_critically_damped_curve_whatever_the_step()
    {
        using var engine = new GameEngine();
        var (_, anim) = Rig.Build(engine, Fighter());
        foreach (float step in new[] { 0.02f, 0.005f })
        {
            anim.SetFloat("Forward", 0f);
            // The bound sits half a step early so that rounding in the summed float cannot add a
            // call: five calls at 0.02 s, twenty at 0.005 s, 0.1 s in both cases.
            for (float t = 0f; t < 0.1f - step / 2; t += step) anim.SetFloat("Forward", 1f, 0.1f, step);
            // After one damping time: 1 - (1 + 2) e^-2.
            Assert.InRange(anim.GetFloat("Forward"), 0.57f, 0.62f);
            // A further second is ten damping times, enough to settle. The tight upper bound also
            // rules out overshoot.
            for (float t = 0f; t < 1f; t += step) anim.SetFloat("Forward", 1f, 0.1f, step);
            Assert.InRange(anim.GetFloat("Forward"), 0.999f, 1.0001f);
        }
        // A damping time of zero sets the value at once. A time step of zero changes nothing, so
        // 0.3 survives the next call.
        anim.SetFloat("Forward", 0.3f, 0f, 0.02f);
        Assert.Equal(0.3f, anim.GetFloat("Forward"));
        anim.SetFloat("Forward", 1f, 0.1f, 0f);
        Assert.Equal(0.3f, anim.GetFloat("Forward"));
    }

    [Fact]
    public void A_looping_state_counts_passes_and_poses_at_the_fraction()
    {
        using var engine = new GameEngine();
        var swing = new KeyframeClip("Swing", 0.4f).Rotation("Shoulder", (0f, new(0, 0, 0)), (0.2f, new(40, 0, 0)));
        var def = new ControllerDefinition("Loop");
        def.AddState("Swing", swing);
        var (root, anim) = Rig.Build(engine, def);
        // The whole part of NormalizedTime counts finished passes and only the fraction selects
        // the pose, so 2.25 is posed as 0.25.
        Rig.Step(engine, 0.9f);
        // 0.9 s of a 0.4 s clip: third pass, a quarter through, halfway up the first key pair.
        Assert.InRange(anim.NormalizedTime, 2.249f, 2.251f);
        Assert.Equal("Swing", anim.CurrentState.Name);
        Assert.InRange(Rig.Pitch(root), 19.5f, 20.5f);
    }

    [Fact]
    public void An_unscaled_controller_animates_while_time_is_frozen()
    {
        using var engine = new GameEngine();
        var (_, scaled) = Rig.Build(engine, Fighter());
        var (_, unscaled) = Rig.Build(engine, Fighter());
        unscaled.UpdateMode = AnimationUpdateMode.UnscaledTime;
        // Both rigs run in the same engine, so only the update mode can explain why one advances
        // half of its 1 s Idle clip while the other stays at exactly 0.
        engine.Clock.TimeScale = 0f;
        Rig.Step(engine, 0.5f);
        Assert.Equal(0f, scaled.NormalizedTime);
        Assert.InRange(unscaled.NormalizedTime, 0.49f, 0.51f);
    }

    /// <summary>
    /// Runs the same check for both ways of switching off: the whole object, or the component
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_controller_switched_off_and_on_starts_over_with_default_parameters(bool viaObject)
    {
        using var engine = new GameEngine();
        var (root, anim) = Rig.Build(engine, Fighter());
        anim.SetTrigger("punch");
        // 3 does not match the Flinch condition, so it leaves the path to Punch open and serves
        // only as a non-default value that the reset must clear.
        anim.SetInteger("hit", 3);
        engine.Frame(0.02f);
        Assert.True(anim.IsInState("Punch"));
        if (viaObject) root.SetActive(false);
        else anim.Enabled = false;
        Rig.Step(engine, 0.2f);
        if (viaObject) root.SetActive(true);
        else anim.Enabled = true;
        // No frame runs between switching on and these asserts, so the reset has to be done by the
        // switch itself.
        Assert.True(anim.IsInState("Idle"));
        Assert.Equal(0, anim.GetInteger("hit"));
        Assert.Equal(0f, anim.NormalizedTime);
    }

    [Fact]
    public void A_paused_controller_holds_its_pose_and_place_takes_parameters_and_moves_on_them_once_it_plays()
    {
        using var engine = new GameEngine();
        var (root, anim) = Rig.Build(engine, Fighter());
        anim.SetTrigger("punch");
        Rig.Step(engine, 0.1f);
        float time = anim.NormalizedTime;
        float pose = Rig.Pitch(root);

        anim.Paused = true;
        anim.SetBool("dead", true);
        // One second is far beyond Punch's exit time, so a controller that still advanced would
        // have left the state even without "dead".
        Rig.Step(engine, 1f);
        Assert.True(anim.IsInState("Punch"));
        Assert.Equal(time, anim.NormalizedTime);
        Assert.Equal(pose, Rig.Pitch(root));

        anim.Paused = false;
        engine.Frame(0.02f);
        Assert.True(anim.IsInState("Death"));
    }

    /// <summary>
    /// The three definitions each break one rule: a transition to a state that does not exist, one
    /// with neither a condition nor an exit time, and a trigger condition on a float parameter.
    /// </summary>
    [Fact]
    public void Content_mistakes_fail_when_bound_and_unknown_parameters_warn_once()
    {
        var noWay = new ControllerDefinition("A");
        noWay.AddState("S", Rig.Hold("c", 0));
        noWay.AddTransition("S", "Missing").AfterExitTime(1f);
        Assert.Throws<InvalidOperationException>(() => noWay.Compile());

        var always = new ControllerDefinition("B");
        always.AddState("S", Rig.Hold("c", 0));
        always.AddTransition("S", "S");
        Assert.Throws<InvalidOperationException>(() => always.Compile());

        var wrongType = new ControllerDefinition("C").AddFloat("f");
        wrongType.AddState("S", Rig.Hold("c", 0));
        wrongType.AddAnyStateTransition("S").WhenTrigger("f");
        Assert.Throws<InvalidOperationException>(() => wrongType.Compile());

        using var engine = new GameEngine();
        var log = new MemoryLogSink();
        engine.Log.AddSink(log);
        var (_, anim) = Rig.Build(engine, Fighter());
        anim.SetFloat("Nope", 1f);
        anim.SetFloat("Nope", 2f);
        anim.SetFloat("dead", 1f);
        Assert.Equal(0f, anim.GetFloat("Nope"));
        // "Nope" accounts for one warning although it is set twice and read once; writing the bool
        // "dead" as a float accounts for the other.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
