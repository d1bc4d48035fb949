using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Player;

/// <summary>
/// Bars over the heads of the guards in a fight: a few pooled bars on a world-space canvas, given
/// each frame to the living enemies nearest the player that are fighting, are the target of the
/// player's blows, or were hurt in the last seconds. Everyone else goes without, so a crowd costs
/// nothing.
/// </summary>
public sealed class EnemyHealthBars : Behaviour
{
    /// <summary>A hurt enemy keeps its bar this long.</summary>
    public const float RecentSeconds = 4f;

    /// <summary>Only enemies this close to the player get a bar.</summary>
    public float range = 14f;

    /// <summary>
    /// Height of the top of an enemy's head (cap included) over his feet, where the bar's lower
    /// edge is pinned; the bar itself keeps a few pixels clear of it. A point higher over the head
    /// would float the bar far above a guard close to the camera, since a metre there spans
    /// hundreds of pixels.
    /// </summary>
    public float headHeight = 1.92f;

    public List<(WorldAnchor Anchor, Image Fill)> bars = [];

    /// <summary>The red ring under the feet of the guard the player's blows are aimed at, while he fights.</summary>
    public SceneObject? targetRing;

    private readonly List<(float Distance, HealthManager Health)> picked = [];
    private Transform? player;

    /// <summary>The enemies that have a bar this frame.</summary>
    public IEnumerable<HealthManager> Shown => picked.Select(p => p.Health);

    protected override void OnAfterFrame()
    {
        picked.Clear();
        // The body is looked up again only when it changes (the two bodies swap).
        if (player is not { SceneObject.ActiveInHierarchy: true } || !player.SceneObject.CompareTag("Player"))
            player = Engine.FindWithTag("Player")?.Transform;
        if (player is not null)
        {
            foreach (var health in HealthManager.Live)
            {
                if (!health.IsLive || health.Engine != Engine || health.behaviour != BehaviourAction.enemy || health.playerDead || health.currentHealth <= 0f) continue;
                float distance = Vector3.Distance(health.Transform.Position, player.Position);
                if (distance > range || !InFight(health)) continue;
                Insert(distance, health);
            }
        }
        PlaceRing();
        for (int i = 0; i < bars.Count; i++)
        {
            var (anchor, fill) = bars[i];
            bool on = i < picked.Count;
            anchor.SceneObject.SetActive(on);
            if (!on) continue;
            var health = picked[i].Health;
            anchor.Target = health.Transform;
            anchor.Offset = new Vector3(0f, headHeight, 0f);
            fill.FillAmount = health.currentHealth / 100f;
        }
    }

    private void PlaceRing()
    {
        if (targetRing is null) return;
        var target = FightingSystem.nearestEnemy;
        bool on = target is { IsDestroyed: false, ActiveInHierarchy: true } && target.CompareTag("Enemy") && player is not null
            && (FightingSystem.fightMode || FightingSystem.isHitting)
            && Vector3.Distance(target.Transform.Position, player.Position) <= FightingSystem.TurnReach + 1f;
        targetRing.SetActive(on);
        if (on) targetRing.Transform.Position = target!.Transform.DrawnPosition + new Vector3(0f, 0.03f, 0f);
    }

    private bool InFight(HealthManager health)
    {
        if (health.LastHurtTime >= 0 && Clock.GameTime - health.LastHurtTime <= RecentSeconds) return true;
        if (health.SceneObject == FightingSystem.nearestEnemy && (FightingSystem.fightMode || FightingSystem.isHitting)) return true;
        return health.GetComponent<EnemyAI>() is { Enabled: true } brain && (brain.isFightIdle || brain.isHitting);
    }

    private void Insert(float distance, HealthManager health)
    {
        int at = picked.Count;
        while (at > 0 && picked[at - 1].Distance > distance) at--;
        if (at >= bars.Count) return;
        picked.Insert(at, (distance, health));
        if (picked.Count > bars.Count) picked.RemoveAt(picked.Count - 1);
    }
}
