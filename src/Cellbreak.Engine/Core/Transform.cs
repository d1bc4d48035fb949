using System.Numerics;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent and in the world. Axes are
/// left-handed and Y-up: +X right, +Y up, +Z forward. World values are cached and recomputed when
/// this transform or an ancestor changes.
/// </summary>
public sealed partial class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose (position, rotation, scale) and the world matrix are cached separately: most
    // code reads only the pose, which is far cheaper to compose than a matrix.
    private bool poseDirty = true;
    private bool matrixDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Changes whenever this transform's own local values are set (physics uses it to notice code moves).</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Changes whenever the world matrix is recomputed after this transform or an ancestor moved;
    /// with <see cref="IsWorldMatrixCurrent"/> it tells a cache of world bounds whether it still holds.
    /// </summary>
    internal int WorldMatrixVersion { get; private set; }

    /// <summary>False once this transform or an ancestor moved and the world matrix was not yet recomputed.</summary>
    internal bool IsWorldMatrixCurrent => !matrixDirty;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get
        {
            RefreshPose();
            return worldPosition;
        }
        set
        {
            localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set
        {
            var q = Quaternion.Normalize(value);
            localRotation = Parent is null ? q : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * q);
            MarkDirty();
        }
    }

    /// <summary>World rotation as Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any shear from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshPose();
            return worldScale;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshMatrix();
            return localToWorld;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Angles.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        return Matrix4x4.Invert(LocalToWorld, out var inverse)
            ? Vector3.Transform(world, inverse)
            : Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
    }

    /// <summary>Rotates a direction from local to world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves by an offset in world space, or in local axes when asked.</summary>
    public void Translate(Vector3 offset, bool inLocalAxes = false) =>
        Position += inLocalAxes ? TransformDirection(offset) : offset;

    /// <summary>Rotates by Euler angles in degrees about the local axes (or the world axes when asked).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldAxes = false)
    {
        var delta = Angles.ToQuaternion(eulerDegrees);
        Rotation = inWorldAxes ? delta * Rotation : Rotation * delta;
    }

    /// <summary>Rotates about an axis through a world point, moving the position too.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(direction, up ?? Vector3.UnitY);
    }

    public void LookAt(Transform target, Vector3? up = null) => LookAt(target.Position, up);

    private void MarkDirty()
    {
        Version++;
        MarkWorldDirty();
    }

    // A clean cache always has clean ancestors (refreshing one refreshes its parents first), so a
    // transform whose caches are both dirty already has dirty descendants.
    private void MarkWorldDirty()
    {
        if (poseDirty && matrixDirty) return;
        poseDirty = true;
        matrixDirty = true;
        foreach (var child in children) child.MarkWorldDirty();
    }

    private void RefreshPose()
    {
        if (!poseDirty) return;
        if (Parent is null)
        {
            worldRotation = localRotation;
            worldPosition = localPosition;
            worldScale = localScale;
        }
        else
        {
            var parentRotation = Parent.Rotation;
            var parentScale = Parent.LossyScale;
            worldRotation = Quaternion.Normalize(parentRotation * localRotation);
            worldPosition = Parent.Position + Vector3.Transform(localPosition * parentScale, parentRotation);
            worldScale = parentScale * localScale;
        }
        poseDirty = false;
    }

    private void RefreshMatrix()
    {
        if (!matrixDirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        matrixDirty = false;
        WorldMatrixVersion++;
    }
}
