using System.Numerics;

namespace Cellbreak.Engine.Rendering;

public sealed partial class RenderWorld
{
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
        foreach (var r in renderers) r.Group = liveGroups > 0 ? GroupOf(r) : null;
    }

    private static RenderGroup? GroupOf(Renderer r)
    {
        for (var t = r.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RenderGroup>() is { IsLive: true } group) return group;
        return null;
    }

    /// <summary>True when the renderer's group sphere is outside every camera's view this pass (tested once per group and pass).</summary>
    private bool OutOfView(Renderer r, ReadOnlySpan<Vector4> planes, int cameraCount)
    {
        if (r.Group is not { } g || !r.HasBounds) return false;
        if (g.TestedPass != VisibilityPasses)
        {
            g.TestedPass = VisibilityPasses;
            var centre = Vector3.Transform(g.Center, g.Transform.DrawnLocalToWorld);
            float radius = g.Radius * MaxScale(g.Transform.LossyScale);
            g.OutOfView = true;
            for (int i = 0; i < cameraCount && g.OutOfView; i++)
                if (Camera.Intersects(planes.Slice(i * 6, 6), new Bounds(centre, new Vector3(radius)))) g.OutOfView = false;
        }
        return g.OutOfView;
    }

    private static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
