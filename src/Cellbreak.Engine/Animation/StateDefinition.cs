namespace Cellbreak.Engine.Animation;

/// <summary>A state of layer 0: a name, the motion it plays and its speed (optionally scaled by a float parameter).</summary>
public sealed class StateDefinition
{
    private readonly ControllerDefinition owner;
    private float speed = 1f;
    private string? speedParameter;

    internal StateDefinition(ControllerDefinition owner, string name, Motion motion)
    {
        this.owner = owner;
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public Motion Motion { get; }

    public float Speed
    {
        get => speed;
        set
        {
            owner.ThrowIfCompiled();
            speed = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A state's speed must be 0 or more.");
        }
    }

    /// <summary>A float parameter that multiplies the speed (for example "speed" of a walk), or null.</summary>
    public string? SpeedParameter
    {
        get => speedParameter;
        set
        {
            owner.ThrowIfCompiled();
            speedParameter = value;
        }
    }

    public StateDefinition WithSpeed(float value)
    {
        Speed = value;
        return this;
    }

    public StateDefinition WithSpeedParameter(string parameter)
    {
        SpeedParameter = parameter;
        return this;
    }
}
