using System.Numerics;

namespace Cellbreak.Engine.Rendering;

public sealed partial class RenderWorld
{
    private readonly List<RenderGroup> groupsWithMembers = [];
    private readonly List<Renderer> ungrouped = [];

    /// <summary>Groups the visibility pass tests, each once.</summary>
    internal int GroupsInPass => groupsWithMembers.Count;
    private int liveGroups;
    private bool groupsDirty;
    private uint seenReparents;

    /// <summary>A group went live or left: every renderer looks for its group again before the next pass.</summary>
    internal void GroupsChanged(int change)
    {
        liveGroups += change;
        groupsDirty = true;
    }

    /// <summary>Finds each renderer's group again when groups came or went or anything changed parent.</summary>
    private void RefreshGroups()
    {
        if (!groupsDirty && (liveGroups == 0 || seenReparents == engine.Reparents)) return;
        groupsDirty = false;
        seenReparents = engine.Reparents;
        foreach (var g in groupsWithMembers) ClearMembers(g);
        groupsWithMembers.Clear();
        ungrouped.Clear();
        foreach (var r in renderers)
        {
            r.Group = liveGroups > 0 ? GroupOf(r) : null;
            Join(r);
        }
    }

    /// <summary>Files a renderer under its group, or with those that have none.</summary>
    private void Join(Renderer r)
    {
        if (r.Group is not { } g)
        {
            r.UngroupedIndex = ungrouped.Count;
            ungrouped.Add(r);
            return;
        }
        r.UngroupedIndex = -1;
        if (g.Members.Count == 0) groupsWithMembers.Add(g);
        g.Members.Add(r);
        g.MembersCleared = false;
    }

    private void Leave(Renderer r)
    {
        if (r.Group is { } g)
        {
            // An emptied group leaves the pass, so refilling it later does not list it twice.
            if (g.Members.Remove(r) && g.Members.Count == 0) groupsWithMembers.Remove(g);
            return;
        }
        int i = r.UngroupedIndex;
        if (i < 0 || i >= ungrouped.Count || ungrouped[i] != r) return;
        var last = ungrouped[^1];
        ungrouped[i] = last;
        last.UngroupedIndex = i;
        ungrouped.RemoveAt(ungrouped.Count - 1);
        r.UngroupedIndex = -1;
    }

    private static void ClearMembers(RenderGroup g)
    {
        g.Members.Clear();
        g.MembersCleared = false;
    }

    /// <summary>
    /// Marks a group's members for this pass: all unseen with one test while its sphere is out of
    /// every view (and untouched after the first such pass), else each by its own bounds.
    /// </summary>
    private void UpdateGroup(RenderGroup g, ReadOnlySpan<Vector4> planes, int cameraCount)
    {
        if (!g.IsLive)
        {
            foreach (var r in g.Members) UpdateRenderer(r, planes, cameraCount);
            return;
        }
        var centre = Vector3.Transform(g.Center, g.Transform.DrawnLocalToWorld);
        float radius = g.Radius * MaxScale(g.Transform.LossyScale);
        bool outOfView = true;
        for (int i = 0; i < cameraCount && outOfView; i++)
            if (Camera.Intersects(planes.Slice(i * 6, 6), new Bounds(centre, new Vector3(radius)))) outOfView = false;
        if (!outOfView)
        {
            g.MembersCleared = false;
            foreach (var r in g.Members) UpdateRenderer(r, planes, cameraCount);
            return;
        }
        if (g.MembersCleared) return;
        bool cleared = true;
        foreach (var r in g.Members)
        {
            // A part never placed yet is placed by its own test, as one outside any group.
            if (!r.HasBounds)
            {
                UpdateRenderer(r, planes, cameraCount);
                cleared = false;
            }
            else r.VisibleMask = 0;
        }
        g.MembersCleared = cleared;
    }

    private static RenderGroup? GroupOf(Renderer r)
    {
        for (var t = r.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RenderGroup>() is { IsLive: true } group) return group;
        return null;
    }

    private static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
