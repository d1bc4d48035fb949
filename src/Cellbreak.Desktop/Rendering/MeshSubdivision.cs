using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Splits a mesh's long triangles (each across its longest edge) until no edge is longer than a
/// limit, so light worked out per vertex still follows the fog across a big wall or floor; within
/// a lamp's reach the limit is a share of its range, so the pool of light keeps its shape. Every
/// piece keeps its triangle's normal and colour; texture coordinates are interpolated.
/// </summary>
internal static class MeshSubdivision
{
    /// <summary>Halvings of one triangle at most: a 100 m face reaches a few metres, and a bad mesh stays bounded.</summary>
    private const int MaxDepth = 14;

    /// <summary>Within a lamp's reach edges are at most this share of its range…</summary>
    public const float LampEdgeShare = 0.5f;

    /// <summary>…but not shorter than this, in metres: small lamps light small things.</summary>
    public const float MinLampEdge = 1f;

    /// <summary>A lamp's pool for the split: past this share of its range its light is under 5 % of what it gives beneath it.</summary>
    public const float LampReachShare = 0.8f;

    private readonly record struct Corner(Vector3 Position, Vector2 Uv);

    public static Mesh Split(Mesh mesh, float maxEdge) => Split(mesh, maxEdge, []);

    /// <summary>Splits to <paramref name="maxEdge"/>, and finer within the reach of the lamps (world positions and ranges).</summary>
    public static Mesh Split(Mesh mesh, float maxEdge, (Vector3 Position, float Range)[] lamps)
    {
        var v = mesh.Vertices;
        var indices = mesh.Indices;
        int count = indices?.Length ?? v.Length;
        var positions = new List<Vector3>(count);
        var normals = new List<Vector3>(count);
        var colours = new List<Colour>(count);
        var uvs = new List<Vector2>(count);
        float far = maxEdge * maxEdge;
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
                if (depth >= MaxDepth || longest <= MathF.Min(far, MinLampEdge * MinLampEdge) || longest <= Limit(p.Position, q.Position, r.Position, normal))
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

        // The squared edge limit of a triangle: the finest asked by a lamp whose pool reaches its
        // box and which stands in front of it (a lamp behind a face lights none of it).
        float Limit(Vector3 a, Vector3 b, Vector3 c, Vector3 n)
        {
            float edge = maxEdge;
            var min = Vector3.Min(a, Vector3.Min(b, c));
            var max = Vector3.Max(a, Vector3.Max(b, c));
            foreach (var (at, range) in lamps)
                if (Vector3.Dot(n, at - a) > 0f && Vector3.DistanceSquared(at, Vector3.Clamp(at, min, max)) < Square(range * LampReachShare))
                    edge = MathF.Min(edge, MathF.Max(MinLampEdge, range * LampEdgeShare));
            return edge * edge;
        }
    }

    private static float Square(float x) => x * x;

    private static Corner C(Mesh mesh, int i) => new(mesh.Vertices[i], mesh.Uvs is { } u ? u[i] : Vector2.Zero);

    private static Corner Mid(Corner a, Corner b) => new((a.Position + b.Position) * 0.5f, (a.Uv + b.Uv) * 0.5f);
}
