namespace Cellbreak.Engine.Animation;

/// <summary>
/// The current state of a controller: its name, its normalised time (passes played, counting past 1
/// for looping clips and for clips that ended), its length in seconds and whether it loops.
/// </summary>
public readonly record struct AnimationStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    public bool IsName(string name) => Name == name;
}
