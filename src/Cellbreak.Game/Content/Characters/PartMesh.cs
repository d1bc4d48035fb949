using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// Puts the shapes that ride on one bone into one flat-shaded mesh, each with its vertex colour
/// and, for textured looks, its quarter of the look's texture (so one texture holds a skin, its
/// plates, its dark and its glow). Lathed shapes carry no texture coordinates of their own and take
/// the colour at their quarter's corner.
/// </summary>
internal sealed class PartMesh
{
    /// <summary>Texture quarters: the base colour, a lighter second colour, a dark one and an accent.</summary>
    public const int Base = 0;
    public const int Light = 1;
    public const int Dark = 2;
    public const int Accent = 3;

    // Keeps bilinear filtering from bleeding the neighbouring quarter into the edges.
    private const float Inset = 0.06f;

    // Details smaller than this in every direction (eyes, buttons, badges) are left out far away.
    private const float DetailSize = 0.06f;

    private readonly MeshBuilder builder = new();
    private readonly MeshBuilder coarse = new();
    private readonly MeshBuilder shape = new();

    /// <summary>Applied to every shape added from now on (the shape's place on its bone).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public bool IsEmpty => builder.VertexCount == 0;

    public PartMesh Box(Vector3 centre, Vector3 size, Colour colour, float bevel = 0f, int region = Base)
    {
        Add(colour, region, b =>
        {
            if (bevel > 0f) b.AddBevelledBox(centre, size, bevel);
            else b.AddBox(centre, size);
        }, coarseToo: false);
        // Far away a bevelled box is a box, and a small one is not there.
        if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) >= DetailSize) AddTo(coarse, Shape(colour, region, b => b.AddBox(centre, size)));
        return this;
    }

    /// <summary>A box standing on a base point whose top is a different size.</summary>
    public PartMesh Tapered(Vector3 baseCentre, Vector2 bottom, Vector2 top, float height, Colour colour, int region = Base, Vector2 topOffset = default) =>
        Add(colour, region, b => b.AddTaperedBox(baseCentre, bottom, top, height, topOffset));

    /// <summary>A limb hanging down from the origin of its bone: a capsule from 0 down to -length.</summary>
    public PartMesh Limb(float radiusTop, float radiusBottom, float length, Colour colour, int region = Base, int sides = 7, float from = 0f) =>
        Add(colour, region, b => b.AddCapsule(new Vector3(0, -from - length, 0), radiusBottom, radiusTop, length, sides, 1));

    /// <summary>A ring or cylinder round the bone's axis (a cuff, a band), standing on a base point.</summary>
    public PartMesh Cylinder(Vector3 baseCentre, float radiusBottom, float radiusTop, float height, Colour colour, int region = Base, int sides = 7) =>
        Add(colour, region, b => b.AddCylinder(baseCentre, radiusBottom, radiusTop, height, sides));

    public PartMesh Lathe(Vector3 baseCentre, Vector2[] profile, int sides, Colour colour, int region = Base) =>
        Add(colour, region, b => b.AddLathe(baseCentre, profile, sides));

    /// <summary>A faceted ball, optionally squashed or stretched per axis.</summary>
    public PartMesh Ball(Vector3 centre, Vector3 radii, Colour colour, int region = Base) =>
        Add(colour, region, b =>
        {
            b.Transform = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre);
            b.AddIcosphere(Vector3.Zero, 1f);
        });

    /// <summary>Adds shapes turned and moved as a group, then restores the transform.</summary>
    public PartMesh Placed(Vector3 at, Vector3 eulerDegrees, Action<PartMesh> shapes)
    {
        var saved = Transform;
        Transform = Matrix4x4.CreateFromQuaternion(Engine.Mathematics.Angles.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(at) * saved;
        shapes(this);
        Transform = saved;
        return this;
    }

    /// <summary>The part's mesh, with its coarse stand-in for drawing far away.</summary>
    public Mesh Build(string name)
    {
        var mesh = builder.Build(name);
        if (coarse.VertexCount > 0 && coarse.VertexCount < builder.VertexCount) mesh.Coarse = coarse.Build(name + " far");
        return mesh;
    }

    private PartMesh Add(Colour colour, int region, Action<MeshBuilder> draw, bool coarseToo = true)
    {
        var mesh = Shape(colour, region, draw);
        AddTo(builder, mesh);
        if (coarseToo) AddTo(coarse, mesh);
        return this;
    }

    private Mesh Shape(Colour colour, int region, Action<MeshBuilder> draw)
    {
        shape.Clear();
        shape.Transform = Matrix4x4.Identity;
        shape.Colour = colour;
        draw(shape);
        return Remap(shape.Build("shape"), region);
    }

    private void AddTo(MeshBuilder target, Mesh mesh)
    {
        target.Transform = Transform;
        target.AddMesh(mesh);
    }

    private static Mesh Remap(Mesh mesh, int region)
    {
        if (mesh.Uvs is null) return mesh;
        float u0 = (region & 1) * 0.5f;
        float v0 = (region >> 1) * 0.5f;
        float span = 0.5f - 2f * Inset * 0.5f;
        var uvs = new Vector2[mesh.Uvs.Length];
        for (int i = 0; i < uvs.Length; i++)
            uvs[i] = new Vector2(u0 + Inset * 0.5f + mesh.Uvs[i].X * span, v0 + Inset * 0.5f + mesh.Uvs[i].Y * span);
        return new Mesh(mesh.Name, mesh.Vertices, mesh.Normals, mesh.Colours, uvs);
    }
}
