/*
 * Builds the admin block and what stands on its flat roof. AdminBlock raises the building from the
 * ground to RoofHeight, adds deck, parapets and windows, then calls RoofPlant for the equipment
 * and HelipadMarkings for the landing pad. The geometry goes through the shared kit with the
 * materials in m. The building follows the PrisonLayout edges, but the plant stands at literal map
 * coordinates, so a change to those edges means checking the positions in RoofPlant too.
 */
using System.Numerics;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

internal sealed partial class PrisonBuilder
{
    /// <summary>Level 5: the admin block, a solid building whose flat roof is the last level, with parapets, plant and a helipad.</summary>
    private void AdminBlock()
    {
        const float h = RoofHeight;
        kit.OnLayer(MapZones.Shell, () => kit.BlockBetween(m.CellWall, new Vector2(AdminWest, AdminSouth), new Vector2(AdminEast, AdminNorth), 0f, h));
        // The roof deck, a shade darker, laid over the building's top.
        kit.Shape(m.Roof, Matrix4x4.CreateTranslation(new Vector3((AdminWest + AdminEast) / 2, h + 0.01f, (AdminSouth + AdminNorth) / 2)),
            b => b.AddPlane(Vector3.Zero, new Vector2(AdminEast - AdminWest, AdminNorth - AdminSouth), 2, 2));

        // Parapets round the edge, open where the ramp arrives.
        float t = ParapetThickness, top = h + ParapetHeight;
        // Each line is set in by t / 2, so a parapet centred on it keeps its outer face flush with
        // the building's side.
        Parapet(new Vector2(AdminWest, AdminSouth + t / 2), new Vector2(AdminEast, AdminSouth + t / 2));
        Parapet(new Vector2(AdminWest, AdminNorth - t / 2), new Vector2(AdminEast, AdminNorth - t / 2));
        Parapet(new Vector2(AdminWest + t / 2, AdminSouth), new Vector2(AdminWest + t / 2, AdminNorth));
        Parapet(new Vector2(AdminEast - t / 2, AdminSouth), new Vector2(AdminEast - t / 2, RoofGapSouth));
        Parapet(new Vector2(AdminEast - t / 2, RoofGapNorth), new Vector2(AdminEast - t / 2, AdminNorth));
        kit.Box(m.Hazard, new Vector3(AdminEast - 0.15f, top + 0.6f, RoofGapSouth), new Vector3(0.3f, 1.2f, 0.3f));
        kit.Box(m.Hazard, new Vector3(AdminEast - 0.15f, top + 0.6f, RoofGapNorth), new Vector3(0.3f, 1.2f, 0.3f));

        // Windows on the yard side, two floors, some lit.
        int n = 0;
        for (int row = 0; row < 2; row++)
            for (float z = AdminSouth + 2.5f; z < AdminNorth - 1.5f; z += 3.5f)
            {
                // n runs on through both rows, so the pattern does not restart upstairs. In the
                // lower row the remainders go 0, 5, 3, 1, 6, 4, 2 and repeat, which lights windows
                // 0, 3 and 6 of each seven.
                bool lit = (n++ * 5 + row * 3) % 7 < 3;
                var at = new Vector3(AdminEast + 0.02f, 2.6f + row * 3.6f, z);
                kit.Box(lit ? m.WarmWindow : m.DarkMetal, at, new Vector3(0.04f, 1.5f, 1.6f));
                // Subtracting -0.06 moves the sill outwards from the wall, and 0.82 puts it just
                // under the pane, whose lower edge is 0.75 below its centre.
                kit.Box(m.Coping, at - new Vector3(-0.06f, 0.82f, 0), new Vector3(0.14f, 0.1f, 1.9f));
            }
        // The wing-side face shows in the corridor: a painted lower band on it.
        kit.OnLayer(WingLayer, () => kit.Box(m.Dado, new Vector3((AdminWest + AdminEast) / 2, 0.6f, AdminSouth - 0.02f), new Vector3(AdminEast - AdminWest, 1.2f, 0.04f)));

        RoofPlant();
        HelipadMarkings();
    }

    private void Parapet(Vector2 from, Vector2 to)
    {
        // The wall is solid but the wider coping is only drawn, so collision ends at the parapet's
        // own faces and height.
        kit.Span(m.CellWall, from, to, RoofHeight, ParapetHeight, ParapetThickness, solid: true);
        kit.Span(m.Coping, from, to, RoofHeight + ParapetHeight, 0.1f, ParapetThickness + 0.1f, solid: false);
    }

