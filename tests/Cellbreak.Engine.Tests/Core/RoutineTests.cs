/*
 * Checks timed work on behaviours: routines, delayed calls, calls by name and the clock that paces
 * them. A routine is an iterator that runs until it yields a wait, and the engine resumes it in a
 * later frame once that wait is over. Step advances the engine by frames of fixed length, so the
 * tests can say in which frame something must have happened. Failures are read from the engine's
 * error count, since a fault in a routine must not break out of the frame.
 */
using System.Collections;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Engine.Tests.Core;

public sealed class RoutineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Empty because starting routines and delayed calls comes with Behaviour; the tests need just
    /// an instance on an active object.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    private static (GameEngine Engine, Host Host) Make()
    {
        var engine = new GameEngine();
        return (engine, engine.CreateObject("Host").AddComponent<Host>());
    }

    private static void Step(GameEngine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Frame(Frame);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_one_frame_waits_resume_next_frame()
    {
        var (engine, host) = Make();
        using var _ = engine;
        var trace = new List<long>();
        host.StartRoutine(Body());
        // The body has run to its first yield before StartRoutine returns, so 0 is logged with no
        // frame run. Yielding null and Wait.NextFrame then cost one frame each.
        Assert.Equal([0L], trace);
        Step(engine, 2);
        Assert.Equal([0L, 1L, 2L], trace);

        IEnumerator Body()
        {
            trace.Add(engine.Clock.FrameCount);
            yield return null;
            trace.Add(engine.Clock.FrameCount);
            yield return Wait.NextFrame;
            trace.Add(engine.Clock.FrameCount);
        }
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_waits_do_not()
    {
        var (engine, host) = Make();
        using var _ = engine;
        bool scaledDone = false, realDone = false;
        host.StartRoutine(Scaled());
        host.StartRoutine(Real());
        engine.Clock.TimeScale = 0f;
        // Ninety frames are 1.5 s of real time, enough for the real wait, while no scaled time
        // passes at all.
        Step(engine, 90);
        Assert.False(scaledDone);
        Assert.True(realDone);
        engine.Clock.TimeScale = 1f;
        // Sixty frames make up the second; one more leaves room for rounding in the summed deltas.
        Step(engine, 61);
        Assert.True(scaledDone);

        IEnumerator Scaled()
        {
            yield return Wait.Seconds(1f);
            scaledDone = true;
        }

        IEnumerator Real()
        {
            yield return Wait.RealSeconds(1f);
            realDone = true;
        }
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good_and_inactive_objects_cannot_start_one()
    {
        var (engine, host) = Make();
        using var _ = engine;
        int ticks = 0;
        var routine = host.StartRoutine(Ticker());
        Step(engine, 3);
        // One tick at the start and one in each of three frames make 4.
        Assert.Equal(4, ticks);
        host.SceneObject.SetActive(false);
        // Switching the object off and on with no frame between is enough to end the routine.
        // Whoever needs it again must start it again.
        host.SceneObject.SetActive(true);
        Step(engine, 3);
        Assert.Equal(4, ticks);
        Assert.False(routine.IsRunning);

        host.SceneObject.SetActive(false);
        // A refused start returns a routine that is not running, not null, and logs one error.
        var refused = host.StartRoutine(Ticker());
        Assert.False(refused.IsRunning);
        Assert.Equal(1, engine.Log.ErrorCount);

        IEnumerator Ticker()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Conditions_nested_routines_and_delayed_calls()
    {
        var (engine, host) = Make();
        using var _ = engine;
        bool gate = false;
        var order = new List<string>();
        host.StartRoutine(Outer());
        host.CallLater(() => order.Add("later"), 0.5f);
        // Ten frames are about 0.17 s: the gate is still shut and the 0.5 s call is not yet due.
        Step(engine, 10);
        Assert.Equal(["outer"], order);
        gate = true;
        Step(engine, 40);
        // Yielding a started routine waits for its end, so "after inner" comes about 0.1 s after
        // "inner". That is near frame 18, ahead of the delayed call near frame 30.
        Assert.Equal(["outer", "inner", "after inner", "later"], order);

        IEnumerator Outer()
        {
            order.Add("outer");
            yield return Wait.Until(() => gate);
            yield return host.StartRoutine(Inner());
            order.Add("after inner");
        }

        IEnumerator Inner()
        {
            order.Add("inner");
            yield return Wait.Seconds(0.1f);
        }
    }

    [Fact]
    public void Invoke_by_name_and_cancel()
    {
        using var engine = new GameEngine();
        var target = engine.CreateObject("T").AddComponent<Invoked>();
        target.Invoke("Ping", 0.1f);
        // A second call by the same name is queued beside the first and does not replace it.
        target.Invoke("Ping", 0.2f);
        Assert.True(target.IsInvoking("Ping"));
        // Eight frames are 0.13 s, so the first call has run and the one at 0.2 s is still open to
        // be cancelled.
        Step(engine, 8);
        Assert.Equal(1, target.Pings);
        target.CancelInvoke("Ping");
        Step(engine, 20);
        Assert.Equal(1, target.Pings);
        target.Invoke("Missing", 0f);
        // The unknown name is reported by Invoke itself, before any frame runs.
        Assert.Equal(1, engine.Log.ErrorCount);
    }

    private sealed class Invoked : Behaviour
    {
        public int Pings { get; private set; }

        public void Ping() => Pings++;
    }

    [Fact]
    public void The_clock_caps_the_frame_delta_and_physics_steps_follow_scaled_time()
    {
        using var engine = new GameEngine();
        var counter = engine.CreateObject("P").AddComponent<StepCounter>();
        engine.Frame(5f);
        // A 5 s frame is cut to a third of a second for game time, while real time keeps the full
        // 5 s.
        Assert.Equal(1f / 3f, engine.Clock.FrameDeltaTime, 5);
        Assert.Equal(5.0, engine.Clock.RealTimeSinceStartup, 5);
        // A third of a second owes 16 steps; a frame runs at most its cap of them.
        Assert.Equal(engine.Clock.MaxPhysicsStepsPerFrame, counter.Steps);
        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d));

        // Slow motion: a fifth of the speed with a fifth of the step keeps physics at the real-time rate.
        using var slow = new GameEngine();
        var slowCounter = slow.CreateObject("P").AddComponent<StepCounter>();
        slow.Clock.TimeScale = 0.2f;
        slow.Clock.FixedDeltaTime = 0.004f;
        Step(slow, 60);
        // Sixty frames at a fifth of the speed are 0.2 s of game time, or 50 steps of 0.004 s;
        // rounding may leave the last one owing.
        Assert.InRange(slowCounter.Steps, 49, 50);

        counter.Steps = 0;
        engine.Clock.TimeScale = 0f;
        Step(engine, 60);
        Assert.Equal(0, counter.Steps);
        // Zero is a valid scale and means frozen; a negative one is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Clock.TimeScale = -1f);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; set; }

        public List<float> Deltas { get; } = [];

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            // Read within a physics step, DeltaTime is the fixed step and not the length of the
            // frame; the clock test relies on this.
            Deltas.Add(Clock.DeltaTime);
        }
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_play_goes_on()
    {
        var (engine, host) = Make();
        using var _ = engine;
        host.StartRoutine(Faulty());
        Step(engine, 2);
        // The throw comes in the first frame and the second passes without another error, so a
        // faulty routine is reported once.
        Assert.Equal(1, engine.Log.ErrorCount);

        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
