using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.World.Effects;
using Cellbreak.Game.World.Projectiles;

namespace Cellbreak.Game.Content.Effects;

/// <summary>
/// The object templates of gunfire: the enemies' bullet with its tracer, the muzzle flash, the
/// puff where the player is hit, and the player's gun projectile for the weapon launcher.
/// </summary>
public static class GunfireTemplates
{
    public const string EnemyBulletTag = "EnemyBullet";
    public const string PlayerProjectileTag = "PlayerProjectile";

    /// <summary>Metres per second of an enemy bullet: quick, yet its tracer is seen crossing a room.</summary>
    public const float EnemyBulletSpeed = 45f;

    /// <summary>A spent bullet that hit nothing is gone after this many seconds (about 130 m).</summary>
    public const float EnemyBulletLife = 3f;

    public static ObjectTemplate EnemyBullet { get; } = new("EnemyBullet", BuildEnemyBullet);

    public static ObjectTemplate MuzzleFlash { get; } = new("MuzzleFlash", BuildMuzzleFlash);

    public static ObjectTemplate PlayerHit { get; } = new("BulletHit", BuildPlayerHit);

    public static ObjectTemplate PlayerProjectile { get; } = new("PlayerProjectile", BuildPlayerProjectile);

    private static SceneObject BuildEnemyBullet(GameEngine engine)
    {
        var root = engine.CreateObject("EnemyBullet");
        root.Tag = EnemyBulletTag;
        root.AddComponent<SphereCollider>().Radius = 0.04f;
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 0.02f;
        body.UseGravity = false;
        body.ContinuousCollision = true;
        body.Constraints = BodyConstraints.FreezeRotation;
        var script = root.AddComponent<BulletScript>();
        // One physics step of flight and a little more, so the ray always sees what the bullet is about to reach.
        script.rayLength = EnemyBulletSpeed * 0.02f * 1.5f;
        script.hitParticles = PlayerHit;
        root.AddComponent<Flight>().speed = EnemyBulletSpeed;
        root.AddComponent<SelfDestroy>().m_time = EnemyBulletLife;
        EffectParts.Draw(root.AddChild("Tracer"), EffectParts.Tracer.Value, EffectParts.TracerMaterial.Value);
        return root;
    }

    private static SceneObject BuildMuzzleFlash(GameEngine engine)
    {
        var root = engine.CreateObject("MuzzleFlash");
        var flash = root.AddChild("Flash");
        EffectParts.Draw(flash, EffectParts.Flash.Value, EffectParts.FlashMaterial.Value);
        EffectParts.Glow(flash, EffectParts.FlashColour, 3.5f, 7f, 0.35f);
        root.AddComponent<Blink>().shown = flash;
        root.AddComponent<SelfDestroy>().m_time = 0.3f;
        return root;
    }

    private static SceneObject BuildPlayerHit(GameEngine engine)
    {
        var root = engine.CreateObject("BulletHit");
        var puff = root.AddComponent<ParticleEmitter>();
        puff.Looping = false;
        puff.Duration = 0.3f;
        puff.Rate = 0f;
        puff.Bursts.Add(new ParticleBurst(0f, 12));
        puff.Lifetime = 0.35f;
        puff.LifetimeVariation = 0.3f;
        puff.StartSpeed = 2.5f;
        puff.StartSpeedVariation = 0.5f;
        puff.SpreadAngle = 180f;
        puff.StartSize = 0.12f;
        puff.EndSizeFactor = 0.2f;
        puff.StartColour = Colour.Hex("#FFB347");
        puff.EndColour = Colour.Hex("#C0392B", 0f);
        puff.Additive = true;
        puff.GravityScale = 0.5f;
        return root;
    }

    /// <summary>The player's gun projectile: a fast glowing slug with its damage, the kill shot's state and its own close-up camera.</summary>
    private static SceneObject BuildPlayerProjectile(GameEngine engine)
    {
        var root = engine.CreateObject("PlayerProjectile");
        root.Tag = PlayerProjectileTag;
        root.AddComponent<SphereCollider>().Radius = 0.06f;
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 0.05f;
        body.UseGravity = false;
        body.ContinuousCollision = true;
        body.Constraints = BodyConstraints.FreezeRotation;
        root.AddComponent<MoverBullet>().Lifetime = 3;
        root.AddComponent<Damage>();
        root.AddComponent<World.Cameras.killShot>();
        EffectParts.Draw(root.AddChild("Tracer"), EffectParts.Tracer.Value, EffectParts.TracerMaterial.Value);
        var close = root.AddChild(World.Cameras.killShot.ActionCameraName);
        close.Transform.LocalPosition = new Vector3(0.4f, 0.25f, -1.6f);
        var camera = close.AddComponent<Camera>();
        camera.Depth = 2f;
        camera.FieldOfView = 45f;
        close.SetActive(false);
        return root;
    }

    /// <summary>Gives the bullet's body its speed along the bullet's forward as it starts.</summary>
    internal sealed class Flight : Behaviour
    {
        public float speed;

        protected override void OnStart()
        {
            if (GetComponent<PhysicsBody>() is { } body) body.Velocity = Transform.Forward * speed;
        }
    }

    /// <summary>Shows its part for a blink (a muzzle flash), then hides it.</summary>
    internal sealed class Blink : Behaviour
    {
        public const float Shown = 0.06f;

        public SceneObject? shown;

        protected override void OnStart() => CallLater(() => shown?.SetActive(false), Shown);
    }
}
