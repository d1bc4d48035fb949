using System.Numerics;
using Cellbreak.Engine.Core;
using Jitter2.Dynamics;

namespace Cellbreak.Engine.Physics;

/// <summary>
/// Values the simulation cannot use never reach Jitter: a position, turn, velocity or push that is
/// not finite, or a place so far out that Jitter's squared lengths overflow (a body at 1e20 m turns
/// its contact sums into NaN), is ignored with one warning per object and kind. A body or collider
/// made at such a place waits outside the world and joins at the first sync after it is moved back.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Far past any map, and far inside the range where Jitter's arithmetic stays finite.</summary>
    internal const float FarthestCoordinate = 1e9f;

    private readonly List<Component> parked = [];
    private readonly HashSet<(Component, string)> reported = [];

    internal static bool Usable(Vector3 v) =>
        MathF.Abs(v.X) <= FarthestCoordinate && MathF.Abs(v.Y) <= FarthestCoordinate && MathF.Abs(v.Z) <= FarthestCoordinate;

    internal static bool Usable(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-6f;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>True for a velocity the body may take; otherwise reports it and the caller drops it.</summary>
    internal bool AcceptVelocity(PhysicsBody body, string what, Vector3 value)
    {
        if (Usable(value)) return true;
        Report(body, what, value.ToString());
        return false;
    }

    /// <summary>True for a finite push (force, impulse or blast); otherwise reports it and the caller drops it.</summary>
    internal bool AcceptPush(PhysicsBody body, string what, Vector3 value, float strength = 0f)
    {
        if (Finite(value) && float.IsFinite(strength)) return true;
        Report(body, what, float.IsFinite(strength) ? value.ToString() : strength.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    private bool AcceptGravity(Vector3 value)
    {
        if (Usable(value)) return true;
        engine.Log.Warning($"Physics: a gravity of {value} is not usable and is ignored.");
        return false;
    }

    /// <summary>Whether a body's object stands where the simulation can take it; otherwise the body waits outside the world.</summary>
    private bool PlaceUsable(PhysicsBody body)
    {
        var t = body.Transform;
        if (Usable(t.Position) && Usable(t.Rotation)) return true;
        Park(body, $"{t.Position} turned {t.Rotation}");
        return false;
    }

    /// <summary>Whether a collider's pose and scale can make a shape; otherwise the collider waits outside the world.</summary>
    private bool PlaceUsable(Collider collider)
    {
        // A collider of a waiting body waits with it rather than become level geometry.
        if (NearestBody(collider.SceneObject) is { Host: null } owner && parked.Contains(owner))
        {
            if (!parked.Contains(collider)) parked.Add(collider);
            return false;
        }
        if (PoseUsable(collider)) return true;
        var t = collider.Transform;
        Park(collider, $"{t.Position} turned {t.Rotation} scaled {t.LossyScale}");
        return false;
    }

    private static bool PoseUsable(Collider c)
    {
        var t = c.Transform;
        return Usable(t.Position) && Usable(t.Rotation) && Usable(t.LossyScale) && Usable(c.Center);
    }

    /// <summary>
    /// Code moved a body in the world to an unusable place: the move is ignored and the object put
    /// back where the simulation has it. False when the move was refused.
    /// </summary>
    private bool AcceptMove(PhysicsBody body, RigidBody rigid)
    {
        var t = body.Transform;
        if (Usable(t.Position) && Usable(t.Rotation)) return true;
        Report(body, "place", $"{t.Position} turned {t.Rotation}");
        t.SetPositionAndRotation(rigid.Position, rigid.Orientation);
        body.LastOrientation = rigid.Orientation;
        body.Signature = ChainSignature(t, null);
        return false;
    }

    private void Park(Component component, string value)
    {
        Report(component, "place", value);
        if (!parked.Contains(component)) parked.Add(component);
    }

    /// <summary>Gives parked bodies and colliders another try; one still at an unusable place parks again, silently.</summary>
    private void RetryParked()
    {
        if (parked.Count == 0) return;
        foreach (var c in parked)
        {
            if (c is PhysicsBody body) Enqueue(body);
            else if (c is Collider collider) Enqueue(collider);
        }
        parked.Clear();
    }

    private void Report(Component component, string what, string value)
    {
        if (reported.Add((component, what)))
            engine.Log.Warning($"Physics: the {what} {value} of '{component.SceneObject.Name}' is not usable and is ignored.");
    }
}
