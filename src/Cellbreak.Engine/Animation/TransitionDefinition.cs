namespace Cellbreak.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state): the conditions that must all hold, an optional exit
/// time (normalised time the state must have reached) and a crossfade duration in seconds.
/// </summary>
public sealed class TransitionDefinition
{
    private readonly ControllerDefinition owner;
    private readonly List<TransitionCondition> conditions = [];

    internal TransitionDefinition(ControllerDefinition owner, string? from, string to)
    {
        this.owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<TransitionCondition> Conditions => conditions;

    public float? ExitTime { get; private set; }

    public float Duration { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public TransitionDefinition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        owner.ThrowIfCompiled();
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public TransitionDefinition WhenTrue(string parameter) => When(parameter, ConditionMode.If);

    public TransitionDefinition WhenFalse(string parameter) => When(parameter, ConditionMode.IfNot);

    /// <summary>Fires on a trigger; firing consumes it.</summary>
    public TransitionDefinition WhenTrigger(string parameter) => When(parameter, ConditionMode.If);

    public TransitionDefinition WhenGreater(string parameter, float value) => When(parameter, ConditionMode.Greater, value);

    public TransitionDefinition WhenLess(string parameter, float value) => When(parameter, ConditionMode.Less, value);

    public TransitionDefinition WhenEquals(string parameter, int value) => When(parameter, ConditionMode.Equals, value);

    public TransitionDefinition WhenNotEqual(string parameter, int value) => When(parameter, ConditionMode.NotEqual, value);

    /// <summary>Waits until the source state's normalised time reaches this value (1 = one whole pass).</summary>
    public TransitionDefinition AfterExitTime(float normalizedTime)
    {
        owner.ThrowIfCompiled();
        ExitTime = float.IsFinite(normalizedTime) && normalizedTime >= 0f ? normalizedTime : throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        return this;
    }

    /// <summary>Crossfades the pose over this many seconds; the new state is current from the start.</summary>
    public TransitionDefinition WithDuration(float seconds)
    {
        owner.ThrowIfCompiled();
        Duration = float.IsFinite(seconds) && seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds));
        return this;
    }

    public TransitionDefinition AllowingSelf()
    {
        owner.ThrowIfCompiled();
        CanTransitionToSelf = true;
        return this;
    }
}
