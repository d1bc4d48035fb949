using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Something drawn with a mesh and a material. While enabled on an active object it is part of the
/// render world; every frame the engine works out which cameras see it (view frustum against its
/// world bounds), so <see cref="IsVisible"/> works without a window.
/// </summary>
public abstract class Renderer : Component
{
    private bool isStatic;

    internal int WorldIndex { get; set; } = -1;

    internal ulong VisibleMask { get; set; }

    /// <summary>The merged body above this renderer, if any (found when it goes live).</summary>
    internal MergedBody? MergedInto { get; set; }

    /// <summary>This renderer's bone in its merged body, or -1 when it is drawn on its own.</summary>
    internal int MergedIndex { get; set; } = -1;

    /// <summary>The live merged body that draws this renderer as one of its parts, or null when it is drawn on its own.</summary>
    public MergedBody? DrawnBy => MergedInto is { IsLive: true } body && body.Draws(this) ? body : null;

    /// <summary>Tells the merged body above, if any, that its parts changed.</summary>
    internal void PartChanged() => MergedInto?.MarkDirty();

    /// <summary>World bounds as of the last visibility pass.</summary>
    public Bounds WorldBounds { get; internal set; }

    /// <summary>What is drawn; null draws nothing.</summary>
    public abstract Mesh? DrawnMesh { get; }

    public abstract Material? DrawnMaterial { get; }

    /// <summary>Casts into the shadow map of the high preset.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// Level geometry that never moves: the desktop renderer merges static renderers into a few
    /// big meshes. Moving a static object afterwards is not seen until the static set changes.
    /// </summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            isStatic = value;
            if (IsLive) Engine.Rendering.StaticChanged();
        }
    }

    private Mesh? boundsMesh;
    private int boundsVersion = -1;

    /// <summary>
    /// World bounds for the visibility pass: recomputed only when the transform or the mesh
    /// changed since the last time, so a crowd standing still costs next to nothing.
    /// </summary>
    internal Bounds RefreshWorldBounds()
    {
        var t = Transform;
        var mesh = DrawnMesh;
        if (t.IsWorldMatrixCurrent && t.WorldMatrixVersion == boundsVersion && ReferenceEquals(mesh, boundsMesh)) return WorldBounds;
        var bounds = mesh is not null ? mesh.Bounds.Transformed(t.LocalToWorld) : new Bounds(t.Position, System.Numerics.Vector3.Zero);
        boundsMesh = mesh;
        boundsVersion = t.WorldMatrixVersion;
        WorldBounds = bounds;
        return bounds;
    }

    /// <summary>World bounds now, from the mesh's bounds and the object's transform.</summary>
    public Bounds ComputeWorldBounds() => DrawnMesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, System.Numerics.Vector3.Zero);

    /// <summary>True when at least one enabled camera saw it in the last visibility pass.</summary>
    public bool IsVisible => VisibleMask != 0;

    public bool IsVisibleTo(Camera camera) => camera.Index is >= 0 and < 64 && (VisibleMask & (1UL << camera.Index)) != 0;

    protected internal override void OnEnabled()
    {
        Engine.Rendering.Add(this);
        MergedInto ??= SceneObject.GetComponentInParent<MergedBody>();
        PartChanged();
    }

    protected internal override void OnDisabled()
    {
        Engine.Rendering.Remove(this);
        PartChanged();
    }
}
