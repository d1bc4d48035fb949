using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Tweening;

/// <summary>
/// Steps played one after another: tweens (each with its own loops and ease), callbacks and
/// nested sequences. Time left over when a step ends flows into the next, so a long frame runs
/// every callback it passes, in order. The sequence itself may loop by restarting.
/// </summary>
public sealed class Sequence : TweenBase
{
    private readonly List<TweenBase> steps = [];
    private int index;
    private int loopsDone;

    public IReadOnlyList<TweenBase> Steps => steps;

    public Sequence Append(TweenBase step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (step.Owner is not null) throw new InvalidOperationException("The tween already plays elsewhere; make a new one for this sequence.");
        step.Owner = this;
        steps.Add(step);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Append(new CallbackStep(callback));
    }

    /// <summary>Plays the whole sequence <paramref name="loops"/> times (-1: for ever), from the start each time.</summary>
    public Sequence SetLoops(int loops)
    {
        ApplyLoops(loops, LoopType.Restart);
        return this;
    }

    public Sequence SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    public Sequence OnComplete(Action action)
    {
        AddCompletion(action);
        return this;
    }

    public override bool Animates(Transform transform) => steps.Any(s => s.IsActive && s.Animates(transform));

    internal override float Advance(float delta)
    {
        if (!IsActive) return delta;
        float cycleStart = delta;
        while (true)
        {
            if (index >= steps.Count)
            {
                loopsDone++;
                if (Loops >= 0 && loopsDone >= Loops)
                {
                    Complete();
                    return delta;
                }
                if (steps.All(s => s.IsKilled))
                {
                    Kill();
                    return delta;
                }
                foreach (var s in steps) s.Rewind();
                index = 0;
                // An endless sequence of zero-length steps would spin here for ever: one round per frame.
                if (delta >= cycleStart) return 0f;
                cycleStart = delta;
            }
            var step = steps[index];
            if (!step.IsKilled)
            {
                delta = step.Advance(delta);
                if (!step.IsComplete && !step.IsKilled) return 0f;
                if (!IsActive) return 0f;
            }
            index++;
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        index = 0;
        loopsDone = 0;
        foreach (var s in steps) s.Rewind();
    }
}
