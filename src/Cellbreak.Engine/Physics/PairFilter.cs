using Jitter2.Collision;

namespace Cellbreak.Engine.Physics;

/// <summary>
/// Decides which shape pairs reach Jitter's narrow phase: never a trigger (triggers are tested after
/// the step), never an ignored pair or layer pair. Jitter may call this from worker threads, so it
/// only reads state that changes between steps.
/// </summary>
internal sealed class PairFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        return physics.Allows(a.Collider, b.Collider);
    }
}
