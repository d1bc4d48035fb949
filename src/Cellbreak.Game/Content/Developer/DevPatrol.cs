using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// Walks a character round a loop of points through its navigation agent: the agent plans round
/// the walls, its desired velocity feeds the character's mover. A stand-in for the patrols of the
/// game, for the sandbox scene only.
/// </summary>
internal sealed class DevPatrol : Behaviour
{
    private NavAgent? agent;
    private ThirdPersonCharacter? mover;
    private int next;

    public Vector3[] Points { get; set; } = [];

    /// <summary>A point counts as reached this close.</summary>
    public float ReachDistance { get; set; } = 1.2f;

    public int Laps { get; private set; }

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        mover = GetComponent<ThirdPersonCharacter>();
        if (agent is not null && Points.Length > 0) agent.SetDestination(Points[0]);
    }

    protected override void OnFrame()
    {
        if (agent is null || mover is null || Points.Length == 0) return;
        var flat = Transform.Position - Points[next];
        flat.Y = 0f;
        if (flat.Length() < ReachDistance)
        {
            next = (next + 1) % Points.Length;
            if (next == 0) Laps++;
            agent.SetDestination(Points[next]);
        }
        var move = agent.RemainingDistance > agent.StoppingDistance ? agent.DesiredVelocity : Vector3.Zero;
        mover.Move(move, false, false, Transform.Position + Transform.Forward);
    }
}
