/*
 * Lays out the outdoor yard: the fenced court, the gated ramp yard, the wing's outer facade,
 * floodlights, a truck and loose props. Build sets kit.Layer to the outdoor layer before calling
 * Yard, which places the fences itself and hands the rest to helpers; YardProps in turn calls
 * FireEffect. Visible shapes and colliders are often separate calls on the kit, so moving or
 * resizing a prop usually means changing its kit.Solid as well. Positions mix PrisonLayout
 * constants with literal coordinates, and the literals do not follow when the layout changes.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

internal sealed partial class PrisonBuilder
{
    /// <summary>Level 3: the exercise yard with its fenced court, the fenced ramp yard of level 4, floodlights and yard props.</summary>
    private void Yard()
    {
        // The fenced basketball court with its gate on the north side.
        Fence(new Vector2(CourtWest, CourtSouth), new Vector2(CourtEast, CourtSouth));
        Fence(new Vector2(CourtWest, CourtSouth), new Vector2(CourtWest, CourtNorth));
        Fence(new Vector2(CourtEast, CourtSouth), new Vector2(CourtEast, CourtNorth));
        // The north side is split into x 28 to 36 and 40 to 48, leaving a 4 m gateway centred on
        // CourtGateX.
        Fence(new Vector2(CourtWest, CourtNorth), new Vector2(CourtGateX - 2f, CourtNorth));
        Fence(new Vector2(CourtGateX + 2f, CourtNorth), new Vector2(CourtEast, CourtNorth));
        CourtMarkings();
        // The benches are 8 m wide around x = 31, so they end at x = 35, a metre short of the
        // gateway.
        Bleachers(new Vector3(CourtGateX - 7f, 0, CourtNorth + 2.2f));

        // The ramp yard: fenced off from the main yard, its gate the exit of level 3.
        Fence(new Vector2(RampEast + RailThickness, EnclosureSouth), new Vector2(EnclosureGateX - 2f, EnclosureSouth));
        // Together with the run before it this leaves a 4 m opening around EnclosureGateX. The
        // first run starts past the ramp's rail, at x = 11.
        Fence(new Vector2(EnclosureGateX + 2f, EnclosureSouth), new Vector2(EnclosureEast, EnclosureSouth));
        Fence(new Vector2(EnclosureEast, EnclosureSouth), new Vector2(EnclosureEast, North));
        // A 0.3 m post centred at 2.15 has its inner face at 2.0, exactly where the fence runs
        // stop. The beam below is 4.6 m wide to reach both outer faces.
        foreach (float dx in new[] { -2.15f, 2.15f })
            kit.Block(m.Hazard, new Vector3(EnclosureGateX + dx, 2.2f, EnclosureSouth), new Vector3(0.3f, 4.4f, 0.3f));
        kit.Box(m.Hazard, new Vector3(EnclosureGateX, 4.3f, EnclosureSouth), new Vector3(4.6f, 0.25f, 0.25f));
        // The strip behind the admin block is shut off.
        Wall(m.Perimeter, new Vector2(AdminEast, AdminNorth), new Vector2(AdminEast, North), PerimeterHeight);
        // A parked prison truck in the ramp yard.
        Truck(new Vector3(26f, 0, 40f), 180f);

        YardFacades();
        YardProps();
        // FloodPole takes no yaw, so all four poles shine towards -Z.
        foreach (var at in new[] { new Vector3(16f, 0, -22f), new Vector3(44f, 0, -2f), new Vector3(16f, 0, 14f), new Vector3(44f, 0, 26f) })
            FloodPole(at);
    }

    /// <summary>A chain-link fence panel run with posts every 4 m and a top rail; solid.</summary>
    private void Fence(Vector2 from, Vector2 to)
    {
        const float height = 4f;
        // The mesh and the rail are laid without collision because the single box at the end of
        // the method blocks the whole run.
        kit.Span(m.Fence, from, to, 0f, height, 0.03f, solid: false);
        kit.Span(m.Metal, from, to, height - 0.04f, 0.08f, 0.08f, solid: false);
        var d = to - from;
        // The two ends must differ: a zero length would make dir NaN, and the posts with it.
        float length = d.Length();
        var dir = d / length;
        // This counts the intervals, and the loop adds one more post to close the run. A 7 m run
        // gives 1.75, rounded to 2, so three posts stand 3.5 m apart. A 10 m run gives 2.5, which
        // MathF.Round takes to the even 2, so its posts are 5 m apart. The minimum of 1 keeps a
        // post at both ends of short runs.
        int posts = Math.Max(1, (int)MathF.Round(length / 4f));
        for (int i = 0; i <= posts; i++)
        {
            var p = from + dir * (length * i / posts);
            kit.Box(m.Metal, new Vector3(p.X, height / 2 + 0.1f, p.Y), new Vector3(0.1f, height + 0.2f, 0.1f));
        }
        var mid = (from + to) / 2;
        // The box has its length on local Z, and the Y of a ground-plan vector is world Z, hence
        // Atan2(X, Y). A run along Z gives 0 degrees; a run along +X gives 90, which turns the
        // length onto X.
        kit.Solid(new Vector3(mid.X, height / 2, mid.Y), new Vector3(0.12f, height, length), MathF.Atan2(d.X, d.Y) * Engine.Mathematics.Angles.Rad2Deg);
    }

    private void CourtMarkings()
    {
        var line = PrisonPalette.CourtLine;
        float xc = (CourtWest + CourtEast) / 2, zc = (CourtSouth + CourtNorth) / 2;
        float w = CourtEast - CourtWest - 3f, d = CourtNorth - CourtSouth - 3f;
        // A painted court, its keys a shade darker.
        kit.FloorPatch(m.Paint, new Vector2(CourtWest + 0.6f, CourtSouth + 0.6f), new Vector2(CourtEast - 0.6f, CourtNorth - 0.6f), 0.004f, Colour.Hex("#3E6458"));
        // The conditional 5 m shifts keep the smaller X in the first corner on both sides: the
        // keys run from x = 29.5 to 34.5 and from 41.5 to 46.5.
        foreach (float side in new[] { -1f, 1f })
            kit.FloorPatch(m.Paint, new Vector2(xc + side * w / 2 - (side > 0 ? 5f : 0f), zc - 2.4f), new Vector2(xc + side * w / 2 + (side < 0 ? 5f : 0f), zc + 2.4f), 0.01f, Colour.Hex("#8E3A2E"));
        kit.Shape(m.Paint, Matrix4x4.CreateTranslation(new Vector3(xc, 0.014f, zc)), b =>
        {
            b.AddBox(new Vector3(0, 0, -d / 2), new Vector3(w, 0.01f, 0.1f));
            b.AddBox(new Vector3(0, 0, d / 2), new Vector3(w, 0.01f, 0.1f));
            b.AddBox(new Vector3(-w / 2, 0, 0), new Vector3(0.1f, 0.01f, d));
            b.AddBox(new Vector3(w / 2, 0, 0), new Vector3(0.1f, 0.01f, d));
            b.AddBox(Vector3.Zero, new Vector3(0.1f, 0.01f, d));
            // Both profile points have height 0, so the lathe yields a flat ring between radius
            // 1.8 and 1.9; without caps its middle stays open.
            b.AddLathe(Vector3.Zero, [new(1.9f, 0f), new(1.8f, 0f)], 20, caps: false);
        }, line);
        foreach (float side in new[] { -1f, 1f })
        {
            // The poles stand 0.8 m beyond the end lines, at x = 28.7 and 47.3, still inside the
            // fence. Multiplying by -side moves the board and the hoop inwards from either pole.
            var pole = new Vector3(xc + side * (w / 2 + 0.8f), 0, zc);
            kit.Cylinder(m.Metal, pole, 0.09f, 0.09f, 3.5f, 6);
            kit.Solid(pole + new Vector3(0, 1.75f, 0), new Vector3(0.2f, 3.5f, 0.2f));
            kit.Box(m.Porcelain, pole + new Vector3(-side * 0.35f, 3.35f, 0), new Vector3(0.06f, 1.0f, 1.6f));
            kit.Shape(m.Paint, Matrix4x4.CreateTranslation(pole + new Vector3(-side * 0.7f, 3.0f, 0)), b => b.AddLathe(Vector3.Zero, [new(0.22f, 0f), new(0.25f, 0.03f), new(0.22f, 0.05f)], 12), Colour.Hex("#C8321E"));
        }
    }

    /// <summary>Three tiers of metal benches by the court.</summary>
    private void Bleachers(Vector3 at)
    {
        for (int tier = 0; tier < 3; tier++)
        {
            // Seats rise 0.45 m and step back 0.7 m per tier, towards +Z and away from the court.
            var step = at + new Vector3(0, 0.45f + tier * 0.45f, tier * 0.7f);
            kit.Box(m.Metal, step, new Vector3(8f, 0.08f, 0.5f));
            // The support is as tall as its seat is high and centred at half that height, so it
            // reaches the ground: tier 1 has its seat at 0.9 and a 0.9 m panel centred at 0.45.
            kit.Box(m.DarkMetal, step - new Vector3(0, (0.45f + tier * 0.45f) / 2, 0), new Vector3(7.6f, 0.45f + tier * 0.45f, 0.06f));
        }
        // One box encloses all three tiers, so the stand blocks as a whole and cannot be climbed
        // step by step.
        kit.Solid(at + new Vector3(0, 0.75f, 0.7f), new Vector3(8f, 1.5f, 2f));
    }

    /// <summary>The yard faces of the south wing: windows and a porch light over its door.</summary>
    private void YardFacades()
    {
        // Counts windows actually placed; those skipped at the door don't advance it, so the lit
        // pattern stays regular.
        int n = 0;
        for (float z = South + 6f; z < WingNorth - 1f; z += 4f)
        {
            // Leaves the doorway free. Of the candidates from -40 to -8, this drops -12 and -8,
            // which are 3 m and 1 m from the door's centre.
            if (MathF.Abs(z - WingDoorZ) < 3.2f) continue;
            // The second window of every three is dark: with seven placed, those at z = -36 and
            // -24.
            bool lit = n++ % 3 != 1;
            kit.Box(lit ? m.WarmWindow : m.DarkMetal, new Vector3(WingEast + 0.32f, 3.2f, z), new Vector3(0.04f, 1.3f, 1.5f));
            // Adding 0.3f repeatedly picks up rounding error; the bound of 0.61 makes sure the
            // fifth bar at 0.6 is still drawn.
            for (float dz = -0.6f; dz <= 0.61f; dz += 0.3f)
                kit.Box(m.Metal, new Vector3(WingEast + 0.36f, 3.2f, z + dz), new Vector3(0.04f, 1.3f, 0.04f));
        }
        kit.Box(m.ExitSign, new Vector3(WingEast + 0.35f, 5f, WingDoorZ), new Vector3(0.05f, 0.3f, 0.9f));
        // The light hangs 2 m out from the wall so that it falls on the ground before the door and
        // the facade.
        kit.Lamp("WingDoorLight", new Vector3(WingEast + 2f, 4.5f, WingDoorZ), PrisonPalette.Floodlight, 2f, 10f, 0.4f);
        // The wing's walls south of the office, out to the perimeter.
        Wall(m.CellWall, new Vector2(WingEast, OfficeSouth), new Vector2(WingEast, South), WingHeight);
        // A guard booth by the door.
        kit.BlockBetween(m.Concrete, new Vector2(8f, -18.5f), new Vector2(10.5f, -15.5f), 0f, 2.6f);
        // The slab rests on the booth's top at 2.6 m and overhangs it by 0.25 m all round. The
        // booth is one closed block, so nobody can enter it.
        kit.Box(m.Roof, new Vector3(9.25f, 2.7f, -17f), new Vector3(3f, 0.2f, 3.5f));
        kit.Box(m.WarmWindow, new Vector3(10.53f, 1.6f, -17f), new Vector3(0.04f, 0.8f, 2.2f));
    }

    private void YardProps()
    {
        // Picnic tables.
        foreach (var (x, z) in new[] { (18f, -6f), (18f, 2f), (26f, -2f) })
        {
            kit.Block(m.Bench, new Vector3(x, 0.78f, z), new Vector3(2.2f, 0.08f, 0.9f));
            foreach (float dz in new[] { -0.75f, 0.75f })
                kit.Block(m.Bench, new Vector3(x, 0.45f, z + dz), new Vector3(2.2f, 0.06f, 0.32f));
            // The factor 0.6 draws the legs in to 0.33 m from the centre line, under the 0.9 m
            // wide top.
            foreach (float dx in new[] { -0.9f, 0.9f })
                foreach (float dz in new[] { -0.55f, 0.55f })
                    kit.Box(m.Metal, new Vector3(x + dx, 0.39f, z + dz * 0.6f), new Vector3(0.06f, 0.78f, 0.06f));
        }
        // Tyres and a weights bench.
        var tyre = Engine.Rendering.MeshBuilder.Lathe([new(0.22f, 0f), new(0.38f, 0.03f), new(0.42f, 0.13f), new(0.38f, 0.23f), new(0.22f, 0.26f)], 12);
        // The third value is the number of tyres in the pile; the one mesh made above is reused
        // for each of them.
        foreach (var (x, z, stack) in new[] { (12.5f, -32f, 3), (13.4f, -30.8f, 1), (47f, 14f, 2) })
        {
            for (int i = 0; i < stack; i++)
                kit.Shape(m.Rubber, Matrix4x4.CreateTranslation(new Vector3(x, i * 0.26f, z)), b => b.AddMesh(tyre));
            // A tyre is 0.26 m thick, so stack * 0.13 is the pile's mid-height: three tyres make a
            // box 0.78 m tall centred at 0.39. The 0.84 m width is twice the outer radius.
            kit.Solid(new Vector3(x, stack * 0.13f, z), new Vector3(0.84f, stack * 0.26f, 0.84f));
        }
        kit.Block(m.Paint, new Vector3(44f, 0.25f, 10f), new Vector3(0.45f, 0.5f, 1.4f), 0f, Colour.Hex("#2A2A30"));
        kit.Shape(m.DarkMetal, Matrix4x4.CreateTranslation(new Vector3(44f, 0, 10f)), b =>
        {
            b.AddBox(new Vector3(-0.5f, 0.6f, 0.55f), new Vector3(0.06f, 1.2f, 0.06f));
            b.AddBox(new Vector3(0.5f, 0.6f, 0.55f), new Vector3(0.06f, 1.2f, 0.06f));
            b.AddBox(new Vector3(0, 1.15f, 0.55f), new Vector3(1.8f, 0.04f, 0.04f));
            // Cylinders grow upwards from the given point, so a 0.5 m one starting at 0.9 is
            // centred on the bar at 1.15.
            b.AddCylinder(new Vector3(-0.8f, 0.9f, 0.55f), 0.25f, 0.25f, 0.5f, 10);
            b.AddCylinder(new Vector3(0.8f, 0.9f, 0.55f), 0.25f, 0.25f, 0.5f, 10);
        });
        // Oil drums and the burning barrel with its fire, smoke and light.
        var barrel = new Vector3(24f, 0, 12f);
        kit.Cylinder(m.Rust, barrel, 0.36f, 0.34f, 0.95f, 10);
        kit.Solid(barrel + new Vector3(0, 0.48f, 0), new Vector3(0.72f, 0.95f, 0.72f));
        // Offsets are relative to the barrel, so the drums move along with it.
        foreach (var (dx, dz, colour) in new[] { (3.2f, 1.5f, "#8E2E26"), (4.0f, 1.4f, "#2E4E7E"), (3.6f, 2.3f, "#8E2E26") })
        {
            var at = barrel + new Vector3(dx, 0, dz);
            kit.Shape(m.Paint, Matrix4x4.CreateTranslation(at), b => b.AddCylinder(Vector3.Zero, 0.32f, 0.32f, 0.9f, 10), Colour.Hex(colour));
            kit.Solid(at + new Vector3(0, 0.45f, 0), new Vector3(0.64f, 0.9f, 0.64f));
        }
        // 0.95 m is the barrel's height, which puts the flames at its rim; change both together.
        FireEffect(barrel + new Vector3(0, 0.95f, 0));
        // Pallets and crates by the ramp yard's fence, a pile of sandbags at the court.
        foreach (var (x, z, h) in new[] { (25.5f, 31.3f, 2), (27f, 31.4f, 1), (25.8f, 32.8f, 3) })
            for (int i = 0; i < h; i++)
                kit.Block(m.Wood, new Vector3(x, 0.45f + i * 0.9f, z), new Vector3(1.2f, 0.9f, 1.2f), i * 7f);
        // A dumpster by the wing, vegetable beds along the south wall, a row of concrete barriers.
        kit.Block(m.Paint, new Vector3(8.4f, 0.7f, -26f), new Vector3(1.6f, 1.4f, 3f), 0f, Colour.Hex("#3E6B48"));
        kit.Box(m.DarkMetal, new Vector3(8.4f, 1.45f, -26f), new Vector3(1.7f, 0.1f, 3.1f));
        // Four beds, 4 m apart from x = 14. The soil is centred 1 cm above the planks' top, since
        // at the same height or lower the wood would hide it.
        for (int i = 0; i < 4; i++)
        {
            var bed = new Vector3(14f + i * 4f, 0, South + 2.4f);
            kit.Block(m.Wood, bed + new Vector3(0, 0.25f, 0), new Vector3(3f, 0.5f, 1.6f));
            kit.Box(m.Paint, bed + new Vector3(0, 0.51f, 0), new Vector3(2.8f, 0.02f, 1.4f), 0f, Colour.Hex("#3A2C22"));
            kit.Shape(m.Paint, Matrix4x4.CreateTranslation(bed + new Vector3(0, 0.5f, 0)), b =>
            {
                // k % 2 - 0.5 is -0.5 or 0.5, so the five plants zigzag 0.25 m either side of the
                // bed's middle.
                for (int k = 0; k < 5; k++) b.AddTaperedBox(new Vector3(-1.1f + k * 0.55f, 0, (k % 2 - 0.5f) * 0.5f), new Vector2(0.3f, 0.3f), new Vector2(0.08f, 0.08f), 0.35f);
            }, Colour.Hex("#5E8A3A"));
        }
        for (int i = 0; i < 5; i++)
            kit.Shape(m.Concrete, Matrix4x4.CreateTranslation(34f + i * 2.1f, 0, 8f), b => b.AddTaperedBox(Vector3.Zero, new Vector2(2f, 0.7f), new Vector2(2f, 0.25f), 0.85f));
        // The five barriers run from x = 33 to 43.4 with 0.1 m gaps; this one box covers them all
        // and closes the gaps.
        kit.Solid(new Vector3(38.2f, 0.42f, 8f), new Vector3(10.5f, 0.85f, 0.7f));
        // Lamps on the perimeter walls, warm pools of light at dusk.
        for (float x = AdminEast + 8f; x < East - 4f; x += 12f)
        {
            // These fittings are plain boxes with a bright pane below the housing; no kit.Lamp is
            // placed for them. The loop puts them at x = 14, 26 and 38 on both the south and the
            // north side.
            kit.Box(m.DarkMetal, new Vector3(x, 4.6f, South + 0.55f), new Vector3(0.5f, 0.3f, 0.3f));
            kit.Box(m.WarmWindow, new Vector3(x, 4.44f, South + 0.62f), new Vector3(0.42f, 0.04f, 0.24f));
            kit.Box(m.DarkMetal, new Vector3(x, 4.6f, North - 0.55f), new Vector3(0.5f, 0.3f, 0.3f));
            kit.Box(m.WarmWindow, new Vector3(x, 4.44f, North - 0.62f), new Vector3(0.42f, 0.04f, 0.24f));
        }
        for (float z = South + 8f; z < North - 4f; z += 12f)
        {
            // The same fitting turned for the east wall by swapping its X and Z sizes.
            kit.Box(m.DarkMetal, new Vector3(East - 0.55f, 4.6f, z), new Vector3(0.3f, 0.3f, 0.5f));
            kit.Box(m.WarmWindow, new Vector3(East - 0.62f, 4.44f, z), new Vector3(0.24f, 0.04f, 0.42f));
        }
        // Painted walk lines from the wing door.
        kit.Box(m.Hazard, new Vector3(18f, 0.006f, WingDoorZ - 2.5f), new Vector3(24f, 0.01f, 0.14f));
        // The pair lies 2.5 m either side of the door's centre and runs from the wing's wall at x
        // = 6 to x = 30.
        kit.Box(m.Hazard, new Vector3(18f, 0.006f, WingDoorZ + 2.5f), new Vector3(24f, 0.01f, 0.14f));
    }

    private void FireEffect(Vector3 at)
    {
        // Flames shrink to a quarter of their size and fade out within about 0.7 s. At 45 a
        // second, roughly 30 are alive at once, so raising the rate or the lifetime raises the
        // drawing cost in proportion.
        var fire = kit.Root.AddChild("Fire").AddComponent<ParticleEmitter>();
        fire.Transform.Position = at;
        fire.Rate = 45f;
        fire.Lifetime = 0.7f;
        fire.LifetimeVariation = 0.3f;
        fire.StartSpeed = 1.3f;
        fire.StartSpeedVariation = 0.3f;
        fire.SpreadAngle = 18f;
        fire.ShapeRadius = 0.22f;
        fire.StartSize = 0.42f;
        fire.EndSizeFactor = 0.25f;
        fire.StartColour = PrisonPalette.FireHot.WithAlpha(0.9f);
        fire.EndColour = PrisonPalette.Fire.WithAlpha(0f);
        fire.Additive = true;
        var smoke = kit.Root.AddChild("Smoke").AddComponent<ParticleEmitter>();
        // Smoke starts above the rim, inside the flames, and does the reverse: it is slower, lives
        // longer and grows to three times its size while fading.
        smoke.Transform.Position = at + new Vector3(0, 0.55f, 0);
        smoke.Rate = 6f;
        smoke.Lifetime = 2.5f;
        smoke.StartSpeed = 0.7f;
        smoke.SpreadAngle = 12f;
        smoke.StartSize = 0.4f;
        smoke.EndSizeFactor = 3f;
        smoke.StartColour = Colour.Hex("#3A3A40", 0.35f);
        smoke.EndColour = Colour.Hex("#5A5A66", 0f);
        kit.Lamp("FireLight", at + new Vector3(0, 0.45f, 0), Colour.Hex("#FF8A30"), 5f, 8f, 1.6f);
    }

    /// <summary>A tall pole with a bank of floodlights lighting the yard.</summary>
    private void FloodPole(Vector3 at)
    {
        kit.Cylinder(m.DarkMetal, at, 0.16f, 0.11f, 10f, 8);
        // Only the lowest 4 m of the 10 m pole collides, enough for anything on the ground.
        kit.Solid(at + new Vector3(0, 2f, 0), new Vector3(0.34f, 4f, 0.34f));
        kit.Box(m.DarkMetal, at + new Vector3(0, 10f, 0), new Vector3(2.2f, 0.12f, 0.2f));
        foreach (float dx in new[] { -0.75f, 0f, 0.75f })
        {
            kit.Box(m.DarkMetal, at + new Vector3(dx, 10.35f, 0), new Vector3(0.6f, 0.5f, 0.3f));
            // The bright pane lies on the head's -Z face, which is what gives the pole its
            // direction.
            kit.Box(m.FloodLamp, at + new Vector3(dx, 10.35f, -0.16f), new Vector3(0.5f, 0.4f, 0.02f));
        }
        // One light stands in for the three heads. It sits 1 m in front and below them, on the
        // side the panes face.
        kit.Lamp("FloodPole", at + new Vector3(0, 9f, -1f), PrisonPalette.Floodlight, 4f, 26f, 2.2f);
    }

    /// <summary>A boxy prison transport: cab, windowless body, bars over the windscreen.</summary>
    private void Truck(Vector3 at, float yaw)
    {
        // kit.Box and kit.Solid turn a box about its own centre only, so offsets from the truck's
        // origin must be rotated here first. At yaw 180 the windscreen's local z of 3.52 ends up
        // south of the origin, towards the ramp yard's gate.
        var rotation = Engine.Mathematics.Angles.ToQuaternion(0, yaw, 0);
        kit.Shape(m.Paint, at, yaw, b =>
        {
            b.AddBevelledBox(new Vector3(0, 1.9f, -1f), new Vector3(2.5f, 2.6f, 5.6f), 0.1f);
            b.AddBevelledBox(new Vector3(0, 1.4f, 2.6f), new Vector3(2.4f, 1.8f, 1.8f), 0.12f);
        }, Colour.Hex("#D8D4CA"));
        kit.Box(m.DarkMetal, at + Vector3.Transform(new Vector3(0, 1.85f, 3.52f), rotation), new Vector3(2.1f, 0.7f, 0.04f), yaw);
        // At 2.52 m the stripe is 2 cm wider than the body and so shows on both flanks.
        kit.Box(m.Hazard, at + Vector3.Transform(new Vector3(0, 1.0f, -1f), rotation), new Vector3(2.52f, 0.3f, 5.5f), yaw);
        foreach (var (dx, dz) in new[] { (-1.15f, 2.4f), (1.15f, 2.4f), (-1.15f, -2.6f), (1.15f, -2.6f) })
            kit.Shape(m.Rubber, at + Vector3.Transform(new Vector3(dx, 0.5f, dz), rotation), yaw, b =>
            {
                // System.Numerics applies the left matrix first, so the cylinder is tipped from
                // upright onto the X axis before the existing transform places it. Swapping the
                // factors would rotate it after that placement instead.
                b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * b.Transform;
                // Starting at -0.17 centres the 0.34 m tread on the wheel's position; radius 0.5
                // at height 0.5 makes it touch the ground.
                b.AddCylinder(new Vector3(0, -0.17f, 0), 0.5f, 0.5f, 0.34f, 10);
            });
        // A single box covers cab and body up to the body's top at 3.2 m, so the space above the
        // bonnet blocks too.
        kit.Solid(at + Vector3.Transform(new Vector3(0, 1.6f, 0), rotation), new Vector3(2.6f, 3.2f, 7.4f), yaw);
    }
}
