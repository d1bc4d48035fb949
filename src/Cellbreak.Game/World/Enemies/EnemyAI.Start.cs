using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.World.Patrols;

namespace Cellbreak.Game.World.Enemies;

public sealed partial class EnemyAI
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string BulletSpawnName = "bulletSpawn";

    // Found at start, so the frame does no searching.
    private NavMeshMovement? patrol;
    private PhysicsBody? body;
    private HealthManager? ownHealth;
    private HealthManager? playerHealth;
    private ThirdPersonCharacter? playerMover;
    private bool inCity;

    /// <summary>A brain moves in world space, whatever group or car it was placed under.</summary>
    protected override void OnCreated() => Transform.SetParent(null, worldPositionStays: true);

    protected override void OnStart()
    {
        inCity = Engine.Preferences.GetInt(PrefKeys.CityLevel) == 1;
        attackRate = 3;
        if (inCity)
        {
            attackRate = 2;
            shootDelay = 2f;
        }

        isAlive = true;
        animator = GetComponent<AnimationController>();
        character = GetComponent<ThirdPersonCharacter>();
        agent = GetComponent<NavAgent>();
        audioSource = GetComponent<AudioSource>();
        patrol = GetComponent<NavMeshMovement>();
        body = GetComponent<PhysicsBody>();
        ownHealth = GetComponent<HealthManager>();
        player = Engine.FindWithTag(PlayerTag);
        if (player is null) Log.Warning($"EnemyAI on {Name}: no object tagged \"{PlayerTag}\" to chase; the enemy stands idle.");
        target = player?.Transform;
        playerHealth = player?.GetComponent<HealthManager>();
        playerMover = player?.GetComponent<ThirdPersonCharacter>();
        bulletSpawn = shootGun?.Transform.FindDeep(BulletSpawnName);

        if (target is not null) distanceFromPlayer = System.Numerics.Vector3.Distance(Transform.Position, target.Position);
        ApplyRanges();
        if (!inCity && LevelShootDelay(LevelSelection.LevelSelect) is { } delay) shootDelay = delay;
    }

    /// <summary>The ranges by position and behaviour; an officer in the city keeps the scene's look and chase ranges.</summary>
    private void ApplyRanges()
    {
        bool fighter = enemyBehaviour == EnemyBehaviour.Fighting;
        if (fighter) shootGun?.SetActive(false);
        if (enemyPosition == EnemyPosition.OnFoot || !inCity)
        {
            lookAtRange = 30f;
            chaseRange = 25f;
        }
        attackRange = fighter ? 3f : 15f;
    }

    /// <summary>The shooting delay a prison level sets when its enemies start and after each shot; none for other levels.</summary>
    public static float? LevelShootDelay(int level) => level switch
    {
        2 => 20f,
        3 => 15f,
        4 => 10f,
        5 => 5f,
        _ => null,
    };
}
