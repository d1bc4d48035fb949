/*
 * Decides which cameras see each renderer and turns that into draw lists. Update gives each camera
 * a slot and its frustum planes, then writes a bit per slot into each renderer's VisibleMask, by
 * group or singly. BuildDrawList reads those bits through camera.Index, so it shows the state of
 * the last Update.
 */
using System.Numerics;

namespace Cellbreak.Engine.Rendering;

public sealed partial class RenderWorld
{
    /// <summary>Advances particles, then marks for each renderer the cameras whose view it is in.</summary>
    internal void Update()
    {
        var clock = engine.Clock;
        // Loops over a copy, so an emitter added or removed during Simulate does not break the
        // enumeration.
        foreach (var e in emitters.ToArray())
            e.Simulate(e.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);

        // VisibleMask has 64 bits, so cameras from the 65th on get index -1 and an empty draw
        // list.
        int cameraCount = Math.Min(cameras.Count, 64);
        for (int i = 0; i < cameras.Count; i++) cameras[i].Index = i < 64 ? i : -1;
        Span<Vector4> planes = stackalloc Vector4[6 * Math.Max(1, cameraCount)];
        for (int i = 0; i < cameraCount; i++) cameras[i].FrustumPlanes(planes.Slice(i * 6, 6));
        ulong screen = 0;
        for (int i = 0; i < cameraCount; i++)
            if (cameras[i].TargetTexture is null) screen |= 1UL << i;
        ScreenCameraMask = screen;

        // Must precede both loops, which walk the lists it rebuilds.
        RefreshGroups();
        foreach (var g in groupsWithMembers) UpdateGroup(g, planes, cameraCount);
        foreach (var r in ungrouped) UpdateRenderer(r, planes, cameraCount);
        VisibilityPasses++;
    }

    private void UpdateRenderer(Renderer r, ReadOnlySpan<Vector4> planes, int cameraCount)
    {
        // Refreshed even when nothing is drawn, since UpdateGroup relies on HasBounds.
        var bounds = r.RefreshWorldBounds();
        ulong mask = 0;
        if (r.DrawnMesh is not null && r.DrawnMaterial is not null)
        {
            int layer = r.SceneObject.Layer;
            for (int i = 0; i < cameraCount; i++)
                if (cameras[i].Sees(layer) && Camera.Intersects(planes.Slice(i * 6, 6), bounds)) mask |= 1UL << i;
        }
        r.VisibleMask = mask;
    }

    /// <summary>
    /// Fills a draw list with what a camera saw in the last visibility pass. Renderers the skip
    /// test accepts are left out (the desktop renderer draws mergeable static ones merged).
    /// </summary>
    public void BuildDrawList(Camera camera, DrawList list, Func<Renderer, bool>? skip = null)
    {
        list.Clear();
        if (camera.Index is < 0 or >= 64)
        {
            list.Finish();
            return;
        }
        ulong bit = 1UL << camera.Index;
        var eye = camera.Transform.DrawnPosition;
        foreach (var r in renderers)
        {
            // Slot 3 tests bit value 8.
            if ((r.VisibleMask & bit) == 0) continue;
            if (skip is not null && skip(r)) continue;
            var mesh = r.DrawnMesh;
            var material = r.DrawnMaterial;
            if (mesh is null || material is null) continue;
            // Tested before DrawnBy, so a transparent part is listed by itself, even under a
            // merged body.
            if (material.Transparent) list.AddTransparent(r, Vector3.DistanceSquared(eye, r.WorldBounds.Center));
            else if (r.DrawnBy is { } body) list.AddBodyPart(body, r.WorldBounds);
            else list.AddOpaque(mesh, material, r.DrawnToWorld, r.WorldBounds);
        }
        list.Finish();
    }
}
