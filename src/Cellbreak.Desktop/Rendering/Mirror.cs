using System.Numerics;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed space meets raylib's right-handed one: Z is
/// mirrored. A point (x, y, z) becomes (x, y, −z), a rotation (x, y, z, w) becomes (−x, −y, z, w),
/// and a mirrored mesh winds the other way, so the 3D passes cull front faces instead of back ones.
/// </summary>
internal static class Mirror
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Quaternion Rotation(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// A world matrix of the engine (row vectors) as raylib wants it: mirrored on both sides
    /// (S·M·S flips every element with exactly one Z index) and transposed to raylib's layout.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        m.M14, m.M24, -m.M34, m.M44);
}
