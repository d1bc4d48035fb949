using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Tweening;

/// <summary>
/// Moves or scales one transform from where it is when the tween starts to a target value. Play
/// it through the engine's tween system or append it to a sequence. The default ease is OutQuad.
/// </summary>
public sealed class Tween : TweenBase
{
    private readonly Func<Vector3> read;
    private readonly Action<Vector3> write;
    private Vector3 from;
    private bool started;
    private double elapsed;

    private Tween(Transform target, Func<Vector3> read, Action<Vector3> write, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), "A duration is 0 or more seconds.");
        Target = target;
        this.read = read;
        this.write = write;
        To = to;
        Duration = duration;
    }

    public Transform Target { get; }

    public Vector3 To { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Moves the world position.</summary>
    public static Tween Move(Transform target, Vector3 position, float duration) =>
        new(target, () => target.Position, v => target.Position = v, position, duration);

    /// <summary>Moves the position local to the parent.</summary>
    public static Tween LocalMove(Transform target, Vector3 position, float duration) =>
        new(target, () => target.LocalPosition, v => target.LocalPosition = v, position, duration);

    /// <summary>Changes the local scale.</summary>
    public static Tween Scale(Transform target, Vector3 scale, float duration) =>
        new(target, () => target.LocalScale, v => target.LocalScale = v, scale, duration);

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever); a zero-length tween plays once.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        ApplyLoops(loops, type);
        return this;
    }

    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        AddCompletion(action);
        return this;
    }

    public override bool Animates(Transform transform) => ReferenceEquals(Target, transform);

    internal override float Advance(float delta)
    {
        if (!IsActive) return delta;
        if (Target.SceneObject.IsDestroyed)
        {
            Kill();
            return delta;
        }
        if (!started)
        {
            from = read();
            started = true;
        }
        elapsed += delta;
        double total = Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
        if (Duration <= 0f || elapsed >= total)
        {
            write(Duration > 0f && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? from : To);
            float left = Duration <= 0f ? delta : (float)(elapsed - total);
            Complete();
            return left;
        }
        write(ValueAt(elapsed));
        return 0f;
    }

    internal override void Rewind()
    {
        base.Rewind();
        elapsed = 0;
    }

    private Vector3 ValueAt(double time)
    {
        double loop = Math.Floor(time / Duration);
        float u = (float)((time - loop * Duration) / Duration);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) u = 1f - u;
        return Vector3.Lerp(from, To, Easing.Evaluate(Ease, u));
    }
}
