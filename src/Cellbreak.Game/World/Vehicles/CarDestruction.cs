using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.World.Patrols;

namespace Cellbreak.Game.World.Vehicles;

/// <summary>
/// A car that can be wrecked: once hit it stops, is shoved along the hitter's forward, burns for
/// three seconds, blows up, and is gone five seconds after the explosion.
/// </summary>
public sealed class CarDestruction : Behaviour
{
    public const float Push = 10000f;
    public const float BurnTime = 3f;
    public const float WreckTime = 5f;

    /// <summary>Mass the wreck falls and is shoved with once it no longer drives.</summary>
    public const float WreckMass = 1200f;

    public ObjectTemplate? Explosion;

    public ObjectTemplate? Fire;

    public bool isDestroyed;

    protected override void OnStart() => isDestroyed = false;

    /// <summary>Wrecks the car, pushed along the hitting object's forward; a wreck is wrecked once.</summary>
    public void Destroy(SceneObject hittingObject)
    {
        if (isDestroyed) return;
        isDestroyed = true;
        // Whatever drives the car (a patrol, its lane or a chase), a wreck does not drive on.
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        if (GetComponent<NavMeshMovementTraffic>() is { } traffic) traffic.Enabled = false;
        if (GetComponent<PhysicsBody>() is { } body)
        {
            if (body.IsKinematic)
            {
                body.Mass = WreckMass;
                body.IsKinematic = false;
                body.UseGravity = true;
            }
            body.AddForce(hittingObject.Transform.Forward * Push);
        }
        if (Fire is not null) Engine.Instantiate(Fire, Transform.Position, Transform.Rotation, Transform);
        StartRoutine(ExplosionDelay());
    }

    private System.Collections.IEnumerator ExplosionDelay()
    {
        yield return Cellbreak.Engine.Timing.Wait.Seconds(BurnTime);
        if (Explosion is not null) Engine.Instantiate(Explosion, Transform.Position, Transform.Rotation, Transform);
        SceneObject.Destroy(WreckTime);
    }
}
