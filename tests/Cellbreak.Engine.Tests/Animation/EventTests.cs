/*
 * Checks when clip events reach a behaviour: once per pass over their time, with their argument,
 * and not while the clock stands still. Build sets up a one-state controller with a Listener on
 * the same object, and the tests run frames of chosen length and read its Calls. Build hands over
 * a live engine, so each test disposes it with a using block.
 */
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Tests.Animation;

public sealed class EventTests
{
    public sealed class Listener : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Step() => Calls.Add("Step");

        public void EnableDamage(string value) => Calls.Add("EnableDamage " + value);
    }

    private static (GameEngine Engine, AnimationController Anim, Listener Listener) Build(AnimationClip clip)
    {
        var engine = new GameEngine();
        // Raises the limit on a frame's time step so that the 0.5 s frames below count in full.
        engine.Clock.MaximumDeltaTime = 1f;
        var def = new ControllerDefinition("Events");
        def.AddState("Play", clip);
        var (root, anim) = Rig.Build(engine, def);
        return (engine, anim, root.AddComponent<Listener>());
    }

    [Fact]
    public void A_large_step_fires_the_event_once_for_every_pass_it_covers()
    {
        var clip = Rig.Hold("Run", 0f, length: 0.3f).Event(0.05f, "Step");
        var (engine, _, listener) = Build(clip);
        using (engine)
        {
            // Passes cross 0.05 s at 0.05, 0.35 (first frame), 0.65 and 0.95 (second frame).
            engine.Frame(0.5f);
            Assert.Equal(2, listener.Calls.Count);
            engine.Frame(0.5f);
            Assert.Equal(4, listener.Calls.Count);
        }
    }

    [Fact]
    public void Events_at_the_start_and_in_a_clip_that_ended_fire_once_with_their_argument()
    {
        var clip = Rig.Hold("Punch", 0f, length: 0.4f, loop: false)
            .Event(0f, "EnableDamage", "true")
            .Event(0.4f, "EnableDamage", "false");
        var (engine, anim, listener) = Build(clip);
        using (engine)
        {
            engine.Frame(0.1f);
            Assert.Equal(["EnableDamage true"], listener.Calls);
            // Ten more frames reach 1.1 s, far past the 0.4 s clip. The event on the very end
            // fires as the clip gets there and not again while the state's time keeps counting.
            for (int i = 0; i < 10; i++) engine.Frame(0.1f);
            Assert.Equal(["EnableDamage true", "EnableDamage false"], listener.Calls);

            // Playing the state again is a new pass.
            anim.Play("Play");
            engine.Frame(0.1f);
            // The third call is the event at 0 s, fired again by the new pass.
            Assert.Equal(3, listener.Calls.Count);
        }
    }

    [Fact]
    public void A_frozen_clock_passes_no_events()
    {
        var clip = Rig.Hold("Run", 0f, length: 0.3f).Event(0f, "Step");
        var (engine, _, listener) = Build(clip);
        using (engine)
        {
            engine.Clock.TimeScale = 0f;
            // The event sits at 0 s, where the state already stands, yet frames without elapsed
            // time must not fire it. It stays due and fires once when time moves.
            for (int i = 0; i < 5; i++) engine.Frame(0.1f);
            Assert.Empty(listener.Calls);
            engine.Clock.TimeScale = 1f;
            engine.Frame(0.1f);
            Assert.Equal(["Step"], listener.Calls);
        }
    }
}
