using System.Numerics;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

public sealed class MeshSubdivisionTests
{
    /// <summary>A 40 × 10 m floor quad (two triangles) and a small box face that needs no split.</summary>
    private static Mesh Fixture()
    {
        var b = new MeshBuilder { Colour = Colour.Hex("#6C6A68") };
        b.AddQuad(new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(40, 0, 10), new Vector3(40, 0, 0), outsideOf: new Vector3(20, -1, 5));
        b.Colour = Colour.Hex("#A39C90");
        b.AddQuad(new Vector3(0, 0, 20), new Vector3(1, 0, 20), new Vector3(1, 1, 20), new Vector3(0, 1, 20), outsideOf: new Vector3(0.5f, 0.5f, 19));
        return b.Build("fixture");
    }

    [Fact]
    public void Long_faces_are_split_to_the_limit_and_keep_their_area_facing_colour_and_texture_coordinates()
    {
        var mesh = Fixture();
        var split = MeshSubdivision.Split(mesh, 4f);
        Assert.True(split.TriangleCount > mesh.TriangleCount);
        Assert.Equal(Area(mesh), Area(split), 2);
        for (int t = 0; t < split.Vertices.Length; t += 3)
        {
            var (a, b, c) = (split.Vertices[t], split.Vertices[t + 1], split.Vertices[t + 2]);
            Assert.True(MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))) <= 4f + 1e-4f);
            // Same winding as the stored normal, and the colour of the face it came from.
            var facing = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Dot(facing, split.Normals[t]) > 0.999f);
            var expected = a.Z >= 19.9f ? Colour.Hex("#A39C90") : Colour.Hex("#6C6A68");
            Assert.Equal(expected, split.Colours![t]);
        }
        // The small face passes through as it was, texture coordinates and all.
        var small = Enumerable.Range(0, split.Vertices.Length).Where(i => split.Vertices[i].Z >= 19.9f).ToArray();
        Assert.Equal(6, small.Length);
        var uvs = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Vertices[i].Z >= 19.9f).Select(i => mesh.Uvs![i]);
        Assert.Equal(uvs, small.Select(i => split.Uvs![i]));
    }

    [Fact]
    public void Within_a_lamps_pool_faces_are_split_to_a_share_of_its_range_and_beyond_it_only_to_the_limit()
    {
        // A lamp of range 6 m over the floor's west end: the floor there is split to 3 m, the east end only to 16 m.
        var lamp = (Position: new Vector3(2, 3, 5), Range: 6f);
        var split = MeshSubdivision.Split(Fixture(), 16f, [lamp]);
        float nearEdge = lamp.Range * MeshSubdivision.LampEdgeShare;
        float longestNear = 0, longestFar = 0;
        for (int t = 0; t < split.Vertices.Length; t += 3)
        {
            var (a, b, c) = (split.Vertices[t], split.Vertices[t + 1], split.Vertices[t + 2]);
            if (a.Z >= 19.9f) continue;
            float longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
            var min = Vector3.Min(a, Vector3.Min(b, c));
            var max = Vector3.Max(a, Vector3.Max(b, c));
            bool reached = Vector3.Distance(lamp.Position, Vector3.Clamp(lamp.Position, min, max)) < lamp.Range * MeshSubdivision.LampReachShare;
            if (reached) longestNear = MathF.Max(longestNear, longest);
            else longestFar = MathF.Max(longestFar, longest);
        }
        Assert.InRange(longestNear, 0.5f * nearEdge, nearEdge + 1e-4f);
        Assert.InRange(longestFar, nearEdge + 1e-4f, 16f + 1e-4f);
        Assert.Equal(Area(Fixture()), Area(split), 2);
        // A tiny lamp asks for no edge under the floor of a metre.
        var tiny = MeshSubdivision.Split(Fixture(), 16f, [(new Vector3(2, 0.1f, 5), 0.5f)]);
        Assert.True(tiny.TriangleCount < 200);
        // The same lamp under the floor lights none of its upper face, so it asks for no finer split there.
        var under = MeshSubdivision.Split(Fixture(), 16f, [(lamp.Position with { Y = -3f }, lamp.Range)]);
        Assert.Equal(MeshSubdivision.Split(Fixture(), 16f).TriangleCount, under.TriangleCount);
    }

    /// <summary>
    /// The worst case of per-vertex fog: a floor edge as long as the limit, centred under a camera
    /// 3 m up, where the distance bends most. The fog interpolated between its ends must stay
    /// within 5 % of the fog worked out at each point (the programs' curve, without height fog).
    /// </summary>
    [Theory]
    [InlineData(0.0052f)] // the city
    [InlineData(0.0105f)] // the prison
    [InlineData(0.016f)] // the main menu's wall
    [InlineData(0.052f)] // the monster screen
    public void Fog_along_the_longest_edge_lit_per_vertex_stays_close_to_the_fog_per_pixel(float density)
    {
        float edge = RaylibRenderer.PerVertexEdge(density);
        float Fog(float x) => 1f - MathF.Exp(-MathF.Pow(density * MathF.Sqrt(x * x + 9f), 2f));
        float ends = Fog(edge / 2f);
        float worst = Enumerable.Range(0, 101).Select(i => -edge / 2f + edge * i / 100f).Max(x => MathF.Abs(ends - Fog(x)));
        Assert.InRange(worst, 0f, 0.05f);
        // An edge twice as long would be visibly off: the limit is not slack.
        float twice = Fog(edge) - Fog(0f);
        Assert.True(twice > 0.05f || edge == 64f, $"an edge twice as long errs by only {twice:0.000}");
    }

    private static float Area(Mesh m)
    {
        float sum = 0;
        for (int t = 0; t < m.Vertices.Length; t += 3)
            sum += Vector3.Cross(m.Vertices[t + 1] - m.Vertices[t], m.Vertices[t + 2] - m.Vertices[t]).Length() * 0.5f;
        return sum;
    }
}
