using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Game.Content.Effects;
using Cellbreak.Game.World.Effects;
using Cellbreak.Game.World.Enemies;
using Cellbreak.Game.World.Patrols;
using Cellbreak.Game.World.Vehicles;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// What makes the city's cars move: a police car drives at the player and lets out its officers,
/// a traffic car drives its lane; both spin their wheels and can be wrecked.
/// </summary>
internal static class CarWiring
{
    /// <summary>A police car's top speed, metres per second.</summary>
    public const float PoliceSpeed = 9f;

    public const float TrafficSpeed = 7f;

    /// <summary>Wheel spin in degrees per second (a 0.36 m wheel at about 8 m/s).</summary>
    public const float WheelSpin = 1200f;

    public static EnemyCarAI Police(SceneObject car, CarPlacement placement)
    {
        Agent(car, PoliceSpeed);
        var brain = car.AddComponent<EnemyCarAI>();
        brain.attackRange = placement.AttackRange;
        Wheels(car);
        Wreckable(car);
        return brain;
    }

    /// <summary>A traffic car on its loop (the lane's points, starting from the car's own place on it).</summary>
    public static NavMeshMovementTraffic Traffic(SceneObject car, SceneObject loop)
    {
        var agent = Agent(car, TrafficSpeed);
        // The point it heads for moves on ahead of it: no braking for each waypoint.
        agent.AutoBraking = false;
        var mover = car.AddComponent<NavMeshMovementTraffic>();
        mover.MovingPoints = loop.Transform;
        Wheels(car);
        Wreckable(car);
        return mover;
    }

    private static NavAgent Agent(SceneObject car, float speed)
    {
        var agent = car.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 110f;
        agent.Drive = NavAgentDrive.MoveObject;
        return agent;
    }

    private static void Wheels(SceneObject car)
    {
        foreach (var child in car.Transform.Children)
        {
            if (!child.SceneObject.Name.StartsWith("Wheel ", StringComparison.Ordinal)) continue;
            var spin = child.SceneObject.AddComponent<ObjectRotation>();
            spin.speed = WheelSpin;
            spin.x = true;
        }
    }

    private static void Wreckable(SceneObject car)
    {
        var wreck = car.AddComponent<CarDestruction>();
        wreck.Fire = FireTemplates.CarFire;
        wreck.Explosion = FireTemplates.CarExplosion;
    }

    /// <summary>The lane's points from index <paramref name="start"/> on, round to the one before it.</summary>
    public static IReadOnlyList<Vector3> From(IReadOnlyList<Vector3> lane, int start) =>
        [.. Enumerable.Range(0, lane.Count).Select(i => lane[(start + i) % lane.Count])];
}
