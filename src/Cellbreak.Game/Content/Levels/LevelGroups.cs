using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Levels.Kit;
using Cellbreak.Game.Content.Levels.Props;

namespace Cellbreak.Game.Content.Levels;

/// <summary>
/// Builds a map's level content into the scene: the five level groups with their keys, exits, knife
/// pick-ups, laser barriers, police cars and patrol loops; the player's spawn entries; the closing
/// cut scene's path; the traffic lanes. Enemies themselves are the level controller's to add, from
/// the slots (their placements say uniform, stance and whether they shoot).
/// </summary>
public static class LevelGroups
{
    public const string RootName = "LevelContent";
    public const string SpawnRootName = "PlayerSpawnPoints";

    /// <summary>
    /// Builds the content. By default the groups start hidden (the level controller shows the current
    /// one) and so do keys and exits (the objective rules show them); a preview shows everything.
    /// </summary>
    public static BuiltLevels Build(GameEngine engine, MapContent content, bool showAll = false)
    {
        var materials = new MaterialCache();
        var props = new LevelProps(materials);
        var cars = new CarModel(materials);
        var root = engine.CreateObject(RootName);

        var spawnRoot = root.AddChild(SpawnRootName);
        var entries = new List<SceneObject>();
        var poses = content.SpawnEntries;
        for (int i = 0; i < poses.Count; i++) entries.Add(PropParts.Place(spawnRoot, "SpawnPoint" + i, poses[i]));
        for (int i = 0; i < content.NewGameStarts.Count; i++) PropParts.Place(entries[0], "Start" + (i + 1), content.NewGameStarts[i]);

        var levels = new List<SceneObject>();
        var keys = new List<SceneObject>();
        var exits = new List<SceneObject>();
        var knives = new List<SceneObject>();
        var lasers = new List<SceneObject>();
        var slowZones = new List<SceneObject>();
        var enemies = new List<EnemySlot>();
        var carSlots = new List<CarSlot>();
        foreach (var level in content.Levels)
        {
            int n = level.Level;
            var group = root.AddChild("Level" + n);
            var patrols = group.AddChild("Patrols");
            foreach (var enemy in level.Enemies)
                enemies.Add(new EnemySlot(n, enemy, group, WaypointLoop.Build(patrols, "Patrol " + enemy.Name, enemy.Patrol)));
            foreach (var car in level.Cars)
            {
                var built = cars.PoliceCar(group, car.Name, car.Pose);
                built.Tag = "EnemyCar";
                CarWiring.Police(built, car);
                var officers = car.Officers.Select(o => new EnemySlot(n, o, built, WaypointLoop.Build(built, "Patrol " + o.Name, o.Patrol, local: true))).ToList();
                carSlots.Add(new CarSlot(n, car, built, officers));
            }
            if (level.Key is { } key)
            {
                var built = props.Key(group, "KeyModel" + n, key);
                built.SetActive(showAll);
                keys.Add(built);
            }
            if (level.Exit is { } exit)
            {
                var built = props.Exit(group, "Exit" + n, exit);
                built.SetActive(showAll);
                exits.Add(built);
            }
            for (int i = 0; i < level.Knives.Count; i++) knives.Add(props.Knife(group, level.Knives.Count == 1 ? "Knife" : "Knife" + (i + 1), level.Knives[i]));
            foreach (var laser in level.Lasers) lasers.Add(props.Laser(group, laser));
            foreach (var zone in level.SlowZones) slowZones.Add(props.SlowZone(group, zone));
            group.SetActive(showAll);
            levels.Add(group);
        }

        SceneObject? cutscene = content.Cutscene is { } path ? Cutscene(root, path) : null;
        var lanes = content.TrafficLanes.Select(l => WaypointLoop.Build(root, l.Name, l.Points)).ToList();
        var traffic = Traffic(root, cars, content.TrafficLanes);
        return new BuiltLevels
        {
            Root = root,
            Levels = levels,
            PlayerSpawnPoints = entries,
            Keys = keys,
            Destinations = exits,
            Knives = knives,
            Lasers = lasers,
            SlowZones = slowZones,
            Enemies = enemies,
            Cars = carSlots,
            Cutscene = cutscene,
            TrafficLanes = lanes,
            TrafficCars = traffic,
        };
    }

    /// <summary>
    /// The traffic: cars spread along each lane, each driving the lane from its own place on it
    /// (its loop is the lane's points starting there). They belong to no level and drive in all of them.
    /// </summary>
    private static List<SceneObject> Traffic(SceneObject root, CarModel cars, IReadOnlyList<TrafficLane> lanes)
    {
        var built = new List<SceneObject>();
        if (lanes.Count == 0) return built;
        var traffic = root.AddChild("Traffic");
        int n = 0;
        foreach (var lane in lanes)
        {
            int count = Math.Max(1, lane.Points.Count / TrafficSpacing);
            for (int k = 0; k < count; k++)
            {
                int start = k * lane.Points.Count / count;
                var at = lane.Points[start];
                var next = lane.Points[(start + 1) % lane.Points.Count];
                float yaw = MathF.Atan2(next.X - at.X, next.Z - at.Z) * Engine.Mathematics.Angles.Rad2Deg;
                var paint = Kit.CityPalette.CarPaints[n % Kit.CityPalette.CarPaints.Length];
                var car = cars.Car(traffic, $"{lane.Name} Car{k + 1}", new MapPose(at, yaw), paint, solid: true);
                var body = car.AddComponent<Engine.Physics.PhysicsBody>();
                body.IsKinematic = true;
                body.UseGravity = false;
                var loop = WaypointLoop.Build(traffic, $"{lane.Name} Loop{k + 1}", CarWiring.From(lane.Points, start));
                CarWiring.Traffic(car, loop);
                built.Add(car);
                n++;
            }
        }
        return built;
    }

    /// <summary>One traffic car for about this many points of a lane.</summary>
    private const int TrafficSpacing = 5;

    private static SceneObject Cutscene(SceneObject root, CutscenePath path)
    {
        var cutscene = root.AddChild("Cutscene");
        var camera = cutscene.AddChild("CameraPath");
        for (int i = 0; i < path.Keys.Count; i++)
        {
            var key = path.Keys[i];
            var point = camera.AddChild("CameraKey" + i);
            point.Transform.Position = key.Position;
            point.Transform.LookAt(key.LookAt);
            point.AddChild("LookAt").Transform.Position = key.LookAt;
        }
        var end = cutscene.AddChild("CutsceneEnd");
        end.Transform.Position = path.EndPosition;
        end.SetActive(false);
        cutscene.SetActive(false);
        return cutscene;
    }
}
