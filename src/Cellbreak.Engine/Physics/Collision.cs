using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>What a collision call receives: the other collider, its object and the contact points.</summary>
public sealed class Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
{
    /// <summary>The collider of the other side.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>The other side's object (the object of its body when the collider is on a child).</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public IReadOnlyList<ContactPoint> Contacts { get; } = contacts;

    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
