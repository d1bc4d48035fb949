using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Folds the equal vertices of an expanded mesh into one and draws it by index: the two triangles
/// of a flat face share two corners, and a floor split into small triangles shares each corner
/// between up to six, so the vertex program runs a half to a sixth as often. A mesh with more
/// distinct vertices than 16-bit indices reach stays expanded.
/// </summary>
internal static class VertexWelding
{
    private readonly record struct Corner(
        float X, float Y, float Z, float NX, float NY, float NZ, float U, float V, float U2, float V2, uint Colour);

    /// <summary>Welds the mesh's arrays in place (before it is uploaded); returns the vertices left.</summary>
    public static unsafe int Weld(ref RlMesh m)
    {
        int count = m.VertexCount;
        if (count == 0 || m.Indices != null) return count;
        var seen = new Dictionary<Corner, ushort>(count / 2);
        var indices = new ushort[count];
        int unique = 0;
        for (int i = 0; i < count; i++)
        {
            var c = Read(ref m, i);
            if (!seen.TryGetValue(c, out ushort at))
            {
                if (unique > ushort.MaxValue) return count;
                at = (ushort)unique;
                seen.Add(c, at);
                unique++;
            }
            indices[i] = at;
        }
        if (unique == count) return count;
        // The first of each set of equal vertices moves down to its new place; places only shrink.
        int next = 0;
        for (int i = 0; i < count; i++)
            if (indices[i] == next)
            {
                Move(ref m, i, next);
                next++;
            }
        m.Indices = (ushort*)MemAlloc((uint)(count * sizeof(ushort)));
        for (int i = 0; i < count; i++) m.Indices[i] = indices[i];
        m.VertexCount = unique;
        return unique;
    }

    private static unsafe Corner Read(ref RlMesh m, int i) => new(
        m.Vertices[i * 3], m.Vertices[i * 3 + 1], m.Vertices[i * 3 + 2],
        m.Normals != null ? m.Normals[i * 3] : 0f, m.Normals != null ? m.Normals[i * 3 + 1] : 0f, m.Normals != null ? m.Normals[i * 3 + 2] : 0f,
        m.TexCoords != null ? m.TexCoords[i * 2] : 0f, m.TexCoords != null ? m.TexCoords[i * 2 + 1] : 0f,
        m.TexCoords2 != null ? m.TexCoords2[i * 2] : 0f, m.TexCoords2 != null ? m.TexCoords2[i * 2 + 1] : 0f,
        m.Colors != null ? ((uint*)m.Colors)[i] : 0u);

    private static unsafe void Move(ref RlMesh m, int from, int to)
    {
        if (from == to) return;
        for (int k = 0; k < 3; k++)
        {
            m.Vertices[to * 3 + k] = m.Vertices[from * 3 + k];
            if (m.Normals != null) m.Normals[to * 3 + k] = m.Normals[from * 3 + k];
        }
        for (int k = 0; k < 2; k++)
        {
            if (m.TexCoords != null) m.TexCoords[to * 2 + k] = m.TexCoords[from * 2 + k];
            if (m.TexCoords2 != null) m.TexCoords2[to * 2 + k] = m.TexCoords2[from * 2 + k];
        }
        if (m.Colors != null) ((uint*)m.Colors)[to] = ((uint*)m.Colors)[from];
    }
}
