using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.World.Enemies;

/// <summary>
/// The brain of one guard, cop or soldier: watches the distance to the player, patrols, chases
/// through its navigation agent and attacks by shooting or by punching and kicking. Melee combat
/// and the patrol mover read its public state. While no camera sees its body it only counts the
/// shared shooting delay down, so enemies off screen cost next to nothing.
/// </summary>
public sealed partial class EnemyAI : Behaviour
{
    public enum EnemyBehaviour
    {
        Shooting = 0,
        Fighting = 1,
    }

    public enum EnemyPosition
    {
        OnFoot = 0,
        InCar = 1,
    }

    /// <summary>What the enemy chases and faces: the player's body.</summary>
    public Transform? target;

    /// <summary>Beyond this distance the enemy patrols.</summary>
    public float lookAtRange = 20f;

    /// <summary>Within this distance (and beyond the attack range) the enemy chases.</summary>
    public float chaseRange = 10f;

    /// <summary>Within this distance the enemy attacks.</summary>
    public float attackRange = 7f;

    /// <summary>Least time between two attack starts; set at start (3 s, 2 s in the city).</summary>
    public double attackRate = 5;

    /// <summary>Earliest game time of the next attack start.</summary>
    public double nextAttack;

    /// <summary>Speed of the direct chase step <see cref="Chase"/>, metres per second.</summary>
    public float moveSpeed = 2f;

    /// <summary>Kept for the scenes; no rule reads it.</summary>
    public float damping = 6f;

    /// <summary>Set at start; the range rules run only while it holds.</summary>
    public bool isAlive;

    public AnimationController? animator;

    /// <summary>The hit reaction is playing: no chase and no attack.</summary>
    public bool gotHit;

    /// <summary>A melee attack animation is under way.</summary>
    public bool isHitting;

    /// <summary>Layer 0 stands in "FightIdle".</summary>
    public bool isFightIdle;

    /// <summary>The object tagged "Player" when the enemy started; never retargeted.</summary>
    public SceneObject? player;

    /// <summary>Distance to the target, refreshed every visible frame; melee combat sorts enemies by it.</summary>
    public float distanceFromPlayer;

    /// <summary>The attack animation's damage window is open; the enemy's hit boxes clear it after one hit.</summary>
    public bool canSendDamage;

    public NavAgent? agent;

    public ThirdPersonCharacter? character;

    /// <summary>The body mesh; whether any camera sees it gates all per-frame work.</summary>
    public Renderer? enemyMesh;

    public EnemyBehaviour enemyBehaviour;

    public EnemyPosition enemyPosition;

    /// <summary>The body mesh was seen by a camera this frame; the patrol mover reads it.</summary>
    public bool isVisible;

    /// <summary>The bullet a shot fires (it carries a <c>BulletScript</c>).</summary>
    public ObjectTemplate? bulletTemplate;

    /// <summary>The muzzle flash.</summary>
    public ObjectTemplate? ShootParticle;

    /// <summary>Where bullets leave: the child "bulletSpawn" of <see cref="shootGun"/>.</summary>
    public Transform? bulletSpawn;

    /// <summary>Kept for the scenes; no rule reads it.</summary>
    public float FireSpeed;

    /// <summary>The gun the enemy holds; shown for shooters, hidden for fighters.</summary>
    public SceneObject? shootGun;

    public AudioSource? audioSource;

    /// <summary>Played once per shot.</summary>
    public AudioClip? shootSound;

    /// <summary>A player projectile has already aimed a kill shot at this enemy.</summary>
    public bool gotKillShot;

    /// <summary>A shooter stands in its attack range; cleared when it chases.</summary>
    public bool isShooting;
}
