/*
 * Turns engine meshes into raylib meshes on the graphics card. Get caches one untransformed,
 * untinted upload per mesh; the static Upload serves callers who want a transform or tint baked
 * in, and the mesh it returns is theirs to unload. Both run Expand, then welding, then the upload,
 * in that order, because the buffers are filled from the welded arrays.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// The engine's meshes uploaded to the graphics card, mirrored into raylib's space. Vertices are
/// expanded, then the equal ones folded and drawn by index.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    /// <summary>
    /// Entries have no version check, so a cached mesh keeps the geometry of its first upload until
    /// Dispose.
    /// </summary>
    private readonly Dictionary<Mesh, RlMesh> uploaded = [];

    public int Count => uploaded.Count;

    public RlMesh Get(Mesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh, Matrix4x4.Identity, Colour.White);
            uploaded[mesh] = gpu;
        }
        return gpu;
    }

    /// <summary>Uploads a mesh (or several, concatenated by the caller's builder) as one raylib mesh.</summary>
    public static RlMesh Upload(Mesh mesh, Matrix4x4 world, Colour tint)
    {
        var m = Expand(mesh, world, tint);
        VertexWelding.Weld(ref m);
        UploadMesh(ref m, false);
        return m;
    }

    /// <summary>A mesh's vertices in raylib's space, one per triangle corner, in raylib's memory.</summary>
    public static unsafe RlMesh Expand(Mesh mesh, Matrix4x4 world, Colour tint)
    {
        // Without indices, vertex k is corner k. A quad of 4 vertices and 6 indices gives 6
        // corners and 2 triangles. The arrays come from MemAlloc because raylib frees them itself
        // when the mesh is unloaded.
        int count = mesh.Indices?.Length ?? mesh.Vertices.Length;
        var m = new RlMesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)MemAlloc((uint)(count * 4)),
        };
        bool identity = world.IsIdentity;
        var normalMatrix = identity ? Matrix4x4.Identity : NormalMatrix(world);
        for (int k = 0; k < count; k++)
        {
            int i = mesh.Indices?[k] ?? k;
            var p = identity ? mesh.Vertices[i] : Vector3.Transform(mesh.Vertices[i], world);
            var n = identity ? mesh.Normals[i] : Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            m.Vertices[k * 3] = p.X;
            m.Vertices[k * 3 + 1] = p.Y;
            m.Vertices[k * 3 + 2] = -p.Z;
            m.Normals[k * 3] = n.X;
            m.Normals[k * 3 + 1] = n.Y;
            m.Normals[k * 3 + 2] = -n.Z;
            // Missing texture coordinates become zero and missing colours white, which leaves the
            // tint alone.
            var uv = mesh.Uvs?[i] ?? default;
            m.TexCoords[k * 2] = uv.X;
            m.TexCoords[k * 2 + 1] = uv.Y;
            var (r, g, b, a) = ((mesh.Colours?[i] ?? Colour.White) * tint).ToBytes();
            m.Colors[k * 4] = r;
            m.Colors[k * 4 + 1] = g;
            m.Colors[k * 4 + 2] = b;
            m.Colors[k * 4 + 3] = a;
        }
        return m;
    }

    /// <summary>
    /// The inverse transpose keeps normals perpendicular under uneven scale: stretching x by 2
    /// turns (1, 1, 0) into (0.5, 1, 0) before normalising. A matrix without an inverse, such as
    /// one flattened on an axis, is used as it is.
    /// </summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.M41 = m.M42 = m.M43 = 0f;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }

    public void Dispose()
    {
        foreach (var m in uploaded.Values) UnloadMesh(m);
        uploaded.Clear();
    }
}
