using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// An event object with listeners run in the order added (a button's click). Widgets hold it by
/// reference, so two buttons may share one and a listener added through either runs for both.
/// </summary>
public sealed class WidgetEvent
{
    private readonly List<Action> listeners = [];
    private Action[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Runs every listener; one added while running waits for the next time.</summary>
    public void Invoke()
    {
        foreach (var l in snapshot ??= [.. listeners]) l();
    }

    /// <summary>Runs every listener; a listener that throws is logged and the others still run.</summary>
    internal void Raise(Log log, string what)
    {
        foreach (var l in snapshot ??= [.. listeners])
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                log.Exception(e, what);
            }
        }
    }
}
