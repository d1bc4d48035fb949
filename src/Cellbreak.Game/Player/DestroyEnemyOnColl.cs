using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Game.Player;

/// <summary>A zone that fells every enemy of the level, as they stood when it started, once the player walks in.</summary>
public sealed class DestroyEnemyOnColl : Behaviour
{
    public List<SceneObject> police_enemy = [];

    protected override void OnStart() => police_enemy = Engine.FindAllWithTag("Enemy");

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        foreach (var enemy in police_enemy)
        {
            if (enemy.IsDestroyed) continue;
            enemy.GetComponent<AnimationController>()?.SetInteger("deathMode", 1);
            if (enemy.GetComponent<HealthManager>() is { } health) health.currentHealth = 0f;
        }
        Log.Info("player Entered the trigger");
    }
}
