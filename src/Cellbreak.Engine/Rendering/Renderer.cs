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

    /// <summary>The nearest live <see cref="RenderGroup"/> at or above it, if any.</summary>
    internal RenderGroup? Group;

    /// <summary>Its place among the render world's renderers without a group; -1 when in a group or out of the world.</summary>
    internal int UngroupedIndex = -1;

    /// <summary>World bounds as of the last visibility pass, where the renderer is drawn.</summary>
    public Bounds WorldBounds { get; internal set; }

    /// <summary>
    /// The world matrix it is drawn with, as of the last visibility pass: its transform's, moved
    /// with the drawn pose of the physics body it rides on (see <see cref="Transform.DrawnOffset"/>).
    /// </summary>
    public System.Numerics.Matrix4x4 DrawnToWorld { get; internal set; } = System.Numerics.Matrix4x4.Identity;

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
    private bool boundsUnshifted;

    /// <summary>Whether a visibility pass has placed it at least once.</summary>
    internal bool HasBounds => boundsVersion >= 0;

    /// <summary>
    /// The drawn matrix and world bounds for the visibility pass: recomputed only when the
    /// transform, the mesh or the drawn offset of a body it rides on changed since the last time,
    /// so a crowd standing still costs next to nothing.
    /// </summary>
    internal Bounds RefreshWorldBounds()
    {
        var t = Transform;
        var mesh = DrawnMesh;
        // Level geometry never rides on a body: its drawn pose is its pose.
        var offset = IsStatic ? PoseOffset.Identity : t.DrawnOffset;
        bool unshifted = offset.IsIdentity;
        if (unshifted && boundsUnshifted && t.IsWorldMatrixCurrent && t.WorldMatrixVersion == boundsVersion && ReferenceEquals(mesh, boundsMesh)) return WorldBounds;
        var world = unshifted ? t.LocalToWorld : offset.Apply(t.LocalToWorld);
        DrawnToWorld = world;
        WorldBounds = BoundsAt(world);
        boundsMesh = mesh;
        boundsVersion = t.WorldMatrixVersion;
        boundsUnshifted = unshifted;
        return WorldBounds;
    }

    /// <summary>World bounds now, from the mesh's bounds and the object's transform.</summary>
    public Bounds ComputeWorldBounds() => BoundsAt(Transform.LocalToWorld);

    /// <summary>World bounds of the mesh placed with a given world matrix.</summary>
    internal Bounds BoundsAt(in System.Numerics.Matrix4x4 world) =>
        DrawnMesh is { } mesh ? mesh.Bounds.Transformed(world) : new Bounds(world.Translation, System.Numerics.Vector3.Zero);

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
