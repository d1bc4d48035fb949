using System.Numerics;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Builds flat-shaded low-poly meshes: every polygon gets its own vertices and its face normal.
/// Shapes are added under the current <see cref="Transform"/> and <see cref="Colour"/>, so one
/// builder can put several parts into one mesh (a bench, a lamp post). Front faces wind clockwise
/// seen from outside, the left-handed habit; normals point out of the shape.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Colour> colours = [];
    private readonly List<Vector2> uvs = [];

    /// <summary>Applied to every point added from now on.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Vertex colour of what is added from now on (multiplied with the material's albedo).</summary>
    public Colour Colour { get; set; } = Colour.White;

    public int VertexCount => positions.Count;

    /// <summary>Adds one flat polygon (a fan from its first point). With a centre, the face is turned to point away from it.</summary>
    public void AddPolygon(ReadOnlySpan<Vector3> points, Vector3? outsideOf = null, ReadOnlySpan<Vector2> texCoords = default)
    {
        if (points.Length < 3) return;
        Span<Vector3> p = points.Length <= 16 ? stackalloc Vector3[points.Length] : new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) p[i] = Vector3.Transform(points[i], Transform);
        var n = Normal(p);
        if (n == Vector3.Zero) return;
        bool flip = false;
        if (outsideOf is { } centre)
        {
            var c = Vector3.Transform(centre, Transform);
            var mid = Vector3.Zero;
            foreach (var q in p) mid += q;
            mid /= p.Length;
            flip = Vector3.Dot(n, mid - c) < 0f;
        }
        if (flip) n = -n;
        for (int i = 1; i + 1 < p.Length; i++)
        {
            int b = flip ? i + 1 : i;
            int c = flip ? i : i + 1;
            Emit(p[0], n, texCoords.Length > 0 ? texCoords[0] : default);
            Emit(p[b], n, texCoords.Length > b ? texCoords[b] : default);
            Emit(p[c], n, texCoords.Length > c ? texCoords[c] : default);
        }
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3? outsideOf = null) => AddPolygon([a, b, c], outsideOf);

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3? outsideOf = null, bool unitUvs = true) =>
        AddPolygon([a, b, c, d], outsideOf, unitUvs ? [new(0, 1), new(0, 0), new(1, 0), new(1, 1)] : default);

    /// <summary>Adds every triangle of another mesh, transformed and tinted like new shapes.</summary>
    public void AddMesh(Mesh mesh, Colour? tint = null)
    {
        var normalMatrix = NormalMatrix(Transform);
        var tintColour = tint ?? Colour;
        int count = mesh.Indices?.Length ?? mesh.Vertices.Length;
        for (int k = 0; k < count; k++)
        {
            int i = mesh.Indices?[k] ?? k;
            positions.Add(Vector3.Transform(mesh.Vertices[i], Transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
            colours.Add((mesh.Colours?[i] ?? Colour.White) * tintColour);
            uvs.Add(mesh.Uvs?[i] ?? default);
        }
    }

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. colours], [.. uvs]);

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colours.Clear();
        uvs.Clear();
    }

    private void Emit(Vector3 p, Vector3 n, Vector2 uv)
    {
        positions.Add(p);
        normals.Add(n);
        colours.Add(Colour);
        uvs.Add(uv);
    }

    private static Vector3 Normal(ReadOnlySpan<Vector3> p)
    {
        // Newell's method: robust for quads that are not quite planar.
        var n = Vector3.Zero;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        // Newell's sum points along cross(b - a, c - a): out of a face that winds clockwise seen from outside.
        return n.LengthSquared() < 1e-20f ? Vector3.Zero : Vector3.Normalize(n);
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.M41 = m.M42 = m.M43 = 0f;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }
}
