namespace Cellbreak.Engine.Animation;

public sealed partial class AnimationController
{
    private Playback current;
    private Playback previous;
    private bool fading;
    private float fadeDuration;
    private float fadeElapsed;

    /// <summary>The current state of layer 0, or null without a definition. During a crossfade it is already the new state.</summary>
    public string? CurrentStateName => compiled?.States[current.State].Name;

    /// <summary>Passes the current state has played: 2.25 is a quarter into the third pass of a looping clip.</summary>
    public float NormalizedTime => compiled is null ? 0f : (float)current.Time;

    /// <summary>True while the pose still fades from the previous state.</summary>
    public bool IsInTransition => fading;

    public AnimationStateInfo CurrentState
    {
        get
        {
            if (compiled is null) return new AnimationStateInfo("", 0f, 0f, false);
            var state = compiled.States[current.State];
            return new AnimationStateInfo(state.Name, (float)current.Time, state.Motion.Length(values), state.Motion.IsLooping);
        }
    }

    public bool IsInState(string name) => compiled is not null && compiled.States[current.State].Name == name;

    /// <summary>Jumps to a state at once, at a normalised time; an unknown name is logged and ignored.</summary>
    public void Play(string state, float normalizedTime = 0f) => CrossFade(state, 0f, normalizedTime);

    /// <summary>Switches to a state, fading the pose over a number of seconds.</summary>
    public void CrossFade(string state, float duration, float normalizedTime = 0f)
    {
        if (compiled is null) return;
        int index = compiled.FindState(state);
        if (index < 0)
        {
            Engine.Log.Warning($"Controller '{compiled.Name}' on {SceneObject.Name} has no state '{state}'.");
            return;
        }
        Enter(index, MathF.Max(0f, normalizedTime), duration);
    }

    private void Enter(int state, double normalizedTime, float duration)
    {
        if (duration > 0f)
        {
            previous = current;
            fading = true;
            fadeDuration = duration;
            fadeElapsed = 0f;
        }
        else fading = false;
        current = new Playback(state, normalizedTime, fresh: true);
    }

    /// <summary>Takes the first transition that holds: from any state first, then the current state's own, in the order added.</summary>
    private void EvaluateTransitions()
    {
        var c = compiled!;
        foreach (var t in c.AnyState)
        {
            if (t.To == current.State && !t.CanTransitionToSelf) continue;
            if (Holds(t))
            {
                Take(t);
                return;
            }
        }
        foreach (var t in c.States[current.State].Transitions)
        {
            if (Holds(t))
            {
                Take(t);
                return;
            }
        }
    }

    private bool Holds(CompiledTransition t)
    {
        if (!float.IsNaN(t.ExitTime) && current.Time < t.ExitTime) return false;
        foreach (var condition in t.Conditions)
        {
            float v = values[condition.Parameter];
            bool ok = condition.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > condition.Threshold,
                ConditionMode.Less => v < condition.Threshold,
                ConditionMode.Equals => (int)v == (int)condition.Threshold,
                _ => (int)v != (int)condition.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(CompiledTransition t)
    {
        foreach (var condition in t.Conditions)
            if (condition.Type == ParameterType.Trigger) values[condition.Parameter] = 0f;
        Enter(t.To, 0d, t.Duration);
    }

    /// <summary>A state being played: its index and normalised time; fresh until its first advance, so an event at 0 fires once.</summary>
    private struct Playback(int state, double time, bool fresh)
    {
        public int State = state;
        public double Time = time;
        public bool Fresh = fresh;
    }
}
