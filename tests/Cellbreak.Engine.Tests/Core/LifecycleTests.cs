/*
 * Pins down when the engine calls a behaviour and when objects come, go and can be found. Recorder
 * writes each callback into a list, and the tests compare that list with the expected order after
 * stepping the engine by hand. Frame runs a whole frame, while RunFrame and FinishFrame split it
 * so that a test can look between the callbacks and the end-of-frame work. Destroying objects and
 * swapping scenes both belong to that end, so the tests run a frame before they check either
 * result.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;

namespace Cellbreak.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Logs its callbacks in call order. Tests compare whole lists, so a call that is missing,
    /// extra or out of turn fails them.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Lets a test run its own code in the middle of a frame; it is invoked after "frame" has
        /// been logged.
        /// </summary>
        public Action? OnFrameAction { get; set; }

        protected internal override void OnCreated() => Calls.Add("created");
        protected internal override void OnEnabled() => Calls.Add("enabled");
        protected internal override void OnStart() => Calls.Add("start");
        protected internal override void OnPhysicsStep() => Calls.Add("physics");
        protected internal override void OnFrame()
        {
            Calls.Add("frame");
            OnFrameAction?.Invoke();
        }
        protected internal override void OnAfterFrame() => Calls.Add("after");
        protected internal override void OnDisabled() => Calls.Add("disabled");
        protected internal override void OnDestroyed() => Calls.Add("destroyed");
        protected internal override void OnQuit() => Calls.Add("quit");
    }

    [Fact]
    public void Calls_come_in_the_documented_order_and_destroy_waits_for_the_frame_end()
    {
        using var engine = new GameEngine();
        var obj = engine.CreateObject("A");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(["created", "enabled"], r.Calls);

        // 0.02 s is exactly one physics step, so "physics" shows up once, after the start call and
        // before the frame call.
        engine.Frame(0.02f);
        Assert.Equal(["created", "enabled", "start", "physics", "frame", "after"], r.Calls);

        r.Calls.Clear();
        obj.Destroy();
        // Destroy only marks the object: it can still be found and still gets its frame calls
        // until FinishFrame removes it.
        Assert.NotNull(engine.Find("A"));
        // A frame of zero length owes no physics step, which is why "physics" is absent from the
        // list.
        engine.RunFrame(0.0f);
        Assert.Equal(["frame", "after"], r.Calls);
        engine.FinishFrame();
        Assert.Equal(["frame", "after", "disabled", "destroyed"], r.Calls);
        Assert.Null(engine.Find("A"));
    }

    [Fact]
    public void Inactive_objects_get_no_calls_and_created_runs_at_first_activation()
    {
        using var engine = new GameEngine();
        var parent = engine.CreateObject("P");
        parent.SetActive(false);
        var child = parent.AddChild("C");
        var r = child.AddComponent<Recorder>();
        engine.Frame(0.02f);
        // An inactive parent silences its child as well: the child was never switched off itself,
        // yet even its created call is held back.
        Assert.Empty(r.Calls);
        Assert.Null(engine.Find("C"));

        parent.SetActive(true);
        Assert.Equal(["created", "enabled"], r.Calls);
        // Switched off before any frame ran, so start is still owed; it comes with the first frame
        // after the object is active again.
        parent.SetActive(false);
        Assert.Equal(["created", "enabled", "disabled"], r.Calls);
        parent.SetActive(true);
        engine.Frame(0.01f);
        // Created is not repeated on the second activation, only enabled. The 0.01 s frame is
        // shorter than a physics step, so no "physics" appears.
        Assert.Equal(["created", "enabled", "disabled", "enabled", "start", "frame", "after"], r.Calls);
    }

    [Fact]
    public void A_behaviour_added_during_a_frame_starts_in_the_next_pass()
    {
        using var engine = new GameEngine();
        var host = engine.CreateObject("Host").AddComponent<Recorder>();
        Recorder? late = null;
        host.OnFrameAction = () =>
        {
            // The action runs in each frame, so the null check keeps it from making a second
            // object.
            if (late is null) late = engine.CreateObject("Late").AddComponent<Recorder>();
        };
        engine.Frame(0.001f);
        // Created and enabled run inside AddComponent, but start and the frame calls wait, so code
        // that adds a behaviour in a frame cannot count on its start having run.
        Assert.Equal(["created", "enabled"], late!.Calls);
        engine.Frame(0.001f);
        Assert.Equal(["created", "enabled", "start", "frame", "after"], late.Calls);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_time_and_freezes_at_time_scale_zero()
    {
        using var engine = new GameEngine();
        var obj = engine.CreateObject("Bullet");
        obj.Destroy(0.5f);
        // Twenty frames are 0.33 s of the 0.5 s delay. The 60 at time scale zero add nothing, and
        // 11 more bring the total to 31 frames, about 0.52 s.
        for (int i = 0; i < 20; i++) engine.Frame(1f / 60f);
        Assert.False(obj.IsDestroyed);
        engine.Clock.TimeScale = 0f;
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);
        Assert.False(obj.IsDestroyed);
        engine.Clock.TimeScale = 1f;
        for (int i = 0; i < 11; i++) engine.Frame(1f / 60f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Find_is_in_hierarchy_order_and_skips_inactive_objects()
    {
        using var engine = new GameEngine();
        var a = engine.CreateObject("A");
        var a1 = a.AddChild("X");
        a1.Tag = "Enemy";
        var b = engine.CreateObject("B");
        var b1 = b.AddChild("X");
        b1.Tag = "Enemy";
        var c = engine.CreateObject("X");
        c.Tag = "Enemy";

        Assert.Same(a1, engine.Find("X"));
        // Depth first: both children named X come before the root X, although that root stands
        // higher in the tree.
        Assert.Equal([a1, b1, c], engine.FindAllWithTag("Enemy"));
        a.SetActive(false);
        Assert.Same(b1, engine.Find("X"));
        Assert.Same(b1, engine.FindWithTag("Enemy"));
        // A slash names a path, so this asks for an X directly under B.
        Assert.Same(b1, engine.Find("B/X"));
    }

    [Fact]
    public void Messages_reach_behaviours_of_that_object_and_unanswered_ones_are_logged()
    {
        using var engine = new GameEngine();
        var log = new Cellbreak.Engine.Diagnostics.MemoryLogSink();
        engine.Log.AddSink(log);
        var target = engine.CreateObject("Target");
        var health = target.AddComponent<Health>();
        target.AddChild("Child").AddComponent<Health>();

        // The result counts the behaviours that answered. It is 1 although the child has a Health
        // too, so a message does not go down the tree.
        Assert.Equal(1, target.SendMessage("ApplyDamage", 12.5f));
        Assert.Equal(12.5f, health.Taken);
        // An int argument is converted for the float parameter, so 3 is added to 12.5.
        target.SendMessage("ApplyDamage", 3);
        Assert.Equal(15.5f, health.Taken);

        Assert.Equal(0, target.SendMessage("NoSuchThing", 1f));
        Assert.Equal(1, engine.Log.ErrorCount);
        Assert.Contains(log.Messages, m => m.Contains("NoSuchThing"));
        // With requireReceiver off, a message nobody answers is no error, so the count stays at 1.
        Assert.Equal(0, target.SendMessage("NoSuchThing", 1f, requireReceiver: false));
        Assert.Equal(1, engine.Log.ErrorCount);
    }

    private sealed class Health : Behaviour
    {
        public float Taken { get; private set; }

        public void ApplyDamage(float amount) => Taken += amount;
    }

    [Fact]
    public void Scene_load_keeps_kept_objects_and_builds_the_next_scene_at_frame_end()
    {
        using var engine = new GameEngine();
        engine.Scenes.Register(new SceneDefinition("One", e => e.CreateObject("OneThing").AddComponent<Recorder>()));
        // A scene may have several names: it is loaded below as "two" but reports the first name,
        // "Two". Its index is its place in the order of registration.
        engine.Scenes.Register(new SceneDefinition(["Two", "two"], e => Build(e)));
        engine.Scenes.Load("One");
        engine.Frame(0.016f);
        var music = engine.CreateObject("Music");
        // Music is made while scene One is active, and this call is what must carry it past the
        // unloading of that scene.
        engine.KeepAcrossLoads(music);
        var one = engine.Find("OneThing")!.GetComponent<Recorder>()!;

        engine.Scenes.Load("two");
        engine.Frame(0.016f);
        Assert.Equal("Two", engine.Scenes.ActiveSceneName);
        Assert.Equal(1, engine.Scenes.ActiveSceneIndex);
        Assert.Null(engine.Find("OneThing"));
        Assert.Contains("destroyed", one.Calls);
        Assert.NotNull(engine.Find("Music"));
        Assert.NotNull(engine.Find("TwoThing"));

        static IEnumerable<float> Build(GameEngine e)
        {
            e.CreateObject("TwoThing");
            yield return 1f;
        }
    }

    [Fact]
    public void Background_load_reports_real_progress_and_the_old_scene_runs_meanwhile()
    {
        using var engine = new GameEngine();
        engine.Scenes.Register(new SceneDefinition("Menu", e => e.CreateObject("MenuThing").AddComponent<Recorder>()));
        engine.Scenes.Register(new SceneDefinition("Level", Build));
        engine.Scenes.Load(0);
        engine.Frame(0.016f);
        var menu = engine.Find("MenuThing")!.GetComponent<Recorder>()!;

        // Each frame takes one step of the builder, so a yielded value is that frame's progress
        // while the menu keeps running.
        var load = engine.Scenes.LoadInBackground("Level");
        var seen = new List<float>();
        while (!load.IsDone)
        {
            engine.Frame(0.016f);
            seen.Add(load.Progress);
            // Stops the test if the load never finishes, which would otherwise loop for good.
            Assert.True(seen.Count < 20);
        }
        // The second 1 is the fifth frame: the builder yields 1 in the fourth, and the load is
        // done only when a further step finds it at its end.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], seen);
        Assert.True(menu.Calls.Count(c => c == "frame") >= 4);
        Assert.Equal(4, engine.FindAllWithTag("Part").Count);
        Assert.Equal("Level", engine.Scenes.ActiveSceneName);

        static IEnumerable<float> Build(GameEngine e)
        {
            for (int i = 1; i <= 4; i++)
            {
                var part = e.CreateObject("Part" + i);
                part.Tag = "Part";
                part.AddComponent<Recorder>();
                // Parts of a scene still being built stay hidden from searches, so the running
                // scene cannot pick them up early.
                Assert.Null(e.FindWithTag("Part"));
                yield return i / 4f;
            }
        }
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_running_scene_goes_on()
    {
        using var engine = new GameEngine();
        engine.Scenes.Register(new SceneDefinition("Menu", e => e.CreateObject("MenuThing")));
        engine.Scenes.Load("Menu");
        engine.Frame(0.016f);
        var load = engine.Scenes.LoadInBackground("PlayerSelection");
        engine.Frame(0.016f);
        Assert.True(load.Failed);
        // A failed load never becomes done here, so code that waits on IsDone must look at Failed
        // too.
        Assert.False(load.IsDone);
        Assert.Equal("Menu", engine.Scenes.ActiveSceneName);
        Assert.NotNull(engine.Find("MenuThing"));
        Assert.Equal(1, engine.Log.ErrorCount);
    }

    [Fact]
    public void Quit_reaches_every_live_behaviour()
    {
        using var engine = new GameEngine();
        var r = engine.CreateObject("A").AddComponent<Recorder>();
        var off = engine.CreateObject("B").AddComponent<Recorder>();
        off.Enabled = false;
        engine.Shutdown();
        Assert.Contains("quit", r.Calls);
        // A behaviour that is switched off gets no quit call, so needed cleanup cannot rest on
        // OnQuit alone.
        Assert.DoesNotContain("quit", off.Calls);
    }
}
