/*
 * Times the engine's frame loop with very little game work in it, once with many objects carrying
 * two small behaviours and once with many running routines. Both methods fill a new engine and
 * then take the median of 600 frames after 60 warm-up frames, so setup is not timed.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Bench;

/// <summary>Cost of the scene runtime itself: per-frame calls and timed routines.</summary>
public static class EngineBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        yield return new Figure("engine_frame_1000_objects_2_behaviours", FrameWithObjects(1000), "ms");
        yield return new Figure("routines_10000_live_per_frame", FrameWithRoutines(10_000), "ms");
    }

    private static double FrameWithObjects(int count)
    {
        using var engine = new GameEngine();
        for (int i = 0; i < count; i++)
        {
            var obj = engine.CreateObject("Obj" + i);
            obj.AddComponent<Spinner>();
            obj.AddComponent<Counter>();
        }
        return Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60);
    }

    private static double FrameWithRoutines(int count)
    {
        using var engine = new GameEngine();
        // Routines are started on a behaviour, so one object hosts them all; its own OnFrame adds
        // a single increment per frame.
        var host = engine.CreateObject("Host").AddComponent<Counter>();
        for (int i = 0; i < count; i++) host.StartRoutine(Forever(i));
        return Measure.MedianMilliseconds(() => engine.Frame(1f / 60f), samples: 600, warmup: 60);
    }

    private static System.Collections.IEnumerator Forever(int i)
    {
        // Never ends, so the number of live routines stays constant while sampling. With 10,000 of
        // them, 3,334 yield null and 3,333 use each of the two timed waits.
        while (true)
        {
            // A mix of the waits the game uses.
            if (i % 3 == 0) yield return null;
            else if (i % 3 == 1) yield return Wait.Seconds(0.5f);
            else yield return Wait.RealSeconds(0.25f);
        }
    }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaled by the frame's time step, so a step of 1/60 turns it by 90 / 60 = 1.5.
        /// </summary>
        protected internal override void OnFrame() => Transform.Rotate(new System.Numerics.Vector3(0, 90f * Clock.DeltaTime, 0));
    }

    private sealed class Counter : Behaviour
    {
        public int Frames { get; private set; }

        protected internal override void OnFrame() => Frames++;
    }
}
