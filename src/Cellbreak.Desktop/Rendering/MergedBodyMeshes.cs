using System.Numerics;
using System.Runtime.CompilerServices;
using Cellbreak.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// The graphics-card side of merged bodies: for each layout of parts (the same meshes and
/// materials in the same order, as every guard of one look has), one mesh per material whose
/// vertices stay in their part's own space and carry the part's index, so the vertex shader moves
/// each part by its bone. Layouts are shared between bodies and kept for the renderer's life.
/// A coarse layout also holds all its parts in one mesh of positions alone, for the shadow map:
/// depth needs no material, so a body casts in one draw instead of one per material.
/// </summary>
internal sealed class MergedBodyMeshes : IDisposable
{
    private readonly Dictionary<string, BodyLayout> layouts = [];
    private readonly ConditionalWeakTable<MergedBody, BodyEntry> entries = [];

    /// <summary>The layout for a body's current parts (or their coarse stand-ins, for far away), built on first use.</summary>
    public BodyLayout For(MergedBody body, bool coarse = false)
    {
        var entry = entries.GetOrCreateValue(body);
        var parts = body.Parts;
        if (entry.Version != body.Version)
        {
            entry.Fine = entry.Coarse = null;
            entry.Version = body.Version;
        }
        ref var cached = ref coarse ? ref entry.Coarse : ref entry.Fine;
        if (cached is not null) return cached;
        var key = new System.Text.StringBuilder(coarse ? "far;" : "");
        foreach (var p in parts) key.Append(RuntimeHelpers.GetHashCode(p.Mesh!)).Append(':').Append(RuntimeHelpers.GetHashCode(p.Material!)).Append(';');
        string k = key.ToString();
        if (!layouts.TryGetValue(k, out var layout))
        {
            layout = Build(parts, coarse);
            layouts[k] = layout;
        }
        cached = layout;
        return layout;
    }

    private static BodyLayout Build(IReadOnlyList<MeshRenderer> parts, bool coarse)
    {
        var groups = new List<BodyGroup>();
        var byMaterial = new Dictionary<Material, List<int>>();
        for (int i = 0; i < parts.Count; i++)
        {
            var m = parts[i].Material!;
            if (!byMaterial.TryGetValue(m, out var list)) byMaterial[m] = list = [];
            list.Add(i);
        }
        foreach (var (material, indices) in byMaterial)
        {
            var (mesh, triangles) = Upload(parts, indices, coarse);
            groups.Add(new BodyGroup(mesh, material, triangles));
        }
        RlMesh? depth = coarse ? Upload(parts, [.. Enumerable.Range(0, parts.Count)], coarse, depthOnly: true).Mesh : null;
        return new BodyLayout(groups, depth);
    }

    /// <summary>The parts' meshes as one mesh in their parts' own space; for depth alone, positions and part indices only (more corners then weld into one).</summary>
    private static unsafe (RlMesh Mesh, int Triangles) Upload(IReadOnlyList<MeshRenderer> parts, List<int> indices, bool coarse, bool depthOnly = false)
    {
        Mesh Of(int part) => coarse ? parts[part].Mesh!.Coarse ?? parts[part].Mesh! : parts[part].Mesh!;
        int count = 0;
        foreach (int i in indices) count += Of(i).Indices?.Length ?? Of(i).Vertices.Length;
        var m = new RlMesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords2 = (float*)MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        if (!depthOnly)
        {
            m.Normals = (float*)MemAlloc((uint)(count * 3 * sizeof(float)));
            m.TexCoords = (float*)MemAlloc((uint)(count * 2 * sizeof(float)));
            m.Colors = (byte*)MemAlloc((uint)(count * 4));
        }
        int k = 0;
        foreach (int part in indices)
        {
            var mesh = Of(part);
            int n = mesh.Indices?.Length ?? mesh.Vertices.Length;
            for (int j = 0; j < n; j++, k++)
            {
                int v = mesh.Indices?[j] ?? j;
                // Mirrored into raylib's space like every uploaded mesh; the bone matrices are mirrored on both sides.
                var p = mesh.Vertices[v];
                m.Vertices[k * 3] = p.X;
                m.Vertices[k * 3 + 1] = p.Y;
                m.Vertices[k * 3 + 2] = -p.Z;
                m.TexCoords2[k * 2] = part;
                m.TexCoords2[k * 2 + 1] = 0f;
                if (depthOnly) continue;
                var normal = mesh.Normals[v];
                m.Normals[k * 3] = normal.X;
                m.Normals[k * 3 + 1] = normal.Y;
                m.Normals[k * 3 + 2] = -normal.Z;
                var uv = mesh.Uvs?[v] ?? default;
                m.TexCoords[k * 2] = uv.X;
                m.TexCoords[k * 2 + 1] = uv.Y;
                var (r, g, b, a) = (mesh.Colours?[v] ?? Colour.White).ToBytes();
                m.Colors[k * 4] = r;
                m.Colors[k * 4 + 1] = g;
                m.Colors[k * 4 + 2] = b;
                m.Colors[k * 4 + 3] = a;
            }
        }
        VertexWelding.Weld(ref m);
        UploadMesh(ref m, false);
        return (m, count / 3);
    }

    /// <summary>Each part's drawn world matrix (as of the visibility pass) in raylib space as three rows (x, y, z), for the vertex shader's bone palette.</summary>
    public static int Palette(IReadOnlyList<MeshRenderer> parts, Vector4[] into)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var m = Mirror.ToRaylib(parts[i].DrawnToWorld);
            into[i * 3] = new Vector4(m.M11, m.M12, m.M13, m.M14);
            into[i * 3 + 1] = new Vector4(m.M21, m.M22, m.M23, m.M24);
            into[i * 3 + 2] = new Vector4(m.M31, m.M32, m.M33, m.M34);
        }
        return parts.Count;
    }

    public void Dispose()
    {
        foreach (var layout in layouts.Values)
        {
            foreach (var g in layout.Groups) UnloadMesh(g.Mesh);
            if (layout.Depth is { } depth) UnloadMesh(depth);
        }
        layouts.Clear();
    }

    private sealed class BodyEntry
    {
        public BodyLayout? Fine;
        public BodyLayout? Coarse;
        public int Version = -1;
    }
}

/// <summary>A body's merged meshes, one per material, and for a coarse layout all of them in one for depth.</summary>
internal sealed record BodyLayout(IReadOnlyList<BodyGroup> Groups, RlMesh? Depth);

/// <summary>The parts of one material merged: the mesh, its material and its triangle count.</summary>
internal sealed record BodyGroup(RlMesh Mesh, Material Material, int Triangles);
