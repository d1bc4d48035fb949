using System.Numerics;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Level;
using Cellbreak.Game.World.Cameras;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.World.Enemies;

public sealed partial class EnemyAI
{
    /// <summary>The agent's speed while chasing: the share of full speed the mover is asked for.</summary>
    public const float ChaseSpeed = 0.7f;

    /// <summary>How fast the enemy turns to face its target, per second.</summary>
    public const float TurnRate = 6f;

    /// <summary>
    /// How close (between body centres) a fighter walks in before he strikes: near enough for his
    /// punch to land, and for the player's answer to land on him.
    /// </summary>
    public const float StrikeReach = 0.8f;

    private bool wasVisible = true;
    private bool heldAnimator;
    private bool heldBody;

    protected override void OnFrame()
    {
        shootDelay -= Clock.DeltaTime;
        if (enemyMesh is not null && !enemyMesh.IsVisible)
        {
            if (wasVisible) Rest();
            if (!heldBody) HoldOnceLanded();
            isVisible = false;
            return;
        }
        if (!wasVisible) Wake();
        isVisible = true;
        if (target is null) return;

        float d = Vector3.Distance(Transform.Position, target.Position);
        distanceFromPlayer = d;
        if (isAlive) Decide(d);
        if (enemyBehaviour == EnemyBehaviour.Fighting) TrackAttack();
    }

    /// <summary>One visible frame's choice: patrol, stagger, chase, attack or carry on.</summary>
    private void Decide(float d)
    {
        // Behind the mission briefing (and after a win) the level runs on, but nobody comes for
        // the player: he is as good as out of sight until Play.
        bool standDown = GameSetup.pauseActive && Clock.TimeScale > 0f;
        if (d > lookAtRange || standDown)
        {
            if (enemyBehaviour == EnemyBehaviour.Shooting)
            {
                animator?.SetBool("shootMode", false);
                animator?.SetBool("isShooting", false);
            }
            else animator?.SetBool("fightMode", false);
            if (patrol is not null) patrol.Enabled = true;
            return;
        }
        if (gotHit) return;
        if (d > attackRange && d <= chaseRange)
        {
            ChaseStep();
            return;
        }
        if (d <= attackRange && !(ownHealth?.playerDead ?? false) && !(playerHealth?.playerDead ?? false))
        {
            if (enemyBehaviour == EnemyBehaviour.Fighting && d > StrikeReach && !isHitting)
            {
                // A blow thrown from farther off meets only air, and the stance does not walk: close in first.
                animator?.SetBool("fightMode", false);
                ChaseStep();
                return;
            }
            LookAt();
            agent?.Stop();
            if (enemyBehaviour == EnemyBehaviour.Shooting)
            {
                animator?.SetBool("shootMode", true);
                isShooting = true;
            }
            else animator?.SetBool("fightMode", true);
            Attack();
        }
    }

    private void ChaseStep()
    {
        LookAt();
        if (patrol is not null) patrol.Enabled = false;
        if (agent is not null)
        {
            agent.Resume();
            agent.Speed = ChaseSpeed;
            if (target is { SceneObject.IsDestroyed: false }) agent.SetDestination(target.Position);
        }
        var move = agent is not null && agent.RemainingDistance > agent.StoppingDistance ? agent.DesiredVelocity : Vector3.Zero;
        var r = Transform.Rotation;
        character?.Move(move, false, false, new Vector3(r.X, r.Y, r.Z));
        if (enemyBehaviour == EnemyBehaviour.Shooting) isShooting = false;
    }

    /// <summary>Turns towards the target while the player stands on the ground; a jumping player is not followed.</summary>
    public void LookAt()
    {
        if (target is null || playerMover is not { m_IsGrounded: true }) return;
        var direction = target.Position - Transform.Position;
        if (direction.LengthSquared() < 1e-8f) return;
        var wanted = Angles.LookRotation(direction);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(TurnRate * Clock.DeltaTime, 0f, 1f));
    }

    /// <summary>Starts an attack when the rate allows and no kill shot is running: a shot, or one of four blows.</summary>
    public void Attack()
    {
        if (killShot.KillShotGoing) return;
        if (nextAttack >= Clock.GameTime) return;
        nextAttack = Clock.GameTime + attackRate;
        if (enemyBehaviour == EnemyBehaviour.Shooting)
        {
            animator?.SetTrigger("shoot");
            Log.Info("Shooting mode is enabled");
            return;
        }
        if (isHitting) return;
        bool kick = Random.Range(0, 2) == 0;
        bool left = Random.Range(0, 2) == 0;
        animator?.SetTrigger((kick ? "kick" : "punch") + (left ? "L" : "R"));
        isHitting = true;
    }

    /// <summary>A blow ends when its clip has played once, when the stance is dropped, or back in "FightIdle".</summary>
    private void TrackAttack()
    {
        if (animator is null) return;
        var state = animator.CurrentState;
        if (isHitting)
        {
            if (Array.IndexOf(FightingSystem.BlowStates, state.Name) >= 0 && state.NormalizedTime >= 1f) isHitting = false;
            if (!animator.GetBool("fightMode")) isHitting = false;
        }
        if (state.Name == "FightIdle")
        {
            isHitting = false;
            isFightIdle = true;
        }
        else isFightIdle = false;
    }

    /// <summary>
    /// Out of every camera's view the enemy stands where it is and costs next to nothing: its walk
    /// is not carried on blind by the animation, its agent stops planning and its animation holds
    /// its pose until it is seen again.
    /// </summary>
    private void Rest()
    {
        wasVisible = false;
        animator?.SetFloat("Forward", 0f);
        animator?.SetFloat("Turn", 0f);
        if (agent is not null) agent.Enabled = false;
        if (animator is { Paused: false })
        {
            animator.Paused = true;
            heldAnimator = true;
        }
    }

    /// <summary>
    /// Once an unseen enemy stands on the ground, its mover stops casting for the ground and its body
    /// is held (kinematic: neither simulated nor sliding down a slope). One still in the air, just
    /// spawned or knocked off a ledge, falls and lands first.
    /// </summary>
    private void HoldOnceLanded()
    {
        if (character is not { Enabled: true, m_IsGrounded: true } || body is not { IsKinematic: false }) return;
        character.Enabled = false;
        body.IsKinematic = true;
        heldBody = true;
    }

    private void Wake()
    {
        wasVisible = true;
        if (heldBody)
        {
            if (body is not null) body.IsKinematic = false;
            if (character is not null) character.Enabled = true;
            heldBody = false;
        }
        if (heldAnimator && animator is not null) animator.Paused = false;
        heldAnimator = false;
        if (agent is not null) agent.Enabled = true;
    }

    /// <summary>A brain switched off (a death) gives back what it held as it was; the health rules take it from there.</summary>
    protected override void OnDisabled()
    {
        if (!wasVisible) Wake();
    }
}
