using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Game.World.Projectiles;

/// <summary>The player's gun projectile in flight: straight along its forward, speeding up to a top speed, gone after its lifetime.</summary>
public sealed class MoverBullet : Behaviour
{
    /// <summary>Seconds until the projectile is removed.</summary>
    public int Lifetime;

    public float Speed = 80f;
    public float SpeedMax = 80f;

    /// <summary>Acceleration, metres per second per second.</summary>
    public float SpeedMult = 1f;

    private PhysicsBody? body;

    protected override void OnStart()
    {
        body = GetComponent<PhysicsBody>();
        SceneObject.Destroy(Lifetime);
    }

    protected override void OnPhysicsStep()
    {
        if (body is null) return;
        body.Velocity = Transform.Forward * Speed;
        if (Speed < SpeedMax) Speed += SpeedMult * Clock.DeltaTime;
    }
}
