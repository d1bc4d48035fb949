namespace Cellbreak.Engine.Animation;

/// <summary>
/// A clip computed by a function of time, for motion that is easier to write than to key (a
/// breathing sway, a spin, a shake). Bone numbers passed to the writer index <paramref name="bones"/>.
/// </summary>
public sealed class ProceduralClip(string name, float length, bool loop, IReadOnlyList<string> bones, ClipSampler sample, bool animatesPositions = false)
    : AnimationClip(name, length, loop)
{
    private readonly string[] bones = [.. bones];

    public override IReadOnlyList<string> Bones => bones;

    public override bool AnimatesPosition(int bone) => animatesPositions;

    public override void Sample(float time, BoneWriter writer) => sample(time, writer);

    public ProceduralClip Event(float time, string function, string? argument = null)
    {
        AddEvent(time, function, argument);
        return this;
    }
}
