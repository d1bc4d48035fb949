using System.Numerics;
using Cellbreak.Engine.Core;
using Jitter2.Dynamics;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Action<Arbiter> beginCollide;
    private readonly HashSet<ArbiterKey> beganThisStep = [];
    private readonly List<CollisionRecord> collisions = [];
    private readonly List<Behaviour> receivers = [];
    private readonly ContactPoint[] contactBuffer = new ContactPoint[4];

    /// <summary>
    /// Raised by Jitter inside its step, on both bodies of a new contact. Only reads the contact and
    /// sets its friction and bounciness; everything else waits until the step is over.
    /// </summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!beganThisStep.Add(data.Key)) return;
        if (!shapes.TryGetValue(data.Key.Key1, out var first) || !shapes.TryGetValue(data.Key.Key2, out var second)) return;
        // Jitter combines with the larger value of the two, which would make a frictionless character rub on walls.
        data.Friction = MathF.Min(first.Collider.Friction, second.Collider.Friction);
        data.Restitution = MathF.Max(first.Collider.Bounciness, second.Collider.Bounciness);

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        if (first.RigidBody != body1) (first, second) = (second, first);
        Vector3 position1 = body1.Position;
        Vector3 position2 = body2.Position;
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref Slot(ref data, i);
            // Jitter's normal pushes body 2 away from body 1.
            Vector3 normal = contact.Normal;
            var p1 = position1 + (Vector3)contact.RelativePosition1;
            var p2 = position2 + (Vector3)contact.RelativePosition2;
            contactBuffer[count++] = new ContactPoint((p1 + p2) * 0.5f, normal, Vector3.Dot(p2 - p1, normal));
        }
        collisions.Add(new CollisionRecord(first.Collider, second.Collider, contactBuffer[..count], body1.Velocity, body2.Velocity));
    }

    private static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>
    /// Trigger exits, enters and stays, then collision enters. Both sides hear of it: each collider's
    /// object and, when different, the object of the body it belongs to. Anything a handler removes
    /// or disables only leaves the world at the next sync, after these calls.
    /// </summary>
    private void Deliver()
    {
        foreach (var p in exits) DeliverTrigger(p, static (b, other) => b.OnTriggerExit(other), "OnTriggerExit");
        foreach (var p in enters) DeliverTrigger(p, static (b, other) => b.OnTriggerEnter(other), "OnTriggerEnter");
        foreach (var p in stays) DeliverTrigger(p, static (b, other) => b.OnTriggerStay(other), "OnTriggerStay");
        exits.Clear();
        enters.Clear();
        stays.Clear();
        if (collisions.Count == 0) return;
        var batch = collisions.ToArray();
        collisions.Clear();
        foreach (var record in batch)
        {
            Collision? forA = null;
            Collision? forB = null;
            Send(record.A.SceneObject, record.BodyObjectA, b => b.OnCollisionEnter(forA ??= record.ForA()), "OnCollisionEnter");
            Send(record.B.SceneObject, record.BodyObjectB, b => b.OnCollisionEnter(forB ??= record.ForB()), "OnCollisionEnter");
        }
    }

    private void DeliverTrigger(TriggerPair pair, Action<Behaviour, Collider> call, string what)
    {
        Send(pair.A.SceneObject, pair.BodyObjectA, b => call(b, pair.B), what);
        Send(pair.B.SceneObject, pair.BodyObjectB, b => call(b, pair.A), what);
    }

    private void Send(SceneObject own, SceneObject? bodyObject, Action<Behaviour> call, string what)
    {
        SendTo(own, call, what);
        if (bodyObject is not null && bodyObject != own) SendTo(bodyObject, call, what);
    }

    private void SendTo(SceneObject obj, Action<Behaviour> call, string what)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        int start = receivers.Count;
        foreach (var c in obj.Components)
            if (c is Behaviour { IsLive: true } b) receivers.Add(b);
        for (int i = start; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.IsLive) continue;
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"{b.GetType().Name}.{what} on {obj.Name}");
            }
        }
        receivers.RemoveRange(start, receivers.Count - start);
    }
}
