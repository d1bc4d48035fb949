/*
 * Reduces a collider to a box, sphere or capsule in world space and answers geometric questions
 * about it for one cell or one vertical line. From does the conversion once, so later queries need
 * neither the collider nor its transform. Covers tests a cell's whole footprint, while
 * VerticalSpan samples a single point, so a cell can be covered although the line through its
 * centre misses the shape. Both pick their formula by kind, and the capsule is handled as two
 * spheres joined by a cylinder.
 */
using System.Numerics;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Navigation;

/// <summary>
/// A static collider in world space, as the grid baker sees it: where a vertical line through a
/// point enters and leaves it, how steep its top is there, and whether it covers a cell at all.
/// </summary>
internal readonly struct StaticShape
{
    private enum Kind
    {
        Box,
        Sphere,
        Capsule,
    }

    private readonly Kind kind;
    private readonly Vector3 center;
    private readonly Vector3 axisX;
    private readonly Vector3 axisY;
    private readonly Vector3 axisZ;
    /// <summary>
    /// Half extents along the three axes, used by boxes; spheres and capsules leave it zero and use
    /// radius.
    /// </summary>
    private readonly Vector3 half;
    private readonly float radius;
    /// <summary>
    /// Centres of the capsule's two end caps; for the other kinds both equal center.
    /// </summary>
    private readonly Vector3 a;
    private readonly Vector3 b;

    private StaticShape(Kind kind, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, float radius, Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        this.kind = kind;
        this.center = center;
        this.axisX = axisX;
        this.axisY = axisY;
        this.axisZ = axisZ;
        this.half = half;
        this.radius = radius;
        this.a = a;
        this.b = b;
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>The world shape of a collider, or null for a shape squashed to nothing.</summary>
    public static StaticShape? From(Collider collider)
    {
        var m = collider.Transform.LocalToWorld;
        // The matrix rows are the object's local axes in world space. Their lengths are the scale,
        // and dividing by them leaves unit directions.
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float sx = x.Length(), sy = y.Length(), sz = z.Length();
        // Checked before the division, which would otherwise yield NaN or infinite axes.
        if (sx < 1e-6f || sy < 1e-6f || sz < 1e-6f) return null;
        x /= sx;
        y /= sy;
        z /= sz;
        var c = Vector3.Transform(collider.Center, m);
        switch (collider)
        {
            case BoxCollider box:
            {
                var h = Vector3.Abs(box.Size) * 0.5f * new Vector3(sx, sy, sz);
                // Half size of the world-aligned bounds: each axis adds its share to each world
                // direction. A box with half extents of 1 turned 45 degrees about Y reaches about
                // 1.41 along X and Z.
                var extent = Vector3.Abs(x) * h.X + Vector3.Abs(y) * h.Y + Vector3.Abs(z) * h.Z;
                return new StaticShape(Kind.Box, c, x, y, z, h, 0f, c, c, c - extent, c + extent);
            }
            case SphereCollider sphere:
            {
                // A sphere stays a sphere under uneven scale by taking the largest of the three
                // factors.
                float r = MathF.Abs(sphere.Radius) * MathF.Max(sx, MathF.Max(sy, sz));
                return new StaticShape(Kind.Sphere, c, x, y, z, Vector3.Zero, r, c, c, c - new Vector3(r), c + new Vector3(r));
            }
            case CapsuleCollider capsule:
            {
                float r = MathF.Abs(capsule.Radius) * MathF.Max(sx, sz);
                // Half the distance between the cap centres: height 2 and radius 0.5 give 0.5, so
                // the caps end 1 m from the centre. A height below twice the radius gives 0, and
                // the capsule becomes a sphere.
                float segment = MathF.Max(0f, MathF.Abs(capsule.Height) * sy * 0.5f - r);
                var p = c - y * segment;
                var q = c + y * segment;
                return new StaticShape(Kind.Capsule, c, x, y, z, Vector3.Zero, r, p, q, Vector3.Min(p, q) - new Vector3(r), Vector3.Max(p, q) + new Vector3(r));
            }
            // Other collider types yield no shape, so Bake leaves them out of the grid.
            default:
                return null;
        }
    }

    /// <summary>Where the vertical line through (x, z) is inside the shape, and the up component of the surface normal at its top.</summary>
    public bool VerticalSpan(float x, float z, out float bottom, out float top, out float topNormalY) => kind switch
    {
        Kind.Box => BoxSpan(x, z, out bottom, out top, out topNormalY),
        Kind.Sphere => SphereSpan(center, x, z, out bottom, out top, out topNormalY),
        _ => CapsuleSpan(x, z, out bottom, out top, out topNormalY),
    };

    /// <summary>Whether the shape reaches into the vertical prism over a cell.</summary>
    public bool Covers(float x0, float z0, float x1, float z1)
    {
        switch (kind)
        {
            case Kind.Box:
                return BoxCoversPrism(x0, z0, x1, z1);
            case Kind.Sphere:
            {
                // Clamping the centre into the cell finds the cell's nearest point, with offset 0
                // when the centre lies over it.
                float dx = Math.Clamp(center.X, x0, x1) - center.X;
                float dz = Math.Clamp(center.Z, z0, z1) - center.Z;
                return dx * dx + dz * dz < radius * radius;
            }
            default:
            {
                // The distance from the cell centre to the capsule's footprint, less the cell's half diagonal.
                var mid = new Vector2((x0 + x1) * 0.5f, (z0 + z1) * 0.5f);
                var p = new Vector2(a.X, a.Z);
                var q = new Vector2(b.X, b.Z);
                var pq = q - p;
                float t = pq.LengthSquared() > 1e-12f ? Math.Clamp(Vector2.Dot(mid - p, pq) / pq.LengthSquared(), 0f, 1f) : 0f;
                // This treats the cell as the circle around its corners, so it may accept a cell
                // the capsule narrowly misses. A 0.5 m cell adds about 0.354 to the radius.
                float halfDiagonal = 0.5f * MathF.Sqrt((x1 - x0) * (x1 - x0) + (z1 - z0) * (z1 - z0));
                return Vector2.Distance(mid, p + t * pq) <= radius + halfDiagonal;
            }
        }
    }

    /// <summary>
    /// Intersects the line with the three pairs of faces in turn; what remains of the interval
    /// after all three is the part inside the box.
    /// </summary>
    private bool BoxSpan(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        // The line (x, t, z) in the box's axes: t is the world height.
        var o = new Vector3(x, 0f, z) - center;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity, exitSlope = 1f;
        bottom = top = topNormalY = 0f;
        if (!Slab(Vector3.Dot(o, axisX), axisX.Y, half.X, ref enter, ref exit, ref exitSlope)
            || !Slab(Vector3.Dot(o, axisY), axisY.Y, half.Y, ref enter, ref exit, ref exitSlope)
            || !Slab(Vector3.Dot(o, axisZ), axisZ.Y, half.Z, ref enter, ref exit, ref exitSlope)
            || enter > exit) return false;
        bottom = enter;
        top = exit;
        topNormalY = exitSlope;
        return true;
    }

    /// <summary>Clips the line's interval to one pair of faces; the face it leaves through faces up by its axis' vertical part.</summary>
    private static bool Slab(float origin, float direction, float extent, ref float enter, ref float exit, ref float exitSlope)
    {
        // The line runs parallel to these faces and never crosses them, so it is either between
        // them all the way or outside. This also avoids dividing by almost zero.
        if (MathF.Abs(direction) < 1e-7f) return MathF.Abs(origin) <= extent;
        // For an upright box centred at height 1 with half height 1, origin is -1 and direction 1,
        // giving heights 0 and 2.
        float t1 = (-extent - origin) / direction;
        float t2 = (extent - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > enter) enter = t1;
        if (t2 < exit)
        {
            exit = t2;
            exitSlope = MathF.Abs(direction);
        }
        return true;
    }

    private bool SphereSpan(Vector3 c, float x, float z, out float bottom, out float top, out float topNormalY)
    {
        float dx = x - c.X, dz = z - c.Z;
        float d2 = dx * dx + dz * dz;
        bottom = top = topNormalY = 0f;
        if (d2 > radius * radius) return false;
        float h = MathF.Sqrt(radius * radius - d2);
        bottom = c.Y - h;
        top = c.Y + h;
        topNormalY = radius > 0f ? h / radius : 1f;
        return true;
    }

    /// <summary>
    /// Joins the spans of both caps and the cylinder. The capsule is convex, so the pieces form one
    /// interval and the lowest and highest ends are enough.
    /// </summary>
    private bool CapsuleSpan(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        bottom = float.PositiveInfinity;
        top = float.NegativeInfinity;
        if (SphereSpan(a, x, z, out float b0, out float t0, out _))
        {
            bottom = b0;
            top = t0;
        }
        if (SphereSpan(b, x, z, out float b1, out float t1, out _))
        {
            bottom = MathF.Min(bottom, b1);
            top = MathF.Max(top, t1);
        }
        if (CylinderSpan(x, z, out float b2, out float t2))
        {
            bottom = MathF.Min(bottom, b2);
            top = MathF.Max(top, t2);
        }
        topNormalY = 0f;
        // Still true of the infinite starting values when the line missed all three parts.
        if (top < bottom) return false;
        // The normal at the top points away from the nearest point of the core segment.
        var point = new Vector3(x, top, z);
        var ab = b - a;
        float s = ab.LengthSquared() > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        var n = point - (a + s * ab);
        topNormalY = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n).Y : 1f;
        return true;
    }

    private bool CylinderSpan(float x, float z, out float bottom, out float top)
    {
        bottom = top = 0f;
        var ab = b - a;
        float length = ab.Length();
        if (length < 1e-6f) return false;
        var u = ab / length;
        var w = new Vector3(x, 0f, z) - a;
        var e = Vector3.UnitY;
        // Dropping the components along the axis leaves the distance from it, so the surface is
        // where qa * t² + 2 * qb * t + qc = 0, with t the world height.
        var wPerp = w - Vector3.Dot(w, u) * u;
        var ePerp = e - Vector3.Dot(e, u) * u;
        float qa = ePerp.LengthSquared(), qb = Vector3.Dot(wPerp, ePerp), qc = wPerp.LengthSquared() - radius * radius;
        float lo, hi;
        // The axis is vertical, so the line is inside the endless cylinder at every height or at
        // none; the clip below supplies the limits.
        if (qa < 1e-9f)
        {
            if (qc > 0f) return false;
            lo = float.NegativeInfinity;
            hi = float.PositiveInfinity;
        }
        else
        {
            float disc = qb * qb - qa * qc;
            if (disc < 0f) return false;
            float root = MathF.Sqrt(disc);
            lo = (-qb - root) / qa;
            hi = (-qb + root) / qa;
        }
        // Clip to the stretch between the two cap centres.
        float along = Vector3.Dot(w, u), rate = u.Y;
        if (MathF.Abs(rate) < 1e-9f)
        {
            if (along < 0f || along > length) return false;
        }
        else
        {
            // Heights at which the line passes the two cap centres. For an upright segment from
            // 0.5 to 1.5 they are 0.5 and 1.5; a downward axis reverses them, hence the swap.
            float s0 = -along / rate, s1 = (length - along) / rate;
            if (s0 > s1) (s0, s1) = (s1, s0);
            lo = MathF.Max(lo, s0);
            hi = MathF.Min(hi, s1);
        }
        if (lo > hi || float.IsInfinity(lo) || float.IsInfinity(hi)) return false;
        bottom = lo;
        top = hi;
        return true;
    }

    /// <summary>Separating-axis test of the box against the cell's prism (an upright box as tall as this one).</summary>
    private bool BoxCoversPrism(float x0, float z0, float x1, float z1)
    {
        var cellCenter = new Vector3((x0 + x1) * 0.5f, center.Y, (z0 + z1) * 0.5f);
        // The extra metre makes the prism taller than the box, so height never separates them and
        // only the footprint decides.
        var cellHalf = new Vector3((x1 - x0) * 0.5f, (Max.Y - Min.Y) * 0.5f + 1f, (z1 - z0) * 0.5f);
        var d = cellCenter - center;
        Span<Vector3> axes = [axisX, axisY, axisZ];
        Span<Vector3> world = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var axis in world)
            if (Separated(axis, d, cellHalf)) return false;
        foreach (var axis in axes)
            if (Separated(axis, d, cellHalf)) return false;
        foreach (var boxAxis in axes)
            foreach (var worldAxis in world)
            {
                var axis = Vector3.Cross(boxAxis, worldAxis);
                // Nearly parallel axes have a cross product near zero. Separated would see 0 on
                // both sides and, with its tolerance, report a gap that is not there.
                if (axis.LengthSquared() > 1e-10f && Separated(axis, d, cellHalf)) return false;
            }
        return true;
    }

    /// <summary>
    /// Compares the distance between centres along the axis with the summed half widths. A box
    /// ending at 1 and a cell from 1 to 1.5 give 1.25 against 1.2499, so they count as apart.
    /// </summary>
    private bool Separated(Vector3 axis, Vector3 d, Vector3 cellHalf)
    {
        float boxRadius = half.X * MathF.Abs(Vector3.Dot(axisX, axis)) + half.Y * MathF.Abs(Vector3.Dot(axisY, axis)) + half.Z * MathF.Abs(Vector3.Dot(axisZ, axis));
        float cellRadius = cellHalf.X * MathF.Abs(axis.X) + cellHalf.Y * MathF.Abs(axis.Y) + cellHalf.Z * MathF.Abs(axis.Z);
        // Touching is not covering: a box ending on a cell edge leaves the next cell free.
        return MathF.Abs(Vector3.Dot(d, axis)) >= boxRadius + cellRadius - 1e-4f;
    }
}
