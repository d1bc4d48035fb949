/*
 * Turns a controller definition into arrays linked by index, so names need looking up only once.
 * The constructor does the work in a fixed order: parameters and state names are indexed first,
 * because motions and transitions refer to them. Compiling the motions and then the chains hands
 * out bone slots as new names turn up. The growing bone lists are copied into arrays last. A name
 * that doesn't resolve, or a parameter of the wrong type, throws, so no half-built controller
 * reaches the caller.
 */
namespace Cellbreak.Engine.Animation;

/// <summary>A checked, frozen controller definition with every name resolved to an index.</summary>
internal sealed class CompiledController
{
    private readonly Dictionary<string, int> parameterIndex = [];
    private readonly Dictionary<string, int> stateIndex = [];
    private readonly Dictionary<string, int> boneIndex = [];
    private readonly List<string> bones = [];
    private readonly List<bool> positionBones = [];

    public CompiledController(ControllerDefinition definition)
    {
        Name = definition.Name;
        if (definition.States.Count == 0) throw new InvalidOperationException($"The controller '{Name}' has no states.");
        Parameters = [.. definition.Parameters];
        // Must be filled before any state is compiled, since speeds and blends look their
        // parameters up here.
        for (int i = 0; i < Parameters.Length; i++) parameterIndex[Parameters[i].Name] = i;
        // Indexes all names before the transitions are resolved, so a transition may point to a
        // state added later. An index here is also the position in States.
        for (int i = 0; i < definition.States.Count; i++) stateIndex[definition.States[i].Name] = i;

        States = new CompiledState[definition.States.Count];
        for (int i = 0; i < States.Length; i++)
        {
            var s = definition.States[i];
            // -1 stands for no speed parameter.
            int speedParameter = s.SpeedParameter is null ? -1 : Parameter(s.SpeedParameter, ParameterType.Float, $"the speed of state '{s.Name}'");
            States[i] = new CompiledState(s.Name, CompileMotion(s.Motion), s.Speed, speedParameter);
        }

        var any = new List<CompiledTransition>();
        // One list per state, at the state's index. Transitions keep the order in which the
        // definition added them.
        var own = States.Select(_ => new List<CompiledTransition>()).ToArray();
        foreach (var t in definition.Transitions)
        {
            var compiledTransition = CompileTransition(t);
            if (t.From is null) any.Add(compiledTransition);
            else own[State(t.From, "a transition")].Add(compiledTransition);
        }
        AnyState = [.. any];
        for (int i = 0; i < States.Length; i++) States[i].Transitions = [.. own[i]];

        // One entry for each of the four IKGoal values. Goals without a chain stay null.
        Chains = new int[4][];
        // A chain may name bones that no clip moves, and Bone then adds slots for them. This is
        // why the slot arrays are copied only afterwards.
        foreach (var (goal, chain) in definition.IKChains) Chains[(int)goal] = [Bone(chain.Upper), Bone(chain.Lower), Bone(chain.End)];
        Bones = [.. bones];
        PositionBones = [.. positionBones];
    }

    public string Name { get; }

    public ParameterDefinition[] Parameters { get; }

    public CompiledState[] States { get; }

    public CompiledTransition[] AnyState { get; }

    /// <summary>Every bone any motion or chain names, in first-use order: the controller's bone slots.</summary>
    public string[] Bones { get; }

    /// <summary>Slots whose local position some clip writes.</summary>
    public bool[] PositionBones { get; }

    /// <summary>Per goal, the slots of upper, lower and end bone, or null.</summary>
    public int[]?[] Chains { get; }

    /// <summary>
    /// Gives -1 for an unknown name instead of throwing, unlike the private lookups used while
    /// compiling.
    /// </summary>
    public int FindParameter(string name) => parameterIndex.GetValueOrDefault(name, -1);

    public int FindState(string name) => stateIndex.GetValueOrDefault(name, -1);

    private int State(string name, string user) =>
        stateIndex.TryGetValue(name, out int i) ? i : throw new InvalidOperationException($"The controller '{Name}' has no state '{name}' for {user}.");

