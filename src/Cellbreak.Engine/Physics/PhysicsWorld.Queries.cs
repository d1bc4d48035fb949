using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Jitter's ray walk needs a finite length; nothing in a level is this far away.
    private const float LongestRay = 1e6f;

    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly List<IDynamicTreeProxy> queryCandidates = [];
    private int queryMask;
    private bool queryTriggers;

    /// <summary>
    /// Casts a ray and reports the nearest collider it strikes within <paramref name="maxDistance"/>
    /// on the layers of <paramref name="layerMask"/>. A shape that contains the origin is never
    /// reported, so a ray may start inside its caster's own capsule. Triggers count only when asked.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!BeginQuery() || !TryDirection(direction, out var dir) || !(maxDistance > 0f)) return false;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        if (!world.DynamicTree.RayCast(origin, dir, MathF.Min(maxDistance, LongestRay), rayPre, rayPost, out var proxy, out var normal, out var distance))
            return false;
        var shape = (ColliderShape)proxy!;
        hit = new RaycastHit(origin + (Vector3)dir * distance, normal, distance, shape.Collider);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false) =>
        Raycast(origin, direction, maxDistance, layerMask, out _, includeTriggers);

    /// <summary>Every collider a ray strikes within the distance, nearest first; the same rules as <see cref="Raycast(Vector3, Vector3, float, int, out RaycastHit, bool)"/>.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        if (!BeginQuery() || !TryDirection(direction, out var dir) || !(maxDistance > 0f)) return [];
        queryCandidates.Clear();
        JVector from = origin;
        world.DynamicTree.Query(queryCandidates, from, dir);
        var hits = new List<RaycastHit>();
        foreach (var proxy in queryCandidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape, layerMask, includeTriggers)) continue;
            if (!shape.RayCast(from, dir, out var normal, out var distance) || !(distance > 0f) || distance > maxDistance) continue;
            hits.Add(new RaycastHit(origin + (Vector3)dir * distance, normal, distance, shape.Collider));
        }
        hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Serial.CompareTo(b.Collider.Serial));
        return [.. hits];
    }

    /// <summary>Every collider on the layers of the mask that touches the sphere, tested against the exact shapes, in creation order.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var results = new List<Collider>();
        OverlapSphere(centre, radius, results, layerMask, includeTriggers);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="OverlapSphere(Vector3, float, int, bool)"/> finds, without allocating.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        if (!BeginQuery() || !(radius >= 0f) || !float.IsFinite(radius)) return 0;
        queryCandidates.Clear();
        JVector c = centre;
        var extent = new JVector(radius, radius, radius);
        var box = new JBoundingBox(c - extent, c + extent);
        world.DynamicTree.Query(queryCandidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        foreach (var proxy in queryCandidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape, layerMask, includeTriggers)) continue;
            var rigid = shape.RigidBody!;
            if (!NarrowPhase.Overlap(sphere, shape, identity, rigid.Orientation, c, rigid.Position)) continue;
            InsertBySerial(results, shape.Collider);
        }
        return results.Count;
    }

    /// <summary>Distance from a point to a shape's surface, 0 when the point is inside.</summary>
    private static float SurfaceDistance(ColliderShape shape, Vector3 point)
    {
        var rigid = shape.RigidBody!;
        var p = SupportPrimitives.CreatePoint();
        JVector at = point;
        return NarrowPhase.Distance(p, shape, JQuaternion.Identity, rigid.Orientation, at, rigid.Position, out _, out _, out _, out float distance)
            ? distance
            : 0f;
    }

    private bool BeginQuery()
    {
        if (disposed) return false;
        if (!stepping) ProcessQueue();
        return true;
    }

    private static bool TryDirection(Vector3 direction, out JVector unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : JVector.Zero;
        return length > 1e-12f && float.IsFinite(length);
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && Accepts(shape, queryMask, queryTriggers);

    private static bool Accepts(ColliderShape shape, int layerMask, bool includeTriggers)
    {
        var collider = shape.Collider;
        if (collider.Host is null || (shape.IsTrigger && !includeTriggers)) return false;
        return ((layerMask >> (collider.SceneObject.Layer & 31)) & 1) != 0;
    }
}
