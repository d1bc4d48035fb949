namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly HashSet<(long, long)> ignoredPairs = [];
    private readonly uint[] layerIgnores = new uint[32];
    private bool anyLayerIgnored;

    /// <summary>Stops (or restarts) contacts and trigger calls between two colliders. Contacts they have now end at once.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b) return;
        if (a.Serial == 0) a.Serial = NewSerial();
        if (b.Serial == 0) b.Serial = NewSerial();
        var key = PairKey(a, b);
        if (!ignore)
        {
            ignoredPairs.Remove(key);
            return;
        }
        if (!ignoredPairs.Add(key) || a.Shape is not { } sa || b.Shape is not { } sb || stepping) return;
        // The filter only keeps new contacts from forming; an existing one must be removed by hand.
        if (world.GetArbiter(sa.ShapeId, sb.ShapeId, out var arbiter) || world.GetArbiter(sb.ShapeId, sa.ShapeId, out arbiter))
        {
            arbiter!.Body1.SetActivationState(true);
            arbiter.Body2.SetActivationState(true);
            world.Remove(arbiter);
        }
    }

    /// <summary>Pairs set aside with <see cref="IgnoreCollision"/> and not yet restored or forgotten.</summary>
    internal int IgnoredPairCount => ignoredPairs.Count;

    /// <summary>A destroyed collider's pairs go with it: it can never touch anything again, and projectiles would pile them up.</summary>
    internal void ForgetIgnoredPairs(Collider collider)
    {
        long serial = collider.Serial;
        if (serial == 0 || ignoredPairs.Count == 0) return;
        ignoredPairs.RemoveWhere(p => p.Item1 == serial || p.Item2 == serial);
    }

    public bool IsCollisionIgnored(Collider a, Collider b) => a.Serial != 0 && b.Serial != 0 && ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Stops (or restarts) contacts and trigger calls between two layers. Contacts that exist now last until they part.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            layerIgnores[layerA] |= 1u << layerB;
            layerIgnores[layerB] |= 1u << layerA;
        }
        else
        {
            layerIgnores[layerA] &= ~(1u << layerB);
            layerIgnores[layerB] &= ~(1u << layerA);
        }
        anyLayerIgnored = layerIgnores.Any(m => m != 0);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (layerIgnores[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>Whether two colliders may touch, by layer and by pair.</summary>
    internal bool Allows(Collider a, Collider b)
    {
        if (anyLayerIgnored && (layerIgnores[a.SceneObject.Layer & 31] & (1u << (b.SceneObject.Layer & 31))) != 0) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b));
    }

    private static (long, long) PairKey(Collider a, Collider b) => a.Serial < b.Serial ? (a.Serial, b.Serial) : (b.Serial, a.Serial);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
    }
}
