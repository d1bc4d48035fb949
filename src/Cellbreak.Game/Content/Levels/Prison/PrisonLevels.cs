/*
 * Describes, as plain data, five consecutive levels on one map: guard routes, keys, exits,
 * pick-ups, laser barriers, slow zones and a closing camera path. Make runs once, when Content is
 * initialised; it calls one method per level in playing order, then Escape, and adds the start
 * poses and map bounds. PrisonMap and PrisonLevelsScene pass Content on to the building code.
 * Coordinates mix PrisonLayout names with literal numbers, so a layout change moves only the
 * placements written with its names.
 */
using System.Numerics;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Level;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

/// <summary>
/// The five prison levels on the shared map. Each level starts where the last one was won: the cell
/// block's gate leads into the south wing, its door into the yard, the ramp-yard gate to the ramp,
/// and the deck at the ramp's top onto the roof, where the helipad ends the prison part.
/// The mix of each level is <see cref="LevelRoster"/>.
/// </summary>
public static class PrisonLevels
{
    public static MapContent Content { get; } = Make();

    private static MapContent Make()
    {
        // Yaw 90 looks along +X and -90 along -X, so the poses at x = -42.8 and x = -27.2 face
        // each other across x = -35.
        MapPose[] starts =
        [
            new(-42.8f, 0, 6f, 90f), new(-27.2f, 0, 14f, -90f),
            new(-42.8f, 0, 26f, 90f), new(-27.2f, 0, 34f, -90f),
        ];
        // The list order matches the level number each method passes first, 1 to 5.
        // FifthLevelResume repeats the start pose written in Roof, so an edit to one has to be
        // made to the other as well.
        return new MapContent("Prison", IsCity: false, [CellBlock(), SouthWing(), Yard(), RampYard(), Roof()], starts,
            FifthLevelResume: new MapPose(3f, RoofHeight, 3.5f, -90f), Cutscene: Escape(), TrafficLanes: [], ParkedCars: [],
            // Everything walkable stands on the ground inside the perimeter; the roof is the highest floor.
            Bounds: new MapBounds(new Vector3(West, 0f, South), new Vector3(East, RoofHeight + 20f, North)));
    }

    /// <summary>
    /// Yaw 180 starts the player looking along -Z, from z = 14 towards the key at z = 3. Each guard
    /// here spawns on the first point of its own route, and none shoots.
    /// </summary>
    private static LevelGroupData CellBlock() => new(1, new MapPose(CorridorX, 0, 14f, 180f),
        [
            Guard("Guard1", -32f, 0, 2f, 0f, false, P(-32, 0, 2), P(-32, 0, 14), P(-38, 0, 14), P(-38, 0, 2)),
            Guard("Guard2", -38f, 0, 28f, 180f, false, P(-38, 0, 28), P(-38, 0, 38), P(-32, 0, 38), P(-32, 0, 28)),
            Guard("Guard3", -32f, 0, 24f, 180f, false, P(-32, 0, 24), P(-32, 0, 11)),
            Guard("Guard4", -37f, 0, -1f, 0f, false, P(-37, 0, -1), P(-33, 0, 10)),
        ],
        [], Key: new MapPose(CorridorX, 0, 3f, 0f), Exit: new ExitPlacement(new MapPose(CorridorX, 0, CellBlockSouth, 180f), GateWidth),
        Knives: [], Lasers: []);

    /// <summary>
    /// A spawn need not be a route point: Guard2 starts at z = -23, on the leg from z = -17 to z =
    /// -35. The exit has yaw 90 because LevelProps.Exit lays its width along local X, which then
    /// runs along Z across the opening.
    /// </summary>
    private static LevelGroupData SouthWing() => new(2, new MapPose(CorridorX, 0, -7f, 90f),
        [
            Guard("Guard1", -20f, 0, -9f, -90f, false, P(-20, 0, -9), P(-40, 0, -9)),
            Guard("Guard2", -24f, 0, -23f, 0f, false, P(-24, 0, -17), P(-24, 0, -35), P(-34, 0, -35), P(-34, 0, -17)),
            Guard("Guard3", -14f, 0, -34f, 0f, true, P(-14, 0, -34), P(-14, 0, -18)),
            Guard("Guard4", -1.5f, 0, -23f, 90f, true, P(-1.5f, 0, -17), P(3, 0, -27), P(-6, 0, -28.5f)),
            Guard("Guard5", 0f, 0, -7f, -90f, false, P(2, 0, -7), P(-10, 0, -11)),
        ],
        [], Key: new MapPose(-24f, 0, -35.5f, 0f), Exit: new ExitPlacement(new MapPose(WingEast, 0, WingDoorZ, 90f), GateWidth),
        Knives: [new MapPose(3.5f, 0, -17f, 0f)], Lasers: []);

