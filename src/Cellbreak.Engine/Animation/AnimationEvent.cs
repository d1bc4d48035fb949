namespace Cellbreak.Engine.Animation;

/// <summary>
/// A call by operation name, with an optional text argument, on the animated object's behaviours
/// when the clip passes <see cref="Time"/> (seconds into the clip).
/// </summary>
public sealed record AnimationEvent(float Time, string Function, string? Argument = null);
