using System.Numerics;
using Cellbreak.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Merges static level geometry into a few big vertex-coloured meshes, one per kind of surface
/// and per patch of ground, because on a software renderer the number of draw calls is what
/// costs. Rebuilt whenever the render world's static set changes.
/// </summary>
internal sealed class StaticMeshMerger : IDisposable
{
    private const float ChunkSize = 24f;

    /// <summary>Props smaller than this half-size (cups, cans, bolts) go into chunks of their own…</summary>
    private const float SmallPropExtent = 0.45f;

    /// <summary>…that are not drawn farther away than this: in the fog at that distance they are a few pixels.</summary>
    public const float SmallPropDistance = 40f;

    private readonly List<MergedChunk> chunks = [];
    private int builtVersion = -1;
    private float builtEdge = -1f;

    public IReadOnlyList<MergedChunk> Chunks => chunks;

    public int SourceCount { get; private set; }

    /// <summary>Longest triangle edge of the merged meshes when they are lit per vertex; 0 leaves them as built.</summary>
    public float MaxEdge { get; set; }

    /// <summary>Opaque, untextured, non-glowing static mesh renderers: their look fits in vertex colours.</summary>
    public static bool IsMergeable(Renderer r) =>
        r.IsStatic && r is MeshRenderer { Mesh: not null, Material: { Transparent: false, MainTexture: null, IsEmissive: false } };

    public void Refresh(RenderWorld world)
    {
        if (world.StaticVersion == builtVersion && MaxEdge == builtEdge) return;
        builtVersion = world.StaticVersion;
        builtEdge = MaxEdge;
        Release();
        var groups = new Dictionary<(SurfacePattern, float, Colour, bool, float, int, int, int, bool), (MeshBuilder Builder, Material Material)>();
        SourceCount = 0;
        foreach (var r in world.Renderers)
        {
            if (!IsMergeable(r)) continue;
            var mr = (MeshRenderer)r;
            var material = mr.Material!;
            var bounds = r.ComputeWorldBounds();
            var centre = bounds.Center;
            bool small = MathF.Max(bounds.Extents.X, MathF.Max(bounds.Extents.Y, bounds.Extents.Z)) < SmallPropExtent;
            var key = (material.Pattern, material.PatternScale, material.PatternColour, material.Unlit, material.Rim, r.SceneObject.Layer,
                (int)MathF.Floor(centre.X / ChunkSize), (int)MathF.Floor(centre.Z / ChunkSize), small);
            if (!groups.TryGetValue(key, out var group))
            {
                var shared = material.Clone("Merged " + material.Name);
                shared.Albedo = Colour.White;
                group = (new MeshBuilder(), shared);
                groups[key] = group;
            }
            group.Builder.Transform = r.Transform.LocalToWorld;
            group.Builder.AddMesh(mr.Mesh!, material.Albedo);
            SourceCount++;
        }
        var lamps = MaxEdge > 0f ? Lamps(world) : [];
        foreach (var (key, (builder, material)) in groups)
        {
            var mesh = builder.Build("Merged");
            if (MaxEdge > 0f) mesh = MeshSubdivision.Split(mesh, MaxEdge, lamps);
            chunks.Add(new MergedChunk(GpuMeshes.Upload(mesh, Matrix4x4.Identity, Colour.White), material, mesh.Bounds, key.Item6, mesh.TriangleCount, key.Item9 ? SmallPropDistance : float.PositiveInfinity));
        }
    }

    /// <summary>The point lights of the world as the merge finds them: the level's lamps stand still.</summary>
    private static (Vector3 Position, float Range)[] Lamps(RenderWorld world)
    {
        var lamps = new List<(Vector3, float)>();
        foreach (var l in world.Lights)
            if (l.Type == LightType.Point && l.Intensity > 0f && l.Range > 0f) lamps.Add((l.Transform.Position, l.Range));
        return [.. lamps];
    }

    private void Release()
    {
        foreach (var c in chunks) UnloadMesh(c.Mesh);
        chunks.Clear();
    }

    public void Dispose() => Release();
}

/// <summary>One merged mesh: its material (albedo white, colours in the vertices), world bounds, layer and the distance beyond which it is not drawn.</summary>
internal sealed record MergedChunk(RlMesh Mesh, Material Material, Bounds Bounds, int Layer, int Triangles, float MaxDistance);
