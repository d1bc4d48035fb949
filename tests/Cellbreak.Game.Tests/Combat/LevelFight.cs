using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Tests.Combat;

/// <summary>Helpers for fights in a real level scene.</summary>
internal static class LevelFight
{
    public static HealthManager Health(this SceneObject body) => body.GetComponent<HealthManager>()!;

    public static List<SceneObject> Guards(this GameHarness game) => game.Engine.FindAllWithTag("Enemy");

    /// <summary>Gives a guard the enemy brain's public state, as the brain will keep it.</summary>
    public static EnemyAI Brain(this SceneObject guard, EnemyAI.EnemyBehaviour kind = EnemyAI.EnemyBehaviour.Fighting, float distance = 1f)
    {
        var brain = guard.GetComponent<EnemyAI>() ?? guard.AddComponent<EnemyAI>();
        brain.enemyBehaviour = kind;
        brain.distanceFromPlayer = distance;
        return brain;
    }

    /// <summary>Stands a guard facing the player this far in front of him.</summary>
    public static void FacePlayer(SceneObject guard, SceneObject player, float distance)
    {
        var at = player.Transform.Position + player.Transform.Forward * distance;
        guard.Transform.SetPositionAndRotation(at, Engine.Mathematics.Angles.LookRotation(player.Transform.Position - at));
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
