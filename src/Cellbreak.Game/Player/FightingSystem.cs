using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Level;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Player;

/// <summary>
/// Melee on "GameManager": a punch or kick asked for by the action bar fires a left or right blow
/// on the active body's controller, the blow's progress is read back from the animation state,
/// the nearest enemy becomes the one the blow can damage, and the player turns to it while the
/// blow plays. The hit boxes deal the damage.
/// </summary>
public sealed partial class FightingSystem
{
    public static readonly string[] BlowStates = ["KickLeft", "KickRight", "PunchLeft", "PunchRight"];

    /// <summary>Blows turn the player towards an enemy no farther than this.</summary>
    public const float TurnReach = 3f;

    public AnimationController? playerAnim;

    /// <summary>The active player body.</summary>
    public SceneObject? player;

    /// <summary>The prisoner and the monster.</summary>
    public SceneObject? player1;

    public SceneObject? player2;

    /// <summary>The shoot input is held.</summary>
    public bool canShoot;

    public List<SceneObject> enemies = [];

    /// <summary>A keyboard shortcut for the shoot animation; none by default, since S walks backwards on a desktop.</summary>
    public Key? shootKey;

    private Action? levelStart;
    private AudioClip? whoosh;

    protected override void OnEnabled()
    {
        levelStart ??= NextLevelStart;
        GameSetup.CallAllMethodsToLoadNextLevel += levelStart;
    }

    protected override void OnDisabled()
    {
        if (levelStart is not null) GameSetup.CallAllMethodsToLoadNextLevel -= levelStart;
    }

    protected override void OnStart()
    {
        whoosh = Engine.Audio.LoadClip(SoundNames.Whoosh);
        NextLevelStart();
    }

    /// <summary>A new level in the same scene: no blow in progress, no target, both lists read again.</summary>
    public void NextLevelStart()
    {
        isHitting = false;
        nearestEnemy = null;
        UpdatePlayer();
        UpdateEnemies();
    }

    /// <summary>Re-reads which body is active; with neither active the last one stays.</summary>
    public void UpdatePlayer()
    {
        if (player1 is { ActiveInHierarchy: true }) player = player1;
        else if (player2 is { ActiveInHierarchy: true }) player = player2;
        playerAnim = player?.GetComponent<AnimationController>();
    }

    public void UpdateEnemies() => enemies = Engine.FindAllWithTag("Enemy");

    /// <summary>A punch or kick from the action bar: refused while a blow plays or the player reels from a hit.</summary>
    public void TriggerBtn(string name)
    {
        if (!CanStrike) return;
        playerAnim?.SetBool("fightMode", true);
        if (name == "kick") name = Random.Range(0, 2) == 0 ? "kickL" : "kickR";
        else if (name == "punch") name = Random.Range(0, 2) == 0 ? "punchL" : "punchR";
        isHitting = true;
        playerAnim?.SetTrigger(name);
        // The swing is heard as the blow starts, before it lands.
        if (whoosh is not null && player?.GetComponent<AudioSource>() is { IsLive: true } source) source.PlayOneShot(whoosh, 0.6f);
    }

    /// <summary>A new blow would be taken now.</summary>
    public bool CanStrike => !isHitting && player?.GetComponent<AnimationEvents>() is not { gotHit: true };

    /// <summary>Seconds left of the blow now playing; 0 when none plays.</summary>
    public float BlowTimeLeft => TimeLeftIn(BlowStates, 1f);

    /// <summary>
    /// Seconds until a blow would be taken: what is left of the blow now playing, or of the hit
    /// reaction the player reels in (its clip lets go near its end); 0 when a blow would be taken now.
    /// </summary>
    public float TimeUntilStrike => MathF.Max(BlowTimeLeft, player?.GetComponent<AnimationEvents>() is { gotHit: true } ? TimeLeftIn(ReactionStates, ReactionRelease) : 0f);

    /// <summary>The hit reactions, and how far through them they let the player act again.</summary>
    public static readonly string[] ReactionStates = ["HitReaction1", "HitReaction2"];

    public const float ReactionRelease = 0.92f;

    private float TimeLeftIn(string[] states, float until)
    {
        if (playerAnim?.CurrentStateName is not { } state || Array.IndexOf(states, state) < 0) return 0f;
        var info = playerAnim.CurrentState;
        float speed = MathF.Max(playerAnim.Speed, 1e-3f);
        return MathF.Max(0f, (until - info.NormalizedTime) * info.Length / speed);
    }

    /// <summary>The shoot button: held (non-zero) it fires "shoot" and keeps the aim.</summary>
    public void Shootbtn(int value)
    {
        if (value != 0)
        {
            playerAnim?.SetTrigger("shoot");
            playerAnim?.SetBool("isShooting", true);
        }
        canShoot = value != 0;
    }

    protected override void OnFrame()
    {
        if (shootKey is { } key)
        {
            if (Engine.Input.GetKeyDown(key)) Shootbtn(1);
            else if (Engine.Input.GetKeyUp(key)) canShoot = false;
        }
        if (isHitting && Engine.FindWithTag("Enemy") is not null) nearestEnemy = NearestEnemy();

        string? state = playerAnim?.CurrentStateName;
        if (state is not null && Array.IndexOf(BlowStates, state) >= 0)
        {
            isHitting = true;
            if (nearestEnemy is { IsDestroyed: false } enemy && player?.GetComponent<ThirdPersonCharacter>() is { m_IsGrounded: true }
                && DistanceOf(enemy) <= TurnReach)
                LookAtEnemy(enemy);
        }
        else isHitting = false;

        fightMode = state == "FightIdle";
        if (!canShoot && playerAnim is not null && playerAnim.GetBool("isShooting") && state == "Shoot" && playerAnim.NormalizedTime >= 1f)
            playerAnim.SetBool("isShooting", false);
    }

    /// <summary>
    /// The enemy nearest the player by its brain's measured distance: a bubble sort that swaps only
    /// when the left one is strictly farther, so ties keep the order of the scene search.
    /// </summary>
    public SceneObject? NearestEnemy()
    {
        UpdateEnemies();
        int n = enemies.Count;
        if (n == 0) return null;
        var distances = new float[n];
        for (int i = 0; i < n; i++) distances[i] = DistanceOf(enemies[i]);
        for (int pass = 0; pass < n - 1; pass++)
        {
            for (int i = 0; i < n - 1 - pass; i++)
            {
                if (!(distances[i] > distances[i + 1])) continue;
                (distances[i], distances[i + 1]) = (distances[i + 1], distances[i]);
                (enemies[i], enemies[i + 1]) = (enemies[i + 1], enemies[i]);
            }
        }
        return enemies[0];
    }

    /// <summary>The brain's distance to the player; an enemy without a brain yet is measured here.</summary>
    private float DistanceOf(SceneObject enemy) =>
        enemy.GetComponent<EnemyAI>() is { } brain ? brain.distanceFromPlayer
        : player is null ? float.MaxValue : Vector3.Distance(enemy.Transform.Position, player.Transform.Position);

    private void LookAtEnemy(SceneObject enemy)
    {
        var body = player!.Transform;
        var direction = enemy.Transform.Position - body.Position;
        if (direction.LengthSquared() < 1e-8f) return;
        var target = Angles.LookRotation(direction);
        body.Rotation = Quaternion.Slerp(body.Rotation, target, Math.Clamp(5f * Clock.DeltaTime, 0f, 1f));
    }
}
