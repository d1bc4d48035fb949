using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal static MotionAxes ToMotionAxes(BodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & BodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & BodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & BodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & BodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & BodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & BodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal void ApplyMotionType(PhysicsBody body)
    {
        var rigid = body.Host!.Rigid;
        if (body.IsKinematic)
        {
            // Jitter moves kinematic bodies at their velocity; ours move only when code moves them.
            rigid.MotionType = MotionType.Kinematic;
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
        }
        else
        {
            // Mass and inertia must be right before the solver sees the body as dynamic.
            UpdateMass(body.Host);
            rigid.MotionType = MotionType.Dynamic;
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
            rigid.SetActivationState(true);
        }
    }

    /// <summary>Drag per second becomes Jitter's damping per step, so it means the same at any step length.</summary>
    internal void ApplyDamping(PhysicsBody body)
    {
        float step = configuredStep > 0f ? configuredStep : engine.Clock.FixedDeltaTime;
        body.Host!.Rigid.Damping = (PerStep(body.Drag, step), PerStep(body.AngularDrag, step));
    }

    private static float PerStep(float perSecond, float step) => perSecond * step / (1f + perSecond * step);

    /// <summary>Mass from the body, inertia from its solid shapes about the body's origin, scaled to that mass.</summary>
    private static void UpdateMass(BodyHost host)
    {
        host.MassDirty = false;
        float mass = host.Body!.Mass;
        var sum = JSymmetricMatrix.Zero;
        float total = 0f;
        foreach (var c in host.Colliders)
        {
            var shape = c.Shape!;
            if (shape.IsTrigger) continue;
            shape.CalculateMassInertia(out var inertia, out _, out var m);
            sum += inertia;
            total += m;
        }
        var scaled = total > 1e-9f ? sum * (mass / total) : JSymmetricMatrix.Identity * mass;
        host.Rigid.SetMassInertia(scaled, mass, false);
    }

    /// <summary>
    /// The push of a blast on a body: away from the centre (lowered by the upward modifier), full at
    /// the centre and falling linearly to nothing at the radius, measured to the nearest solid surface.
    /// </summary>
    internal Vector3 ExplosionPush(PhysicsBody body, float force, Vector3 centre, float radius, float upwardsModifier)
    {
        if (!disposed && !stepping) ProcessQueue();
        var position = body.Position;
        float distance = Vector3.Distance(position, centre);
        if (body.Host is { } host)
        {
            bool anySolid = false;
            float nearest = float.MaxValue;
            foreach (var c in host.Colliders)
            {
                if (c.Shape!.IsTrigger) continue;
                anySolid = true;
                nearest = MathF.Min(nearest, SurfaceDistance(c.Shape, centre));
            }
            if (anySolid) distance = nearest;
        }
        float falloff = 1f;
        if (radius > 0f)
        {
            if (distance > radius) return Vector3.Zero;
            falloff = 1f - distance / radius;
        }
        var away = position - (centre - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        return direction * (force * falloff);
    }
}
