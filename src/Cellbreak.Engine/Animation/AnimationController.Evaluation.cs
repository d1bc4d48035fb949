using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Animation;

public sealed partial class AnimationController
{
    // Most passes cross no event; the list is reused so evaluation allocates nothing.
    private readonly List<AnimationEvent> passedEvents = [];

    /// <summary>One frame of this controller.</summary>
    internal void Evaluate(float scaledDelta, float realDelta)
    {
        var c = compiled;
        if (c is null) return;
        if (!bonesBound) BindBones();
        float frameDelta = UpdateMode == AnimationUpdateMode.UnscaledTime ? realDelta : scaledDelta;
        float delta = frameDelta * MathF.Max(0f, Speed);

        var displacement = Advance(ref current, delta, collectEvents: true);
        if (fading)
        {
            var fadingOut = Advance(ref previous, delta, collectEvents: false);
            fadeElapsed += delta;
            displacement = Vector3.Lerp(fadingOut, displacement, FadeWeight);
        }
        FireEvents();
        // An event may have switched the controller off or swapped its content.
        if (!IsLive || compiled != c) return;

        EvaluateTransitions();
        bool posed = NeedsPose();
        if (posed) SamplePose(c);
        IsPoseStale = !posed;
        if (fading && fadeElapsed >= fadeDuration) fading = false;
        HandOutRootMotion(displacement, frameDelta);
        if (!IsLive || compiled != c) return;
        if (posed) RunInverseKinematics(c);
        else Engine.Animation.MarkStale(this);
    }

    private float FadeWeight => fadeDuration > 0f ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;

    /// <summary>Advances a playback and returns its root displacement in local axes.</summary>
    private Vector3 Advance(ref Playback playback, float delta, bool collectEvents)
    {
        var state = compiled!.States[playback.State];
        float speed = state.Speed * (state.SpeedParameter >= 0 ? values[state.SpeedParameter] : 1f);
        float stateDelta = MathF.Max(0f, delta * speed);
        if (stateDelta <= 0f) return Vector3.Zero;
        float length = MathF.Max(state.Motion.Length(values), 1e-4f);
        double from = playback.Time;
        double to = from + stateDelta / length;
        if (collectEvents) CollectEvents(state.Motion, from, to, playback.Fresh);
        playback.Time = to;
        playback.Fresh = false;
        return state.Motion.RootVelocity(Phase(state.Motion, to), values) * stateDelta;
    }

    /// <summary>
    /// Gathers every event the playback passed from one normalised time to another, once per pass
    /// and in time order, however large the step. A fresh playback includes its start time.
    /// </summary>
    private void CollectEvents(CompiledMotion motion, double from, double to, bool fresh)
    {
        var clip = motion.DominantClip(values);
        var events = clip.Events;
        if (events.Count == 0) return;
        double lower = fresh ? from - 1e-9 : from;
        long firstPass = Math.Max(0L, (long)Math.Floor(lower));
        long lastPass = motion.IsLooping ? (long)Math.Floor(to) : 0L;
        // A guard against a near-zero length; real clips pass a handful of times per frame at most.
        lastPass = Math.Min(lastPass, firstPass + 1000);
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in events)
            {
                double at = pass + e.Time / clip.Length;
                if (at > lower && at <= to) passedEvents.Add(e);
            }
        }
    }

    private void FireEvents()
    {
        if (passedEvents.Count == 0) return;
        var obj = SceneObject;
        try
        {
            foreach (var e in passedEvents) obj.SendMessage(e.Function, e.Argument);
        }
        finally
        {
            passedEvents.Clear();
        }
    }

    private static float Phase(CompiledMotion motion, double normalizedTime) =>
        motion.IsLooping ? (float)(normalizedTime - Math.Floor(normalizedTime)) : (float)Math.Min(normalizedTime, 1d);

    private void SamplePose(CompiledController c)
    {
        var state = c.States[current.State];
        state.Motion.Sample(Phase(state.Motion, current.Time), values, pose!, rest!, pool!);
        if (!fading)
        {
            WritePose(pose!);
            return;
        }
        var outgoing = c.States[previous.State];
        outgoing.Motion.Sample(Phase(outgoing.Motion, previous.Time), values, fadePose!, rest!, pool!);
        fadePose!.BlendTowards(pose!, FadeWeight);
        WritePose(fadePose);
    }

    /// <summary>Gives the root motion to the object's root-motion behaviours, or applies it when none takes it and the switch is on.</summary>
    private void HandOutRootMotion(Vector3 localDisplacement, float frameDelta)
    {
        var delta = localDisplacement == Vector3.Zero ? Vector3.Zero : Vector3.Transform(localDisplacement, Transform.Rotation);
        DeltaPosition = delta;
        Velocity = frameDelta > 0f ? delta / frameDelta : Vector3.Zero;
        bool handled = false;
        var components = SceneObject.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive || !AnimationCallbacks.HandlesRootMotion(component)) continue;
            handled = true;
            Engine.Lifecycle.Call(component, static b => ((Behaviour)b).OnRootMotion(), "OnRootMotion");
        }
        if (!handled && ApplyRootMotion && delta != Vector3.Zero) Transform.Position += delta;
    }
}
