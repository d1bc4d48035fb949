using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Navigation;

/// <summary>
/// Walks its object over the engine's walkable grid towards a destination. Paths are found at
/// once (never pending); an unreachable destination gives a partial path to the nearest reachable
/// point. An object moved by a dynamic physics body or a character mover is only steered: read
/// <see cref="DesiredVelocity"/> and move it yourself. A kinematic body is moved by code, so the
/// agent moves it.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>Closer than this to the end of its path an agent has arrived.</summary>
    public const float ArrivalTolerance = 0.05f;

    private readonly List<Vector3> corners = [];
    private int nextCorner;
    private int endNode = -1;
    private int gridVersion = -1;
    private bool hasDestination;
    private bool warnedNoGrid;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second when the agent turns its object.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Metres per second per second, for speeding up and for braking before the end.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How close to the end of its path the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slows down before the end of the path so the agent does not overshoot it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether the agent may move its object (when nothing else does).</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its object towards where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    public NavAgentDrive Drive { get; set; }

    /// <summary>A stopped agent keeps its path but wants no velocity; resuming continues the path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => corners.Count > 0;

    /// <summary>Always false: paths are found within the call that asks for them.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>Length of the path left from the agent to its end; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The velocity the agent wants now: towards its next corner at its speed, slowing near the end, zero when stopped or arrived.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>How fast the object actually moved over the last update.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The corner the agent heads for, or its position without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? corners[nextCorner] : Transform.Position;

    /// <summary>The corners of the current path, from where it was planned to its end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>True when the agent moves its object itself; false when it only steers.</summary>
    public bool MovesObject => UpdatePosition && Drive switch
    {
        NavAgentDrive.MoveObject => true,
        NavAgentDrive.SteerOnly => false,
        _ => SceneObject.GetComponent<PhysicsBody>() is not { IsKinematic: false } && !AnimationCallbacks.HasRootMotionHandler(SceneObject),
    };

    /// <summary>Plans a path to a point; false (and no path) when there is no walkable grid.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        hasDestination = true;
        var grid = Engine.Navigation.Grid;
        if (grid.IsEmpty)
        {
            if (!warnedNoGrid) Engine.Log.Warning($"NavAgent on {SceneObject.Name}: no walkable grid to find a path on.");
            warnedNoGrid = true;
            ClearPath();
            return false;
        }
        // A destination that moves within the cell the path ends in only moves the last corner.
        if (HasPath && gridVersion == Engine.Navigation.Version && PathStatus == NavPathStatus.Complete
            && grid.NearestNode(target, 0f, grid.Settings.AgentHeight, -1) == endNode)
        {
            var end = corners[^1];
            corners[^1] = new Vector3(target.X, end.Y, target.Z);
            Refresh(Transform.Position);
            return true;
        }
        return Plan(grid);
    }

    public void Stop() => IsStopped = true;

    public void Resume() => IsStopped = false;

    /// <summary>Drops the path and the destination.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        ClearPath();
    }

    /// <summary>Puts the object on the nearest walkable point of a position and plans again from there.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = Engine.Navigation.Grid;
        if (!grid.TryGetNearestWalkablePoint(position, out var point)) return false;
        Transform.Position = point;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
        if (hasDestination) Plan(grid);
        return true;
    }

    protected internal override void OnEnabled()
    {
        lastPosition = Transform.Position;
        Engine.Navigation.Register(this);
    }

    protected internal override void OnDisabled() => Engine.Navigation.Unregister(this);

    private bool Plan(NavigationGrid grid)
    {
        var path = grid.FindPath(Transform.Position, Destination);
        lastPlanTime = Engine.Clock.GameTime;
        gridVersion = Engine.Navigation.Version;
        if (path.Status == NavPathStatus.Invalid)
        {
            ClearPath();
            return false;
        }
        corners.Clear();
        corners.AddRange(path.Corners);
        nextCorner = Math.Min(1, corners.Count - 1);
        endNode = path.EndNode;
        PathStatus = path.Status;
        Refresh(Transform.Position);
        return true;
    }

    private void ClearPath()
    {
        corners.Clear();
        nextCorner = 0;
        endNode = -1;
        PathStatus = NavPathStatus.Invalid;
        RemainingDistance = 0f;
        DesiredVelocity = Vector3.Zero;
    }
}
