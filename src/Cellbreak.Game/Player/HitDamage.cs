using System.Collections;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Timing;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.World.Effects;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Player;

/// <summary>
/// A hand or foot hit box (tagged "hand" or "foot") of a player body or an enemy; the nearest
/// ancestor tagged "Player" or "Enemy" is whose it is. While its owner's damage window is open it
/// looks for the opponent within <see cref="sphereRadius"/>: a player's blow hurts only the enemy
/// the melee controller targets, an enemy's blow hurts the player. One blow hurts once.
/// </summary>
public sealed class HitDamage : Behaviour
{
    public float playerHandDamage = 2f;
    public float playerFootDamage = 3f;
    public float enemyHandDamage = 2f;
    public float enemyFootDamage = 3f;

    /// <summary>The owner's sound source; plays <see cref="hitSound"/>.</summary>
    public AudioSource? audioSource;

    public AudioClip? hitSound;

    public float sphereRadius = 0.14f;

    /// <summary>The blood effect a player's blow leaves on a reeling enemy.</summary>
    public ObjectTemplate? bloodParticle;

    /// <summary>The blood effect may be spawned (at most one per hit box every 0.1 s).</summary>
    public bool once_initialized;

    private SceneObject? owner;
    private readonly List<Collider> touching = [];

    /// <summary>The enemy owner's brain, kept: each hit box asks it every frame, and a search per ask cost a tenth of an unseen enemy's frame.</summary>
    private EnemyAI? brain;

    /// <summary>The character this hit box belongs to.</summary>
    public SceneObject? Owner => owner;

    protected override void OnStart()
    {
        UpdateDamageImpact();
        owner = OwnerOf(SceneObject);
        audioSource = owner?.GetComponent<AudioSource>();
        hitSound = Engine.Audio.LoadClip(SoundNames.Hit);
        once_initialized = true;
    }

    /// <summary>The damage table: the monster's blows fell a guard at once; the guards hit harder from level 11.</summary>
    public void UpdateDamageImpact()
    {
        float player = RobotTransformation.isTransformed ? 100f : 30f;
        playerHandDamage = playerFootDamage = player;
        int level = Screens.LevelSelection.LevelSelect;
        if (level is >= 1 and <= 10) (enemyHandDamage, enemyFootDamage) = (3f, 2f);
        else if (level is >= 11 and <= 20) (enemyHandDamage, enemyFootDamage) = (6f, 4f);
    }

    protected override void OnFrame()
    {
        if (RobotTransformation.isTransforming) UpdateDamageImpact();
        if (owner is null || owner.IsDestroyed) return;
        if (owner.CompareTag("Player")) PlayerBlow(owner);
        else if (owner.CompareTag("Enemy")) EnemyBlow(owner);
    }

    private void PlayerBlow(SceneObject body)
    {
        if (body.GetComponent<AnimationEvents>() is not { canSendDamage: true } events) return;
        if (FightingSystem.nearestEnemy is not { IsDestroyed: false } target) return;
        Engine.Physics.OverlapSphere(Transform.Position, sphereRadius, touching);
        foreach (var collider in touching)
        {
            var enemy = collider.SceneObject;
            if (!enemy.CompareTag("Enemy") || enemy != target || !events.canSendDamage) continue;
            audioSource?.PlayOneShot(hitSound);
            events.canSendDamage = false;
            int reaction;
            var health = enemy.GetComponent<HealthManager>();
            if (SceneObject.CompareTag(HealthManager.HandSource))
            {
                if (health is not null)
                {
                    health.hitSource = HealthManager.HandSource;
                    health.currentHealth -= playerHandDamage;
                }
                reaction = 1;
            }
            else if (SceneObject.CompareTag(HealthManager.FootSource))
            {
                if (health is not null)
                {
                    health.hitSource = HealthManager.FootSource;
                    health.currentHealth -= playerFootDamage;
                }
                reaction = 2;
            }
            else return;
            Connect(enemy, heavy: reaction == 2 || RobotTransformation.isTransformed);
            if (React(enemy, reaction)) Bleed(enemy);
            return;
        }
    }

    /// <summary>A fighter in the middle of its own attack, or out of its stance, takes the blow without reeling; a shooter always reels.</summary>
    private bool React(SceneObject enemy, int reaction)
    {
        var brain = enemy.GetComponent<EnemyAI>();
        bool fighter = brain is { enemyBehaviour: EnemyAI.EnemyBehaviour.Fighting };
        if (fighter && (brain!.isHitting || !brain.isFightIdle)) return false;
        var animator = enemy.GetComponent<AnimationController>();
        animator?.SetTrigger("hitReactTrig");
        animator?.SetInteger("hitReaction", reaction);
        string blow = reaction == 2 ? "kicking the enemy" : "punching the enemy";
        Log.Info(fighter ? blow : blow + "2");
        return true;
    }

    private void Bleed(SceneObject enemy)
    {
        if (once_initialized && bloodParticle is not null)
        {
            var blood = Engine.Instantiate(bloodParticle, enemy.Transform.Position, enemy.Transform.Rotation);
            blood.Destroy(1.5f);
            once_initialized = false;
        }
        StartRoutine(BloodAgain());
    }

    private IEnumerator BloodAgain()
    {
        yield return Wait.Seconds(0.1f);
        once_initialized = true;
    }

    private void EnemyBlow(SceneObject enemy)
    {
        if (this.brain is null || this.brain.IsDestroyed) this.brain = enemy.GetComponent<EnemyAI>();
        if (this.brain is not { canSendDamage: true } brain) return;
        Engine.Physics.OverlapSphere(Transform.Position, sphereRadius, touching);
        foreach (var collider in touching)
        {
            var hit = collider.SceneObject;
            if (!hit.CompareTag("Player") || !brain.canSendDamage) continue;
            audioSource?.PlayOneShot(hitSound);
            brain.canSendDamage = false;
            if (!FightingSystem.isHitting && hit.GetComponent<AnimationController>() is { } animator)
            {
                animator.SetTrigger("hitReactTrig");
                animator.SetInteger("hitReaction", 1);
            }
            var body = OwnerOf(hit) ?? hit;
            float damage;
            if (SceneObject.CompareTag(HealthManager.HandSource)) damage = enemyHandDamage;
            else if (SceneObject.CompareTag(HealthManager.FootSource)) damage = enemyFootDamage;
            else return;
            if (body.GetComponent<HealthManager>() is { } health)
            {
                health.hitSource = SceneObject.Tag;
                health.currentHealth -= damage;
            }
            Connect(body, heavy: false);
            return;
        }
    }

    /// <summary>What a player sees and hears of a blow that lands: sparks from the fist or foot, a flash and a flinch of the body.</summary>
    private void Connect(SceneObject target, bool heavy)
    {
        // Where the fist or foot is drawn, which may trail the simulation by a step.
        var point = Transform.DrawnPosition;
        var centre = target.Transform.DrawnPosition;
        var outward = point - (centre + System.Numerics.Vector3.UnitY * (point.Y - centre.Y));
        HitSparks.Burst(Engine, point, outward, heavy ? 8 : 6);
        target.GetComponent<HitFeedback>()?.Hit(point - (owner?.Transform.DrawnPosition ?? point), heavy);
    }

    /// <summary>The character a part belongs to: the nearest of it and its ancestors tagged "Player" or "Enemy".</summary>
    public static SceneObject? OwnerOf(SceneObject part)
    {
        for (var o = part; o is not null; o = o.Parent)
            if (o.CompareTag("Player") || o.CompareTag("Enemy")) return o;
        return null;
    }
}
