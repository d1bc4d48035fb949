using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Draws the opaque mesh renderers under its object as one mesh per material, each part moved by
/// its own transform (a bone), so a character costs a draw or two instead of one per part. The
/// parts stay ordinary renderers: they are seen, culled and looked up one by one as before; only
/// the drawing is shared. Parts that are switched on or off, or that change mesh or material,
/// regroup the body before its next draw.
/// </summary>
public sealed class MergedBody : Component
{
    /// <summary>The most parts a body draws merged; further ones are drawn on their own.</summary>
    public const int MaxParts = 40;

    private readonly List<MeshRenderer> parts = [];
    private bool dirty = true;

    /// <summary>Changes whenever the parts change, so a renderer can rebuild its merged meshes.</summary>
    public int Version { get; private set; }

    /// <summary>The live opaque parts, in hierarchy order; a part's index is its bone.</summary>
    public IReadOnlyList<MeshRenderer> Parts
    {
        get
        {
            if (dirty) Collect();
            return parts;
        }
    }

    /// <summary>The box round the parts seen in the last draw list that took this body.</summary>
    public Bounds Bounds { get; internal set; }

    internal long ListStamp { get; set; }

    internal void MarkDirty() => dirty = true;

    /// <summary>Whether a renderer is drawn through this body rather than on its own.</summary>
    internal bool Draws(Renderer r)
    {
        if (dirty) Collect();
        return r.MergedIndex >= 0 && r.MergedInto == this;
    }

    private void Collect()
    {
        dirty = false;
        foreach (var p in parts) p.MergedIndex = -1;
        parts.Clear();
        foreach (var r in SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            r.MergedInto = this;
            if (!r.IsLive || r.Mesh is null || r.Material is not { Transparent: false } || parts.Count >= MaxParts) continue;
            r.MergedIndex = parts.Count;
            parts.Add(r);
        }
        Version++;
    }

    protected internal override void OnEnabled()
    {
        foreach (var r in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)) r.MergedInto = this;
        dirty = true;
    }

    protected internal override void OnDisabled()
    {
        foreach (var p in parts) p.MergedIndex = -1;
        parts.Clear();
        dirty = true;
    }
}
