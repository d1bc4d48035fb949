using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Game.Player;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.World.Patrols;

/// <summary>
/// The patrol of an enemy soldier: walks a loop of waypoints (the children of <see cref="MovingPoints"/>,
/// in child order, back to the first after the last) through its navigation agent and character
/// mover, turning to the next waypoint as soon as it is within <see cref="targetSwitchDistance"/>.
/// It steers only while it is enabled (the brain switches it), the enemy is seen and the shared
/// <see cref="canMove"/> holds.
/// </summary>
public sealed class NavMeshMovement : Behaviour
{
    public const string ReferencePointName = "ReferenceMovingPoint";

    /// <summary>Steering of every patrol; pausing one patrol pauses them all.</summary>
    public static bool canMove;

    public NavAgent? agent;

    /// <summary>The current waypoint.</summary>
    public Transform? destination;

    /// <summary>The parent of the waypoint loop.</summary>
    public Transform? MovingPoints;

    /// <summary>Index of the current waypoint.</summary>
    public int pointCount;

    /// <summary>Distance to the current waypoint, measured every seen frame.</summary>
    public float distance;

    /// <summary>Kept for the scenes; no rule uses it.</summary>
    public Vector3 previousVel;

    /// <summary>The waypoints in child order, collected at start.</summary>
    public Transform[] targertArray = [];

    /// <summary>"ReferenceMovingPoint": a child that trails the current waypoint (for a patrol walked by the agent alone).</summary>
    public Transform? agentDestination;

    public float targetSwitchDistance = 5f;

    public ThirdPersonCharacter? character;

    /// <summary>True: walk through the character mover; false: the agent moves the body itself.</summary>
    public bool isCharacter = true;

    /// <summary>Kept for the scenes; no rule uses it.</summary>
    public Cellbreak.Engine.Rendering.Renderer? enemyMesh;

    public EnemyAI? enemyAI;

    private bool ready;

    protected override void OnStart()
    {
        if (MovingPoints is not null) targertArray = [.. MovingPoints.Children];
        enemyAI = GetComponent<EnemyAI>();
        agentDestination = SceneObject.AddChild(ReferencePointName).Transform;
        agent = GetComponent<NavAgent>();
        if (agent is not null)
        {
            agent.UpdateRotation = false;
            agent.UpdatePosition = true;
        }
        if (targertArray.Length == 0)
        {
            Log.Warning($"NavMeshMovement on {Name}: the waypoint loop has no points; the patrol stands still.");
            return;
        }
        agent?.SetDestination(targertArray[0].Position);
        canMove = true;
        pointCount = 0;
        if (isCharacter) character = GetComponent<ThirdPersonCharacter>();
        ready = true;
    }

    protected override void OnFrame()
    {
        if (!ready || enemyAI is { isVisible: false }) return;
        destination = targertArray[pointCount];
        if (!isCharacter)
        {
            agent?.SetDestination(destination.Position);
            if (canMove && agentDestination is not null)
            {
                agent?.SetDestination(agentDestination.Position);
                agentDestination.Position = destination.Position;
            }
        }
        else if (canMove && agent is not null)
        {
            if (!destination.SceneObject.IsDestroyed) agent.SetDestination(destination.Position);
            var move = agent.RemainingDistance > agent.StoppingDistance ? agent.DesiredVelocity : Vector3.Zero;
            var r = Transform.Rotation;
            character?.Move(move, false, false, new Vector3(r.X, r.Y, r.Z));
        }
        distance = Vector3.Distance(Transform.Position, destination.Position);
        if (distance < targetSwitchDistance) pointCount = (pointCount + 1) % targertArray.Length;
    }

    /// <summary>A shooter that stops patrolling drops its gun-carrying pose.</summary>
    protected override void OnDisabled()
    {
        var brain = enemyAI ?? GetComponent<EnemyAI>();
        if (brain is { enemyBehaviour: EnemyAI.EnemyBehaviour.Shooting }) GetComponent<AnimationController>()?.SetBool("gunCarry", false);
    }

    /// <summary>Stops this agent and the steering of every patrol.</summary>
    public void PauseMovement()
    {
        agent?.Stop();
        canMove = false;
    }

    /// <summary>Resumes this agent and the steering of every patrol.</summary>
    public void ResumeMovement()
    {
        agent?.Resume();
        canMove = true;
    }

    internal static void ResetRunState() => canMove = false;
}
