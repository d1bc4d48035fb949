using System.Numerics;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Level;
using static Cellbreak.Game.Content.Levels.City.CityLayout;

namespace Cellbreak.Game.Content.Levels.City;

/// <summary>
/// The five city levels on the shared map: police on foot round the plaza and up the avenue, police
/// cars closing in, soldiers at the south junction, and a last wave of cars from every side.
/// </summary>
public static class CityLevels
{
    private const float AttackRange = 12f;

    public static MapContent Content { get; } = Make();

    private static MapContent Make()
    {
        MapPose[] starts =
        [
            new(-34f, Kerb, -10f, 0f), new(-44f, Kerb, 8f, 90f), new(-26f, Kerb, 12f, 180f), new(-40f, Kerb, -22f, 45f),
        ];
        return new MapContent("City", IsCity: true, [Plaza(), Avenue(), Backup(), Army(), Brigade()], starts,
            FifthLevelResume: new MapPose(0f, 0f, -20f, 0f), Cutscene: null, TrafficLanes: Lanes(), ParkedCars: Parked(),
            // The roads are the lowest floor; no roof is higher than about 35 m.
            Bounds: new MapBounds(new Vector3(West, 0f, South), new Vector3(East, 60f, North)));
    }

    private static LevelGroupData Plaza() => new(1, new MapPose(-34f, Kerb, -10f, 0f),
        [
            Officer("Police1", -25f, Kerb, -15f, 0f, false, W(-25, -15), W(-25, 15)),
            Officer("Police2", -45f, Kerb, 10f, 90f, false, W(-45, 10), W(-20, 24)),
            Officer("Police3", -40f, Kerb, -20f, 90f, false, W(-50, -20), W(-30, -26)),
            Officer("Police4", -15f, Kerb, 5f, -90f, true, W(-15, 25), W(-15, -25)),
        ],
        [], Key: null, Exit: null, Knives: [new MapPose(-48f, Kerb, -8f, 0f)], Lasers: []);

    private static LevelGroupData Avenue() => new(2, new MapPose(-9.5f, Kerb, 20f, 0f),
        [
            Officer("Police1", 3f, 0f, 10f, 0f, false, Road(3, 5), Road(3, 30)),
            Officer("Police2", 9.5f, Kerb, 20f, 180f, false, W(9.5f, 20), W(9.5f, -20)),
            Officer("Police3", -9.5f, Kerb, 28f, 180f, true, W(-9.5f, 28), W(-9.5f, 5)),
            Officer("Police4", -20f, 0f, 40f, -90f, false, Road(-20, 40), Road(-45, 40)),
            Officer("Police5", 20f, 0f, 38f, 90f, true, Road(20, 38), Road(45, 42)),
        ],
        [], Key: null, Exit: null, Knives: [new MapPose(-9.5f, Kerb, 40f, 0f)], Lasers: []);

    private static LevelGroupData Backup() => new(3, new MapPose(-9.5f, Kerb, 55f, 180f), [],
        [
            Car("PoliceCar1", new MapPose(-1.75f, 0f, 90f, 180f)),
            Car("PoliceCar2", new MapPose(62f, 0f, CrossNorth + 2.5f, -90f)),
            Car("PoliceCar3", new MapPose(1.75f, 0f, -90f, 0f)),
        ],
        Key: null, Exit: null, Knives: [new MapPose(9.5f, Kerb, 60f, 0f)], Lasers: []);

    private static LevelGroupData Army() => new(4, new MapPose(9.5f, Kerb, -20f, 180f),
        [
            Soldier("Soldier1", 5f, 0f, -38f, 180f, true, Road(5, -38), Road(5, -20)),
            Soldier("Soldier2", -5f, 0f, -42f, 0f, false, Road(-5, -42), Road(-1.75f, -58)),
            Soldier("Soldier3", 22f, 0f, -40f, -90f, true, Road(22, -40), Road(50, -38)),
            Soldier("Soldier4", -25f, 0f, -40f, 90f, false, Road(-25, -40), Road(-50, -42)),
            Soldier("Soldier5", 9.5f, Kerb, -60f, 0f, true, W(9.5f, -60), W(9.5f, -80)),
            Soldier("Soldier6", -9.5f, Kerb, -55f, 0f, false, W(-9.5f, -55), W(-9.5f, -75)),
            Soldier("Soldier7", 30f, 0f, -67f, -90f, true, Road(30, -67), Road(20, -56), Road(38, -56)),
        ],
        [], Key: null, Exit: null, Knives: [new MapPose(28f, 0f, -62f, 0f)], Lasers: [],
        // The south junction, where the soldiers' fire crosses.
        SlowZones: [new SlowZonePlacement("SlowZoneJunction", Road(0f, CrossSouth), new Vector3(8f, 3f, 8f))]);

