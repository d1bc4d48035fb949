using Cellbreak.Engine.Physics;
using Cellbreak.Game.Player;
using Cellbreak.Game.World.Cameras;

namespace Cellbreak.Game.World.Projectiles;

/// <summary>
/// The player's gun projectile's hit: 100 damage to the enemy it strikes (which takes the view
/// to that enemy's close-up camera), its damage to a destructible prop, or, when explosive, damage
/// and a push to everything within its radius. Without collisions (<see cref="HitedActive"/> off)
/// it ends by time instead.
/// </summary>
public sealed class Damage : DamageBase
{
    public const string EnemyTag = "Enemy";
    public const string ParticleTag = "Particle";
    public const float EnemyDamage = 100f;
    public const float UpwardsModifier = 3f;

    public bool Explosive;
    public float ExplosionRadius = 20f;
    public float ExplosionForce = 1000f;

    /// <summary>True: the projectile reacts to collisions; false: it ends <see cref="TimeActive"/> seconds after it started.</summary>
    public bool HitedActive = true;

    public float TimeActive;

    /// <summary>Game time the timed life counts from (set at start when there is an owner).</summary>
    public float timetemp;

    /// <summary>The projectile hit an enemy.</summary>
    public bool isCollided;

    /// <summary>The enemy it hit; the kill shot's camera switch reads it.</summary>
    public Cellbreak.Engine.Core.SceneObject? collidedObject;

    /// <summary>Kept for the scenes; no rule reads it.</summary>
    public bool gotTrueKillShot;

    private readonly List<Collider> blast = [];
    private bool ended;

    protected override void OnStart()
    {
        if (Owner is null || Owner.IsDestroyed) return;
        var theirs = Owner.GetComponentsInChildren<Collider>();
        if (theirs.Count == 0) return;
        foreach (var mine in SceneObject.GetComponentsInChildren<Collider>())
            foreach (var other in theirs)
                Engine.Physics.IgnoreCollision(mine, other);
        timetemp = Clock.Time;
    }

    protected override void OnFrame()
    {
        if (!HitedActive && Clock.GameTime >= timetemp + TimeActive) Active();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!HitedActive || ended) return;
        var other = collision.SceneObject;
        if (other.CompareTag(ParticleTag) || other.Tag == SceneObject.Tag) return;
        Log.Info("Enetered in Collsison");
        if (!Explosive && other.GetComponent<DamageManager>() is { } prop) prop.ApplyDamage(Damage);
        var shot = GetComponent<killShot>();
        if (other.CompareTag(EnemyTag))
        {
            isCollided = true;
            Log.Info("Enetered in Enemy  Collsison");
            collidedObject = other;
            shot?.SwitchCamera();
            if (other.GetComponent<HealthManager>() is { playerDead: false } health) health.ApplyDamage(EnemyDamage, SceneObject.Tag);
        }
        else if (shot is { isKillShot: true }) NormalizeTime();
        Active();
    }

    /// <summary>The end of the projectile: the explosion if it has one, then it is removed.</summary>
    public void Active()
    {
        if (ended) return;
        ended = true;
        if (Explosive) Explode();
        SceneObject.Destroy();
    }

    /// <summary>A kill shot that hit something other than an enemy ends from the projectile's side.</summary>
    public void NormalizeTime() => killShot.EndKillShot(Engine, Transform.Find(killShot.ActionCameraName)?.SceneObject);

    private void Explode()
    {
        var centre = Transform.Position;
        Engine.Physics.OverlapSphere(centre, ExplosionRadius, blast);
        foreach (var collider in blast.ToArray())
        {
            var obj = collider.SceneObject;
            if (obj.IsDestroyed) continue;
            obj.GetComponent<DamageManager>()?.ApplyDamage(Damage);
            obj.GetComponent<PhysicsBody>()?.AddExplosionForce(ExplosionForce, centre, ExplosionRadius, UpwardsModifier);
        }
        blast.Clear();
    }
}
