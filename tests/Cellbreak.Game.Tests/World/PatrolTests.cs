/*
 * Checks the movers that follow waypoints, on foot and in traffic, and the spawner that refills
 * enemies. The patrol tests put the player 100 away, far outside the look range, so that the brain
 * leaves the patrol in charge. They then read the current waypoint index, the agent's destination
 * and its stopped flag. Pausing works on two levels: a static flag halts the steering of all
 * patrols, while only the paused patrol's own agent stops. The traffic and spawner tests build
 * their objects by hand and watch the first frames or seconds.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Patrols;

namespace Cellbreak.Game.Tests.World;

/// <summary>
/// The shared collection keeps these tests from running side by side, which matters because
/// NavMeshMovement.canMove is static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PatrolTests
{
    [Fact]
    public void A_patrol_walks_its_loop_in_order_back_to_the_first_point_turning_within_the_switch_distance()
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, 100));
        Vector3[] loop = [new(-5, 0, 8), new(5, 0, 8), new(5, 0, 18)];
        var enemy = arena.Enemy(new Vector3(-5, 0, 2), yaw: 0f);
        var patrol = arena.Patrol(enemy, loop);
        var seen = new List<int>();

        // The limit of 3600 frames ends the loop if the patrol gets stuck; otherwise it ends once
        // five index values have been noted.
        for (int frame = 0; frame < 60 * 60 && seen.Count < 5; frame++)
        {
            arena.Step();
            // Records the index only when it changes, so the list holds the order of waypoints and
            // not one entry per frame.
            if (seen.Count == 0 || seen[^1] != patrol.pointCount) seen.Add(patrol.pointCount);
        }

        // The first entry is the starting index and is skipped. The next four show the loop
        // running through points 1 and 2, wrapping to 0 and going on to 1.
        Assert.Equal([1, 2, 0, 1], seen.Skip(1).Take(4));
        Assert.Equal(3, patrol.targertArray.Length);
        Assert.Equal(NavMeshMovement.ReferencePointName, patrol.agentDestination!.SceneObject.Name);
        Assert.Same(enemy.Root.Transform, patrol.agentDestination.Parent);
    }

    [Fact]
    public void A_one_point_loop_keeps_the_mover_at_its_point()
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, 100));
        var point = new Vector3(3, 0, 9);
        var enemy = arena.Enemy(new Vector3(0, 0, 6), yaw: 0f);
        var patrol = arena.Patrol(enemy, point);

        arena.Seconds(4f);

        // With one point the index has nowhere else to go, so reaching the point must wrap it back
        // to 0 and not run past the array.
        Assert.Equal(0, patrol.pointCount);
        Assert.True(patrol.distance < patrol.targetSwitchDistance);
        Assert.True(Vector3.Distance(point, enemy.Root.Transform.Position) < 1.2f, $"stood at {enemy.Root.Transform.Position}");
    }

    [Fact]
    public void An_unseen_patrol_keeps_its_waypoint_however_close_it_stands()
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, 100));
        var at = new Vector3(0, 0, -30);
        var enemy = arena.Enemy(at, yaw: 0f);
        // The enemy stands exactly on its first waypoint, well within the switch distance, so only
        // being unseen keeps the index at 0.
        var patrol = arena.Patrol(enemy, at, at + new Vector3(0, 0, -20));

        arena.Seconds(1f);

        Assert.Equal(0, patrol.pointCount);
        Assert.Null(patrol.destination);
    }

    [Fact]
    public void Pausing_one_patrol_stops_the_steering_of_all_but_only_its_own_agent_and_resuming_one_restarts_all()
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, 100));
        var a = arena.Enemy(new Vector3(-4, 0, 4), yaw: 0f);
        var b = arena.Enemy(new Vector3(4, 0, 4), yaw: 0f);
        var pa = arena.Patrol(a, new Vector3(-4, 0, 30));
        var pb = arena.Patrol(b, new Vector3(4, 0, 30));
        arena.Seconds(1f);
        // This is the live transform the patrol reads, so moving it shows whether the steering is
        // still being refreshed.
        var waypoint = pb.targertArray[0];

        pa.PauseMovement();
        // The waypoint jumps from X 4 to X 10 while paused. The agent of b keeps walking but holds
        // the old destination at 4 until steering resumes.
        waypoint.Position = new Vector3(10, 0, 30);
        arena.Seconds(0.5f);

        Assert.False(NavMeshMovement.canMove);
        Assert.True(a.Agent!.IsStopped);
        Assert.False(b.Agent!.IsStopped);
        Assert.Equal(4f, b.Agent.Destination.X, 0.1f);

        // Resuming through a also frees b, whose destination moves to 10 in the next step.
        pa.ResumeMovement();
        arena.Step();
        Assert.True(NavMeshMovement.canMove);
        Assert.False(a.Agent.IsStopped);
        Assert.Equal(10f, b.Agent.Destination.X, 0.1f);
    }

    [Fact]
    public void A_shooter_whose_patrol_is_switched_off_drops_its_gun_carrying_pose_and_a_fighter_has_none()
    {
        using var arena = new Arena();
        arena.Player(new Vector3(0, 0, 100));
        var shooter = arena.Enemy(new Vector3(-3, 0, 5), shooter: true);
        var fighter = arena.Enemy(new Vector3(3, 0, 5));
        // Each patrol point lies where its enemy already stands, so walking plays no part in the
        // carrying pose.
        var ps = arena.Patrol(shooter, new Vector3(-3, 0, 5));
        var pf = arena.Patrol(fighter, new Vector3(3, 0, 5));
        arena.Step();
        Assert.True(shooter.Animator.GetBool("gunCarry"));
        Assert.False(fighter.Animator.GetBool("gunCarry"));

        // No step follows before the check, so the pose must be dropped in the act of disabling
        // and not in a later frame.
        ps.Enabled = false;
        pf.Enabled = false;

        Assert.False(shooter.Animator.GetBool("gunCarry"));
    }

    [Fact]
    public void A_traffic_car_heads_for_the_world_origin_in_its_first_frame_and_for_its_current_waypoint_after()
    {
        using var arena = new Arena();
        var lane = arena.Engine.CreateObject("Lane");
        lane.AddChild("P0").Transform.Position = new Vector3(20, 0, 30);
        lane.AddChild("P1").Transform.Position = new Vector3(20, 0, 50);
        var car = arena.Engine.CreateObject("Car");
        car.Transform.Position = new Vector3(20, 0, 10);
        var agent = car.AddComponent<Cellbreak.Engine.Navigation.NavAgent>();
        // The agent moves the object itself here, as the car has no separate mover to do it.
        agent.Drive = Cellbreak.Engine.Navigation.NavAgentDrive.MoveObject;
        agent.Speed = 6f;
        var mover = car.AddComponent<NavMeshMovementTraffic>();
        mover.MovingPoints = lane.Transform;

        arena.Step();
        // In its first frame the agent is sent to the origin, before the reference point has been
        // placed on a waypoint. The car at X 20 therefore edges towards smaller X.
        Assert.Equal(Vector3.Zero, agent.Destination);
        Assert.True(car.Transform.Position.X < 20f, "the first frame's step goes towards the origin");

        // The reference point was moved onto the waypoint, then carried along by the car's own turn.
        arena.Step();
        Assert.True(Vector3.Distance(new Vector3(20, 0, 30), agent.Destination) < 1.5f, $"heading for {agent.Destination}");
        // The index changes to 1 once the car has covered the roughly 20 units to the first
        // waypoint, at 6 per second a little over 3 seconds.
        arena.Game.Until(() => mover.pointCount == 1, 10f, "the first waypoint");
    }

    [Fact]
    public void A_spawner_tops_the_enemies_up_to_its_count_once_per_spawn_time_from_above_its_square()
    {
        using var arena = new Arena();
        var marker = arena.Engine.CreateObject("Spawner");
        marker.Transform.Position = new Vector3(5, 0, 5);
        var shown = marker.AddComponent<MeshRenderer>();
        var spawner = marker.AddComponent<Spawner>();
        spawner.ObjectSpawn = new ObjectTemplate("Drop", e =>
        {
            var o = e.CreateObject("Drop");
            o.Tag = "Enemy";
            return o;
        });
        spawner.ObjectCount = 2;
        spawner.TimeSpawn = 1f;
        // Looks among the root objects by name, evaluated afresh on each call, so it counts drops
        // that exist at that moment.
        var drops = () => arena.Engine.Roots.Where(r => r.Name == "Drop").ToList();

        // Half the spawn time has passed: nothing has dropped yet, but the marker's own mesh is
        // already hidden.
        arena.Seconds(0.5f);
        Assert.False(shown.Enabled);
        Assert.Empty(drops());
        // At 1.1 seconds one spawn time of 1 has passed, so exactly one drop exists even though
        // the count of 2 leaves room for more.
        arena.Seconds(0.6f);
        Assert.Single(drops());
        // The drop appears 20 above the marker, which stands at (5, 0, 5).
        Assert.Equal(new Vector3(5, 20, 5), drops()[0].Transform.Position);
        Assert.InRange(drops()[0].Transform.LocalScale.X, 5f, 19f);
        // Around 4.1 seconds have now passed, enough for four drops at one per second, so staying
        // at two proves the limit.
        arena.Seconds(3f);
        Assert.Equal(2, drops().Count);
    }
}
