using System.Collections;
using System.Reflection;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Engine.Core;

public abstract partial class Behaviour
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a timed routine owned by this behaviour; it runs at once up to its first wait. It stops
    /// when this object is deactivated or destroyed. Routines cannot start on an inactive object.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        string name = body.GetType().Name;
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Error($"Routine '{name}' couldn't be started because the object '{SceneObject.Name}' is inactive.");
            return Routine.Finished(this, name);
        }
        var routine = Engine.Routines.Start(body, this, name);
        if (routine.IsRunning)
        {
            routines ??= [];
            routines.RemoveAll(r => !r.IsRunning);
            routines.Add(routine);
        }
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine and delayed call this behaviour started.</summary>
    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var r in routines) r.Stop();
        routines.Clear();
    }

    /// <summary>Calls an action after a number of seconds (scaled, or real when asked).</summary>
    public Routine CallLater(Action action, float seconds, bool realTime = false) =>
        StartRoutine(Delayed(action, seconds, realTime));

    /// <summary>Calls one of this behaviour's methods by name after a delay of scaled seconds.</summary>
    public Routine Invoke(string methodName, float seconds)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return Routine.Finished(this, methodName);
        }
        var routine = StartRoutine(Delayed(() => method.Invoke(this, null), seconds, false));
        invokes ??= [];
        invokes.Add((methodName, routine));
        return routine;
    }

    private List<(string Name, Routine Routine)>? invokes;

    public bool IsInvoking(string methodName) =>
        invokes is not null && invokes.Any(i => i.Name == methodName && i.Routine.IsRunning);

    public void CancelInvoke(string? methodName = null)
    {
        if (invokes is null) return;
        foreach (var (name, routine) in invokes)
            if (methodName is null || name == methodName) routine.Stop();
        invokes.RemoveAll(i => !i.Routine.IsRunning);
    }

    internal void StopRoutinesOnDeactivation() => StopAllRoutines();

    private static IEnumerator Delayed(Action action, float seconds, bool realTime)
    {
        yield return realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        action();
    }
}
