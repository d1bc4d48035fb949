using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Moving shadow casters that have come to rest: parked cars, a crate that has stopped rolling.
/// While at rest they belong to the level's own depth, drawn once, instead of being drawn over its
/// copy at every refresh of the shadow map. One that moves again, changes its mesh or goes away
/// makes the level's depth stale at once (it must not leave its shadow behind); those that come to
/// rest join only at the next redraw, so a prop that keeps settling does not redraw the level
/// again and again.
/// </summary>
internal sealed class RestingCasters
{
    /// <summary>Refreshes a caster must hold exactly still before it counts as at rest.</summary>
    public const int StillRefreshes = 20;

    /// <summary>Refreshes after a redraw of the level's depth before casters that came to rest are worth another.</summary>
    public const int JoinDelay = 30;

    private sealed class Entry
    {
        public required Matrix4x4 Drawn;
        public required Engine.Rendering.Mesh Mesh;
        public int Still;
        public bool InLevel;
        public int Seen;
    }

    private readonly Dictionary<Renderer, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> gone = [];
    private int refresh;
    private int sinceSettled;
    private bool stale;
    private int joining;

    /// <summary>Starts a refresh: every moving caster in the map's reach is then observed once.</summary>
    public void BeginRefresh()
    {
        refresh++;
        sinceSettled++;
        stale = false;
        joining = 0;
    }

    /// <summary>Records where a caster is drawn this refresh.</summary>
    public void Observe(Renderer caster, Engine.Rendering.Mesh mesh, in Matrix4x4 drawn)
    {
        if (!entries.TryGetValue(caster, out var e)) entries[caster] = e = new Entry { Drawn = drawn, Mesh = mesh };
        else if (e.Drawn != drawn || !ReferenceEquals(e.Mesh, mesh))
        {
            e.Drawn = drawn;
            e.Mesh = mesh;
            e.Still = 0;
            stale |= e.InLevel;
            e.InLevel = false;
        }
        else if (e.Still < StillRefreshes) e.Still++;
        if (!e.InLevel && e.Still >= StillRefreshes) joining++;
        e.Seen = refresh;
    }

    /// <summary>
    /// Ends the observations: casters not seen this refresh are forgotten. True when the level's
    /// depth must be drawn again: a caster in it moved or went, or casters have come to rest and
    /// the last redraw is long enough ago.
    /// </summary>
    public bool EndRefresh()
    {
        foreach (var (caster, e) in entries)
            if (e.Seen != refresh)
            {
                gone.Add(caster);
                stale |= e.InLevel;
            }
        foreach (var caster in gone) entries.Remove(caster);
        gone.Clear();
        return stale || (joining > 0 && sinceSettled >= JoinDelay);
    }

    /// <summary>The level's depth is being drawn again: every caster at rest is part of it from now on.</summary>
    public void Settle()
    {
        sinceSettled = 0;
        foreach (var e in entries.Values) e.InLevel = e.Still >= StillRefreshes;
    }

    /// <summary>True when the caster is drawn in the level's depth, so the moving pass leaves it out.</summary>
    public bool InLevel(Renderer caster) => entries.TryGetValue(caster, out var e) && e.InLevel;

    /// <summary>The casters of the level's depth, each with the mesh and matrix it rests at.</summary>
    public IEnumerable<(Engine.Rendering.Mesh Mesh, Matrix4x4 Drawn)> InLevelCasters()
    {
        foreach (var e in entries.Values)
            if (e.InLevel) yield return (e.Mesh, e.Drawn);
    }

    /// <summary>Forgets every caster (a scene without a shadow map).</summary>
    public void Clear()
    {
        entries.Clear();
        sinceSettled = 0;
    }
}
