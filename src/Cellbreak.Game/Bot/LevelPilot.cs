using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Game.Bot;

/// <summary>
/// Walks the player's body through a level the way a player would with a stick: picks the goal in
/// view of the rules (the exit once it shows, else the key, else the nearest enemy), plans a path
/// on the navigation grid and heads for its next corner, and jumps when it has been stuck against
/// something for a moment. The fight itself is <see cref="FightPilot"/>'s.
/// </summary>
public sealed class LevelPilot(GameEngine engine)
{
    private const float ReplanSeconds = 1f, StuckSeconds = 1.5f, StuckDistance = 0.25f, CornerReached = 0.5f, GoalReached = 0.2f;

    private NavPath path = NavPath.Invalid;
    private int corner;
    private float sinceReplan = float.PositiveInfinity, sinceProgress;
    private Vector3 progressMark;

    /// <summary>What the body is walking to, or null when nothing is left.</summary>
    public SceneObject? Goal { get; private set; }

    /// <summary>The way to walk this frame (flat, world space; zero to stand), and whether to jump.</summary>
    public (Vector3 Direction, bool Jump) Steer(SceneObject body, float dt)
    {
        var at = body.Transform.Position;
        sinceReplan += dt;
        if (Goal is not { ActiveInHierarchy: true } || !IsLive(Goal) || sinceReplan >= ReplanSeconds) Replan(at);
        if (Goal is null) return (Vector3.Zero, false);

        var goalAt = Goal.Transform.Position;
        if (StickFrame.Flat(goalAt - at).Length() <= GoalReached)
        {
            Rest(at);
            return (Vector3.Zero, false);
        }

        while (corner < path.Corners.Count && StickFrame.Flat(path.Corners[corner] - at).Length() < CornerReached) corner++;
        var target = corner < path.Corners.Count ? path.Corners[corner] : goalAt;
        var heading = StickFrame.Flat(target - at);
        if (heading.LengthSquared() < 1e-6f) return (Vector3.Zero, false);
        return (Vector3.Normalize(heading), Stuck(at, dt));
    }

    /// <summary>The body stood still on purpose (a fight, a panel): that is not being stuck.</summary>
    public void Rest(Vector3 at)
    {
        progressMark = at;
        sinceProgress = 0f;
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
                if (!IsLive(candidate)) continue;
                float d = Vector3.DistanceSquared(candidate.Transform.Position, at);
                if (d < bestDistance) (best, bestDistance) = (candidate, d);
            }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>Still a goal: shown, and not a collected key or exit (those stay in place with their trigger off).</summary>
    private static bool IsLive(SceneObject candidate) =>
        candidate.ActiveInHierarchy && candidate.GetComponent<Collider>() is not { Enabled: false };

    private bool Stuck(Vector3 at, float dt)
    {
        sinceProgress += dt;
        if (Vector3.Distance(at, progressMark) > StuckDistance)
        {
            Rest(at);
            return false;
        }
        if (sinceProgress < StuckSeconds) return false;
        sinceProgress = 0f;
        sinceReplan = float.PositiveInfinity;
        return true;
    }
}
