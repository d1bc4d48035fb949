using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Player;

public sealed partial class HealthManager
{
    public const int CoinsPerKill = 50;

    /// <summary>The patrol mover, reached by its name so health does not depend on the patrol code.</summary>
    public const string PatrolMoverType = "NavMeshMovement";

    /// <summary>The fall the death plays: 1 after a punch or kick of the prisoner, 2 after the monster's or after any other source.</summary>
    public static int DeathModeFor(string? source, bool transformed) =>
        source is HandSource or FootSource && !transformed ? 1 : 2;

    private void Die()
    {
        if (audioSource is not null && deathSound is not null) audioSource.PlayOneShot(deathSound);
        playerDead = true;
        anim?.SetTrigger("dead");
        anim?.SetInteger("deathMode", DeathModeFor(hitSource, RobotTransformation.isTransformed));
        if (behaviour == BehaviourAction.player) PlayerDied();
        else EnemyDied();
    }

    private void PlayerDied()
    {
        Log.Info("PlayerDeadCllaed");
        anim?.SetTrigger("dead");
        MainCamera?.GetComponent<GameSetup>()?.GameOver(2f);
    }

    private void EnemyDied()
    {
        if (hitSource == WebShotSource)
            foreach (var obj in enableObjects) obj.SetActive(true);
        GamePlay.targetCount += 1;
        var prefs = Engine.Preferences;
        prefs.SetInt(PrefKeys.CashPref, prefs.GetInt(PrefKeys.CashPref) + CoinsPerKill);

        StopMoving();
        Invoke(nameof(SelfDestroy), 2f);
        foreach (var sphere in SceneObject.GetComponentsInChildren<SphereCollider>(includeInactive: true)) sphere.Enabled = false;
        SceneObject.Tag = SceneObject.Untagged;
        if (Engine.FindWithTag("Enemy") is not null) MainCamera?.GetComponent<FightingSystem>()?.UpdateEnemies();
        foreach (var obj in disableObjects) obj.SetActive(false);
    }

    /// <summary>The brain and the patrol stop, the body stays where it fell, and the mover, capsule and agent go.</summary>
    private void StopMoving()
    {
        if (GetComponent<EnemyAI>() is { } brain) brain.Enabled = false;
        foreach (var component in SceneObject.Components)
            if (component is Behaviour patrol && component.GetType().Name == PatrolMoverType) patrol.Enabled = false;
        if (GetComponent<PhysicsBody>() is { } body) body.IsKinematic = true;
        if (GetComponent<ThirdPersonCharacter>() is { } mover) SceneObject.DestroyComponent(mover);
        if (GetComponent<CapsuleCollider>() is { } capsule) SceneObject.DestroyComponent(capsule);
        if (GetComponent<NavAgent>() is { } agent) SceneObject.DestroyComponent(agent);
    }

    /// <summary>Removes the fallen enemy.</summary>
    public void SelfDestroy() => SceneObject.Destroy();
}
