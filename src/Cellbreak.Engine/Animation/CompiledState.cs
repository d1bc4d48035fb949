namespace Cellbreak.Engine.Animation;

internal sealed class CompiledState(string name, CompiledMotion motion, float speed, int speedParameter)
{
    public string Name { get; } = name;

    public CompiledMotion Motion { get; } = motion;

    public float Speed { get; } = speed;

    /// <summary>A float parameter that multiplies the speed, or -1.</summary>
    public int SpeedParameter { get; } = speedParameter;

    public CompiledTransition[] Transitions { get; set; } = [];
}
