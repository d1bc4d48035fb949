using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;

namespace Cellbreak.Game.World.Patrols;

/// <summary>
/// A traffic car driving its lane: a loop of waypoints (the children of <see cref="MovingPoints"/>)
/// followed by its navigation agent, seen or not. The agent is sent to "ReferenceMovingPoint", a
/// child of the car moved onto the current waypoint each frame; it starts at the world origin, so
/// the car heads there in its first frame.
/// </summary>
public sealed class NavMeshMovementTraffic : Behaviour
{
    /// <summary>Steering of all traffic; pausing one car pauses them all.</summary>
    public static bool canMove;

    public NavAgent? agent;

    public Transform? destination;

    public Transform? MovingPoints;

    public int pointCount;

    public float distance;

    /// <summary>Kept for the scenes; no rule uses it.</summary>
    public Vector3 previousVel;

    public Transform[] targertArray = [];

    public Transform? agentDestination;

    public float targetSwitchDistance = 5f;

    private bool ready;

    protected override void OnStart()
    {
        if (MovingPoints is not null) targertArray = [.. MovingPoints.Children];
        // Made at the root and then attached keeping its world place: the world origin.
        var point = Engine.CreateObject(NavMeshMovement.ReferencePointName);
        point.Transform.SetParent(Transform, worldPositionStays: true);
        agentDestination = point.Transform;
        agent = GetComponent<NavAgent>();
        agent?.SetDestination(agentDestination.Position);
        canMove = true;
        pointCount = 0;
        ready = targertArray.Length > 0;
        if (!ready) Log.Warning($"NavMeshMovementTraffic on {Name}: the lane has no points; the car stays put.");
    }

    protected override void OnFrame()
    {
        if (!ready) return;
        destination = targertArray[pointCount];
        if (canMove && agentDestination is not null)
        {
            agent?.SetDestination(agentDestination.Position);
            agentDestination.Position = destination.Position;
        }
        distance = Vector3.Distance(Transform.Position, destination.Position);
        if (distance < targetSwitchDistance) pointCount = (pointCount + 1) % targertArray.Length;
    }

    public void PauseMovement()
    {
        agent?.Stop();
        canMove = false;
    }

    public void ResumeMovement()
    {
        agent?.Resume();
        canMove = true;
    }

    internal static void ResetRunState() => canMove = false;
}
