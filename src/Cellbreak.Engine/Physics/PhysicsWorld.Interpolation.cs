using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Notes every body's pose before a physics step and before the behaviours' physics-step calls,
    /// so a kinematic body moved by those calls blends from where the step began.
    /// </summary>
    internal void BeginStep()
    {
        if (disposed) return;
        foreach (var body in bodies)
        {
            var t = body.Transform;
            body.StepStart = (t.Position, t.Rotation);
            body.StepStartTaken = true;
        }
    }

    /// <summary>Notes every body's pose after a step, the newer of the two states drawn poses blend.</summary>
    private void EndStep()
    {
        foreach (var body in bodies)
        {
            var t = body.Transform;
            var end = (t.Position, t.Rotation);
            if (!body.StepStartTaken) body.StepStart = end;
            body.StepEnd = end;
            body.StepStartTaken = false;
            body.HasStepPoses = true;
        }
    }

    /// <summary>A dynamic body moved by code jumps there: nothing is blended across the move.</summary>
    private static void NoteTeleport(PhysicsBody body)
    {
        if (body.IsKinematic) return;
        var t = body.Transform;
        body.StepStart = (t.Position, t.Rotation);
    }

    /// <summary>
    /// Gives every body's object the offset from its simulated pose to its drawn one: the pose
    /// <paramref name="blend"/> of the way from where its last step began to where it ended.
    /// </summary>
    internal void UpdateDrawnPoses(float blend)
    {
        if (disposed) return;
        foreach (var body in bodies)
        {
            var (from, fromRotation) = body.StepStart;
            var (to, toRotation) = body.StepEnd;
            if (!body.HasStepPoses || (from == to && fromRotation == toRotation))
            {
                body.Transform.SetDrawnOffset(PoseOffset.Identity, to, toRotation);
                continue;
            }
            var drawn = System.Numerics.Vector3.Lerp(from, to, blend);
            var drawnRotation = fromRotation == toRotation ? toRotation : System.Numerics.Quaternion.Slerp(fromRotation, toRotation, blend);
            body.Transform.SetDrawnOffset(PoseOffset.Between(to, toRotation, drawn, drawnRotation), to, toRotation);
        }
    }

    /// <summary>A body that leaves the world is drawn where it is.</summary>
    private static void ForgetStepPoses(PhysicsBody body)
    {
        body.HasStepPoses = false;
        body.StepStartTaken = false;
        body.Transform.ClearDrawnOffset();
    }
}
