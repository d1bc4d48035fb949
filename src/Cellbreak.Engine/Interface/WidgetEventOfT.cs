/*
 * Calls listeners in the order added, passing each the same value. Both ways of calling walk an
 * array copied from the list, and changes drop only that copy, so a running pass keeps its
 * listeners.
 */
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Interface;

/// <summary>An event object with one argument (a slider's value, a link's name, a joystick move).</summary>
public sealed class WidgetEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    public void Invoke(T value)
    {
        foreach (var l in snapshot ??= [.. listeners]) l(value);
    }

    /// <summary>
    /// Catches around each listener, so one that throws is logged and the rest still run; in Invoke
    /// the exception escapes and ends the pass.
    /// </summary>
    internal void Raise(T value, Log log, string what)
    {
        foreach (var l in snapshot ??= [.. listeners])
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                log.Exception(e, what);
            }
        }
    }
}
