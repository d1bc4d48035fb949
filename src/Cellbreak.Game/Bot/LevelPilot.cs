using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Game.Bot;

/// <summary>
/// Walks the player's body through a level the way a player would with a stick: picks the goal in
/// view of the rules (the exit once it shows, else the key, else the nearest enemy), plans a path
/// on the navigation grid and heads for its next corner. Stuck against something for a moment it
/// jumps; stuck again (a car stopped across the way is not on the grid) it walks along the thing,
/// to the side that is open, until the way ahead is clear. The fight itself is
/// <see cref="FightPilot"/>'s.
/// </summary>
public sealed class LevelPilot(GameEngine engine)
{
    private const float ReplanSeconds = 1f, StuckSeconds = 1.5f, StuckDistance = 0.25f, CornerReached = 0.5f, GoalReached = 0.2f;

    /// <summary>The longest walk round an obstacle; how long the way ahead must stay open to end it.</summary>
    private const float BypassSeconds = 5f, BypassClear = 0.5f;

    /// <summary>How far ahead (and to the side) the way must be open at knee height.</summary>
    private const float LookAhead = 1.5f, LookAside = 1f;

    /// <summary>A jump over something is a few steps back, then a run at it that takes off part way.</summary>
    private const float BackUpSeconds = 0.45f, TakeOffAfter = 0.3f;

    private int stuckTimes;
    private float runUp = -1f;
    private float bypassLeft, clearFor, bypassSide = 1f;

    private NavPath path = NavPath.Invalid;
    private int corner;
    private float sinceReplan = float.PositiveInfinity, sinceProgress;
    private Vector3 progressMark;

    /// <summary>
    /// Set when play has stalled (no enemy down for a long while, as when a man stands boxed in by
    /// police cars): every time it is stuck the body then takes a run at the thing and jumps it.
    /// </summary>
    public bool Vaulting { get; set; }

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
        heading = Vector3.Normalize(heading);
        if (runUp >= 0f)
        {
            Rest(at);
            return RunUp(heading, dt);
        }
        if (bypassLeft > 0f)
        {
            Rest(at);
            return (Bypass(at, heading, dt), false);
        }
        if (!Stuck(at, dt)) return (heading, false);
        // Every other time it is stuck a jump is tried, the other times a walk round.
        if (Vaulting)
        {
            runUp = 0f;
            return RunUp(heading, dt);
        }
        if (++stuckTimes % 2 == 1) return (heading, true);
        bypassSide = OpenAside(at, heading, bypassSide) || !OpenAside(at, heading, -bypassSide) ? bypassSide : -bypassSide;
        (bypassLeft, clearFor) = (BypassSeconds, 0f);
        return (Bypass(at, heading, dt), false);
    }

    /// <summary>Along the obstacle while it is ahead; once the way ahead has stayed open a moment, back to the path.</summary>
    private Vector3 Bypass(Vector3 at, Vector3 heading, float dt)
    {
        bypassLeft -= dt;
        if (Open(at, heading, LookAhead))
        {
            clearFor += dt;
            if (clearFor >= BypassClear) (bypassLeft, sinceReplan) = (0f, float.PositiveInfinity);
            return heading;
        }
        clearFor = 0f;
        if (!OpenAside(at, heading, bypassSide)) bypassSide = -bypassSide;
        return Turned(heading, bypassSide);
    }

    /// <summary>Back a little, then at it, and jump once running: from standing the body only hops on the spot.</summary>
    private (Vector3 Direction, bool Jump) RunUp(Vector3 heading, float dt)
    {
        runUp += dt;
        if (runUp < BackUpSeconds) return (-heading, false);
        if (runUp < BackUpSeconds + TakeOffAfter) return (heading, false);
        runUp = -1f;
        return (heading, true);
    }

    /// <summary>A quarter turn of a flat direction: to the right for +1, to the left for -1.</summary>
    private static Vector3 Turned(Vector3 heading, float side) => new(side * heading.Z, 0f, -side * heading.X);

    /// <summary>Nothing in the way at knee height, along the middle of the body and both its sides.</summary>
    private bool Open(Vector3 at, Vector3 way, float distance) => WayAhead.Open(engine.Physics, at, way, distance);

    /// <summary>
    /// Nothing in the way a quarter turn to one side, along the middle of the body and its back
    /// (its front edge would graze the obstacle it walks along).
    /// </summary>
    private bool OpenAside(Vector3 at, Vector3 heading, float side)
    {
        var way = Turned(heading, side);
        return Clear(at, way) && Clear(at - heading * WayAhead.BodyHalfWidth, way);
    }

    private bool Clear(Vector3 from, Vector3 way) =>
        !engine.Physics.Raycast(from + new Vector3(0f, WayAhead.KneeHeight, 0f), way, LookAside, WayAhead.WorldOnly, out _);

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
        // Along the ground only: jumping up and down on the spot is no progress.
        if (StickFrame.Flat(at - progressMark).Length() > StuckDistance)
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
