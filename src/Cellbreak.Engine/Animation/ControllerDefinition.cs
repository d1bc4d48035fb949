namespace Cellbreak.Engine.Animation;

/// <summary>
/// The content of an animation controller: parameters, the states of layer 0 (the first one added
/// is where a controller starts), transitions and inverse-kinematics chains. One definition serves
/// any number of controllers; the first controller that binds it checks it and freezes it.
/// </summary>
/// <example><code>
/// var def = new ControllerDefinition("Soldier").AddFloat("Forward").AddTrigger("punchL");
/// def.AddState("Grounded", locomotion);
/// def.AddState("PunchLeft", punch);
/// def.AddAnyStateTransition("PunchLeft").WhenTrigger("punchL").WithDuration(0.1f);
/// def.AddTransition("PunchLeft", "Grounded").AfterExitTime(1f);
/// </code></example>
public sealed class ControllerDefinition(string name)
{
    private readonly List<ParameterDefinition> parameters = [];
    private readonly List<StateDefinition> states = [];
    private readonly List<TransitionDefinition> transitions = [];
    private readonly Dictionary<IKGoal, (string Upper, string Lower, string End)> chains = [];
    private CompiledController? compiled;

    public string Name { get; } = name;

    public IReadOnlyList<ParameterDefinition> Parameters => parameters;

    public IReadOnlyList<StateDefinition> States => states;

    public IReadOnlyList<TransitionDefinition> Transitions => transitions;

    public IReadOnlyDictionary<IKGoal, (string Upper, string Lower, string End)> IKChains => chains;

    public ControllerDefinition AddFloat(string name, float value = 0f) => AddParameter(name, ParameterType.Float, value);

    public ControllerDefinition AddInteger(string name, int value = 0) => AddParameter(name, ParameterType.Integer, value);

    public ControllerDefinition AddBool(string name, bool value = false) => AddParameter(name, ParameterType.Bool, value ? 1f : 0f);

    public ControllerDefinition AddTrigger(string name) => AddParameter(name, ParameterType.Trigger, 0f);

    public StateDefinition AddState(string name, Motion motion)
    {
        ThrowIfCompiled();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(motion);
        if (states.Any(s => s.Name == name)) throw new ArgumentException($"The controller '{Name}' already has a state '{name}'.", nameof(name));
        var state = new StateDefinition(this, name, motion);
        states.Add(state);
        return state;
    }

    public TransitionDefinition AddTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return Add(new TransitionDefinition(this, from, to));
    }

    /// <summary>A transition that is tested from every state, before the current state's own transitions.</summary>
    public TransitionDefinition AddAnyStateTransition(string to) => Add(new TransitionDefinition(this, null, to));

    /// <summary>Names the upper, lower and end bones of a limb that inverse kinematics bends towards a goal.</summary>
    public ControllerDefinition SetIKChain(IKGoal goal, string upper, string lower, string end)
    {
        ThrowIfCompiled();
        ArgumentException.ThrowIfNullOrEmpty(upper);
        ArgumentException.ThrowIfNullOrEmpty(lower);
        ArgumentException.ThrowIfNullOrEmpty(end);
        chains[goal] = (upper, lower, end);
        return this;
    }

    /// <summary>Checks the definition and freezes it: every state, parameter and bone resolved to an index.</summary>
    internal CompiledController Compile() => compiled ??= new CompiledController(this);

    internal void ThrowIfCompiled()
    {
        if (compiled is not null) throw new InvalidOperationException($"The controller definition '{Name}' is in use and can no longer change.");
    }

    private ControllerDefinition AddParameter(string name, ParameterType type, float value)
    {
        ThrowIfCompiled();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameters.Any(p => p.Name == name)) throw new ArgumentException($"The controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameters.Add(new ParameterDefinition(name, type, value));
        return this;
    }

    private TransitionDefinition Add(TransitionDefinition transition)
    {
        ThrowIfCompiled();
        ArgumentException.ThrowIfNullOrEmpty(transition.To);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
