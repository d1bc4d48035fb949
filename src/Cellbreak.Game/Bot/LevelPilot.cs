using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Bot;

/// <summary>
/// Walks the player's body through a level the way a player would with a stick: picks the goal in
/// view of the rules (the exit once it shows, else the key, else the nearest enemy), plans a path
/// on the navigation grid, turns the camera towards the next corner and pushes the stick along it,
/// and jumps when it has been stuck against something for a moment.
/// </summary>
public sealed class LevelPilot(GameEngine engine)
{
    /// <summary>How near an enemy the body stops: close enough to reach it, not inside it.</summary>
    public const float EnemyReach = 1.2f;

    private const float ReplanSeconds = 1f, StuckSeconds = 1.5f, StuckDistance = 0.25f, CornerReached = 0.5f;

    private NavPath path = NavPath.Invalid;
    private int corner;
    private float sinceReplan = float.PositiveInfinity, sinceProgress;
    private Vector3 progressMark;

    /// <summary>What the body is walking to, or null when nothing is left.</summary>
    public SceneObject? Goal { get; private set; }

    /// <summary>This frame's left stick (x right, y forward), right-stick turn, and whether to jump.</summary>
    public (Vector2 Move, float Turn, bool Jump) Steer(SceneObject body, float dt)
    {
        var at = body.Transform.Position;
        sinceReplan += dt;
        if (Goal is not { ActiveInHierarchy: true } || sinceReplan >= ReplanSeconds) Replan(at);
        if (Goal is null) return (Vector2.Zero, 0f, false);

        var goalAt = Goal.Transform.Position;
        float reach = Goal.CompareTag(GoalTags.Enemy) || Goal.CompareTag(GoalTags.EnemyCar) ? EnemyReach : 0.2f;
        if (Flat(goalAt - at).Length() <= reach)
        {
            progressMark = at;
            sinceProgress = 0f;
            return (Vector2.Zero, 0f, false);
        }

        while (corner < path.Corners.Count && Flat(path.Corners[corner] - at).Length() < CornerReached) corner++;
        var target = corner < path.Corners.Count ? path.Corners[corner] : goalAt;
        var heading = Flat(target - at);
        if (heading.LengthSquared() < 1e-6f) return (Vector2.Zero, 0f, false);
        heading = Vector3.Normalize(heading);

        var (forward, right) = CameraAxes(body);
        float turnBy = Angles.Wrap180(Yaw(heading) - Yaw(forward));
        var move = new Vector2(Vector3.Dot(heading, right), Vector3.Dot(heading, forward));
        return (move, Math.Clamp(turnBy / 60f, -1f, 1f), Stuck(at, dt));
    }

    private void Replan(Vector3 at)
    {
        sinceReplan = 0f;
        Goal = PickGoal(at);
        corner = 0;
        path = Goal is null ? NavPath.Invalid : engine.Navigation.Grid.FindPath(at, Goal.Transform.Position);
    }

    /// <summary>The exit once it shows, else the key, else the nearest enemy or enemy car.</summary>
    private SceneObject? PickGoal(Vector3 at)
    {
        foreach (var tag in GoalTags.InOrder)
        {
            SceneObject? best = null;
            float bestDistance = float.PositiveInfinity;
            foreach (var candidate in engine.FindAllWithTag(tag))
            {
                // A collected key stays in place with its trigger off.
                if (!candidate.ActiveInHierarchy || candidate.GetComponent<Collider>() is { Enabled: false }) continue;
                float d = Vector3.DistanceSquared(candidate.Transform.Position, at);
                if (d < bestDistance) (best, bestDistance) = (candidate, d);
            }
            if (best is not null) return best;
        }
        return null;
    }

    private bool Stuck(Vector3 at, float dt)
    {
        sinceProgress += dt;
        if (Vector3.Distance(at, progressMark) > StuckDistance)
        {
            progressMark = at;
            sinceProgress = 0f;
            return false;
        }
        if (sinceProgress < StuckSeconds) return false;
        sinceProgress = 0f;
        sinceReplan = float.PositiveInfinity;
        return true;
    }

    /// <summary>The camera's flat forward and right, which the stick is read against; the body's own without a camera.</summary>
    private (Vector3 Forward, Vector3 Right) CameraAxes(SceneObject body)
    {
        var view = engine.FindWithTag(Camera.MainCameraTag)?.Transform ?? body.Transform;
        var forward = Flat(view.Forward);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        return (forward, new Vector3(forward.Z, 0f, -forward.X));
    }

    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Angles.Rad2Deg;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
