/*
 * Runs navigation agents through small levels of boxes and checks how they plan, move, stop and
 * report. Each test builds its level, bakes the grid, places an agent, gives it a destination and
 * then steps the engine frame by frame. Who moves the object differs between tests: the agent
 * itself, a Follower that reads the desired velocity, or nobody when a dynamic body is attached.
 * The bake normally comes before SetDestination, since planning needs a grid; the last test
 * reverses that order on purpose.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Tests.Navigation;

public sealed class AgentTests
{
    /// <summary>Like an enemy's mover: walks by the agent's desired velocity until inside the stopping distance.</summary>
    private sealed class Follower : Behaviour
    {
        /// <summary>
        /// The agent still wishes to move inside its stopping distance, so the mover has to compare
        /// the distances itself. At or below the limit it leaves the position alone.
        /// </summary>
        protected internal override void OnFrame()
        {
            var agent = GetComponent<NavAgent>()!;
            if (agent.RemainingDistance > agent.StoppingDistance) Transform.Position += agent.DesiredVelocity * Clock.DeltaTime;
        }
    }

    /// <summary>
    /// The wall spans x from -10 to 10 on the line z = 0. Agents starting at x = 0 have to detour
    /// around an end, while those at x = -15 can walk straight past it. The bake comes last because
    /// it reads the colliders that exist at that moment.
    /// </summary>
    private static GameEngine WalledYard()
    {
        var engine = new GameEngine();
        Level.Ground(engine);
        Level.Box(engine, new Vector3(0, 1.5f, 0), new Vector3(20, 3, 0.4f));
        engine.Navigation.Bake();
        return engine;
    }

    /// <summary>
    /// Speed and drive stay at their defaults here; tests that need other values set them on the
    /// returned agent.
    /// </summary>
    private static NavAgent Agent(GameEngine engine, Vector3 at, float stoppingDistance)
    {
        var obj = engine.CreateObject("Agent");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavAgent>();
        agent.StoppingDistance = stoppingDistance;
        return agent;
    }

    /// <summary>
    /// Steps at 60 frames a second, so 12 seconds are 720 frames. A fraction of a frame adds one
    /// more whole frame.
    /// </summary>
    private static void Run(GameEngine engine, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++) engine.Frame(1f / 60f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 1.5f)]
    [InlineData(true, 1.5f)]
    public void An_agent_walks_around_the_wall_and_stops_within_its_stopping_distance(bool steered, float stoppingDistance)
    {
        using var engine = WalledYard();
        var agent = Agent(engine, new Vector3(0, 0, -6), stoppingDistance);
        if (steered)
        {
            // With SteerOnly the agent only states its wish and the Follower does the walking.
            // Without that drive both would move the same object.
            agent.SceneObject.AddComponent<Follower>();
            agent.Drive = NavAgentDrive.SteerOnly;
        }
        var goal = new Vector3(0, 0, 6);
        Assert.True(agent.SetDestination(goal));
        Assert.False(agent.PathPending);
        // The straight line is only 12 m, but the way around a wall end is at least 2 * sqrt(10² +
        // 6²), about 23.3 m. A longer distance than 23 m therefore shows that the remaining
        // distance follows the path.
        Assert.True(agent.RemainingDistance > 23f);
        Assert.Equal(agent.MovesObject, !steered);

        Run(engine, 12f);
        Assert.InRange(agent.RemainingDistance, 0f, stoppingDistance + 0.06f);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), 0f, stoppingDistance + 0.1f);
        // Arrived wants nothing; inside the stopping distance the wish only slows down.
        float wish = agent.DesiredVelocity.Length();
        if (stoppingDistance == 0f) Assert.Equal(0f, wish);
        else Assert.InRange(wish, 0.01f, agent.Speed - 1e-3f);
        Assert.True(agent.Transform.Position.Z > 0f);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_resumes_it()
    {
        using var engine = WalledYard();
        var agent = Agent(engine, new Vector3(-15, 0, -6), 0f);
        agent.SetDestination(new Vector3(-15, 0, 6));
        Run(engine, 1f);
        var before = agent.Transform.Position;
        float remaining = agent.RemainingDistance;
        // The agent must still be well on its way, or stopping it would show nothing.
        Assert.True(remaining > 5f);

        agent.Stop();
        Run(engine, 1f);
        Assert.True(agent.IsStopped);
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        // Exact equality is meant: a stopped agent may not drift at all during the second of
        // frames.
        Assert.Equal(before, agent.Transform.Position);
        Assert.Equal(remaining, agent.RemainingDistance, 3);

        // No new destination is given, so arriving depends on the path kept through the stop.
        agent.Resume();
        Run(engine, 5f);
        Assert.True(agent.RemainingDistance < 0.06f);
    }

    [Fact]
    public void An_agent_on_a_dynamic_body_only_steers_at_its_speed_towards_the_next_corner_and_moves_a_kinematic_one()
    {
        using var engine = WalledYard();
        var kinematic = Agent(engine, new Vector3(-15, 0, -6), 0f);
        // Code has to move a kinematic body, so this agent moves its object itself. The dynamic
        // body below belongs to the physics step, and its agent only steers.
        kinematic.SceneObject.AddComponent<PhysicsBody>().IsKinematic = true;
        kinematic.SetDestination(new Vector3(-15, 0, 6));
        var agent = Agent(engine, new Vector3(0, 0, -6), 0f);
        // Without gravity nothing acts on this body, so its position can be compared exactly with
        // the start.
        agent.SceneObject.AddComponent<PhysicsBody>().UseGravity = false;
        agent.Speed = 0.7f;
        agent.SetDestination(new Vector3(0, 0, 6));
        Run(engine, 1f);
        Assert.False(agent.MovesObject);
        Assert.Equal(new Vector3(0, 0, -6), agent.Transform.Position);
        // Only the horizontal part is measured, against the speed set above.
        Assert.Equal(0.7f, new Vector2(agent.DesiredVelocity.X, agent.DesiredVelocity.Z).Length(), 3);
        var toCorner = Vector3.Normalize(agent.SteeringTarget - agent.Transform.Position);
        Assert.True(Vector3.Dot(Vector3.Normalize(agent.DesiredVelocity), toCorner) > 0.99f);
        // Turned towards where it wants to go.
        Assert.True(Vector3.Dot(agent.Transform.Forward, toCorner) > 0.99f);
        Assert.True(kinematic.MovesObject);
        Assert.True(kinematic.Transform.Position.Z > -5f, $"the kinematic agent is at {kinematic.Transform.Position}");
    }

    [Fact]
    public void A_self_moving_agent_climbs_the_ramp_onto_the_roof()
    {
        using var engine = new GameEngine();
        Level.Ground(engine);
        // The roof's top is at 2.75 + 0.25 = 3 and its near edge at z = 5, exactly where the ramp
        // ends.
        Level.Box(engine, new Vector3(0, 2.75f, 10), new Vector3(10, 0.5f, 10));
        Level.Ramp(engine, new Vector3(0, 0, -3), new Vector3(0, 3, 5), width: 3f);
        engine.Navigation.Bake();
        var agent = Agent(engine, new Vector3(0, 0, -12), 0f);
        agent.SetDestination(new Vector3(0, 3, 10));
        // Checks the height on each of 600 frames, which are 10 seconds, and not just at the end.
        // The ramp rises 3 m over 8 m from z = -3, so its surface is at (z + 3) * 3 / 8, for
        // example 1.5 at z = 1. The check leaves out half a metre at both ends.
        for (int i = 0; i < 600; i++)
        {
            engine.Frame(1f / 60f);
            var p = agent.Transform.Position;
            // On the ramp the agent stays on its surface: never under it, never floating far above.
            if (p.Z > -2.5f && p.Z < 4.5f) Assert.InRange(p.Y - (p.Z + 3f) * 3f / 8f, -0.3f, 0.3f);
        }
        Assert.True(agent.RemainingDistance < 0.06f);
        Assert.Equal(3f, agent.Transform.Position.Y, 1);
    }

    [Fact]
    public void Without_a_grid_an_agent_has_no_path_and_says_so_once()
    {
        using var engine = new GameEngine();
        var log = new Diagnostics.MemoryLogSink();
        engine.Log.AddSink(log);
        var agent = Agent(engine, Vector3.Zero, 0f);
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        // A second failed request, to another point, shows that the warning is not repeated. The
        // frames run next may not add one either.
        Assert.False(agent.SetDestination(new Vector3(6, 0, 5)));
        Run(engine, 0.1f);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Single(log.Entries, e => e.Level == Diagnostics.LogLevel.Warning);

        // A grid baked later is picked up by the next frame's update.
        Level.Ground(engine);
        engine.Navigation.Bake();
        // SetDestination is not called again: the agent kept the last destination although that
        // call returned false.
        Run(engine, 0.1f);
        Assert.True(agent.HasPath);
    }
}
