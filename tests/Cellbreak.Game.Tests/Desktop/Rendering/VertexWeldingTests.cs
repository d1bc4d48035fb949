using System.Numerics;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

public sealed class VertexWeldingTests
{
    /// <summary>A box (six faces of two triangles each, one colour a face) and a lone triangle, expanded as the renderer uploads them.</summary>
    private static unsafe RlMesh Expanded(out Mesh source)
    {
        var b = new MeshBuilder();
        foreach (var (colour, i) in new[] { "#FF0000", "#00FF00", "#0000FF" }.Select((c, i) => (c, i)))
        {
            b.Colour = Colour.Hex(colour);
            b.AddBox(new Vector3(i * 3, 0, 0), new Vector3(1, 2, 1));
        }
        source = b.Build("boxes");
        int count = source.Indices?.Length ?? source.Vertices.Length;
        var m = new RlMesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)MemAlloc((uint)(count * 4)),
        };
        for (int k = 0; k < count; k++)
        {
            int v = source.Indices?[k] ?? k;
            var p = source.Vertices[v];
            var n = source.Normals[v];
            (m.Vertices[k * 3], m.Vertices[k * 3 + 1], m.Vertices[k * 3 + 2]) = (p.X, p.Y, p.Z);
            (m.Normals[k * 3], m.Normals[k * 3 + 1], m.Normals[k * 3 + 2]) = (n.X, n.Y, n.Z);
            var uv = source.Uvs?[v] ?? default;
            (m.TexCoords[k * 2], m.TexCoords[k * 2 + 1]) = (uv.X, uv.Y);
            var (r, g, bl, a) = (source.Colours?[v] ?? Colour.White).ToBytes();
            (m.Colors[k * 4], m.Colors[k * 4 + 1], m.Colors[k * 4 + 2], m.Colors[k * 4 + 3]) = (r, g, bl, a);
        }
        return m;
    }

    [Fact]
    public unsafe void Equal_corners_fold_into_one_and_every_triangle_keeps_its_corners_in_order()
    {
        var m = Expanded(out var source);
        int expanded = m.VertexCount;
        var before = Enumerable.Range(0, expanded).Select(i => (new Vector3(m.Vertices[i * 3], m.Vertices[i * 3 + 1], m.Vertices[i * 3 + 2]), new Vector3(m.Normals[i * 3], m.Normals[i * 3 + 1], m.Normals[i * 3 + 2]), ((uint*)m.Colors)[i])).ToArray();
        try
        {
            int left = VertexWelding.Weld(ref m);
            // Three boxes of six faces with four corners each.
            Assert.Equal(3 * 6 * 4, left);
            Assert.Equal(left, m.VertexCount);
            Assert.Equal(expanded / 3, m.TriangleCount);
            for (int i = 0; i < expanded; i++)
            {
                int v = m.Indices[i];
                Assert.InRange(v, 0, left - 1);
                var after = (new Vector3(m.Vertices[v * 3], m.Vertices[v * 3 + 1], m.Vertices[v * 3 + 2]), new Vector3(m.Normals[v * 3], m.Normals[v * 3 + 1], m.Normals[v * 3 + 2]), ((uint*)m.Colors)[v]);
                Assert.Equal(before[i], after);
            }
        }
        finally
        {
            UnloadMeshArrays(m);
        }
    }

    [Fact]
    public unsafe void A_mesh_whose_corners_all_differ_stays_expanded()
    {
        var m = Expanded(out _);
        // Every corner gets a texture coordinate of its own.
        for (int i = 0; i < m.VertexCount; i++) m.TexCoords[i * 2] = i;
        int count = m.VertexCount;
        try
        {
            Assert.Equal(count, VertexWelding.Weld(ref m));
            Assert.True(m.Indices == null);
        }
        finally
        {
            UnloadMeshArrays(m);
        }
    }

    private static unsafe void UnloadMeshArrays(RlMesh m)
    {
        MemFree(m.Vertices);
        MemFree(m.Normals);
        MemFree(m.TexCoords);
        MemFree(m.Colors);
        if (m.Indices != null) MemFree(m.Indices);
    }
}
