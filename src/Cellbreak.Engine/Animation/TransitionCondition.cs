namespace Cellbreak.Engine.Animation;

/// <summary>One test a transition needs: a parameter, a comparison and the value it compares with.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