    /// <summary>
    /// The start shares WingDoorZ with SouthWing's exit, so the player goes on in line with that
    /// door. The key at x = 34 lies one metre inside the rectangle Guard2 walks (x 33 to 43, z -35
    /// to -25).
    /// </summary>
    private static LevelGroupData Yard() => new(3, new MapPose(9.5f, 0, WingDoorZ, 90f),
        [
            Guard("Guard1", 20f, 0, -14f, 90f, false, P(14, 0, -14), P(30, 0, -14), P(30, 0, 6), P(14, 0, 6)),
            Guard("Guard2", 38f, 0, -30f, 0f, false, P(33, 0, -25), P(43, 0, -25), P(43, 0, -35), P(33, 0, -35)),
            Guard("Guard3", 50f, 0, -8f, 0f, false, P(50, 0, -12), P(50, 0, 22)),
            Guard("Guard4", 36f, 0, 18f, 180f, true, P(30, 0, 22), P(42, 0, 22), P(36, 0, 10)),
            Guard("Guard5", 12f, 0, -36f, 90f, false, P(12, 0, -40), P(24, 0, -40), P(24, 0, -26)),
            Guard("Guard6", 22f, 0, 24f, 180f, true, P(16, 0, 26), P(28, 0, 26)),
        ],
        [], Key: new MapPose(34f, 0, -30f, 0f), Exit: new ExitPlacement(new MapPose(EnclosureGateX, 0, EnclosureSouth, 0f), GateWidth),
        Knives: [new MapPose(22f, 0, -10f, 0f)], Lasers: []);

    /// <summary>
    /// The ramp climbs as z falls, reaching RoofHeight at z = 3.5. A guard on the slope needs the
    /// same z in its spawn position and its height, or it starts off the surface. The exit sits in
    /// the middle of the roof gap and takes its full width, so it follows both gap constants.
    /// </summary>
    private static LevelGroupData RampYard() => new(4, new MapPose(EnclosureGateX, 0, EnclosureSouth + 2.5f, 0f),
        [
            Guard("Guard1", 14f, 0, 36f, 0f, false, P(14, 0, 34), P(14, 0, 44), P(22, 0, 44)),
            Guard("Guard2", 30f, 0, 33f, 0f, false, P(30, 0, 33), P(30, 0, 45)),
            Guard("Guard3", RampX, 0, 42f, 180f, true, P(RampX, 0, 44), P(16, 0, 40)),
            Guard("Guard4", RampX, RampHeight(28f), 28f, 0f, false, OnRamp(RampX, 28f), P(RampX, 0, 43)),
            Guard("Guard5", RampX, LandingHeight, 21f, 0f, true, OnRamp(RampX, 21f), OnRamp(RampX, 12f)),
            Guard("Guard6", RampX, RampHeight(10f), 10f, 0f, false, OnRamp(RampX, 10f), OnRamp(RampX, 22f)),
            Guard("Guard7", RampX, RoofHeight, 3.5f, 0f, true, OnRamp(RampX, 3.5f), OnRamp(RampX, 12f)),
        ],
        [], Key: new MapPose(RampX, LandingHeight, 22.5f, 0f), Exit: new ExitPlacement(new MapPose(AdminEast + 0.6f, RoofHeight, (RoofGapSouth + RoofGapNorth) / 2, -90f), RoofGapNorth - RoofGapSouth),
        Knives: [new MapPose(18f, 0, 42f, 0f)],
        Lasers:
        [
            AcrossRamp("LaserFlight1", 32f),
            AcrossRamp("LaserLanding", 19f),
            AcrossRamp("LaserFlight2", 12f),
        ],
        // At the ramp's foot, under the shooter's eye: the climb starts in slow motion.
        SlowZones: [new SlowZonePlacement("SlowZoneRampFoot", P(RampX, 0, 40.5f), new Vector3(RampEast - RampWest - 0.4f, 3f, 4f))]);

