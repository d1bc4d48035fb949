using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>Where a ray struck a collider. Only meaningful when the cast reported a hit.</summary>
public readonly struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Vector3 Point { get; } = point;

    /// <summary>Surface normal at the hit point, pointing out of the struck shape.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>Distance from the ray's origin to the hit point.</summary>
    public float Distance { get; } = distance;

    public Collider Collider { get; } = collider;

    /// <summary>The body the struck collider belongs to, if any.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    /// <summary>The struck object: the body's object when the collider belongs to a body, else the collider's own.</summary>
    public SceneObject SceneObject => Body?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;
}
