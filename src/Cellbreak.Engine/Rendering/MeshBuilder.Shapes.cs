using System.Numerics;

namespace Cellbreak.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box centred on a point.</summary>
    public void AddBox(Vector3 centre, Vector3 size) => AddTaperedBox(centre - new Vector3(0, size.Y / 2, 0), new Vector2(size.X, size.Z), new Vector2(size.X, size.Z), size.Y);

    /// <summary>
    /// A box whose top face is a different size (a torso, a tower roof), standing on a base point:
    /// the bottom face is centred at the base, the top face at base + height.
    /// </summary>
    public void AddTaperedBox(Vector3 baseCentre, Vector2 bottom, Vector2 top, float height, Vector2 topOffset = default)
    {
        var b = baseCentre;
        var t = baseCentre + new Vector3(topOffset.X, height, topOffset.Y);
        Vector3 B(float sx, float sz) => b + new Vector3(sx * bottom.X / 2, 0, sz * bottom.Y / 2);
        Vector3 T(float sx, float sz) => t + new Vector3(sx * top.X / 2, 0, sz * top.Y / 2);
        var centre = (b + t) / 2;
        AddQuad(B(-1, -1), B(-1, 1), B(1, 1), B(1, -1), centre);
        AddQuad(T(-1, -1), T(-1, 1), T(1, 1), T(1, -1), centre);
        AddQuad(B(-1, -1), T(-1, -1), T(1, -1), B(1, -1), centre);
        AddQuad(B(1, 1), T(1, 1), T(-1, 1), B(-1, 1), centre);
        AddQuad(B(-1, 1), T(-1, 1), T(-1, -1), B(-1, -1), centre);
        AddQuad(B(1, -1), T(1, -1), T(1, 1), B(1, 1), centre);
    }

    /// <summary>A box with chamfered edges and corners (the toy look), centred on a point.</summary>
    public void AddBevelledBox(Vector3 centre, Vector3 size, float bevel)
    {
        var h = size / 2;
        float bv = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        if (bv <= 0f)
        {
            AddBox(centre, size);
            return;
        }
        var inner = h - new Vector3(bv);
        // Three points per corner: pushed out along x, along y and along z.
        Vector3 P(int axis, float sx, float sy, float sz)
        {
            var v = new Vector3(sx * inner.X, sy * inner.Y, sz * inner.Z);
            if (axis == 0) v.X = sx * h.X;
            else if (axis == 1) v.Y = sy * h.Y;
            else v.Z = sz * h.Z;
            return centre + v;
        }
        float[] s = [-1, 1];
        foreach (var a in s)
        {
            AddQuad(P(0, a, -1, -1), P(0, a, 1, -1), P(0, a, 1, 1), P(0, a, -1, 1), centre);
            AddQuad(P(1, -1, a, -1), P(1, 1, a, -1), P(1, 1, a, 1), P(1, -1, a, 1), centre);
            AddQuad(P(2, -1, -1, a), P(2, 1, -1, a), P(2, 1, 1, a), P(2, -1, 1, a), centre);
        }
        foreach (var a in s)
            foreach (var b in s)
            {
                AddQuad(P(0, a, b, -1), P(1, a, b, -1), P(1, a, b, 1), P(0, a, b, 1), centre);
                AddQuad(P(0, a, -1, b), P(2, a, -1, b), P(2, a, 1, b), P(0, a, 1, b), centre);
                AddQuad(P(1, -1, a, b), P(2, -1, a, b), P(2, 1, a, b), P(1, 1, a, b), centre);
                foreach (var c in s) AddTriangle(P(0, a, b, c), P(1, a, b, c), P(2, a, b, c), centre);
            }
    }

    /// <summary>
    /// A surface of revolution about the Y axis through a base point. The profile runs bottom to
    /// top as (radius, height); a radius of 0 closes the shape at that end. Closing caps are added
    /// where the first or last radius is not 0.
    /// </summary>
    public void AddLathe(Vector3 baseCentre, ReadOnlySpan<Vector2> profile, int sides, bool caps = true)
    {
        sides = Math.Max(3, sides);
        Vector3 At(Vector2 rh, int i)
        {
            float a = i * MathF.Tau / sides;
            return baseCentre + new Vector3(MathF.Sin(a) * rh.X, rh.Y, MathF.Cos(a) * rh.X);
        }
        // Walking the profile upwards, the outside is on the right (away from the axis for a wall,
        // up for a step inwards); this fixed order keeps every ring facing that way.
        for (int k = 0; k + 1 < profile.Length; k++)
        {
            var lo = profile[k];
            var hi = profile[k + 1];
            for (int i = 0; i < sides; i++)
            {
                if (lo.X <= 0f && hi.X <= 0f) continue;
                if (lo.X <= 0f) AddPolygon([At(lo, 0), At(hi, i + 1), At(hi, i)]);
                else if (hi.X <= 0f) AddPolygon([At(lo, i), At(lo, i + 1), At(hi, 0)]);
                else AddPolygon([At(lo, i), At(lo, i + 1), At(hi, i + 1), At(hi, i)]);
            }
        }
        if (!caps || profile.Length == 0) return;
        Span<Vector3> ring = sides <= 16 ? stackalloc Vector3[sides] : new Vector3[sides];
        if (profile[0].X > 0f)
        {
            for (int i = 0; i < sides; i++) ring[i] = At(profile[0], i);
            AddPolygon(ring, baseCentre + new Vector3(0, profile[0].Y + 1f, 0));
        }
        if (profile[^1].X > 0f)
        {
            for (int i = 0; i < sides; i++) ring[i] = At(profile[^1], i);
            AddPolygon(ring, baseCentre + new Vector3(0, profile[^1].Y - 1f, 0));
        }
    }

    /// <summary>A cylinder (or a cone when the top radius is 0) standing on a base point.</summary>
    public void AddCylinder(Vector3 baseCentre, float radiusBottom, float radiusTop, float height, int sides = 8) =>
        AddLathe(baseCentre, [new(radiusBottom, 0), new(radiusTop, height)], sides);

    public void AddCone(Vector3 baseCentre, float radius, float height, int sides = 8) =>
        AddLathe(baseCentre, [new(radius, 0), new(0, height)], sides);

    /// <summary>
    /// A tapered capsule for a limb: the segment runs from the base point up by length, with
    /// rounded ends of the two radii beyond it.
    /// </summary>
    public void AddCapsule(Vector3 baseCentre, float radiusBottom, float radiusTop, float length, int sides = 8, int capRings = 2)
    {
        capRings = Math.Max(1, capRings);
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2 * (1 - (float)i / capRings);
            profile.Add(new Vector2(MathF.Cos(a) * radiusBottom, -MathF.Sin(a) * radiusBottom));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(MathF.Cos(a) * radiusTop, length + MathF.Sin(a) * radiusTop));
        }
        AddLathe(baseCentre, [.. profile], sides, caps: false);
    }

    /// <summary>An icosahedron split once (80 faces): the faceted sphere of heads, domes and rocks.</summary>
    public void AddIcosphere(Vector3 centre, float radius)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] f =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        Vector3 S(Vector3 p) => centre + Vector3.Normalize(p) * radius;
        for (int i = 0; i < f.Length; i += 3)
        {
            var a = v[f[i]];
            var b = v[f[i + 1]];
            var c = v[f[i + 2]];
            var ab = (a + b) / 2;
            var bc = (b + c) / 2;
            var ca = (c + a) / 2;
            AddTriangle(S(a), S(ab), S(ca), centre);
            AddTriangle(S(b), S(bc), S(ab), centre);
            AddTriangle(S(c), S(ca), S(bc), centre);
            AddTriangle(S(ab), S(bc), S(ca), centre);
        }
    }

    /// <summary>A flat rectangle facing up, centred on a point, split into cells.</summary>
    public void AddPlane(Vector3 centre, Vector2 size, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var origin = centre - new Vector3(size.X / 2, 0, size.Y / 2);
        float dx = size.X / cellsX;
        float dz = size.Y / cellsZ;
        for (int x = 0; x < cellsX; x++)
            for (int z = 0; z < cellsZ; z++)
            {
                var p = origin + new Vector3(x * dx, 0, z * dz);
                AddQuad(p, p + new Vector3(0, 0, dz), p + new Vector3(dx, 0, dz), p + new Vector3(dx, 0, 0), p - Vector3.UnitY);
            }
    }

    public static Mesh Box(Vector3 size, string name = "Box") => Make(name, b => b.AddBox(Vector3.Zero, size));

    public static Mesh BevelledBox(Vector3 size, float bevel, string name = "BevelledBox") => Make(name, b => b.AddBevelledBox(Vector3.Zero, size, bevel));

    public static Mesh TaperedBox(Vector2 bottom, Vector2 top, float height, string name = "TaperedBox") =>
        Make(name, b => b.AddTaperedBox(Vector3.Zero, bottom, top, height));

    public static Mesh Cylinder(float radiusBottom, float radiusTop, float height, int sides = 8, string name = "Cylinder") =>
        Make(name, b => b.AddCylinder(Vector3.Zero, radiusBottom, radiusTop, height, sides));

    public static Mesh Cone(float radius, float height, int sides = 8, string name = "Cone") => Make(name, b => b.AddCone(Vector3.Zero, radius, height, sides));

    public static Mesh Capsule(float radiusBottom, float radiusTop, float length, int sides = 8, string name = "Capsule") =>
        Make(name, b => b.AddCapsule(Vector3.Zero, radiusBottom, radiusTop, length, sides));

    public static Mesh Icosphere(float radius, string name = "Icosphere") => Make(name, b => b.AddIcosphere(Vector3.Zero, radius));

    public static Mesh Plane(Vector2 size, string name = "Plane") => Make(name, b => b.AddPlane(Vector3.Zero, size));

    public static Mesh Lathe(Vector2[] profile, int sides, string name = "Lathe") => Make(name, b => b.AddLathe(Vector3.Zero, profile, sides));

    private static Mesh Make(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.Build(name);
    }
}
