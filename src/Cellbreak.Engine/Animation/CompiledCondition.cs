/*
 * Holds one transition test, its parameter already resolved to an index.
 */
namespace Cellbreak.Engine.Animation;

internal readonly record struct CompiledCondition(int Parameter, ParameterType Type, ConditionMode Mode, float Threshold);
