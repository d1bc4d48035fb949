/*
 * Keeps the Jitter world's bodies and colliders matched to the scene's components. Enqueue only
 * flags and lists a component; ProcessQueue later looks at its current state and adds, removes or
 * refreshes it. Bodies go first, because a collider attaches to the nearest body already in the
 * world and gets a static rigid body of its own when there is none. Attaching and detaching leave
 * mass alone and mark the host, so mass is worked out once the queue has run empty. Serials
 * survive removal, so a component that returns takes its old place in the ordered lists.
 */
using Cellbreak.Engine.Core;
using Jitter2.Dynamics;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Bodies in write-back order: shallower first, so a parent's pose is final before its children's.
    private readonly List<PhysicsBody> bodies = [];
    // Colliders and trigger colliders in creation order, which is the order queries report them in.
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> triggerColliders = [];
    private readonly List<Component> queue = [];
    /// <summary>
    /// Hosts whose MassDirty flag was set since the last ProcessQueue; the flag keeps a host from
    /// being listed twice.
    /// </summary>
    private readonly List<BodyHost> massDirty = [];
    /// <summary>
    /// Bodies with a force waiting for ApplyPendingForces, which leaves a live body listed until it
    /// has a host.
    /// </summary>
    private readonly List<PhysicsBody> forced = [];
    private readonly Dictionary<ulong, ColliderShape> shapes = [];

    /// <summary>The nearest live body on an object or one of its parents.</summary>
    internal static PhysicsBody? NearestBody(SceneObject obj, bool inWorldOnly = false)
    {
        // Walks outward from the object itself, so the first match is the nearest. With
        // inWorldOnly, a live body that has no host yet is passed over and the search goes on to
        // its parents.
        for (var o = obj; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is PhysicsBody { IsLive: true } b && (!inWorldOnly || b.Host is not null))
                    return b;
        return null;
    }

    /// <summary>Notes a collider or body whose state changed; the world catches up at its next sync.</summary>
    internal void Enqueue(Collider collider)
    {
        // The flag allows one entry per collider. No reason for the change is stored, since
        // RefreshCollider reads the state afresh.
        if (disposed || collider.Queued) return;
        collider.Queued = true;
        queue.Add(collider);
    }

    internal void Enqueue(PhysicsBody body)
    {
        if (disposed || body.Queued) return;
        body.Queued = true;
        queue.Add(body);
    }

    internal void NotePendingForce(PhysicsBody body)
    {
        if (body.ForceQueued) return;
        body.ForceQueued = true;
        forced.Add(body);
    }

    /// <summary>
    /// The first serial is 1, which leaves 0 to mean "none given yet". Bodies and colliders draw
    /// from the same counter.
    /// </summary>
    private long NewSerial() => ++nextSerial;

    private static bool WantsWorld(Component c) => c.IsLive && !c.IsDestroyed;

    /// <summary>Adds, removes and refreshes whatever was queued, bodies before colliders.</summary>
    private void ProcessQueue()
    {
        // Refreshing can queue more work: removing a body queues its colliders, and adding one
        // queues colliders that must change carrier. The loop runs until nothing new turns up.
        while (queue.Count > 0)
        {
            // Copied because the refreshes below add to the queue while the batch is being walked.
            var batch = queue.ToArray();
            queue.Clear();
            foreach (var c in batch)
                if (c is PhysicsBody body)
                {
                    body.Queued = false;
                    RefreshBody(body);
                }
            foreach (var c in batch)
                if (c is Collider collider)
                {
                    collider.Queued = false;
                    RefreshCollider(collider);
                }
        }
        // A host marked earlier may have lost its body since; comparing the body's present host
        // with this one skips it.
        foreach (var host in massDirty)
            if (host.MassDirty && host.Body?.Host == host) UpdateMass(host);
        massDirty.Clear();
    }

    private void RefreshBody(PhysicsBody body)
    {
        bool wants = WantsWorld(body);
        if (body.Host is not null && !wants) RemoveBody(body);
        else if (body.Host is null && wants && PlaceUsable(body)) AddBody(body);
    }

    private void AddBody(PhysicsBody body)
    {
        if (body.Serial == 0) body.Serial = NewSerial();
        var rigid = world.CreateRigidBody();
        var host = new BodyHost(rigid, body);
        rigid.Tag = host;
        body.Host = host;
        var t = body.Transform;
        rigid.Position = t.Position;
        rigid.Orientation = t.Rotation;
        body.LastOrientation = t.Rotation;
        rigid.AffectedByGravity = body.UseGravity;
        rigid.AllowedMotion = ToMotionAxes(body.Constraints);
        rigid.EnableCcd = body.ContinuousCollision;
        rigid.BeginCollide += beginCollide;
        ApplyDamping(body);
        rigid.SetMassInertia(body.Mass);
        if (body.IsKinematic) rigid.MotionType = MotionType.Kinematic;
        else
        {
            // Velocities kept while the body was out of the world apply only to a dynamic body,
            // but are cleared below in either case.
            var (linear, angular) = body.StoredVelocities;
            rigid.Velocity = linear;
            rigid.AngularVelocity = angular;
        }
        body.StoredVelocities = default;
        MarkMassDirty(host);

        body.Depth = 0;
        for (var p = body.SceneObject.Parent; p is not null; p = p.Parent) body.Depth++;
        // Keeps the list sorted by depth, then serial. With depths 0, 1, 1, 2, a new body of depth
        // 1 and the highest serial goes in at index 3, ahead of the depth 2 body.
        int at = bodies.Count;
        while (at > 0 && (bodies[at - 1].Depth > body.Depth || (bodies[at - 1].Depth == body.Depth && bodies[at - 1].Serial > body.Serial))) at--;
        bodies.Insert(at, body);
        // Records the pose just copied, so the next PullTransforms doesn't take it for a move.
        body.Signature = ChainSignature(t, null);

        // Colliders below this body that sat on another carrier move over to it.
        foreach (var c in body.SceneObject.GetComponentsInChildren<Collider>())
            if (c.Host is not null && c.Host != host) Enqueue(c);
    }

    private void RemoveBody(PhysicsBody body)
    {
        var host = body.Host!;
        var rigid = host.Rigid;
        // A body that comes back (its object reactivated, say) starts at rest.
        foreach (var c in host.Colliders.ToArray())
        {
            DetachCollider(c, bodyGoing: true);
            // Queued to find a new carrier: a body further up, or a static one of its own. By then
            // this body's host is null, so NearestBody skips it.
            Enqueue(c);
        }
        // Removing a body inside Jitter's step is forbidden; Step never runs user code, so this is always between steps.
        world.Remove(rigid);
        body.Host = null;
        bodies.Remove(body);
        ForgetStepPoses(body);
    }

    private void RefreshCollider(Collider collider)
    {
        if (!WantsWorld(collider))
        {
            if (collider.Host is not null) DetachCollider(collider, bodyGoing: false);
            return;
        }
        if (!PlaceUsable(collider))
        {
            if (collider.Host is not null) DetachCollider(collider, bodyGoing: false);
            return;
        }
        var owner = NearestBody(collider.SceneObject, inWorldOnly: true);
        if (collider.Host is { } host)
        {
            // Same carrier and same trigger kind: the shape can be updated in place. A changed
            // trigger flag needs a detach and attach, because membership of triggerColliders is
            // settled there.
            if (host.Body == owner && collider.Shape!.IsTrigger == collider.IsTrigger)
            {
                RefreshShape(collider, resized: true);
                return;
            }
            DetachCollider(collider, bodyGoing: false);
        }
        AttachCollider(collider, owner);
    }

    private void AttachCollider(Collider collider, PhysicsBody? owner)
    {
        if (collider.Serial == 0) collider.Serial = NewSerial();
        var t = collider.Transform;
        var scale = t.LossyScale;
        // Without an owner the collider carries itself: the rigid body takes the object's pose and
        // the shape keeps only its scaled centre, so (0, 1, 0) at scale 2 becomes (0, 2, 0).
        var carrier = owner?.Transform ?? t;
        var (translation, rotation) = LocalPose(collider, carrier);
        var shape = new ColliderShape(collider, collider.CreateShape(scale), translation, rotation);
        BodyHost host;
        if (owner?.Host is { } bodyHost)
        {
            host = bodyHost;
            host.Rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            MarkMassDirty(host);
        }
        else
        {
            var rigid = world.CreateRigidBody();
            host = new BodyHost(rigid, null);
            rigid.Tag = host;
            rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rigid.Position = t.Position;
            rigid.Orientation = t.Rotation;
            rigid.MotionType = MotionType.Static;
        }
        host.Colliders.Add(collider);
        collider.Host = host;
        collider.Shape = shape;
        // Scale and signature are the baseline PullTransforms compares against to notice later
        // moves and rescales.
        collider.SeenScale = scale;
        collider.Signature = ColliderSignature(collider);
        shapes[shape.ShapeId] = shape;
        InsertBySerial(colliders, collider);
        if (shape.IsTrigger) InsertBySerial(triggerColliders, collider);
    }

    /// <summary>Takes a collider's shape out of the world. A trigger's overlaps end silently: no exit call.</summary>
    private void DetachCollider(Collider collider, bool bodyGoing)
    {
        var host = collider.Host!;
        var shape = collider.Shape!;
        shapes.Remove(shape.ShapeId);
        colliders.Remove(collider);
        if (shape.IsTrigger) triggerColliders.Remove(collider);
        ForgetTriggerPairs(collider);
        host.Colliders.Remove(collider);
        // A static host was created for this one collider, so its rigid body goes too. When the
        // body itself is leaving, RemoveBody removes the rigid body with its shapes.
        if (host.IsStatic) world.Remove(host.Rigid);
        else if (!bodyGoing)
        {
            host.Rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            host.Rigid.SetActivationState(true);
            MarkMassDirty(host);
        }
        collider.Host = null;
        collider.Shape = null;
    }

    internal void MarkMassDirty(BodyHost host)
    {
        if (host.IsStatic || host.MassDirty) return;
        host.MassDirty = true;
        massDirty.Add(host);
    }

    private static void InsertBySerial(List<Collider> list, Collider collider)
    {
        // Searches from the end, as new colliders have the highest serials. A returning one moves
        // further back: 6 into 2, 5, 9 lands at index 2.
        int at = list.Count;
        while (at > 0 && list[at - 1].Serial > collider.Serial) at--;
        list.Insert(at, collider);
    }
}
