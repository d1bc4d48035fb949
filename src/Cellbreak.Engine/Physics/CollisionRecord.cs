using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

/// <summary>A contact that began during a step, copied out of Jitter so the calls after the step never touch its data.</summary>
internal sealed class CollisionRecord(Collider a, Collider b, ContactPoint[] contactsTowardsB, Vector3 velocityA, Vector3 velocityB)
{
    public Collider A { get; } = a;

    public Collider B { get; } = b;

    public SceneObject? BodyObjectA { get; } = a.Host?.Body?.SceneObject;

    public SceneObject? BodyObjectB { get; } = b.Host?.Body?.SceneObject;

    /// <summary>Contact points with normals pointing from A towards B.</summary>
    public ContactPoint[] ContactsTowardsB { get; } = contactsTowardsB;

    public Vector3 VelocityA { get; } = velocityA;

    public Vector3 VelocityB { get; } = velocityB;

    public Collision ForA()
    {
        var flipped = new ContactPoint[ContactsTowardsB.Length];
        for (int i = 0; i < flipped.Length; i++)
        {
            var c = ContactsTowardsB[i];
            flipped[i] = c with { Normal = -c.Normal };
        }
        return new Collision(B, flipped, VelocityB - VelocityA);
    }

    public Collision ForB() => new(A, ContactsTowardsB, VelocityA - VelocityB);
}
