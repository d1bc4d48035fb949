namespace Cellbreak.Engine.Animation;

/// <summary>A named parameter of a controller and its starting value (bools and triggers: non-zero is true).</summary>
public sealed record ParameterDefinition(string Name, ParameterType Type, float DefaultValue = 0f);
