using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Tweening;

/// <summary>
/// Something that plays over time in the tween system: a single <see cref="Tween"/> or a
/// <see cref="Sequence"/> of steps. It counts scaled game time unless told to count real time.
/// </summary>
public abstract class TweenBase
{
    private Action? onComplete;

    /// <summary>How many times it plays; -1 plays for ever.</summary>
    public int Loops { get; private protected set; } = 1;

    public LoopType LoopType { get; private protected set; }

    /// <summary>True when it counts real time, so a paused game (time scale 0) does not stop it.</summary>
    public bool UsesRealTime { get; private protected set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The system or sequence that plays it, once it has been handed to one.</summary>
    internal object? Owner { get; set; }

    /// <summary>Stops it where it is; its completion callback does not run.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Whether it moves or scales this transform (a sequence asks its steps).</summary>
    public abstract bool Animates(Transform transform);

    /// <summary>Plays on by <paramref name="delta"/> seconds and returns the time left over once it has completed.</summary>
    internal abstract float Advance(float delta);

    /// <summary>Goes back to the beginning (a restarting sequence replays its steps); start values are kept.</summary>
    internal virtual void Rewind() => IsComplete = false;

    private protected void AddCompletion(Action action) => onComplete += action;

    private protected void Complete()
    {
        IsComplete = true;
        onComplete?.Invoke();
    }

    private protected void ApplyLoops(int loops, LoopType type)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
    }
}
