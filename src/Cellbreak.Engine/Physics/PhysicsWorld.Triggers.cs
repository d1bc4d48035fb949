using Jitter2.Collision;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Triggers stay out of Jitter's narrow phase (see PairFilter). After each step every trigger
    // tests its overlaps exactly, and enter / stay / exit come from comparing with the last step.
    // Sleeping bodies are tested like any other, so a body asleep inside a trigger never "exits".
    private List<TriggerPair> previousPairs = [];
    private List<TriggerPair> currentPairs = [];
    private HashSet<TriggerPair> previousSet = [];
    private HashSet<TriggerPair> currentSet = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<TriggerPair> enters = [];
    private readonly List<TriggerPair> stays = [];
    private readonly List<TriggerPair> exits = [];

    private void DetectTriggers()
    {
        currentPairs.Clear();
        currentSet.Clear();
        foreach (var trigger in triggerColliders)
        {
            var shape = trigger.Shape!;
            var host = trigger.Host!;
            var rigid = host.Rigid;
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            world.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not ColliderShape other || other == shape) continue;
                var otherHost = other.Collider.Host;
                if (otherHost is null || otherHost == host) continue;
                // Level geometry never reports to level geometry.
                if (host.IsStatic && otherHost.IsStatic) continue;
                // Two triggers: the one created first finds the pair.
                if (other.IsTrigger && other.Serial < shape.Serial) continue;
                if (!Allows(trigger, other.Collider)) continue;
                var otherRigid = otherHost.Rigid;
                if (!NarrowPhase.Overlap(shape, other, rigid.Orientation, otherRigid.Orientation, rigid.Position, otherRigid.Position)) continue;
                var pair = TriggerPair.Of(trigger, other.Collider);
                if (currentSet.Add(pair)) currentPairs.Add(pair);
            }
        }

        enters.Clear();
        stays.Clear();
        exits.Clear();
        foreach (var pair in previousPairs)
            if (!currentSet.Contains(pair)) exits.Add(pair);
        foreach (var pair in currentPairs)
            (previousSet.Contains(pair) ? stays : enters).Add(pair);
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        (previousSet, currentSet) = (currentSet, previousSet);
    }

    /// <summary>
    /// Drops a collider's overlaps when it leaves the world, without exit calls. Handlers treat an
    /// exit as something walking out of a zone (and undo the zone's effect, a time scale say); a
    /// collider switched off or destroyed in place has not walked anywhere. Switched on again while
    /// still inside, it enters afresh.
    /// </summary>
    private void ForgetTriggerPairs(Collider collider)
    {
        if (previousPairs.Count == 0) return;
        int removed = previousPairs.RemoveAll(p => p.Involves(collider));
        if (removed == 0) return;
        previousSet.Clear();
        foreach (var pair in previousPairs) previousSet.Add(pair);
    }
}
