using System.Collections;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Timing;

/// <summary>
/// A running timed routine: a C# iterator that yields waits. It stops when it ends, when it is
/// stopped, or when the object of the behaviour that started it is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private long lastStepFrame;

    internal Routine(Behaviour? owner, IEnumerator body, string name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    /// <summary>The behaviour that started the routine, or null for an engine-level routine.</summary>
    public Behaviour? Owner { get; }

    public string Name { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal static Routine Finished(Behaviour? owner, string name)
    {
        var r = new Routine(owner, Array.Empty<object>().GetEnumerator(), name);
        r.IsRunning = false;
        return r;
    }

    /// <summary>Runs the routine up to its next wait. Returns false once it has ended.</summary>
    internal bool Advance(Clock clock, RoutineScheduler scheduler)
    {
        lastStepFrame = clock.FrameCount;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                IsRunning = false;
                scheduler.ReportException(e, this);
                return false;
            }
            if (!IsRunning) return false;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    waitingOn = null;
                    return true;
                case Wait wait:
                    wait.Begin(clock);
                    waitingOn = wait;
                    return true;
                case Routine other:
                    waitingOn = other;
                    return true;
                case IEnumerator nested:
                    // A nested iterator runs inline, as part of this routine.
                    stack.Push(nested);
                    continue;
                case IWaitable waitable:
                    waitingOn = waitable;
                    return true;
                default:
                    // Anything else (a number, say) waits one frame.
                    waitingOn = null;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }

    internal bool IsReady(Clock clock)
    {
        if (lastStepFrame == clock.FrameCount) return false;
        return waitingOn switch
        {
            null => true,
            Wait w => w.IsReady(clock),
            Routine r => !r.IsRunning,
            IWaitable w => w.IsComplete,
            _ => true,
        };
    }
}
