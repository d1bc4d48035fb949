namespace Cellbreak.Engine.Rendering;

/// <summary>
/// What one camera draws this frame: opaque renderers grouped by mesh and material (one batch per
/// pair, for instancing), then transparent ones one by one, back to front. Built by
/// <see cref="RenderWorld.BuildDrawList"/> and reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private readonly Dictionary<(Mesh, Material), DrawBatch> byKey = [];
    private readonly List<DrawBatch> opaque = [];
    private readonly List<(float Distance, Renderer Renderer)> transparent = [];
    private readonly List<MergedBody> bodies = [];
    private static long stamps;
    private long stamp;

    public IReadOnlyList<DrawBatch> Opaque => opaque;

    /// <summary>Transparent renderers, farthest first.</summary>
    public IReadOnlyList<(float Distance, Renderer Renderer)> Transparent => transparent;

    public int InstanceCount { get; private set; }

    /// <summary>Merged bodies with at least one part in view, each drawn as one mesh per material.</summary>
    public IReadOnlyList<MergedBody> Bodies => bodies;

    internal void Clear()
    {
        foreach (var b in opaque) b.Reset();
        opaque.Clear();
        transparent.Clear();
        bodies.Clear();
        stamp = Interlocked.Increment(ref stamps);
        InstanceCount = 0;
        // Drop batches of meshes and materials that went away, so the cache does not grow without end.
        if (byKey.Count > 4096) byKey.Clear();
    }

    internal void AddOpaque(Mesh mesh, Material material, in System.Numerics.Matrix4x4 world, in Bounds bounds)
    {
        if (!byKey.TryGetValue((mesh, material), out var batch))
        {
            batch = new DrawBatch(mesh, material);
            byKey[(mesh, material)] = batch;
        }
        if (batch.Count == 0) opaque.Add(batch);
        batch.Add(world, bounds);
        InstanceCount++;
    }

    internal void AddBodyPart(MergedBody body, in Bounds bounds)
    {
        if (body.ListStamp != stamp)
        {
            body.ListStamp = stamp;
            body.Bounds = bounds;
            bodies.Add(body);
            InstanceCount++;
        }
        else body.Bounds = body.Bounds.Encapsulate(bounds);
    }

    internal void AddTransparent(Renderer renderer, float distance)
    {
        transparent.Add((distance, renderer));
        InstanceCount++;
    }

    internal void Finish()
    {
        // Sorting by material keeps shader state changes down; back to front for blending.
        opaque.Sort(static (a, b) => string.CompareOrdinal(a.Material.Name, b.Material.Name));
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }
}
