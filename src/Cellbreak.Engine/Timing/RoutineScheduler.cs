using System.Collections;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Timing;

/// <summary>Runs every live timed routine once per frame, after the frame calls.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly Log log;
    private readonly List<Routine> routines = [];
    private readonly List<Routine> added = [];

    internal RoutineScheduler(Clock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    public int Count => routines.Count(r => r.IsRunning) + added.Count(r => r.IsRunning);

    /// <summary>Starts a routine: it runs at once up to its first wait.</summary>
    public Routine Start(IEnumerator body, Behaviour? owner = null, string? name = null)
    {
        var routine = new Routine(owner, body, name ?? body.GetType().Name);
        if (routine.Advance(clock, this)) added.Add(routine);
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over, in the order they were started.</summary>
    internal void Run()
    {
        routines.AddRange(added);
        added.Clear();
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.IsReady(clock)) r.Advance(clock, this);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    internal void StopAll()
    {
        foreach (var r in routines) r.Stop();
        foreach (var r in added) r.Stop();
        routines.Clear();
        added.Clear();
    }

    internal void ReportException(Exception e, Routine routine) =>
        log.Exception(e, $"Routine {routine.Name} on {routine.Owner?.SceneObject.Name ?? "engine"}");
}
