/*
 * Dresses the laid streets and closes them off where they leave the map. Each prop is drawn in
 * local coordinates with its foot at the origin, then posed by the kit, while what can be bumped
 * into is a separate, simpler box passed to kit.Solid. Build calls Furniture, Ends and ParkedCars
 * in that order, before kit.Finish. Ends turns on the shared kit's Distant flag for the scenery
 * past the edges and turns it off again before returning.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.City.CityLayout;

namespace Cellbreak.Game.Content.Levels.City;

internal sealed partial class CityBuilder
{
    /// <summary>Street lamps and trees along the pavements, traffic lights at the junctions, a bus shelter, bins and hydrants.</summary>
    private void Furniture()
    {
        // Counts lamps over both the avenue and the cross streets, so every third counted lamp
        // gets a real light. It also feeds the tree seeds: the first pair has n = 0 then 1, so
        // only the west lamp is lit, and their trees get seeds 1 * 3 - 1 = 2 and 2 * 3 + 1 = 7.
        int n = 0;
        for (float z = South + 6f; z < North - 4f; z += 20f)
        {
            // Skips the whole step, trees included, so no lamp post stands in a cross street or on
            // its corners.
            if (NearJunction(z, 12f)) continue;
            foreach (float side in new[] { -1f, 1f })
            {
                StreetLamp(new Vector3(side * (AvenueHalf + 0.7f), Kerb, z), side < 0 ? 90f : -90f, light: n++ % 3 == 0);
                // Trees sit halfway between lamps, 10 further along, so that point needs its own
                // junction and map end checks.
                if (!NearJunction(z + 10f, 12f) && z + 10f < North - 4f) Tree(new Vector3(side * (AvenueEdge - 1.7f), Kerb, z + 10f), n * 3 + (int)side);
            }
        }
        foreach (float zc in new[] { CrossNorth, CrossSouth })
            for (float x = West + 8f; x < East - 4f; x += 20f)
            {
                // Keeps lamps out of the avenue and off its corners; a skipped x drops the lamp on
                // the opposite pavement too.
                if (MathF.Abs(x) < AvenueEdge + 6f) continue;
                StreetLamp(new Vector3(x, Kerb, zc + CrossHalf + 0.6f), 180f, light: n++ % 3 == 0);
                StreetLamp(new Vector3(x + 10f, Kerb, zc - CrossHalf - 0.6f), 0f, light: false);
            }
        // The sign pairs give the four corners of each junction, 0.6 back from both road edges.
        foreach (float zc in new[] { CrossNorth, CrossSouth })
            foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                TrafficLight(new Vector3(sx * (AvenueHalf + 0.6f), Kerb, zc + sz * (CrossHalf + 0.6f)), sz > 0 ? 180f : 0f);

        BusShelter(new Vector3(AvenueEdge - 2.2f, Kerb, 16f));
        foreach (var (x, z) in new[] { (-AvenueHalf - 1f, 14f), (AvenueHalf + 1f, -18f), (-AvenueHalf - 1f, 63f), (AvenueHalf + 1f, 71f), (-AvenueHalf - 1f, -66f) })
        {
            kit.Shape(m.Facade, Matrix4x4.CreateTranslation(x, Kerb, z), b => b.AddCylinder(Vector3.Zero, 0.3f, 0.3f, 0.9f, 6), CityPalette.BinGreen);
            // The cylinder stands on its base but the box is placed by its centre, hence the extra
            // 0.45, half the bin's height.
            kit.Solid(new Vector3(x, Kerb + 0.45f, z), new Vector3(0.6f, 0.9f, 0.6f));
        }
        // Hydrants are drawn only; no solid is added for them here.
        foreach (var (x, z) in new[] { (AvenueHalf + 0.5f, 26f), (-AvenueHalf - 0.5f, -24f), (AvenueHalf + 0.5f, 58f) })
            kit.Shape(m.Facade, Matrix4x4.CreateTranslation(x, Kerb, z), b =>
            {
                b.AddCylinder(Vector3.Zero, 0.16f, 0.14f, 0.6f, 6);
                b.AddBox(new Vector3(0, 0.45f, 0), new Vector3(0.44f, 0.1f, 0.1f));
            }, CityPalette.Hydrant);
    }

    /// <summary>
    /// True within CrossEdge + margin of either cross street's centre line, so the margin is
    /// measured from the pavement's outer edge and not from the road.
    /// </summary>
    private static bool NearJunction(float z, float margin) =>
        MathF.Abs(z - CrossNorth) < CrossEdge + margin || MathF.Abs(z - CrossSouth) < CrossEdge + margin;

    /// <summary>A lamp post with an arm reaching over the road (its yaw points the arm), a warm head and, now and then, a light.</summary>
    private void StreetLamp(Vector3 at, float yaw, bool light)
    {
        kit.Shape(m.Metal, at, yaw, b =>
        {
            b.AddBox(new Vector3(0, 3.2f, 0), new Vector3(0.16f, 6.4f, 0.16f));
            b.AddBox(new Vector3(0, 6.3f, 0.9f), new Vector3(0.1f, 0.1f, 1.9f));
            b.AddBox(new Vector3(0, 6.2f, 1.75f), new Vector3(0.36f, 0.16f, 0.6f));
        });
        // A separate shape because it needs the glowing material. It spans 6.075 to 6.125 in
        // height, so it shows just below the housing, whose underside is at 6.12.
        kit.Shape(m.Lamp, at, yaw, b => b.AddBox(new Vector3(0, 6.1f, 1.75f), new Vector3(0.3f, 0.05f, 0.52f)));
        // Only the lower 3 units of the post are solid; the arm overhead has no collider.
        kit.Solid(at + new Vector3(0, 1.5f, 0), new Vector3(0.25f, 3f, 0.25f));
        // The offset is turned by the same yaw as the shapes, which keeps the light half a unit
        // under the head whichever way the arm points.
        if (light) kit.Lamp("StreetLight", at + Vector3.Transform(new Vector3(0, 5.6f, 1.75f), Engine.Mathematics.Angles.ToQuaternion(0, yaw, 0)), CityPalette.LampGlow, 2.2f, 12f, 1.2f);
    }

    private void TrafficLight(Vector3 at, float yaw)
    {
        kit.Shape(m.Metal, at, yaw, b =>
        {
            b.AddBox(new Vector3(0, 1.8f, 0), new Vector3(0.12f, 3.6f, 0.12f));
            b.AddBox(new Vector3(0, 3.4f, -0.12f), new Vector3(0.34f, 0.95f, 0.24f));
        });
        // The panels lie at z = -0.25, 0.01 in front of the housing's face at -0.24, so they don't
        // flicker against it.
        kit.Shape(m.Neon, at, yaw, b =>
        {
            b.AddPanel(new Vector3(0, 3.7f, -0.25f), new Vector2(0.18f, 0.18f));
            b.AddPanel(new Vector3(0, 3.1f, -0.25f), new Vector2(0.18f, 0.18f));
        }, Colour.Hex("#FF3A2A"));
        kit.Solid(at + new Vector3(0, 1.5f, 0), new Vector3(0.2f, 3f, 0.2f));
    }

    private void BusShelter(Vector3 at)
    {
        kit.Shape(m.Metal, at, 0f, b =>
        {
            foreach (float z in new[] { -2f, 2f })
                b.AddBox(new Vector3(0.6f, 1.2f, z), new Vector3(0.08f, 2.4f, 0.08f));
            b.AddBox(new Vector3(0f, 2.45f, 0), new Vector3(1.8f, 0.1f, 4.4f));
        });
        kit.Box(m.Glass, at + new Vector3(0.65f, 1.3f, 0), new Vector3(0.04f, 1.9f, 3.9f));
        // Turn first, then move: with the matrices swapped the panel would swing around the world
        // origin instead of turning in place.
        kit.Shape(m.Shop, Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(at + new Vector3(0.6f, 1.4f, -2.3f)), b => b.AddTwoSidedPanel(Vector3.Zero, new Vector2(1.2f, 1.8f)));
        // Only the glazed back wall is solid here, so the shelter can be walked into; the bench
        // brings its own box.
        kit.Solid(at + new Vector3(0.65f, 1.2f, 0), new Vector3(0.1f, 2.4f, 4f));
        Bench(at + new Vector3(0.25f, 0, 0), -90f);
    }

    /// <summary>Where the streets leave the map: barricades across them, and the city going on beyond into the haze.</summary>
    private void Ends()
    {
        // Set 2 units inside the map's edge and as wide as road and pavements together, so no gap
        // is left at the sides.
        foreach (float z in new[] { South + 2f, North - 2f })
            Barricade(new Vector2(-AvenueEdge, z), new Vector2(AvenueEdge, z));
        foreach (float x in new[] { West + 2f, East - 2f })
            foreach (float zc in new[] { CrossNorth, CrossSouth })
                Barricade(new Vector2(x, zc - CrossEdge), new Vector2(x, zc + CrossEdge));

        // Far rows of buildings up and down the avenue and across the cross streets' ends: no colliders, fog does the rest.
        kit.Distant = true;
        // Runs on through both groups of buildings, so each has its own seed for height and
        // windows. Arguments are evaluated left to right, so Scatter.Range sees the same id that
        // FarBuilding receives before it is incremented.
        int id = 0;
        foreach (float side in new[] { -1f, 1f })
            foreach (float dir in new[] { -1f, 1f })
                for (float z = 104f; z < 230f; z += 16f)
                    FarBuilding(new Vector3(side * (AvenueEdge + 8f), 0, dir * z), new Vector3(16f, Scatter.Range(id, 31, 14f, 42f), 15f), id++);
        foreach (float x in new[] { West - 18f, East + 18f })
            foreach (float zc in new[] { CrossNorth, CrossSouth })
                FarBuilding(new Vector3(x, 0, zc), new Vector3(14f, Scatter.Range(id, 31, 18f, 34f), 22f), id++);
        // Ground beyond the map's edges, only where no street or building covers it.
        foreach (float sign in new[] { -1f, 1f })
        {
            // The avenue's own width is left out of these two patches because Streets has already
            // laid asphalt there. The patches lie at -0.01, below the roads at 0, so overlapping
            // surfaces don't flicker.
            float z0 = sign < 0 ? -260f : North, z1 = sign < 0 ? South : 260f;
            kit.FloorPatch(m.Pavement, new Vector2(-260f, z0), new Vector2(-AvenueHalf, z1), -0.01f);
            kit.FloorPatch(m.Pavement, new Vector2(AvenueHalf, z0), new Vector2(260f, z1), -0.01f);
            // Starts 20 beyond the map's edge because the cross streets and their pavements run
            // out that far.
            float x0 = sign < 0 ? -260f : East + 20f, x1 = sign < 0 ? West - 20f : 260f;
            kit.FloorPatch(m.Pavement, new Vector2(x0, South), new Vector2(x1, North), -0.01f);
        }
        kit.Distant = false;
    }

    /// <summary>
    /// Takes the centre of the footprint on the ground, and id picks the tint by wrapping around
    /// the palette. It is drawn only, without a solid.
    /// </summary>
    private void FarBuilding(Vector3 at, Vector3 size, int id)
    {
        var tint = Colour.Lerp(CityPalette.Facades[id % CityPalette.Facades.Length], Colour.White, 0.15f);
        kit.Box(m.Facade, at + new Vector3(0, size.Y / 2, 0), size, 0f, tint);
        // Window bands on the faces that look towards the avenue.
        float face = at.X < 0 ? at.X + size.X / 2 + 0.02f : at.X - size.X / 2 - 0.02f;
        float yaw = at.X < 0 ? -90f : 90f;
        // Bands start at 6 and stop 2 below the roof: a height of 14 gives bands at 6 and 9.4, as
        // 12.8 is past the limit of 12. A scatter value under 0.2 makes a band lit instead of
        // plain glass.
        for (float y = 6f; y < size.Y - 2f; y += 3.4f)
            kit.Shape(Scatter.Unit(id * 31 + (int)y, 32) < 0.2f ? m.Lit : m.Glass, MapKit.Pose(new Vector3(face, y, at.Z), yaw), b => b.AddPanel(Vector3.Zero, new Vector2(size.Z - 2f, 1.5f)));
    }

    /// <summary>Striped crowd barriers across a street, solid, with traffic cones.</summary>
    private void Barricade(Vector2 from, Vector2 to)
    {
        // Both rails are drawn without colliders, since the single taller box below blocks the
        // full width.
        kit.Span(m.Barrier, from, to, 0.5f, 0.5f, 0.12f, solid: false);
        kit.Span(m.Metal, from, to, 0f, 0.5f, 0.06f, solid: false);
        var mid = (from + to) / 2;
        var d = to - from;
        // The box's length runs along its local Z, so the yaw is measured from Z: a barricade
        // across the avenue has d = (length, 0) and gets 90 degrees, one across a cross street
        // gets 0.
        kit.Solid(new Vector3(mid.X, 1.5f, mid.Y), new Vector3(0.3f, 3f, d.Length()), MathF.Atan2(d.X, d.Y) * Engine.Mathematics.Angles.Rad2Deg);
        // The two ends must differ, as normalising a zero vector gives NaN.
        var dir = Vector2.Normalize(d);
        for (float s = 1.5f; s < d.Length() - 1f; s += 3.5f)
        {
            var p = from + dir * s;
            // Moves each cone 0.8 sideways off the barrier line: towards -Z for a barricade along
            // X, towards +X for one along Z.
            kit.Shape(m.Facade, Matrix4x4.CreateTranslation(p.X + dir.Y * 0.8f, 0, p.Y - dir.X * 0.8f), b => b.AddCone(Vector3.Zero, 0.22f, 0.7f, 6), Colour.Hex("#FF6A1A"));
        }
    }

    private void ParkedCars(MapContent content)
    {
        var parked = kit.Root.AddChild("ParkedCars");
        for (int i = 0; i < content.ParkedCars.Count; i++)
        {
            // Indices 1, 5, 9 and so on become taxis; the rest take the paint at their index,
            // wrapped around the palette.
            var paint = i % 4 == 1 ? CityPalette.Taxi : CityPalette.CarPaints[i % CityPalette.CarPaints.Length];
            cars.Car(parked, "ParkedCar" + (i + 1), content.ParkedCars[i], paint, solid: true);
        }
    }
}