    private static LevelGroupData Roof()
    {
        const float y = RoofHeight;
        // The exit takes its position from Helipad, which Escape also circles and ends on, so
        // moving that point moves both.
        return new(5, new MapPose(3f, y, 3.5f, -90f),
            [
                Guard("Guard1", -2f, y, 2f, 0f, false, P(-2, y, 0), P(-2, y, 14)),
                Guard("Guard2", -12f, y, 0f, 90f, false, P(-14, y, -1.5f), P(-4, y, -1.5f)),
                Guard("Guard3", -21f, y, 8f, 0f, false, P(-21, y, 6), P(-21, y, 20)),
                Guard("Guard4", -9f, y, 24f, 90f, false, P(-15, y, 24), P(-3, y, 24)),
                Guard("Guard5", -4f, y, 30f, 0f, false, P(-4, y, 28), P(-4, y, 38)),
                Guard("Guard6", -20f, y, 28f, 90f, true, P(-21, y, 27), P(-10, y, 29)),
                Guard("Guard7", 2f, y, 24f, 180f, true, P(3, y, 20), P(3, y, 30)),
                Guard("Guard8", -12f, y, 37f, 180f, true, P(-12, y, 38), P(-2, y, 38)),
            ],
            [], Key: new MapPose(-11f, y, 8f, 0f), Exit: new ExitPlacement(new MapPose(Helipad, 0f), 6f),
            Knives: [new MapPose(-22f, y, 36f, 0f)],
            Lasers:
            [
                new LaserPlacement("LaserRoofEast", P(-4.6f, y, 8f), P(5.4f, y, 8f)),
                new LaserPlacement("LaserRoofWest", P(-23.4f, y, 21f), P(-15.4f, y, 21f)),
                new LaserPlacement("LaserRoofNorth", P(-13.6f, y, 33f), P(-1.6f, y, 33f)),
            ],
            // Past the west laser, between the shooters by the helipad.
            SlowZones: [new SlowZonePlacement("SlowZoneRoofWest", P(-19.4f, y, 24.5f), new Vector3(6f, 3f, 4f))]);
    }

    /// <summary>The escape from the helipad: round the player, then up and away over the yard at dusk.</summary>
    private static CutscenePath Escape()
    {
        var focus = Helipad + new Vector3(0, 1.5f, 0);
        // The first three keys share one focus, so the view holds still on it while the camera
        // swings from south-east through south-west to north-west. The last key is in absolute
        // coordinates and does not follow Helipad.
        return new CutscenePath(
            [
                new CameraKey(0f, Helipad + new Vector3(7f, 3f, -7f), focus),
                new CameraKey(3f, Helipad + new Vector3(-8f, 4f, -5f), focus),
                new CameraKey(6f, Helipad + new Vector3(-6f, 12f, 10f), focus),
                new CameraKey(9f, new Vector3(40f, 38f, -30f), new Vector3(0, 4f, 10f)),
            ],
            EndPosition: Helipad);
    }

    /// <summary>
    /// Each end is 0.2 inside the ramp's edge. Running west to east at one z gives a span along +X,
    /// which LevelProps.Laser turns into a yaw of 90.
    /// </summary>
    private static LaserPlacement AcrossRamp(string name, float z) =>
        new(name, OnRamp(RampWest + 0.2f, z), OnRamp(RampEast - 0.2f, z));

    /// <summary>
    /// Spawn pose and route are passed on independently; the route keeps the order of the
    /// arguments.
    /// </summary>
    private static EnemyPlacement Guard(string name, float x, float y, float z, float yaw, bool shooting, params Vector3[] patrol) =>
        new(name, new MapPose(x, y, z, yaw), EnemyKind.Guard, shooting, patrol);

    private static Vector3 P(float x, float y, float z) => new(x, y, z);
}