    private int Parameter(string name, ParameterType type, string user)
    {
        if (!parameterIndex.TryGetValue(name, out int i)) throw new InvalidOperationException($"The controller '{Name}' has no parameter '{name}' for {user}.");
        if (Parameters[i].Type != type) throw new InvalidOperationException($"The parameter '{name}' of '{Name}' is a {Parameters[i].Type}, but {user} needs a {type}.");
        return i;
    }

    /// <summary>
    /// Returns the slot of a bone, adding one for a new name. If one clip lists Hips and LeftLeg
    /// and the next LeftLeg and Head, their maps are [0, 1] and [1, 2]. Both lists grow together,
    /// so a slot number fits either.
    /// </summary>
    private int Bone(string name)
    {
        if (boneIndex.TryGetValue(name, out int i)) return i;
        bones.Add(name);
        positionBones.Add(false);
        return boneIndex[name] = bones.Count - 1;
    }

    /// <summary>
    /// Walks a motion tree depth first. A clip becomes a map from its own bone numbers to
    /// controller slots; a blend becomes its parameter indices and its compiled children.
    /// </summary>
    private CompiledMotion CompileMotion(Motion motion)
    {
        // Freezing comes first, so the bones and children read below can no longer change and
        // leave the map out of step. It also rejects a blend without motions.
        motion.Freeze();
        switch (motion)
        {
            case AnimationClip clip:
                var map = new int[clip.Bones.Count];
                for (int b = 0; b < map.Length; b++)
                {
                    map[b] = Bone(clip.Bones[b]);
                    // The flag is only ever raised: one clip that moves the bone is enough,
                    // whatever the other clips do.
                    if (clip.AnimatesPosition(b)) positionBones[map[b]] = true;
                }
                return new CompiledMotion(clip, map);
            case BlendTree1D tree:
                // Children keep the tree's order, because the weights it computes are matched to
                // them by position.
                return new CompiledMotion(tree, Parameter(tree.Parameter, ParameterType.Float, $"the blend '{tree.Name}'"), [.. tree.Motions.Select(CompileMotion)]);
            case BlendTree2D tree:
                return new CompiledMotion(
                    tree,
                    Parameter(tree.ParameterX, ParameterType.Float, $"the blend '{tree.Name}'"),
                    Parameter(tree.ParameterY, ParameterType.Float, $"the blend '{tree.Name}'"),
                    [.. tree.Motions.Select(CompileMotion)]);
            default:
                throw new InvalidOperationException($"The motion '{motion.Name}' of '{Name}' is of an unknown kind.");
        }
    }

    private CompiledTransition CompileTransition(TransitionDefinition t)
    {
        string user = $"the transition {t.From ?? "(any state)"} -> {t.To}";
        int to = State(t.To, user);
        if (t.Conditions.Count == 0 && t.ExitTime is null) throw new InvalidOperationException($"{user} of '{Name}' has neither a condition nor an exit time.");
        var conditions = new CompiledCondition[t.Conditions.Count];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = t.Conditions[i];
            if (!parameterIndex.TryGetValue(c.Parameter, out int p)) throw new InvalidOperationException($"The controller '{Name}' has no parameter '{c.Parameter}' for {user}.");
            var type = Parameters[p].Type;
            // Triggers can only be tested with If. Equality tests are limited to integers, and the
            // ordering tests take floats or integers.
            bool fits = c.Mode switch
            {
                ConditionMode.If => type is ParameterType.Bool or ParameterType.Trigger,
                ConditionMode.IfNot => type is ParameterType.Bool,
                ConditionMode.Greater or ConditionMode.Less => type is ParameterType.Float or ParameterType.Integer,
                _ => type is ParameterType.Integer,
            };
            if (!fits) throw new InvalidOperationException($"{user} of '{Name}' tests the {type} '{c.Parameter}' with {c.Mode}.");
            conditions[i] = new CompiledCondition(p, type, c.Mode, c.Threshold);
        }
        // NaN marks a missing exit time. Every ordered comparison with NaN is false, so test for
        // it with float.IsNaN.
        return new CompiledTransition(to, conditions, t.ExitTime ?? float.NaN, t.Duration, t.CanTransitionToSelf);
    }
}
