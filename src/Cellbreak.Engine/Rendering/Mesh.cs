using System.Numerics;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Triangles to draw: positions, normals, vertex colours and texture coordinates, with optional
/// indices (three per triangle; without them every three vertices are one triangle). Meshes made by
/// <see cref="MeshBuilder"/> have unshared vertices with face normals, so facets shade flat.
/// Share one mesh between renderers so the desktop renderer can instance them.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Colour[]? colours = null, Vector2[]? uvs = null, int[]? indices = null)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException("A mesh needs one normal per vertex.", nameof(normals));
        if (colours is not null && colours.Length != vertices.Length) throw new ArgumentException("A mesh needs one colour per vertex.", nameof(colours));
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("A mesh needs one texture coordinate per vertex.", nameof(uvs));
        if (indices is not null && indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(indices));
        if (indices is null && vertices.Length % 3 != 0) throw new ArgumentException("Without indices the vertices come in threes.", nameof(vertices));
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colours = colours;
        Uvs = uvs;
        Indices = indices;
        Bounds = ComputeBounds(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    /// <summary>Per-vertex colours multiplied with the material's albedo; null reads as white.</summary>
    public Colour[]? Colours { get; }

    public Vector2[]? Uvs { get; }

    public int[]? Indices { get; }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    public int TriangleCount => (Indices?.Length ?? Vertices.Length) / 3;

    /// <summary>A simpler stand-in with the same outline (no bevels, no small details), drawn far from the camera; null draws this mesh at every distance.</summary>
    public Mesh? Coarse { get; set; }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