    private void RoofPlant()
    {
        const float h = RoofHeight;
        // A stair hut with its locked door and a lamp over it.
        kit.BlockBetween(m.Concrete, new Vector2(-20f, 31f), new Vector2(-14f, 37f), h, h + 3f);
        kit.Box(m.Roof, new Vector3(-17f, h + 3.1f, 34f), new Vector3(6.4f, 0.2f, 6.4f));
        DoorDecor(new Vector3(-17f, h, 30.97f), 0f);
        kit.Box(m.Lamp, new Vector3(-17f, h + 2.55f, 30.8f), new Vector3(0.6f, 0.12f, 0.2f));
        kit.Lamp("HutLight", new Vector3(-17f, h + 2.4f, 29.5f), PrisonPalette.Fluorescent, 2f, 12f, 0.3f);

        // Air-handling units with fan grilles.
        foreach (var (x, z) in new[] { (-6f, 6f), (-6f, 10f), (-18f, 14f), (0f, 33f) })
        {
            kit.Bevel(m.Metal, new Vector3(x, h + 0.8f, z), new Vector3(2.4f, 1.6f, 2.4f), 0.08f);
            kit.Solid(new Vector3(x, h + 0.8f, z), new Vector3(2.4f, 1.6f, 2.4f));
            kit.Cylinder(m.DarkMetal, new Vector3(x, h + 1.6f, z), 0.8f, 0.8f, 0.06f, 10);
        }
        // A water tank on legs.
        var tank = new Vector3(-18f, h, 3f);
        kit.Shape(m.DarkMetal, Matrix4x4.CreateTranslation(tank), b =>
        {
            foreach (var (dx, dz) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) }) b.AddBox(new Vector3(dx, 1.2f, dz), new Vector3(0.2f, 2.4f, 0.2f));
        });
        kit.Cylinder(m.Paint, tank + new Vector3(0, 2.4f, 0), 1.8f, 1.8f, 2.6f, 12);
        kit.Shape(m.Roof, Matrix4x4.CreateTranslation(tank + new Vector3(0, 5f, 0)), b => b.AddCone(Vector3.Zero, 1.9f, 0.6f, 12));
        // One box from the deck to the drum's top at 5 closes the space between the legs as well,
        // so nobody can walk under the tank.
        kit.Solid(tank + new Vector3(0, 2.5f, 0), new Vector3(3f, 5f, 3f));
        // Vents, skylights and a radio mast with its warning light.
        foreach (var (x, z) in new[] { (-10f, 2f), (2f, 16f), (-21f, 24f), (-2f, 38f) })
            kit.Cylinder(m.Metal, new Vector3(x, h, z), 0.3f, 0.3f, 1.1f, 8);
        foreach (float z in new[] { 12f, 18f })
        {
            kit.Block(m.Metal, new Vector3(-13f, h + 0.3f, z), new Vector3(3.2f, 0.6f, 2f));
            kit.Box(m.DuskWindow, new Vector3(-13f, h + 0.62f, z), new Vector3(2.9f, 0.04f, 1.7f));
        }
        kit.Shape(m.Metal, Matrix4x4.CreateTranslation(new Vector3(2f, h, 37f)), b =>
        {
            b.AddCylinder(Vector3.Zero, 0.12f, 0.05f, 7f, 6);
            for (int i = 1; i <= 3; i++) b.AddBox(new Vector3(0, i * 1.8f, 0), new Vector3(1.2f - i * 0.25f, 0.04f, 0.04f));
        });
        // This collision box covers the lowest 2 units of the 7-unit mast and is 0.4 wide, against
        // a shaft radius of 0.12 at the foot.
        kit.Solid(new Vector3(2f, h + 1f, 37f), new Vector3(0.4f, 2f, 0.4f));
        kit.Box(m.LaserEmitter, new Vector3(2f, h + 7.05f, 37f), new Vector3(0.16f, 0.16f, 0.16f));
        kit.Lamp("RoofLightSouth", new Vector3(-4f, h + 4f, 4f), PrisonPalette.Floodlight, 2.5f, 18f, 0f);
        kit.Lamp("RoofLightNorth", new Vector3(-10f, h + 4.5f, 28f), PrisonPalette.Floodlight, 2.5f, 18f, 0f);
    }

    private void HelipadMarkings()
    {
        // Lifted 0.02 above Helipad's own height, so the flat paint does not share a plane with a
        // surface there and flicker.
        var c = Helipad + new Vector3(0, 0.02f, 0);
        kit.Shape(m.Paint, Matrix4x4.CreateTranslation(c), b =>
        {
            b.AddLathe(Vector3.Zero, [new(6.2f, 0f), new(5.8f, 0f)], 24, caps: false);
            b.AddBox(new Vector3(-1.3f, 0, 0), new Vector3(0.45f, 0.005f, 3.6f));
            b.AddBox(new Vector3(1.3f, 0, 0), new Vector3(0.45f, 0.005f, 3.6f));
            // The crossbar's width of 2.6 reaches between the centres of the uprights at -1.3 and
            // 1.3, so the strokes join without a gap.
            b.AddBox(Vector3.Zero, new Vector3(2.6f, 0.005f, 0.45f));
        }, PrisonPalette.Hazard);
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees, with sine on X and cosine on Z, so i = 0 lies along +Z
            // and i = 2 along +X. The radius of 6.6 keeps the lights outside the painted ring,
            // which ends at 6.2.
            float a = i * MathF.Tau / 8;
            kit.Box(m.ExitSign, c + new Vector3(MathF.Sin(a) * 6.6f, 0.06f, MathF.Cos(a) * 6.6f), new Vector3(0.22f, 0.12f, 0.22f));
        }
    }
}
