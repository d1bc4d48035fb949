using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Game.World.Effects;

namespace Cellbreak.Game.World.Enemies;

/// <summary>
/// A police car: drives at the player over the navigation grid and, once the player is within
/// <see cref="attackRange"/>, stops for good and lets out its officers; its wheels stop turning.
/// </summary>
public sealed class EnemyCarAI : Behaviour
{
    public const string GameManagerName = "GameManager";

    /// <summary>The player's prisoner body.</summary>
    public Transform? Prison;

    /// <summary>The player's monster body.</summary>
    public Transform? Voda;

    /// <summary>What the car drives to.</summary>
    public Transform? target;

    /// <summary>The car stops when its target is at most this far.</summary>
    public float attackRange;

    public NavAgent? agent;

    /// <summary>The officers riding in the car, inactive until it stops.</summary>
    public SceneObject[] policeOfficers = [];

    /// <summary>The car has stopped for good.</summary>
    public bool isStopped;

    /// <summary>The stop has been triggered.</summary>
    public bool CalledForChase;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        target = Prison is { SceneObject.ActiveSelf: true } ? Prison : Voda;
    }

    protected override void OnPhysicsStep()
    {
        if (CalledForChase || target is null) return;
        agent?.SetDestination(target.Position);
        if (Vector3.Distance(target.Position, Transform.Position) > attackRange) return;
        CalledForChase = true;
        Chase(false);
    }

    /// <summary>True resumes the drive; false is the stop: the officers get out and the wheels stop.</summary>
    public void Chase(bool value)
    {
        if (value)
        {
            agent?.Resume();
            return;
        }
        agent?.Stop();
        Engine.Find(GameManagerName)?.SendMessage("UpdateEnemies", requireReceiver: false);
        isStopped = true;
        foreach (var officer in policeOfficers) officer?.SetActive(true);
        foreach (var wheel in SceneObject.GetComponentsInChildren<ObjectRotation>(includeInactive: true)) wheel.canMove = false;
    }

    /// <summary>Drive at this body from now on; without one, whatever is tagged "Player".</summary>
    public void UpdateTarget(SceneObject? body)
    {
        target = (body ?? Engine.FindWithTag(EnemyAI.PlayerTag))?.Transform;
    }
}
