using System.Numerics;

namespace Cellbreak.Engine.Core;

/// <summary>
/// A rigid move of world space: turn by <see cref="Rotation"/> about <see cref="Pivot"/>, then shift
/// by <see cref="Translation"/>. It carries a whole object, children included, from where it is
/// simulated to where it is drawn.
/// </summary>
public readonly record struct PoseOffset(Vector3 Pivot, Vector3 Translation, Quaternion Rotation)
{
    public static PoseOffset Identity => new(Vector3.Zero, Vector3.Zero, Quaternion.Identity);

    public bool IsIdentity => Translation == Vector3.Zero && Rotation == Quaternion.Identity;

    public Vector3 Apply(Vector3 point) =>
        Rotation == Quaternion.Identity ? point + Translation : Pivot + Translation + Vector3.Transform(point - Pivot, Rotation);

    public Quaternion Apply(Quaternion rotation) => Rotation == Quaternion.Identity ? rotation : Quaternion.Normalize(Rotation * rotation);

    /// <summary>A world matrix (row-vector convention) moved by this offset.</summary>
    public Matrix4x4 Apply(in Matrix4x4 world)
    {
        if (Rotation == Quaternion.Identity)
        {
            var shifted = world;
            shifted.Translation += Translation;
            return shifted;
        }
        return world * Matrix4x4.CreateTranslation(-Pivot) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Pivot + Translation);
    }

    /// <summary>The offset that takes a pose at (from, fromRotation) to (to, toRotation).</summary>
    public static PoseOffset Between(Vector3 from, Quaternion fromRotation, Vector3 to, Quaternion toRotation)
    {
        var turn = fromRotation == toRotation ? Quaternion.Identity : Quaternion.Normalize(toRotation * Quaternion.Conjugate(fromRotation));
        return new PoseOffset(from, to - from, turn);
    }
}
