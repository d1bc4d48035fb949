using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Player;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// A sparring partner for the fight preview, standing in for the enemy brain: the guard keeps his
/// fight stance facing the player, closes in to arm's length, and now and then throws a punch or
/// a kick; his clips' damage window and hit reaction land on his brain's public state, which the
/// hit boxes and the player's blows read.
/// </summary>
internal sealed class DevSparring : Behaviour
{
    public float reach = 0.95f;
    public float minPause = 3.2f, maxPause = 5.5f;

    private EnemyAI? brain;
    private AnimationController? animator;
    private ThirdPersonCharacter? mover;
    private HealthManager? health;
    private float nextBlow;

    protected override void OnStart()
    {
        brain = GetComponent<EnemyAI>() ?? SceneObject.AddComponent<EnemyAI>();
        brain.enemyBehaviour = EnemyAI.EnemyBehaviour.Fighting;
        // The sparring takes the place of the brain's range rules; the brain keeps its stance tracking.
        brain.isAlive = false;
        animator = GetComponent<AnimationController>();
        mover = GetComponent<ThirdPersonCharacter>();
        health = GetComponent<HealthManager>();
        nextBlow = Random.Range(minPause, maxPause);
    }

    public void EnableDamage(string value)
    {
        if (brain is not null && AnimationEvents.ParseFlag(value) is { } on) brain.canSendDamage = on;
    }

    public void EnableHit(string value)
    {
        if (brain is not null && AnimationEvents.ParseFlag(value) is { } on) brain.gotHit = on;
    }

    protected override void OnFrame()
    {
        if (brain is null || animator is null || health is { playerDead: true } || Engine.FindWithTag("Player") is not { } player) return;
        var toPlayer = player.Transform.Position - Transform.Position;
        toPlayer.Y = 0f;
        brain.distanceFromPlayer = toPlayer.Length();
        string? state = animator.CurrentStateName;
        brain.isFightIdle = state == "FightIdle";
        brain.isHitting = state is not null && Array.IndexOf(FightingSystem.BlowStates, state) >= 0;
        if (toPlayer.LengthSquared() > 1e-4f && !brain.gotHit)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(toPlayer), Math.Clamp(6f * Clock.DeltaTime, 0f, 1f));

        bool close = brain.distanceFromPlayer <= reach;
        if (!close && !brain.isHitting && !brain.gotHit) mover?.Move(Vector3.Normalize(toPlayer) * 0.35f, false, false, player.Transform.Position);
        else mover?.Move(Vector3.Zero, false, false, player.Transform.Position);
        // The stance is dropped to walk in and taken again at arm's length.
        animator.SetBool("fightMode", close || brain.isHitting);

        nextBlow -= Clock.DeltaTime;
        if (nextBlow > 0f || !close || !brain.isFightIdle || brain.gotHit) return;
        nextBlow = Random.Range(minPause, maxPause);
        animator.SetTrigger(Random.Range(0, 3) switch { 0 => "punchL", 1 => "punchR", _ => Random.Range(0, 2) == 0 ? "kickL" : "kickR" });
    }
}
