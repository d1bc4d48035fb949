using System.Numerics;

namespace Cellbreak.Engine.Rendering;

/// <summary>Every visible renderer that shares one mesh and one material: one instanced draw.</summary>
public sealed class DrawBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[8];

    internal DrawBatch(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Count { get; private set; }

    /// <summary>The box round every instance's world bounds (lights that reach it light the batch).</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The world matrices of the instances (engine axes, row-vector convention).</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => transforms.AsSpan(0, Count);

    internal void Add(in Matrix4x4 m, in Bounds bounds)
    {
        if (Count == transforms.Length) Array.Resize(ref transforms, Count * 2);
        Bounds = Count == 0 ? bounds : Bounds.Encapsulate(bounds);
        transforms[Count++] = m;
    }

    internal void Reset() => Count = 0;
}