    private static LevelGroupData Brigade() => new(5, new MapPose(0f, 0f, -20f, 0f), [],
        [
            Car("PoliceCar1", new MapPose(-1.75f, 0f, 94f, 180f)),
            Car("PoliceCar2", new MapPose(1.75f, 0f, -94f, 0f)),
            Car("PoliceCar3", new MapPose(-62f, 0f, CrossNorth - 2.5f, 90f)),
            Car("PoliceCar4", new MapPose(62f, 0f, CrossSouth + 2.5f, -90f)),
            Car("PoliceCar5", new MapPose(-62f, 0f, CrossSouth - 2.5f, 90f)),
        ],
        Key: null, Exit: null, Knives: [new MapPose(-20f, Kerb, 22f, 0f)], Lasers: [],
        // Up the avenue from the start, where the cars close in from every side.
        SlowZones: [new SlowZonePlacement("SlowZoneAvenue", Road(0f, 5f), new Vector3(8f, 3f, 6f))]);

    /// <summary>Traffic keeps right: up the avenue's east inner lane and back down the west one; along each cross street and back.</summary>
    private static TrafficLane[] Lanes()
    {
        var avenue = new List<Vector3>();
        for (float z = -90f; z <= 90f; z += 20f) avenue.Add(Road(AvenueLanes[2], z));
        for (float z = 90f; z >= -90f; z -= 20f) avenue.Add(Road(AvenueLanes[1], z));
        TrafficLane Cross(string name, float zc)
        {
            var points = new List<Vector3>();
            for (float x = -62f; x <= 62f; x += 20f) points.Add(Road(x, zc - 2.5f));
            for (float x = 62f; x >= -62f; x -= 20f) points.Add(Road(x, zc + 2.5f));
            return new TrafficLane(name, points);
        }
        return [new TrafficLane("TrafficAvenue", avenue), Cross("TrafficNorthStreet", CrossNorth), Cross("TrafficSouthStreet", CrossSouth)];
    }

    /// <summary>Cars parked along the avenue's outer lanes, clear of the junctions, and a few in the lot.</summary>
    private static MapPose[] Parked() =>
    [
        new(AvenueLanes[3], 0f, 12f, 0f), new(AvenueLanes[3], 0f, 19f, 0f), new(AvenueLanes[3], 0f, 62f, 0f), new(AvenueLanes[3], 0f, 76f, 0f),
        new(AvenueLanes[3], 0f, -16f, 0f), new(AvenueLanes[3], 0f, -64f, 0f), new(AvenueLanes[3], 0f, -78f, 0f),
        new(AvenueLanes[0], 0f, -10f, 180f), new(AvenueLanes[0], 0f, 16f, 180f), new(AvenueLanes[0], 0f, 23f, 180f),
        new(AvenueLanes[0], 0f, 58f, 180f), new(AvenueLanes[0], 0f, 72f, 180f), new(AvenueLanes[0], 0f, -62f, 180f), new(AvenueLanes[0], 0f, -80f, 180f),
        new(15.4f, 0f, LotSouth + 3f, 0f), new(21f, 0f, LotSouth + 3f, 0f), new(32.2f, 0f, LotSouth + 3f, 0f), new(18.2f, 0f, LotNorth - 3f, 180f), new(35f, 0f, LotNorth - 3f, 180f),
    ];

    /// <summary>Two officers riding in a police car: they step out either side of it.</summary>
    private static CarPlacement Car(string name, MapPose pose) => new(name, pose, AttackRange,
    [
        new("Officer1", new MapPose(-1.7f, 0f, 0.4f, -90f), EnemyKind.Police, true, [new Vector3(-1.7f, 0f, 0.4f)]),
        new("Officer2", new MapPose(1.7f, 0f, 0.4f, 90f), EnemyKind.Police, false, [new Vector3(1.7f, 0f, 0.4f)]),
    ]);

    private static EnemyPlacement Officer(string name, float x, float y, float z, float yaw, bool shooting, params Vector3[] patrol) =>
        new(name, new MapPose(x, y, z, yaw), EnemyKind.Police, shooting, patrol);

    private static EnemyPlacement Soldier(string name, float x, float y, float z, float yaw, bool shooting, params Vector3[] patrol) =>
        new(name, new MapPose(x, y, z, yaw), EnemyKind.Soldier, shooting, patrol);

    /// <summary>A point on a pavement or the plaza.</summary>
    private static Vector3 W(float x, float z) => Walk(x, z);
}
