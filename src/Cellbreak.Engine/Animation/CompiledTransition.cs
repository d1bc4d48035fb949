namespace Cellbreak.Engine.Animation;

/// <summary>A resolved transition; <see cref="ExitTime"/> is NaN when it has none.</summary>
internal sealed record CompiledTransition(int To, CompiledCondition[] Conditions, float ExitTime, float Duration, bool CanTransitionToSelf);
