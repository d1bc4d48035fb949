using System.Numerics;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// A clip is code: for a time within its length it writes local rotations (and optionally local
/// positions) of named bones, gives a root velocity, and lists events.
/// </summary>
public abstract class AnimationClip : Motion
{
    private readonly List<AnimationEvent> events = [];

    protected AnimationClip(string name, float length, bool loop)
        : base(name)
    {
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip must last a positive time.");
        Length = length;
        IsLooping = loop;
    }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>Velocity of the root in the object's local axes, metres per second of clip time.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>A root velocity that changes over the clip (seconds in, local velocity out); overrides <see cref="RootVelocity"/>.</summary>
    public Func<float, Vector3>? RootVelocityCurve { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The names of the bones this clip writes; a <see cref="BoneWriter"/> index refers to this list.</summary>
    public abstract IReadOnlyList<string> Bones { get; }

    /// <summary>Whether the clip writes the local position of this bone (an index into <see cref="Bones"/>).</summary>
    public abstract bool AnimatesPosition(int bone);

    /// <summary>Writes the pose at a time in [0, Length].</summary>
    public abstract void Sample(float time, BoneWriter bones);

    public Vector3 GetRootVelocity(float time) => RootVelocityCurve?.Invoke(time) ?? RootVelocity;

    /// <summary>Adds an event at a time in [0, Length], keeping the list in time order.</summary>
    public void AddEvent(float time, string function, string? argument = null)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(function);
        if (!(time >= 0f && time <= Length)) throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of '{Name}' must lie within its {Length} s.");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new AnimationEvent(time, function, argument));
    }
}
