namespace Cellbreak.Engine.Animation;

public enum ParameterType
{
    Float,
    Integer,
    Bool,

    /// <summary>A bool that stays set until a transition consumes it (or it is reset).</summary>
    Trigger,
}
