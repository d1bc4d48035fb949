/*
 * Builds the collision and visible geometry of the south corridor, the mess hall and the guard
 * office with calls on the shared kit and the materials in m. Build sets kit.Layer to the wing's
 * layer and then calls SouthWing, which ends by calling MessHall and GuardOffice, so furniture and
 * fittings in these rooms land on that layer. Walls, roofs and the gate go to MapZones.Shell
 * through OnLayer instead. SouthWing owns the wall the two rooms share with the corridor and cuts
 * both doorways; the room methods add just their other three sides.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

internal sealed partial class PrisonBuilder
{
    /// <summary>Level 2: the south wing's corridor with the mess hall and the guard office off it, opening east into the yard.</summary>
    private void SouthWing()
    {
        const float h = WingHeight;
        // WallX takes openings as centre and width, while the layout stores door edges. The mess
        // door from -28 to -20 becomes centre -24, width 8; the office door from -4 to 0 becomes
        // centre -2, width 4.
        float messDoor = (MessDoorWest + MessDoorEast) / 2, officeDoor = (OfficeDoorWest + OfficeDoorEast) / 2;
        // The north side is the cell block's and the admin block's walls.
        WallZ(m.CellWall, WingWest, WingSouth, WingNorth, h);
        // With those openings the wall is laid in three pieces: x -46 to -28, -20 to -4 and 0 to
        // 6.
        WallX(m.CellWall, WingSouth, WingWest, WingEast, h, (messDoor, MessDoorEast - MessDoorWest), (officeDoor, OfficeDoorEast - OfficeDoorWest));
        WallZ(m.CellWall, WingEast, WingSouth, WingNorth, h, (WingDoorZ, GateWidth));
        kit.OnLayer(MapZones.Shell, () =>
        {
            Gate(new Vector3(WingEast, 0, WingDoorZ), 90f, 4.6f);
            // The 0.3 m overhang is half the wall thickness, so the slab ends flush with the outer
            // faces. The rooms' roofs stop at WingSouth - 0.3, where this one begins, so the slabs
            // meet without overlapping.
            kit.BlockBetween(m.Roof, new Vector2(WingWest - 0.3f, WingSouth - 0.3f), new Vector2(WingEast + 0.3f, WingNorth), h, h + 0.4f);
        });

        // Painted lower walls, the corridor's lights and its fittings.
        float zc = (WingSouth + WingNorth) / 2;
        // Walls reach 0.3 m either side of their line; a 0.04 m panel centred at 0.33 therefore
        // stands 1 cm proud of the plaster.
        foreach (float z in new[] { WingNorth - 0.33f, WingSouth + 0.33f })
            kit.Box(m.Dado, new Vector3((WingWest + WingEast) / 2, 0.6f, z), new Vector3(WingEast - WingWest - 0.6f, 1.2f, 0.04f));
        // Six fittings hang at x = -41, -33, -25, -17, -9 and -1. The integer division numbers
        // them 0 to 5, and the even ones (-41, -25, -9) get a real light.
        for (float x = WingWest + 5f; x < WingEast - 2f; x += 8f)
            CeilingLamp(new Vector3(x, h - 0.9f, zc), 90f, light: ((int)(x - WingWest) / 8) % 2 == 0, range: 16f);
        kit.Box(m.Hazard, new Vector3((WingWest + WingEast) / 2, 0.006f, zc), new Vector3(WingEast - WingWest - 2f, 0.01f, 0.12f));
        // DoorDecor puts the handle on local -Z, so yaw 0 faces the corridor from the north wall
        // and 180 does so from the south wall.
        foreach (float x in new[] { -42f, -16f, -8f, 2f })
            DoorDecor(new Vector3(x, 0, WingNorth - 0.31f), 0f);
        foreach (float x in new[] { -42f, -32f })
            DoorDecor(new Vector3(x, 0, WingSouth + 0.31f), 180f);
        // A metal-detector checkpoint half way along.
        kit.Shape(m.DarkMetal, new Vector3(-14f, 0, zc), 0f, b =>
        {
            b.AddBox(new Vector3(-0.75f, 1.1f, 0), new Vector3(0.18f, 2.2f, 0.5f));
            b.AddBox(new Vector3(0.75f, 1.1f, 0), new Vector3(0.18f, 2.2f, 0.5f));
            b.AddBox(new Vector3(0, 2.28f, 0), new Vector3(1.7f, 0.16f, 0.5f));
        });
        // Each post gets its own collider, at -14 ± 0.75, leaving 1.3 m to walk through. Move
        // these together with the shape above.
        kit.Solid(new Vector3(-14.75f, 1.1f, zc), new Vector3(0.2f, 2.2f, 0.5f));
        kit.Solid(new Vector3(-13.25f, 1.1f, zc), new Vector3(0.2f, 2.2f, 0.5f));
        foreach (float x in new[] { -38f, -6f })
        {
            kit.Block(m.Bench, new Vector3(x, 0.23f, WingNorth - 0.7f), new Vector3(2.4f, 0.46f, 0.5f));
            kit.Box(m.DarkMetal, new Vector3(x, 0.12f, WingNorth - 0.7f), new Vector3(2.2f, 0.24f, 0.4f));
        }
        kit.Box(m.Paint, new Vector3(-24f, 1.4f, WingNorth - 0.33f), new Vector3(0.22f, 0.5f, 0.22f), 0f, Colour.Hex("#C8321E"));

        MessHall();
        GuardOffice();
    }

    private void MessHall()
    {
        const float h = WingHeight;
        // The north side is left out here because SouthWing has already built it, doorway
        // included.
        WallZ(m.CellWall, MessWest, MessSouth, WingSouth, h);
        WallZ(m.CellWall, MessEast, MessSouth, WingSouth, h);
        WallX(m.CellWall, MessSouth, MessWest, MessEast, h);
        kit.OnLayer(MapZones.Shell, () => kit.BlockBetween(m.Roof, new Vector2(MessWest - 0.3f, MessSouth - 0.3f), new Vector2(MessEast + 0.3f, WingSouth - 0.3f), h, h + 0.4f));
        float xc = (MessWest + MessEast) / 2;
        kit.Box(m.Dado, new Vector3(xc, 0.6f, MessSouth + 0.33f), new Vector3(MessEast - MessWest - 0.6f, 1.2f, 0.04f));

        // Long tables with their benches in two columns.
        foreach (float x in new[] { xc - 5f, xc + 5f })
            foreach (float z in new[] { -20.5f, -26f, -31.5f })
            {
                // Tables are 6 m long and centred 5 m either side of xc, which leaves a 4 m aisle
                // in line with the door.
                kit.Block(m.Metal, new Vector3(x, 0.76f, z), new Vector3(6f, 0.07f, 1.1f));
                kit.Box(m.DarkMetal, new Vector3(x, 0.37f, z), new Vector3(5.2f, 0.74f, 0.2f));
                foreach (float dz in new[] { -0.85f, 0.85f })
                    kit.Block(m.Bench, new Vector3(x, 0.45f, z + dz), new Vector3(6f, 0.07f, 0.36f));
                kit.Box(m.Paint, new Vector3(x - 1.5f, 0.82f, z + 0.2f), new Vector3(0.45f, 0.04f, 0.32f), 0f, Colour.Hex("#C8C2B4"));
                kit.Box(m.Paint, new Vector3(x + 1.2f, 0.82f, z - 0.25f), new Vector3(0.45f, 0.04f, 0.32f), 0f, Colour.Hex("#C8C2B4"));
            }
        // Serving counter along the south wall with its glass hood.
        kit.Block(m.Metal, new Vector3(xc, 0.5f, MessSouth + 1.6f), new Vector3(14f, 1f, 1f));
        kit.Box(m.DarkMetal, new Vector3(xc, 1.02f, MessSouth + 1.6f), new Vector3(14.2f, 0.05f, 1.1f));
        kit.Box(m.Screen, new Vector3(xc, 1.35f, MessSouth + 1.3f), new Vector3(13f, 0.02f, 0.5f));
        // The extra 0.1 in the bound keeps the ninth tray, at xc + 6, inside the loop.
        for (float x = xc - 6f; x <= xc + 6.1f; x += 1.5f)
            kit.Box(m.Paint, new Vector3(x, 1.06f, MessSouth + 1.6f), new Vector3(0.8f, 0.06f, 0.5f), 0f, Colour.Hex("#9AA4B0"));
        // The middle fitting is unlit; the lights at x = -32 and -16 cover the hall.
        for (int i = 0; i < 3; i++)
            CeilingLamp(new Vector3(xc - 8f + i * 8f, h - 0.9f, -27f), 0f, light: i != 1, range: 15f);
    }

    private void GuardOffice()
    {
        const float h = WingHeight;
        WallZ(m.CellWall, OfficeWest, OfficeSouth, WingSouth, h);
        WallZ(m.CellWall, OfficeEast, OfficeSouth, WingSouth, h);
        WallX(m.CellWall, OfficeSouth, OfficeWest, OfficeEast, h);
        kit.OnLayer(MapZones.Shell, () => kit.BlockBetween(m.Roof, new Vector2(OfficeWest - 0.3f, OfficeSouth - 0.3f), new Vector2(OfficeEast + 0.3f, WingSouth - 0.3f), h, h + 0.4f));

        // Desks with monitors, lockers along the west wall, a window onto the yard.
        foreach (var (x, z) in new[] { (-4.5f, -20f), (1.5f, -20f), (-4.5f, -26f) })
        {
            // The screen sits on the monitor's south side, facing the chair at z - 0.9.
            kit.Block(m.Wood, new Vector3(x, 0.38f, z), new Vector3(2f, 0.76f, 1f));
            kit.Box(m.DarkMetal, new Vector3(x, 1.0f, z + 0.2f), new Vector3(0.6f, 0.44f, 0.08f));
            kit.Box(m.Screen, new Vector3(x, 1.0f, z + 0.15f), new Vector3(0.52f, 0.36f, 0.02f));
            kit.Bevel(m.Paint, new Vector3(x, 0.5f, z - 0.9f), new Vector3(0.5f, 0.9f, 0.5f), 0.06f, 0f, Colour.Hex("#2A2A30"));
        }
        // A 0.62 m pitch for 0.58 m lockers leaves 4 cm gaps; 23 fit between z = -29 and -15.
        for (float z = OfficeSouth + 1f; z < WingSouth - 1f; z += 0.62f)
            kit.Block(m.Paint, new Vector3(OfficeWest + 0.6f, 1f, z), new Vector3(0.55f, 2f, 0.58f), 0f, Colour.Hex("#5C6E8A"));
        // These four panes sit on the inner face. YardFacades spaces the outer ones separately, so
        // the two sets don't line up.
        for (float z = -28f; z <= -17f; z += 3.5f)
            kit.Box(m.WarmWindow, new Vector3(OfficeEast - 0.31f, 2.2f, z), new Vector3(0.04f, 1.2f, 2.2f));
        CeilingLamp(new Vector3(-1f, h - 0.9f, -22f), 0f, light: true, range: 14f);
    }
}
