namespace Cellbreak.Desktop.Rendering;

/// <summary>What the last frame cost the graphics driver: draw calls, instances and merged meshes.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; internal set; }

    public int Instances { get; internal set; }

    public int MergedMeshes { get; internal set; }

    public int Particles { get; internal set; }

    /// <summary>Triangles handed to the driver: a software renderer shades their vertices on one thread.</summary>
    public int Triangles { get; internal set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Instances = 0;
        MergedMeshes = 0;
        Particles = 0;
        Triangles = 0;
    }

    public override string ToString() => $"{DrawCalls} draw calls, {Instances} instances, {MergedMeshes} merged meshes, {Particles} particles, {Triangles} triangles";
}
