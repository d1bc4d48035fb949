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

    public IReadOnlyList<DrawBatch> Opaque => opaque;

    /// <summary>Transparent renderers, farthest first.</summary>
    public IReadOnlyList<(float Distance, Renderer Renderer)> Transparent => transparent;

    public int InstanceCount { get; private set; }

    internal void Clear()
    {
        foreach (var b in opaque) b.Reset();
        opaque.Clear();
        transparent.Clear();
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
