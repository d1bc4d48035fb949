/*
 * Drives police cars and a traffic car through a simulated arena and checks when they stop, what
 * they let out and how they are wrecked. The police tests share PoliceCar, which builds the car
 * with two inactive officers and hands back its brain and those officers. Each test then sets the
 * gap between car and target, advances the arena, and reads the state left on the car, its wheels
 * and its officers. The wreck test builds its own car and lane and follows the timed stages from
 * fire to explosion to removal.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.Kit;
using Cellbreak.Game.Content.Levels.Props;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Effects;
using Cellbreak.Game.World.Enemies;
using Cellbreak.Game.World.Patrols;
using Cellbreak.Game.World.Vehicles;

namespace Cellbreak.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class CarTests
{
    /// <summary>
    /// A police car as the city builds it, with two officers riding in it (built inactive, as a
    /// level scene builds them, so they come alive when they are let out), driving at the target.
    /// </summary>
    private static (EnemyCarAI Car, SceneObject[] Officers) PoliceCar(Arena arena, Vector3 at, float yaw, float range, Transform target)
    {
        var officers = new List<SceneObject>();
        var built = arena.Engine.Instantiate(new ObjectTemplate("PoliceCar", e =>
        {
            var car = new CarModel(new MaterialCache()).PoliceCar(e.CreateObject("Group"), "PoliceCar", new MapPose(at, yaw));
            car.Tag = "EnemyCar";
            CarWiring.Police(car, new CarPlacement("PoliceCar", new MapPose(at, yaw), range, []));
            foreach (float x in new[] { -1.7f, 1.7f })
            {
                // The officer's place is given in the car's own space, 1.7 to either side and 0.4
                // forward, then turned into a world point. A car at (0, 0, 12) with yaw 0 puts its
                // officers near (-1.7, 0, 12.4) and (1.7, 0, 12.4).
                var officer = Cellbreak.Game.Content.Characters.CharacterFactory.Enemy(e, Cellbreak.Game.Content.Characters.EnemyKind.Police, car.Transform.TransformPoint(new Vector3(x, 0, 0.4f)));
                // Keeping the world position matters because the officer already stands at the
                // computed world point; without it that point would be read as an offset from the
                // car.
                officer.Root.Transform.SetParent(car.Transform, worldPositionStays: true);
                officer.Root.SetActive(false);
                officers.Add(officer.Root);
            }
            // The template's root is the group around the car, so the brain has to be looked up
            // among the children afterwards.
            return car.Parent!;
        }), Vector3.Zero, Quaternion.Identity);
        var brain = built.GetComponentInChildren<EnemyCarAI>()!;
        brain.policeOfficers = [.. officers];
        // The brain drives at whatever transform sits in Prison, so the tests put the player's
        // here.
        brain.Prison = target;
        return (brain, brain.policeOfficers);
    }

    [Fact]
    public void A_car_whose_target_starts_within_its_range_stops_in_its_first_physics_step_and_lets_out_its_officers()
    {
        using var arena = new Arena(city: true);
        var player = arena.Player(new Vector3(0, 0, 20));
        // The car starts 8 from the player with a range of 12, so it has no distance left to
        // drive.
        var (car, officers) = PoliceCar(arena, new Vector3(0, 0, 12), 0f, 12f, player.Root.Transform);

        arena.PhysicsSteps(1);

        Assert.True(car.CalledForChase);
        Assert.True(car.isStopped);
        Assert.True(car.agent!.IsStopped);
        Assert.All(officers, o => Assert.True(o.ActiveSelf));
        // The officers were children of the car; a null parent shows they were released as well as
        // switched on.
        Assert.All(officers, o => Assert.Null(o.Parent));
        Assert.All(car.SceneObject.GetComponentsInChildren<ObjectRotation>(), w => Assert.False(w.canMove));
        Assert.Equal(4, car.SceneObject.GetComponentsInChildren<ObjectRotation>().Count);
    }

    [Fact]
    public void A_car_drives_at_the_player_with_its_wheels_turning_and_stops_for_good_at_its_range()
    {
        using var arena = new Arena(city: true);
        var player = arena.Player(new Vector3(0, 0, 40));
        var (car, officers) = PoliceCar(arena, new Vector3(0, 0, -10), 0f, 12f, player.Root.Transform);
        var wheel = car.Transform.Find("Wheel FL")!;
        // The wheel's rotation is sampled after one step, so the later comparison proves turning
        // while driving and not a change made at start.
        arena.Step();
        var turned = wheel.LocalRotation;

        arena.Step(10);
        Assert.False(car.isStopped);
        Assert.NotEqual(turned, wheel.LocalRotation);
        Assert.All(officers, o => Assert.False(o.ActiveSelf));

        // The gap begins at 50 and the range is 12, so the car has about 38 to cover before it may
        // stop.
        arena.Game.Until(() => car.isStopped, 20f, "the stop");
        float gap = Vector3.Distance(car.Transform.Position, player.Root.Transform.Position);
        // The lower bound of 10 leaves room for the car to roll a little past the point where it
        // reached its range.
        Assert.InRange(gap, 10f, 12f);
        var stoppedAt = car.Transform.Position;
        // Moving the player to 80 opens a gap far beyond the range, which would set the car going
        // again if stopping could be undone.
        player.Root.Transform.Position = new Vector3(0, 0, 80);
        arena.Seconds(2f);
        Assert.True(Vector3.Distance(stoppedAt, car.Transform.Position) < 0.3f, "a stopped car never drives again");
        Assert.Equal(officers.Length, officers.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void A_wrecked_car_stops_burns_for_three_seconds_blows_up_and_is_gone_five_seconds_later()
    {
        using var arena = new Arena(city: true);
        var lane = arena.Engine.CreateObject("Lane");
        // The only waypoint lies straight ahead at the same X as the car, so driving changes Z
        // alone and any move along X must come from the blow.
        lane.AddChild("P0").Transform.Position = new Vector3(20, 0, 40);
        var car = new CarModel(new MaterialCache()).Car(arena.Engine.CreateObject("Traffic"), "TrafficCar", new MapPose(new Vector3(20, 0, 0), 0f), Cellbreak.Engine.Rendering.Colour.White, solid: true);
        var body = car.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        CarWiring.Traffic(car, lane);
        var hitter = arena.Engine.CreateObject("Hitter");
        // A yaw of 90 turns the hitter's forward from +Z to +X, across the lane.
        hitter.Transform.Rotation = Cellbreak.Engine.Mathematics.Angles.ToQuaternion(0, 90, 0);
        arena.Seconds(1f);

        car.GetComponent<CarDestruction>()!.Destroy(hitter);
        var at = car.Transform.Position;
        arena.Seconds(0.5f);

        Assert.False(car.GetComponent<NavAgent>()!.Enabled);
        Assert.False(car.GetComponent<NavMeshMovementTraffic>()!.Enabled);
        Assert.True(car.Transform.Position.X > at.X, "shoved along the hitter's forward");
        Assert.True(Math.Abs(car.Transform.Position.Z - at.Z) < 0.3f, "no longer driving its lane");
        Assert.NotNull(car.Transform.Find("CarFire"));
        Assert.Null(car.Transform.Find("CarExplosion"));

        // This brings the time since the blow to 3.1 seconds, just past the three-second burn.
        arena.Seconds(2.6f);
        Assert.NotNull(car.Transform.Find("CarExplosion"));
        // At 7.9 seconds the car must still exist; the next 0.4 takes it to 8.3, past three
        // seconds of fire plus five after the explosion.
        arena.Seconds(4.8f);
        Assert.False(car.IsDestroyed);
        arena.Seconds(0.4f);
        Assert.True(car.IsDestroyed);
    }
}
