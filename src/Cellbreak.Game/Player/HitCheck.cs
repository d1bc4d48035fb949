using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Game.Player;

/// <summary>A diagnostic trigger volume: notes whether an enemy car is inside it and logs that every frame.</summary>
public sealed class HitCheck : Behaviour
{
    public const string EnemyCarTag = "EnemyCar";

    public static bool hittingEnemy;

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.CompareTag(EnemyCarTag)) hittingEnemy = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(EnemyCarTag)) hittingEnemy = false;
    }

    protected override void OnFrame() => Log.Info("Hitting Enemy : " + (hittingEnemy ? "True" : "False"));
}
