using System.Numerics;
using Cellbreak.Engine.Core;
using Jitter2.LinearMath;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> written = [];

    /// <summary>
    /// A fingerprint of the transforms from <paramref name="from"/> up to (not including)
    /// <paramref name="stop"/>. Every local change bumps a transform's version, so any move, turn,
    /// rescale or re-parenting along the chain changes the fingerprint.
    /// </summary>
    internal static ulong ChainSignature(Transform from, Transform? stop)
    {
        ulong h = 14695981039346656037UL;
        for (var t = from; t is not null && t != stop; t = t.Parent)
        {
            h = (h ^ (uint)t.Version) * 1099511628211UL;
            h = (h ^ (ulong)t.SceneObject.Id) * 1099511628211UL;
        }
        return h;
    }

    /// <summary>A static collider's pose depends on its whole chain; an attached one's only on the part below its body.</summary>
    private static ulong ColliderSignature(Collider c) => ChainSignature(c.Transform, c.Host!.Body?.Transform);

    /// <summary>Where a collider's shape sits in the space of the body that carries it.</summary>
    private static (JVector Translation, JMatrix Rotation) LocalPose(Collider c, Transform carrier)
    {
        var t = c.Transform;
        if (carrier == t) return (c.Center * t.LossyScale, JMatrix.Identity);
        var inverse = Quaternion.Conjugate(carrier.Rotation);
        var offset = Vector3.Transform(t.TransformPoint(c.Center) - carrier.Position, inverse);
        var rotation = Quaternion.Normalize(inverse * t.Rotation);
        return (offset, JMatrix.CreateFromQuaternion(rotation));
    }

    /// <summary>Catches up with code that moved objects since the last exchange: bodies teleport, shapes follow their objects.</summary>
    private void PullTransforms()
    {
        foreach (var body in bodies)
        {
            var t = body.Transform;
            var signature = ChainSignature(t, null);
            if (signature == body.Signature) continue;
            body.Signature = signature;
            var rigid = body.Host!.Rigid;
            if (!AcceptMove(body, rigid))
            {
                // Put back where it was: nothing to blend from the place it was refused.
                body.StepStart = (t.Position, t.Rotation);
                continue;
            }
            var position = t.Position;
            if (position != (Vector3)rigid.Position)
            {
                rigid.Position = position;
                NoteTeleport(body);
            }
            var rotation = t.Rotation;
            if (rotation != body.LastOrientation)
            {
                rigid.Orientation = rotation;
                body.LastOrientation = rotation;
            }
        }
        foreach (var c in colliders)
        {
            var host = c.Host!;
            bool moved = ColliderSignature(c) != c.Signature;
            bool rescaled = !host.IsStatic && c.Transform.LossyScale != c.SeenScale;
            if (!moved && !rescaled) continue;
            if (!PoseUsable(c)) Enqueue(c);
            else if (moved && NearestBody(c.SceneObject, inWorldOnly: true) != host.Body) Enqueue(c);
            else RefreshShape(c, resized: rescaled || host.IsStatic);
        }
    }

    /// <summary>Updates a collider's shape in place, so its contacts and trigger overlaps carry on.</summary>
    private void RefreshShape(Collider c, bool resized)
    {
        var host = c.Host!;
        var shape = c.Shape!;
        var t = c.Transform;
        var scale = t.LossyScale;
        if (resized) c.ResizeShape(shape.Inner, scale);
        var (translation, rotation) = LocalPose(c, host.Body?.Transform ?? t);
        shape.Transformation = rotation;
        // Setting the translation also refreshes the shape's bounds, after a resize too.
        shape.Translation = translation;
        if (host.IsStatic)
        {
            host.Rigid.Position = t.Position;
            host.Rigid.Orientation = t.Rotation;
        }
        else
        {
            if (resized && !shape.IsTrigger) MarkMassDirty(host);
            host.Rigid.SetActivationState(true);
        }
        world.DynamicTree.Update(shape);
        c.SeenScale = scale;
        c.Signature = ColliderSignature(c);
    }

    /// <summary>Writes the simulated pose of every moving dynamic body back to its object, parents first.</summary>
    private void WriteBack()
    {
        written.Clear();
        foreach (var body in bodies)
        {
            if (body.IsKinematic) continue;
            var rigid = body.Host!.Rigid;
            // The step in which a body falls asleep may still have moved it a little.
            bool active = rigid.IsActive;
            bool wasActive = body.WasActive;
            body.WasActive = active;
            if (!active && !wasActive) continue;
            var t = body.Transform;
            t.Position = rigid.Position;
            Quaternion rotation = rigid.Orientation;
            if (rotation != body.LastOrientation)
            {
                t.Rotation = rotation;
                body.LastOrientation = rotation;
            }
            written.Add(body);
        }
        foreach (var body in written) body.Signature = ChainSignature(body.Transform, null);
    }
}
