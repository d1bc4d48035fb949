/*
 * Fires bullets and projectiles at players, enemies, walls and props in a small simulated arena
 * and checks who loses health, what is destroyed and which effects appear. Each test builds its
 * own Arena, places its targets and in most cases runs a step or more before it spawns the shot
 * from a template. Fields such as the shooter, the damage or the explosive flag are set on the
 * spawned copy before time moves on. Component references are taken before the step that may
 * destroy their object, and the outcome is then read from them and from the engine's root objects.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Content.Effects;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Projectiles;

namespace Cellbreak.Game.Tests.World;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with one another.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ProjectileTests
{
    /// <summary>An enemy bullet fired along +Z from a point, as a shooter's copy of the template.</summary>
    private static SceneObject Fire(Arena arena, Vector3 from, SceneObject? shooter = null)
    {
        var bullet = arena.Engine.Instantiate(GunfireTemplates.EnemyBullet, from, Quaternion.Identity);
        // Set before the next step, so the bullet already knows its shooter when it first runs;
        // null leaves it without one.
        bullet.GetComponent<BulletScript>()!.fireSource = shooter;
        return bullet;
    }

    /// <summary>
    /// The damage depends on the arena: 10 in the plain one and 30 in the city.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 30f)]
    public void A_bullet_whose_ray_hits_as_it_is_created_hurts_the_player_at_once_by_the_parts_damage_and_makes_it_flinch(bool city, float damage)
    {
        using var arena = new Arena(city);
        var player = arena.Player(new Vector3(0, 0, 5.6f));
        arena.Step();
        var health = player.Root.GetComponent<HealthManager>()!;
        float before = health.currentHealth;
        // 0.9 m from the body's front: inside the ray's reach before the bullet has moved at all.
        var bullet = Fire(arena, new Vector3(0, 1.2f, 4.4f));
        var script = bullet.GetComponent<BulletScript>()!;

        arena.Step();

        Assert.True(script.fireHit);
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(before - damage, health.currentHealth);
        Assert.Equal(2, player.Animator.GetInteger("hitReaction"));
        Assert.Single(arena.Engine.Roots, r => r.Name == GunfireTemplates.PlayerHit.Name);
        // The 0.1 s margin carries the clock just past the effect's life, so its removal does not
        // hang on an exact step boundary.
        arena.Seconds(BulletScript.HitParticlesLife + 0.1f);
        Assert.DoesNotContain(arena.Engine.Roots, r => r.Name == GunfireTemplates.PlayerHit.Name);
    }

    [Fact]
    public void A_bullet_that_has_hit_by_its_ray_ignores_the_collision_of_the_same_step()
    {
        using var arena = new Arena();
        var player = arena.Player(new Vector3(0, 0, 5.6f));
        var contacts = player.Root.AddComponent<ContactLog>();
        arena.Step();
        var health = player.Root.GetComponent<HealthManager>()!;
        // Already touching the body's front (its surface is at z = 5.3): the ray and a contact in one step.
        Fire(arena, new Vector3(0, 1.2f, 5.27f));

        arena.Step();

        // Proves that the physics contact really took place; without it the test would also pass
        // when only the ray had touched the player.
        Assert.Contains(GunfireTemplates.EnemyBullet.Name, contacts.Names);
        // Damage is taken once: a contact that also counted would subtract it a second time.
        Assert.Equal(health.maxHealth - BulletScript.PlayerDamage, health.currentHealth);
        // The comparison is ordinal and so case-sensitive, which means the odd capitals must match
        // the logged message exactly.
        Assert.Single(arena.Game.Log.Entries, e => e.Message.StartsWith("bULLET GOT", StringComparison.Ordinal));
    }

    /// <summary>
    /// Keeps names rather than objects, so the contact can still be checked after the bullet is
    /// gone.
    /// </summary>
    private sealed class ContactLog : Behaviour
    {
        public List<string> Names { get; } = [];

        protected override void OnCollisionEnter(Collision collision) => Names.Add(collision.SceneObject.Name);
    }

    [Fact]
    public void A_bullet_that_strikes_the_players_hit_collider_is_spent_without_damage_or_flinch()
    {
        using var arena = new Arena();
        var player = arena.Player(new Vector3(0, 0, 8f));
        // A solid hit volume in front of the body, as a designer may shape one.
        var volume = player.Root.Transform.Find(BulletScript.HitColliderName)!.SceneObject;
        volume.Tag = BulletScript.PlayerTag;
        volume.Layer = 0;
        var capsule = volume.GetComponent<CapsuleCollider>()!;
        // As a solid collider it stops the bullet with a collision, and the offset below moves it
        // towards the shot so that it is met before the body.
        capsule.IsTrigger = false;
        capsule.Center = new Vector3(0, 1.2f, -1.5f);
        arena.Step();
        var health = player.Root.GetComponent<HealthManager>()!;
        var bullet = Fire(arena, new Vector3(0, 1.2f, 4f));

        arena.Seconds(0.3f);

        Assert.True(bullet.IsDestroyed);
        Assert.Equal(health.maxHealth, health.currentHealth);
        Assert.Equal(0, player.Animator.GetInteger("hitReaction"));
    }

    [Fact]
    public void A_bullet_hurts_an_enemy_by_its_enemy_damage_and_flies_through_its_own_shooter()
    {
        using var arena = new Arena();
        // The player stands on the line of fire but 81 m behind the target, so the bullet meets
        // the target first.
        arena.Player(new Vector3(0, 0, 90));
        var shooter = arena.Enemy(new Vector3(0, 0, 2f), yaw: 0f);
        var target = arena.Enemy(new Vector3(0, 0, 9f));
        // Adds a HealthManager only where the enemy has none, so there is never a second one on
        // the same object.
        var shooterHealth = shooter.Root.GetComponent<HealthManager>() ?? shooter.Root.AddComponent<HealthManager>();
        var targetHealth = target.Root.GetComponent<HealthManager>() ?? target.Root.AddComponent<HealthManager>();
        arena.Step();
        // Fired from behind the shooter's back, through its body.
        var bullet = Fire(arena, new Vector3(0, 1.2f, 1f), shooter.Root);
        // Changes this copy only; the target should drop from 100 to 75 while the shooter it
        // passes through stays at 100.
        bullet.GetComponent<BulletScript>()!.enemyDamage = 25f;

        arena.Seconds(0.5f);

        Assert.True(bullet.IsDestroyed);
        Assert.Equal(100f, shooterHealth.currentHealth);
        Assert.Equal(75f, targetHealth.currentHealth);
    }

    [Fact]
    public void A_bullet_spent_on_a_wall_throws_sparks_and_one_that_hits_nothing_is_gone_after_its_life()
    {
        using var arena = new Arena();
        var wall = arena.Engine.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 1, 10);
        // Four metres wide around x = 0, the wall covers x from -2 to 2, so the bullet at x = 8
        // passes it by.
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 0.3f);
        arena.Step();
        var spent = Fire(arena, new Vector3(0, 1, 3));
        var stray = Fire(arena, new Vector3(8, 1, 3));

        arena.Seconds(0.2f);
        Assert.True(spent.IsDestroyed);
        Assert.False(stray.IsDestroyed);
        Assert.True(arena.Engine.Find(ImpactSparks.ObjectName)!.GetComponent<Cellbreak.Engine.Rendering.ParticleEmitter>()!.AliveCount > 0);

        // Together with the 0.2 s already run, this takes the stray bullet beyond its full life.
        arena.Seconds(GunfireTemplates.EnemyBulletLife);
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void An_explosive_projectile_deals_no_single_hit_and_its_blast_damages_every_prop_in_reach_and_pushes_every_body()
    {
        using var arena = new Arena();
        DamageManager Prop(string name, Vector3 at)
        {
            var prop = arena.Engine.CreateObject(name);
            prop.Transform.Position = at;
            prop.AddComponent<BoxCollider>().Size = Vector3.One;
            return prop.AddComponent<DamageManager>();
        }
        // The shot lands near z = 9.5, so the blast has to reach the prop 12 m to the side but not
        // the one at 30 m.
        var struck = Prop("Struck", new Vector3(0, 0.5f, 10));
        var near = Prop("Near", new Vector3(12, 0.5f, 10));
        var far = Prop("Far", new Vector3(30, 0.5f, 10));
        var crate = arena.Engine.CreateObject("Crate");
        crate.Transform.Position = new Vector3(-6, 0.5f, 10);
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<PhysicsBody>();
        body.Mass = 5f;
        arena.Seconds(0.5f);
        var projectile = arena.Engine.Instantiate(GunfireTemplates.PlayerProjectile, new Vector3(0, 0.5f, 7), Quaternion.Identity);
        var damage = projectile.GetComponent<Damage>()!;
        damage.Explosive = true;

        arena.Seconds(0.2f);

        Assert.True(projectile.IsDestroyed);
        // Only the blast's 20 is missing, the same as for the prop that was not struck; a direct
        // hit on top would leave less.
        Assert.Equal(80, struck.HP);
        Assert.Equal(80, near.HP);
        Assert.Equal(100, far.HP);
        // The crate stands at x = -6, left of the blast, so a push away from it gives a negative X
        // velocity.
        Assert.True(body.Velocity.X < -0.1f, $"the crate was pushed away: {body.Velocity}");
    }

    /// <summary>
    /// With a hit of 20, 0 becomes -20 and the prop is destroyed, -1 is left as it is, and 30 drops
    /// to 10 and survives.
    /// </summary>
    [Theory]
    [InlineData(0, -20, true)]
    [InlineData(-1, -1, false)]
    [InlineData(30, 10, false)]
    public void A_prop_at_zero_takes_one_more_hit_and_goes_again_and_one_below_zero_ignores_hits(int hp, int after, bool destroyed)
    {
        using var arena = new Arena();
        var prop = arena.Engine.CreateObject("Barrel");
        var health = prop.AddComponent<DamageManager>();
        health.HP = hp;
        health.Effect = new ObjectTemplate("Wreck", e => e.CreateObject("Wreck"));

        health.ApplyDamage(20);
        arena.Step();

        Assert.Equal(after, health.HP);
        Assert.Equal(destroyed, prop.IsDestroyed);
        Assert.Equal(destroyed ? 1 : 0, arena.Engine.Roots.Count(r => r.Name == "Wreck"));
    }

    [Fact]
    public void A_projectile_hitting_a_fallen_enemy_takes_the_view_to_it_without_damage_and_a_timed_one_without_owner_ends_at_once()
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, 90));
        var enemy = arena.Enemy(new Vector3(0, 0, 10));
        var health = enemy.Root.GetComponent<HealthManager>() ?? enemy.Root.AddComponent<HealthManager>();
        enemy.Brain!.Enabled = false;
        arena.Step();
        // Written after the first step, so that start-up work done in that step cannot overwrite
        // the fallen state.
        health.currentHealth = -5f;
        health.playerDead = true;
        var projectile = arena.Engine.Instantiate(GunfireTemplates.PlayerProjectile, new Vector3(0, 1.2f, 6), Quaternion.Identity);
        var hit = projectile.GetComponent<Damage>()!;

        arena.Seconds(0.2f);

        Assert.True(projectile.IsDestroyed);
        Assert.Equal(-5f, health.currentHealth);
        Assert.True(enemy.CloseUpCamera.ActiveSelf);
        Assert.Same(enemy.Root, hit.collidedObject);

        arena.Seconds(1f);
        var timed = arena.Engine.Instantiate(GunfireTemplates.PlayerProjectile, new Vector3(20, 1, -20), Quaternion.Identity);
        var damage = timed.GetComponent<Damage>()!;
        // With a TimeActive of 0.5 s, being destroyed after one step while timetemp is still 0
        // shows that the timer was not what ended it.
        damage.HitedActive = false;
        damage.TimeActive = 0.5f;
        arena.Step();
        Assert.Equal(0f, damage.timetemp);
        Assert.True(timed.IsDestroyed);
    }

    [Fact]
    public void The_minimal_bullet_creeps_forward_on_game_time_and_goes_after_two_seconds_of_real_time()
    {
        using var arena = new Arena();
        var obj = arena.Engine.CreateObject("Creeper");
        obj.AddComponent<Bullet>();
        arena.Step();
        arena.Engine.Clock.TimeScale = 0.5f;

        arena.Seconds(1f);
        // Half speed for one second gives 0.4, or 0.8 per second of game time; rounding to one
        // decimal absorbs the small move made in the first step.
        Assert.Equal(0.4f, obj.Transform.Position.Z, 1);
        // This makes 2.05 s of real time but only about 1.03 s of game time, so a lifetime counted
        // on the scaled clock would fail here.
        arena.Seconds(1.05f);
        Assert.True(obj.IsDestroyed);
    }
}
