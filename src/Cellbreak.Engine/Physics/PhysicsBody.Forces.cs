using System.Numerics;

namespace Cellbreak.Engine.Physics;

public partial class PhysicsBody
{
    /// <summary>Force (newtons) and acceleration waiting for the next physics step.</summary>
    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingAcceleration { get; set; }

    /// <summary>True while the world holds this body in its list of pending pushes.</summary>
    internal bool ForceQueued { get; set; }

    /// <summary>
    /// Pushes the body. A force or an acceleration acts over the next physics step; an impulse or a
    /// velocity change acts at once. Kinematic bodies ignore every push.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !World.AcceptPush(this, "push", force)) return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                World.NotePendingForce(this);
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                World.NotePendingForce(this);
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    /// <summary>
    /// A blast at <paramref name="centre"/>: pushes the body away from the centre, lowered by
    /// <paramref name="upwardsModifier"/> so the push lifts, with the strength falling linearly from
    /// full at the centre to nothing at <paramref name="radius"/>, measured to the body's nearest
    /// surface. Beyond the radius nothing happens; a radius of 0 or less reaches any distance at full
    /// strength.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !World.AcceptPush(this, "blast", centre, force)) return;
        var push = World.ExplosionPush(this, force, centre, radius, upwardsModifier);
        if (push != Vector3.Zero) AddForce(push, mode);
    }
}
