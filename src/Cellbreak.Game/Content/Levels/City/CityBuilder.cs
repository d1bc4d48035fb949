/*
 * Sets up the shared kit, materials and car model, then assembles the city in one pass and returns
 * its root object. Build lights the scene, lays the ground and streets, adds buildings, open areas
 * and props, and lets the kit finish last. All steps write into the same MapKit, which carries the
 * root, the patch size and the Distant flag, so a step that sets the flag has to clear it again.
 * The avenue runs along Z and the two cross streets along X; a Vector2 for a ground position holds
 * world Z in its Y.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using Cellbreak.Game.Content.Levels.Props;
using static Cellbreak.Game.Content.Levels.City.CityLayout;

namespace Cellbreak.Game.Content.Levels.City;

/// <summary>
/// Builds the city's static map, one aspect per partial file: the streets with their pavements,
/// kerbs and markings, the blocks of buildings with their facades, the plaza and the parking lot,
/// the street furniture, and the parked cars.
/// </summary>
internal sealed partial class CityBuilder
{
    private readonly MapKit kit;
    private readonly CityMaterials m;
    private readonly CarModel cars;

    public CityBuilder(GameEngine engine)
    {
        // Must come first, because the materials are made from the kit. The patch size of 48 also
        // sets how pavements and the plaza are split up.
        kit = new MapKit(engine, CityMap.RootName, patchSize: 48f);
        m = new CityMaterials(kit);
        cars = new CarModel(new MaterialCache());
    }

    /// <summary>
    /// Every call works on the one kit made in the constructor, so use a new builder for a new map.
    /// Whatever goes through the kit has to be added before Finish.
    /// </summary>
    public SceneObject Build(MapContent content)
    {
        Environment();
        Streets();
        Buildings();
        Plaza();
        ParkingLot();
        Furniture();
        Ends();
        ParkedCars(content);
        kit.Finish();
        return kit.Root;
    }

    private void Environment()
    {
        var s = kit.Root.AddComponent<RenderSettings>();
        // Golden hour: a low sun down the avenue's length, a blue sky fill and warm bounce.
        s.AmbientSky = Colour.Hex("#6E90D0");
        s.AmbientSkyIntensity = 0.46f;
        s.AmbientGround = Colour.Hex("#7A6250");
        s.AmbientGroundIntensity = 0.36f;
        s.RimColour = Colour.Hex("#FFC080");
        s.RimIntensity = 0.35f;
        s.SkyZenith = Colour.Hex("#3D68B0");
        s.SkyHorizon = Colour.Hex("#F0C49C");
        s.SkyGlow = Colour.Hex("#FFA550");
        s.SkyGlowStrength = 0.55f;
        s.FogDensity = 0.0052f;
        s.FogHeightDensity = 0.006f;
        s.Exposure = 1.05f;
        var sun = kit.Root.AddChild("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Colour = Colour.Hex("#FFC48A");
        sun.Intensity = 1.45f;
        // The direction has a length of about 1, so its height of 0.5 puts the sun some 30 degrees
        // above the horizon, on the -Z side.
        sun.ComeFrom(new Vector3(0.28f, 0.5f, -0.82f));
    }

    /// <summary>
    /// The solid slab is 1 thick and centred at -0.5, which puts its top at exactly 0, the height
    /// of the roads. It reaches 2 past the map on each side.
    /// </summary>
    private void Streets()
    {
        // Everything walks on one slab; pavements and the plaza stand a kerb above it.
        kit.Solid(new Vector3(0, -0.5f, 0), new Vector3(East - West + 4, 1f, North - South + 4));
        Road(new Vector2(-AvenueHalf, South), new Vector2(AvenueHalf, North));
        // The avenue runs on out of the map into the haze.
        kit.Distant = true;
        // These strips and the matching pavement boxes below are scenery without solids, 120 long
        // at each end.
        kit.FloorPatch(m.Asphalt, new Vector2(-AvenueHalf, South - 120f), new Vector2(AvenueHalf, South), 0f);
        kit.FloorPatch(m.Asphalt, new Vector2(-AvenueHalf, North), new Vector2(AvenueHalf, North + 120f), 0f);
        kit.Distant = false;
        // Each cross street is laid in two halves that stop at the avenue's sides, so no asphalt
        // overlaps at the junctions, where both would lie at height 0.
        Road(new Vector2(West - 20f, CrossNorth - CrossHalf), new Vector2(-AvenueHalf, CrossNorth + CrossHalf));
        Road(new Vector2(AvenueHalf, CrossNorth - CrossHalf), new Vector2(East + 20f, CrossNorth + CrossHalf));
        Road(new Vector2(West - 20f, CrossSouth - CrossHalf), new Vector2(-AvenueHalf, CrossSouth + CrossHalf));
        Road(new Vector2(AvenueHalf, CrossSouth - CrossHalf), new Vector2(East + 20f, CrossSouth + CrossHalf));

        // Pavements along the avenue, broken by the cross streets.
        foreach (float side in new[] { -1f, 1f })
        {
            // Keeps x0 below x1 on both sides, as Pavement needs min before max. The road is then
            // at x1 on the west side and at x0 on the east, which is where the kerb goes.
            float x0 = side < 0 ? -AvenueEdge : AvenueHalf, x1 = side < 0 ? -AvenueHalf : AvenueEdge;
            foreach (var (z0, z1) in new[] { (South, CrossSouth - CrossHalf), (CrossSouth + CrossHalf, CrossNorth - CrossHalf), (CrossNorth + CrossHalf, North) })
                Pavement(new Vector2(x0, z0), new Vector2(x1, z1), kerbAtX: side < 0 ? x1 : x0);
            kit.Distant = true;
            kit.Box(m.Pavement, new Vector3((x0 + x1) / 2, Kerb / 2, South - 60f), new Vector3(x1 - x0, Kerb, 120f));
            kit.Box(m.Pavement, new Vector3((x0 + x1) / 2, Kerb / 2, North + 60f), new Vector3(x1 - x0, Kerb, 120f));
            kit.Distant = false;
        }
        // Pavements along the cross streets, from the avenue's pavements outwards.
        foreach (float z in new[] { CrossNorth, CrossSouth })
            foreach (var (x0, x1) in new[] { (West - 20f, -AvenueEdge), (AvenueEdge, East + 20f) })
            {
                // The avenue's strips already cover the corners, so these begin at AvenueEdge. The
                // kerb is on the inner edge of each strip, facing the road.
                Pavement(new Vector2(x0, z + CrossHalf), new Vector2(x1, z + CrossEdge), kerbAtZ: z + CrossHalf);
                Pavement(new Vector2(x0, z - CrossEdge), new Vector2(x1, z - CrossHalf), kerbAtZ: z - CrossHalf);
            }
        Markings();
    }

    private void Road(Vector2 min, Vector2 max) => kit.Floor(m.Asphalt, min, max, 0f);

    /// <summary>A raised pavement strip with its kerb stone along the road edge; one solid, drawn in patches.</summary>
    private void Pavement(Vector2 min, Vector2 max, float? kerbAtX = null, float? kerbAtZ = null)
    {
        // A single box from 0 to Kerb, so walking along the strip crosses no collider seams.
        kit.Solid(new Vector3((min.X + max.X) / 2, Kerb / 2, (min.Y + max.Y) / 2), new Vector3(max.X - min.X, Kerb, max.Y - min.Y));
        // A strip 100 long is drawn as 0 to 48, 48 to 96 and 96 to 100. The 0.01 tolerance keeps a
        // rounding remainder from becoming another patch.
        for (float z = min.Y; z < max.Y - 0.01f; z += kit.PatchSize)
            for (float x = min.X; x < max.X - 0.01f; x += kit.PatchSize)
            {
                var a = new Vector2(x, z);
                var c = new Vector2(MathF.Min(x + kit.PatchSize, max.X), MathF.Min(z + kit.PatchSize, max.Y));
                kit.Box(m.Pavement, new Vector3((a.X + c.X) / 2, Kerb / 2, (a.Y + c.Y) / 2), new Vector3(c.X - a.X, Kerb, c.Y - a.Y));
                // The kerb stone is centred on the edge, so half of its 0.32 width lies over the
                // road. Its top ends 0.009 above the pavement, which keeps the two surfaces from
                // flickering.
                if (kerbAtX is { } kx)
                    kit.Box(m.Paint, new Vector3(kx, Kerb / 2 + 0.004f, (a.Y + c.Y) / 2), new Vector3(0.32f, Kerb + 0.01f, c.Y - a.Y), 0f, CityPalette.Kerb);
                if (kerbAtZ is { } kz)
                    kit.Box(m.Paint, new Vector3((a.X + c.X) / 2, Kerb / 2 + 0.004f, kz), new Vector3(c.X - a.X, Kerb + 0.01f, 0.32f), 0f, CityPalette.Kerb);
            }
    }

    /// <summary>Centre lines, lane dashes, stop lines and zebra crossings.</summary>
    private void Markings()
    {
        // Just above the asphalt at 0, so the paint doesn't flicker against it.
        const float y = 0.006f;
        var yellow = CityPalette.LaneYellow;
        var white = CityPalette.LaneWhite;
        // Lines stop CrossEdge + 3 from each cross street's centre. That leaves room for the zebra
        // crossing, which covers CrossEdge + 0.3 to CrossEdge + 2.9.
        foreach (var (z0, z1) in new[] { (South - 2f, CrossSouth - CrossEdge - 3f), (CrossSouth + CrossEdge + 3f, CrossNorth - CrossEdge - 3f), (CrossNorth + CrossEdge + 3f, North + 2f) })
        {
            float len = z1 - z0, zc = (z0 + z1) / 2;
            foreach (float dx in new[] { -0.12f, 0.12f })
                LineZ(new Vector3(dx, y, zc), len, 0.1f, yellow);
            // Dashes of 3 with gaps of 6. z is the start of a dash while LineZ wants its centre,
            // hence the 1.5; a dash that would not fit before z1 is left out.
            for (float z = z0 + 1f; z + 3f < z1; z += 9f)
                foreach (float x in new[] { -LaneWidth, LaneWidth })
                    LineZ(new Vector3(x, y, z + 1.5f), 3f, 0.12f, white);
        }
        foreach (float zc in new[] { CrossNorth, CrossSouth })
        {
            foreach (var (x0, x1) in new[] { (West - 20f, -AvenueEdge - 3f), (AvenueEdge + 3f, East + 20f) })
            {
                // Same scheme along X, with gaps of 5 and a single row down the middle.
                for (float x = x0; x + 3f < x1; x += 8f)
                    LineX(new Vector3(x + 1.5f, y, zc), 3f, 0.12f, white);
            }
            // Zebra crossings over the avenue either side of the junction, and over the cross street.
            foreach (float z in new[] { zc - CrossEdge - 1.6f, zc + CrossEdge + 1.6f })
                for (float x = -AvenueHalf + 0.6f; x < AvenueHalf - 0.4f; x += 1.1f)
                    LineZ(new Vector3(x, y, z), 2.6f, 0.55f, white);
            foreach (float x in new[] { -AvenueEdge - 1.6f, AvenueEdge + 1.6f })
                for (float z = zc - CrossHalf + 0.6f; z < zc + CrossHalf - 0.4f; z += 1.1f)
                    LineX(new Vector3(x, y, z), 2.6f, 0.55f, white);
        }
    }

    /// <summary>
    /// Length runs along Z and width along X; LineX swaps the two. The centre's Y is the height of
    /// the paint.
    /// </summary>
    private void LineZ(Vector3 centre, float length, float width, Colour colour) =>
        kit.Floor(m.Paint, new Vector2(centre.X - width / 2, centre.Z - length / 2), new Vector2(centre.X + width / 2, centre.Z + length / 2), centre.Y, colour);

    private void LineX(Vector3 centre, float length, float width, Colour colour) =>
        kit.FloorPatch(m.Paint, new Vector2(centre.X - length / 2, centre.Z - width / 2), new Vector2(centre.X + length / 2, centre.Z + width / 2), centre.Y, colour);
}
