using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>What a collision call receives: the other collider, its object and the contact points.</summary>
public sealed class Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
{
    /// <summary>The collider of the other side.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>The body of the other side, if its collider belongs to one.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    /// <summary>The other side's object (the object of its body when the collider is on a child).</summary>
    public SceneObject SceneObject => Body?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>Where the two touch, with normals pointing towards the receiver.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; } = contacts;

    /// <summary>The other side's velocity relative to the receiver's, as the contact began.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
