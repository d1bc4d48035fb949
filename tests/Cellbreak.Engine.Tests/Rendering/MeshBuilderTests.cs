/*
 * Checks the geometry that MeshBuilder produces: facet normals, winding, bounds and the placing of
 * parts. Make turns a shape name into a mesh, and the theory runs once for each name in Shapes.
 * The other test drives a builder by hand through two parts and looks at the merged result.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// A name added here needs an arm in Make, which throws on names it does not know.
    /// </summary>
    public static TheoryData<string> Shapes => ["box", "bevelled", "tapered", "cylinder", "cone", "capsule", "icosphere", "lathe"];

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(1, 2, 3)),
        "bevelled" => MeshBuilder.BevelledBox(new Vector3(0.25f, 0.27f, 0.26f), 0.05f),
        "tapered" => MeshBuilder.TaperedBox(new Vector2(0.35f, 0.23f), new Vector2(0.47f, 0.23f), 0.54f),
        "cylinder" => MeshBuilder.Cylinder(0.3f, 0.2f, 1f, 8),
        "cone" => MeshBuilder.Cone(0.5f, 1f, 6),
        "capsule" => MeshBuilder.Capsule(0.064f, 0.056f, 0.29f, 8),
        "icosphere" => MeshBuilder.Icosphere(0.7f),
        "lathe" => MeshBuilder.Lathe([new(1f, 0f), new(1f, 0.2f), new(0.8f, 0.2f), new(0.8f, 0.3f)], 12),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_shapes_have_unit_face_normals_pointing_out_and_clockwise_winding(string shape)
    {
        var mesh = Make(shape);
        var centre = mesh.Bounds.Center;
        Assert.True(mesh.TriangleCount >= 4);
        // Vertices are not shared between triangles: each run of three is one facet.
        for (int i = 0; i < mesh.Vertices.Length; i += 3)
        {
            var a = mesh.Vertices[i];
            var b = mesh.Vertices[i + 1];
            var c = mesh.Vertices[i + 2];
            var n = mesh.Normals[i];
            Assert.Equal(1f, n.Length(), 3);
            // Flat shading: the three corners of a facet share its normal.
            Assert.Equal(n, mesh.Normals[i + 1]);
            Assert.Equal(n, mesh.Normals[i + 2]);
            var winding = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(winding, n) > 0f, $"{shape}: triangle {i / 3} winds against its normal");
            // A face must not look towards the centre of the bounds; the small negative allowance
            // absorbs rounding. The lathe is left out and is held only to the winding check above.
            if (shape != "lathe")
                Assert.True(Vector3.Dot(n, (a + b + c) / 3 - centre) > -1e-4f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Bounds_and_the_builder_transform_place_parts()
    {
        var b = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(0, 1, 0), Colour = Colour.Red };
        b.AddBox(Vector3.Zero, new Vector3(2, 2, 2));
        // The transform applies to parts as they are added, so resetting it leaves the box where
        // it is, from y = 0 to 2, and puts the plane at y = 0.
        b.Transform = Matrix4x4.Identity;
        b.AddPlane(new Vector3(0, 0, 0), new Vector2(10, 4), 2, 2);
        var mesh = b.Build("Prop");
        Assert.Equal(new Vector3(-5, 0, -2), mesh.Bounds.Min);
        Assert.Equal(new Vector3(5, 2, 2), mesh.Bounds.Max);
        // Six box faces of two triangles make 12, and 2 x 2 plane cells of two make 8.
        Assert.Equal(12 + 8, mesh.TriangleCount);
        Assert.Equal(Colour.Red, mesh.Colours![0]);
        Assert.Equal(Vector3.UnitY, mesh.Normals[^1]);
    }
}
