using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.World.Projectiles;

/// <summary>
/// A bullet that hurts the player or an enemy, whichever it hits. Every physics step it looks a
/// short way ahead with a ray, and it also answers a physical collision; whichever comes first
/// decides the hit and the bullet is gone at once. Its flight is its template's (a velocity on its
/// body); it never hits the one who fired it.
/// </summary>
public sealed class BulletScript : Behaviour
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    /// <summary>The player's hit volume: a bullet that strikes it is spent without damage.</summary>
    public const string HitColliderName = "HitCollider";

    public const float CityPlayerDamage = 30f;
    public const float PlayerDamage = 10f;

    /// <summary>How long the impact effect of a player hit stays, in seconds.</summary>
    public const float HitParticlesLife = 3f;

    /// <summary>Kept for the scenes; no rule reads it.</summary>
    public bool selfDestruct = true;

    /// <summary>The impact effect where the player is hit.</summary>
    public ObjectTemplate? hitParticles;

    /// <summary>The bullet has hit something; every later hit test is ignored.</summary>
    public bool fireHit;

    /// <summary>Damage to the player: 30 in a city level, else 10 (set at start).</summary>
    public float palyerDamage;

    /// <summary>Damage to an enemy the bullet hits.</summary>
    public float enemyDamage;

    /// <summary>Who fired: an enemy, or the owner of the player's launcher.</summary>
    public SceneObject? fireSource;

    /// <summary>Length of the look-ahead ray, in metres.</summary>
    public float rayLength;

    /// <summary>Kept for the scenes: the ray tests every layer.</summary>
    public int layerMask = PhysicsWorld.AllLayers;

    private readonly List<(Collider Mine, Collider Theirs)> ignored = [];

    protected override void OnStart()
    {
        palyerDamage = Engine.Preferences.GetInt(PrefKeys.CityLevel) == 1 ? CityPlayerDamage : PlayerDamage;
        IgnoreShooter();
    }

    protected override void OnPhysicsStep()
    {
        if (fireHit) return;
        if (!Engine.Physics.Raycast(Transform.Position, Transform.Forward, rayLength, PhysicsWorld.AllLayers, out var hit)) return;
        // The shooter's own body is no target; the bullet flies on through it.
        if (IsShooter(hit.SceneObject)) return;
        fireHit = true;
        var struck = hit.SceneObject;
        Hit(struck, hit.Collider, hit.Point, hit.Normal, "bULLET GOT HIT with " + struck.Name);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (fireHit || IsShooter(collision.SceneObject)) return;
        fireHit = true;
        var point = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
        var normal = collision.Contacts.Count > 0 ? collision.Contacts[0].Normal : -Transform.Forward;
        Hit(collision.SceneObject, collision.Collider, point, normal, "bULLET GOT collided with" + collision.SceneObject.Name);
    }

    /// <summary>Removes the bullet two seconds from now; for animation and scene events.</summary>
    public void SelfDestruction() => SceneObject.Destroy(2f);

    /// <summary>The hit rules: the player is hurt and flinches, an enemy is hurt, anything else only spends the bullet.</summary>
    private void Hit(SceneObject struck, Collider collider, Vector3 point, Vector3 normal, string logText)
    {
        if (struck.CompareTag(PlayerTag) && struck.Name != HitColliderName)
        {
            Log.Info(logText);
            if (collider.SceneObject.GetComponent<AnimationController>() is { } anim)
            {
                anim.SetTrigger("hitReactTrig");
                anim.SetInteger("hitReaction", 2);
            }
            if (hitParticles is not null) Engine.Destroy(Engine.Instantiate(hitParticles, point, Quaternion.Identity), HitParticlesLife);
            struck.SendMessage("ApplyDamage", palyerDamage);
        }
        else if (struck.CompareTag(EnemyTag)) struck.SendMessage("ApplyDamage", enemyDamage);
        ImpactSparks.Burst(Engine, point, OutOf(normal));
        SceneObject.Destroy();
    }

    /// <summary>Sparks fly back the way the bullet came, off the struck surface.</summary>
    private Vector3 OutOf(Vector3 normal)
    {
        var back = -Transform.Forward;
        return Vector3.Dot(normal, back) < 0f ? -normal : normal;
    }

    private bool IsShooter(SceneObject obj) => fireSource is not null && (obj == fireSource || obj.Transform.IsChildOf(fireSource.Transform));

    private void IgnoreShooter()
    {
        if (fireSource is null || fireSource.IsDestroyed) return;
        var own = SceneObject.GetComponentsInChildren<Collider>();
        if (own.Count == 0) return;
        foreach (var theirs in fireSource.GetComponentsInChildren<Collider>())
            foreach (var mine in own)
            {
                Engine.Physics.IgnoreCollision(mine, theirs);
                ignored.Add((mine, theirs));
            }
    }

    /// <summary>The pairs set aside for this bullet are forgotten with it.</summary>
    protected override void OnDestroyed()
    {
        foreach (var (mine, theirs) in ignored) Engine.Physics.IgnoreCollision(mine, theirs, ignore: false);
        ignored.Clear();
    }
}
