/*
 * Follows a planned list of corners, either moving the object itself or only reporting the
 * velocity wanted while something else moves it. Tick runs the steps in order: plan again if
 * needed, Refresh to advance nextCorner and measure what is left, then move and turn. The steps
 * share corners and nextCorner, and the movement step relies on the RemainingDistance and
 * DesiredVelocity that Refresh has just stored.
 */
using System.Numerics;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>A steered object this far off its path gets a new path (at most every half second).</summary>
    private const float RepathDistance = 1.5f;

    /// <summary>
    /// Negative infinity lets the half-second test in Tick pass before any plan time is stored.
    /// </summary>
    private double lastPlanTime = double.NegativeInfinity;
    private float currentSpeed;
    private Vector3 lastPosition;

    /// <summary>One frame: plan again if the grid changed or a steered object strayed, then steer, move and turn.</summary>
    internal void Tick(float delta)
    {
        var navigation = Engine.Navigation;
        if (hasDestination && gridVersion != navigation.Version && !navigation.Grid.IsEmpty) Plan(navigation.Grid);
        var position = Transform.Position;
        bool moves = MovesObject;
        if (!HasPath)
        {
            currentSpeed = 0f;
            // Without a path, a steered object's velocity is still measured from how far it moved;
            // a zero delta gives zero instead of a division by zero.
            Velocity = moves || delta <= 0f ? Vector3.Zero : (position - lastPosition) / delta;
            lastPosition = position;
            return;
        }
        Refresh(position);
        if (!moves && hasDestination && DistanceFromPath(position) > RepathDistance && Engine.Clock.GameTime - lastPlanTime > 0.5)
            Plan(navigation.Grid);

        if (moves)
        {
            MoveAlongPath(delta);
            // Measured again after the move, so RemainingDistance and DesiredVelocity describe the
            // new position.
            Refresh(Transform.Position);
        }
        else if (delta > 0f) Velocity = (position - lastPosition) / delta;
        lastPosition = Transform.Position;
        if (UpdateRotation && delta > 0f) Turn(moves ? Velocity : DesiredVelocity, delta);
    }

    /// <summary>Passes reached corners, then measures what is left and the velocity wanted.</summary>
    private void Refresh(Vector3 position)
    {
        // A corner counts as reached within 0.15, or within 1 once the position lies beyond it
        // along the incoming segment, so overshooting does not turn the agent back. The last
        // corner is never skipped, which keeps nextCorner a valid index.
        while (nextCorner < corners.Count - 1)
        {
            var corner = corners[nextCorner];
            float distance = Horizontal(corner - position).Length();
            var incoming = Horizontal(corner - corners[nextCorner - 1]);
            bool passed = distance < 1f && Vector3.Dot(Horizontal(position - corner), incoming) > 0f;
            if (distance > 0.15f && !passed) break;
            nextCorner++;
        }
        float remaining = Horizontal(corners[nextCorner] - position).Length();
        for (int i = nextCorner; i < corners.Count - 1; i++) remaining += Vector3.Distance(corners[i], corners[i + 1]);
        RemainingDistance = remaining;
        DesiredVelocity = Desired(position, remaining);
    }

    private Vector3 Desired(Vector3 position, float remaining)
    {
        if (IsStopped || remaining <= ArrivalTolerance) return Vector3.Zero;
        var target = corners[nextCorner];
        var flat = Horizontal(target - position);
        float length = flat.Length();
        if (length < 1e-5f) return Vector3.Zero;
        float speed = Speed;
        // Braking distance is v²/2a: speed 4 and acceleration 8 give 1, so with 0.25 left the
        // speed is 4 × √0.25 = 2.
        float braking = AutoBraking && Acceleration > 0f ? Speed * Speed / (2f * Acceleration) : 0f;
        float slowRadius = MathF.Max(StoppingDistance, braking);
        // Constant deceleration: the speed that stops exactly at the end of the path.
        if (remaining < slowRadius) speed *= MathF.Sqrt(remaining / slowRadius);
        var direction = flat / length;
        // Climb with the path: a ramp's corners differ in height.
        float slope = (target.Y - position.Y) / MathF.Max(length, 0.25f);
        return new Vector3(direction.X, Math.Clamp(slope, -1f, 1f), direction.Z) * speed;
    }

    /// <summary>Moves the object along the path by this frame's speed, never past the stopping distance.</summary>
    private void MoveAlongPath(float delta)
    {
        if (delta <= 0f) return;
        var start = Transform.Position;
        float wanted = IsStopped || RemainingDistance <= StoppingDistance ? 0f : new Vector2(DesiredVelocity.X, DesiredVelocity.Z).Length();
        // Moving itself, the agent brakes to a stop at the stopping distance rather than at the end.
        if (AutoBraking && Acceleration > 0f && StoppingDistance > 0f)
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, RemainingDistance - StoppingDistance)));
        currentSpeed = Acceleration > 0f ? MoveTowards(currentSpeed, wanted, Acceleration * delta) : wanted;
        // Stopping is immediate: a wanted speed of zero skips the gradual slowdown.
        if (wanted == 0f) currentSpeed = 0f;
        // The extra 0.01 lets the move end just inside StoppingDistance, where the wanted speed
        // becomes zero.
        float budget = MathF.Min(currentSpeed * delta, MathF.Max(0f, RemainingDistance - StoppingDistance + 0.01f));
        var p = start;
        // Spends the distance across corners: with 0.5 to go and a corner 0.3 away, p lands on the
        // corner and 0.2 carries on along the next segment.
        while (budget > 0f)
        {
            var corner = corners[nextCorner];
            var step = Horizontal(corner - p);
            float length = step.Length();
            if (length <= budget)
            {
                p = corner;
                budget -= length;
                if (nextCorner == corners.Count - 1) break;
                nextCorner++;
                continue;
            }
            float t = budget / length;
            p = new Vector3(p.X + step.X * t, float.Lerp(p.Y, corner.Y, t), p.Z + step.Z * t);
            budget = 0f;
        }
        // The grid's surface replaces the height interpolated between corners.
        p.Y = Engine.Navigation.Grid.SurfaceHeight(p);
        Transform.Position = p;
        Velocity = (p - start) / delta;
    }

    private void Turn(Vector3 velocity, float delta)
    {
        var flat = Horizontal(velocity);
        // Below a horizontal speed of 0.01 the direction is too weak to use, so the rotation
        // stays.
        if (flat.LengthSquared() < 1e-4f) return;
        var target = Angles.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = Angles.RotateTowards(Transform.Rotation, target, AngularSpeed * delta);
    }

    private float DistanceFromPath(Vector3 position)
    {
        if (nextCorner == 0) return 0f;
        var a = Horizontal(corners[nextCorner - 1]);
        var b = Horizontal(corners[nextCorner]);
        var p = Horizontal(position);
        var ab = b - a;
        // Clamping keeps the nearest point on the current segment; a segment of no length uses its
        // start.
        float t = ab.LengthSquared() > 1e-8f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + t * ab);
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Lands exactly on the target when it is within one step, so the speed cannot swing around it.
    /// </summary>
    private static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.Sign(target - value) * maxStep;
}
