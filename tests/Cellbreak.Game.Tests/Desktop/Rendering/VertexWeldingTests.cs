/*
 * Folds the equal corners of an expanded mesh into shared, indexed ones and checks that no
 * triangle changes. Both tests start from the same three boxes, which Expanded builds with a
 * corner of its own for each triangle corner. One test welds them as they are; the other first
 * makes every corner unique, so there is nothing to fold. The arrays are unmanaged memory, so each
 * test frees them in a finally block.
 */
using System.Numerics;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

public sealed class VertexWeldingTests
{
    /// <summary>Three boxes (six faces of two triangles each, one colour a box), expanded as the renderer uploads them.</summary>
    private static RlMesh Expanded()
    {
        var b = new MeshBuilder();
        foreach (var (colour, i) in new[] { "#FF0000", "#00FF00", "#0000FF" }.Select((c, i) => (c, i)))
        {
            b.Colour = Colour.Hex(colour);
            b.AddBox(new Vector3(i * 3, 0, 0), new Vector3(1, 2, 1));
        }
        return GpuMeshes.Expand(b.Build("boxes"), Matrix4x4.Identity, Colour.White);
    }

    [Fact]
    public unsafe void Equal_corners_fold_into_one_and_every_triangle_keeps_its_corners_in_order()
    {
        var m = Expanded();
        int expanded = m.VertexCount;
        // Weld changes the mesh through its ref, so position, normal and packed colour are copied
        // to managed memory first.
        var before = Enumerable.Range(0, expanded).Select(i => (new Vector3(m.Vertices[i * 3], m.Vertices[i * 3 + 1], m.Vertices[i * 3 + 2]), new Vector3(m.Normals[i * 3], m.Normals[i * 3 + 1], m.Normals[i * 3 + 2]), ((uint*)m.Colors)[i])).ToArray();
        try
        {
            int left = VertexWelding.Weld(ref m);
            // Three boxes of six faces with four corners each.
            Assert.Equal(3 * 6 * 4, left);
            Assert.Equal(left, m.VertexCount);
            // 3 boxes × 6 faces × 2 triangles × 3 corners give 108 corners before welding, hence
            // 36 triangles, now counted through the indices.
            Assert.Equal(expanded / 3, m.TriangleCount);
            for (int i = 0; i < expanded; i++)
            {
                // Index i stands where expanded corner i stood, so comparing the two in step also
                // proves that the winding is kept.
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
        var m = Expanded();
        // Every corner gets a texture coordinate of its own.
        for (int i = 0; i < m.VertexCount; i++) m.TexCoords[i * 2] = i;
        int count = m.VertexCount;
        try
        {
            Assert.Equal(count, VertexWelding.Weld(ref m));
            // With nothing folded, the mesh must stay unindexed.
            Assert.True(m.Indices == null);
        }
        finally
        {
            UnloadMeshArrays(m);
        }
    }

    /// <summary>
    /// Frees the arrays one by one, which needs no window; the indices exist only after a weld that
    /// folded something.
    /// </summary>
    private static unsafe void UnloadMeshArrays(RlMesh m)
    {
        MemFree(m.Vertices);
        MemFree(m.Normals);
        MemFree(m.TexCoords);
        MemFree(m.Colors);
        if (m.Indices != null) MemFree(m.Indices);
    }
}
