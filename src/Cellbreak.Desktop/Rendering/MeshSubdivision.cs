using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Splits a mesh's long triangles (each across its longest edge) until no edge is longer than a
/// limit, so light worked out per vertex still follows a lamp across a big wall or floor. Every
/// piece keeps its triangle's normal and colour; texture coordinates are interpolated.
/// </summary>
internal static class MeshSubdivision
{
    /// <summary>Halvings of one triangle at most: a 100 m face reaches a few metres, and a bad mesh stays bounded.</summary>
    private const int MaxDepth = 14;

    private readonly record struct Corner(Vector3 Position, Vector2 Uv);

    public static Mesh Split(Mesh mesh, float maxEdge)
    {
        var v = mesh.Vertices;
        var indices = mesh.Indices;
        int count = indices?.Length ?? v.Length;
        var positions = new List<Vector3>(count);
        var normals = new List<Vector3>(count);
        var colours = new List<Colour>(count);
        var uvs = new List<Vector2>(count);
        float limit = maxEdge * maxEdge;
        for (int t = 0; t + 2 < count; t += 3)
        {
            int a = indices?[t] ?? t, b = indices?[t + 1] ?? t + 1, c = indices?[t + 2] ?? t + 2;
            var normal = mesh.Normals[a];
            var colour = mesh.Colours?[a] ?? Colour.White;
            Add(C(mesh, a), C(mesh, b), C(mesh, c), 0);

            void Add(Corner p, Corner q, Corner r, int depth)
            {
                float pq = Vector3.DistanceSquared(p.Position, q.Position);
                float qr = Vector3.DistanceSquared(q.Position, r.Position);
                float rp = Vector3.DistanceSquared(r.Position, p.Position);
                float longest = MathF.Max(pq, MathF.Max(qr, rp));
                if (longest <= limit || depth >= MaxDepth)
                {
                    foreach (var k in (ReadOnlySpan<Corner>)[p, q, r])
                    {
                        positions.Add(k.Position);
                        normals.Add(normal);
                        colours.Add(colour);
                        uvs.Add(k.Uv);
                    }
                    return;
                }
                // Halve the longest edge; the two halves keep the winding.
                if (longest == pq)
                {
                    var m = Mid(p, q);
                    Add(p, m, r, depth + 1);
                    Add(m, q, r, depth + 1);
                }
                else if (longest == qr)
                {
                    var m = Mid(q, r);
                    Add(q, m, p, depth + 1);
                    Add(m, r, p, depth + 1);
                }
                else
                {
                    var m = Mid(r, p);
                    Add(r, m, q, depth + 1);
                    Add(m, p, q, depth + 1);
                }
            }
        }
        return new Mesh(mesh.Name, [.. positions], [.. normals], [.. colours], [.. uvs]);
    }

    private static Corner C(Mesh mesh, int i) => new(mesh.Vertices[i], mesh.Uvs is { } u ? u[i] : Vector2.Zero);

    private static Corner Mid(Corner a, Corner b) => new((a.Position + b.Position) * 0.5f, (a.Uv + b.Uv) * 0.5f);
}
