using System.Numerics;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

internal sealed partial class PrisonBuilder
{
    /// <summary>Level 1: a two-tier hall of barred cells either side of a central corridor, under a trussed roof.</summary>
    private void CellBlock()
    {
        const float h = CellBlockHeight;
        WallZ(m.CellWall, CellBlockWest, CellBlockSouth, CellBlockNorth, h);
        WallZ(m.CellWall, CellBlockEast, CellBlockSouth, CellBlockNorth, h);
        WallX(m.CellWall, CellBlockNorth, CellBlockWest, CellBlockEast, h);
        WallX(m.CellWall, CellBlockSouth, CellBlockWest, CellBlockEast, h, (CorridorX, GateWidth));
        kit.OnLayer(MapZones.Shell, () => Gate(new Vector3(CorridorX, 0, CellBlockSouth), 0f, 5.2f));

        for (int i = 0; i < CellsPerSide; i++)
        {
            CellRow(east: false, i);
            CellRow(east: true, i);
        }
        Gallery(east: false);
        Gallery(east: true);

        // Roof: steel trusses under a dark deck, with a dusk-lit skylight along the ridge.
        kit.OnLayer(MapZones.Shell, () => kit.BlockBetween(m.Roof, new Vector2(CellBlockWest - 0.3f, CellBlockSouth - 0.3f), new Vector2(CellBlockEast + 0.3f, CellBlockNorth + 0.3f), h, h + 0.4f));
        kit.Box(m.DuskWindow, new Vector3(CorridorX, h - 0.03f, (CellBlockSouth + CellBlockNorth) / 2), new Vector3(3.6f, 0.05f, CellBlockNorth - CellBlockSouth - 2f));
        for (float z = CellBlockSouth + 4f; z < CellBlockNorth; z += 4f)
        {
            kit.Box(m.DarkMetal, new Vector3((CellBlockWest + CellBlockEast) / 2, h - 0.35f, z), new Vector3(CellBlockEast - CellBlockWest, 0.3f, 0.22f));
            kit.Box(m.DarkMetal, new Vector3(CorridorX, h - 0.75f, z), new Vector3(8f, 0.14f, 0.14f));
        }
        for (int i = 0; i < 5; i++)
        {
            float z = CellBlockSouth + 4f + i * 8.5f;
            CeilingLamp(new Vector3(CorridorX - 2.5f, h - 1.1f, z), 0f, light: false);
            CeilingLamp(new Vector3(CorridorX + 2.5f, h - 1.1f, z), 0f, light: i % 2 == 0, range: 17f);
        }

        // High barred windows in the north wall let the dusk in.
        for (float x = CorridorWest + 1.5f; x < CorridorEast - 1f; x += 3f)
        {
            kit.Box(m.DuskWindow, new Vector3(x, 5.4f, CellBlockNorth - 0.31f), new Vector3(1.8f, 2.4f, 0.04f));
            for (float dx = -0.75f; dx <= 0.76f; dx += 0.25f)
                kit.Box(m.Metal, new Vector3(x + dx, 5.4f, CellBlockNorth - 0.36f), new Vector3(0.05f, 2.4f, 0.05f));
        }

        // The corridor: bolted tables, a guard desk by the gate, painted walk lines.
        foreach (float z in new[] { 8f, 20f })
        {
            kit.Block(m.Metal, new Vector3(CorridorX, 0.75f, z), new Vector3(1.2f, 0.08f, 2.6f));
            kit.Box(m.DarkMetal, new Vector3(CorridorX, 0.37f, z), new Vector3(0.18f, 0.74f, 0.18f));
            foreach (float dx in new[] { -1.05f, 1.05f })
                foreach (float dz in new[] { -0.8f, 0f, 0.8f })
                    kit.Cylinder(m.Metal, new Vector3(CorridorX + dx, 0, z + dz), 0.18f, 0.18f, 0.46f, 6);
        }
        kit.Block(m.Wood, new Vector3(CorridorX + 3.5f, 0.5f, CellBlockSouth + 3f), new Vector3(2.4f, 1f, 0.9f));
        kit.Box(m.Screen, new Vector3(CorridorX + 3.2f, 1.25f, CellBlockSouth + 3.1f), new Vector3(0.6f, 0.4f, 0.04f), 180f);
        foreach (float x in new[] { CorridorWest + 1.8f, CorridorEast - 1.8f })
            kit.Box(m.Hazard, new Vector3(x, 0.006f, (CellBlockSouth + CellBlockNorth) / 2), new Vector3(0.12f, 0.01f, CellBlockNorth - CellBlockSouth - 1f));
    }

    /// <summary>One cell of each tier on one side: partition, slab, barred front and furniture.</summary>
    private void CellRow(bool east, int i)
    {
        float back = east ? CellBlockEast : CellBlockWest;
        float front = east ? CorridorEast : CorridorWest;
        float z0 = CellBlockSouth + i * CellWidth, z1 = z0 + CellWidth;
        float zc = (z0 + z1) / 2;
        float xc = (back + front) / 2;
        float inward = east ? -1f : 1f;
        bool open = OpenCells.Contains((east, i));

        // Partitions between cells, both tiers, solid on the floor.
        if (i > 0)
        {
            kit.Block(m.Interior, new Vector3(xc, CellHeight / 2, z0), new Vector3(CellDepth, CellHeight, 0.25f));
            kit.Box(m.Interior, new Vector3(xc, UpperTier + CellHeight / 2, z0), new Vector3(CellDepth, CellHeight, 0.25f));
        }
        BarredFront(front, z0, z1, 0f, open);
        BarredFront(front, z0, z1, UpperTier, open: false);
        if (open) kit.Shape(m.Metal, new Vector3(front + inward * 0.6f, 0, zc + CellDoorWidth / 2 - 0.08f), 0f, b => BarPanel(b, 1.1f, CellHeight - 0.1f));

        // A bunk against the back wall, a locker at its foot, a steel toilet by the door.
        float bx = back + inward * 0.75f;
        kit.Box(m.Metal, new Vector3(bx, 0.22f, zc - 0.3f), new Vector3(0.9f, 0.44f, 2.0f));
        kit.Box(m.Cloth, new Vector3(bx, 0.52f, zc - 0.3f), new Vector3(0.82f, 0.16f, 1.9f), 0f, Colour.Hex("#D9D4C6"));
        kit.Box(m.Cloth, new Vector3(bx, 0.62f, zc - 0.05f), new Vector3(0.86f, 0.05f, 1.2f), 0f, Colour.Hex("#5A6E8C"));
        kit.Block(m.Metal, new Vector3(bx, 0.65f, zc + 1.3f), new Vector3(0.9f, 1.3f, 0.3f));
        kit.Box(m.Porcelain, new Vector3(back + inward * 2.6f, 0.21f, z1 - 0.45f), new Vector3(0.42f, 0.42f, 0.5f));
    }

    /// <summary>Vertical bars across a cell front between two Z values, with a door gap when open.</summary>
    private void BarredFront(float x, float z0, float z1, float y, bool open)
    {
        float zc = (z0 + z1) / 2;
        float gap = open ? CellDoorWidth : 0f;
        foreach (var (a, b) in open ? new[] { (z0 + 0.12f, zc - gap / 2), (zc + gap / 2, z1 - 0.12f) } : new[] { (z0 + 0.12f, z1 - 0.12f) })
        {
            float length = b - a;
            var centre = new Vector3(x, y + CellHeight / 2, (a + b) / 2);
            // Bars are seen from the corridor, and from inside only where a door stands open.
            bool lower = y == 0f;
            kit.Shape(m.Metal, centre - new Vector3(0, CellHeight / 2, 0), x < CorridorX ? -90f : 90f, bld => BarPanel(bld, length, CellHeight - 0.05f, twoSided: open, spacing: lower ? 0.26f : 0.32f));
            // Solid on both tiers: the upper one keeps the camera out of the cells above.
            kit.Solid(centre, new Vector3(0.12f, CellHeight, length));
        }
        // Door frame posts either side of the opening.
        if (open)
            foreach (float dz in new[] { -gap / 2, gap / 2 })
                kit.Box(m.DarkMetal, new Vector3(x, y + CellHeight / 2, zc + dz), new Vector3(0.14f, CellHeight, 0.12f));
    }

    /// <summary>A panel of bars along local X, standing on its base: flat bands at the bottom, the middle and the top.</summary>
    private static void BarPanel(MeshBuilder b, float length, float height, bool twoSided = true, float spacing = 0.26f)
    {
        int bars = Math.Max(2, (int)(length / spacing));
        void Panel(Vector3 c, Vector2 size)
        {
            if (twoSided) b.AddTwoSidedPanel(c, size);
            else b.AddPanel(c, size);
        }
        for (int k = 0; k <= bars; k++) Panel(new Vector3(-length / 2 + k * length / bars, height / 2, 0), new Vector2(0.05f, height));
        foreach (float y in new[] { 0.04f, height * 0.5f, height - 0.04f }) Panel(new Vector3(0, y, -0.03f), new Vector2(length, 0.08f));
    }

    /// <summary>The upper tier's walkway edge: posts and two rails over the corridor.</summary>
    private void Gallery(bool east)
    {
        float x = east ? CorridorEast - GalleryWidth : CorridorWest + GalleryWidth;
        float z0 = CellBlockSouth + 0.4f, z1 = CellBlockNorth - 0.4f;
        // The upper tier's floor (running out over the corridor) and its ceiling, one slab each per side.
        float back = east ? CellBlockEast : CellBlockWest, front = east ? CorridorEast : CorridorWest;
        float depth = CellDepth + GalleryWidth, length = CellBlockNorth - CellBlockSouth, zc = (CellBlockSouth + CellBlockNorth) / 2;
        // Solid, so the camera rising in a jump stops under the gallery instead of passing into it.
        kit.Block(m.Concrete, new Vector3((back + x) / 2, (CellHeight + UpperTier) / 2, zc), new Vector3(depth, UpperTier - CellHeight, length));
        kit.Box(m.Concrete, new Vector3((back + front) / 2, UpperTier + CellHeight + 0.15f, zc), new Vector3(CellDepth, 0.3f, length));
        float run = z1 - z0;
        kit.Shape(m.Metal, new Vector3(x, UpperTier, (z0 + z1) / 2), 0f, b =>
        {
            b.AddBox(new Vector3(0, 1.0f, 0), new Vector3(0.07f, 0.07f, run));
            b.AddBox(new Vector3(0, 0.5f, 0), new Vector3(0.04f, 0.04f, run));
        });
        // Posts face across the corridor, the way they are seen.
        for (float z = z0; z <= z1 + 0.01f; z += 2f)
            kit.Shape(m.Metal, new Vector3(x, UpperTier + 0.5f, z), 90f, b => b.AddTwoSidedPanel(Vector3.Zero, new Vector2(0.07f, 1.0f)));
        kit.Box(m.Hazard, new Vector3(x, UpperTier - 0.05f, (z0 + z1) / 2), new Vector3(0.08f, 0.14f, z1 - z0));
    }

    /// <summary>A heavy gate frame in a wall opening, hazard-striped, with its sliding bar gate pushed aside.</summary>
    private void Gate(Vector3 at, float yaw, float height)
    {
        kit.Shape(m.Hazard, at, yaw, b =>
        {
            b.AddBox(new Vector3(-GateWidth / 2 - 0.2f, height / 2, 0), new Vector3(0.4f, height, 0.8f));
            b.AddBox(new Vector3(GateWidth / 2 + 0.2f, height / 2, 0), new Vector3(0.4f, height, 0.8f));
        });
        kit.Box(m.DarkMetal, at + Vector3.Transform(new Vector3(0, height - 0.3f, 0), Angles.ToQuaternion(0, yaw, 0)), new Vector3(GateWidth + 0.8f, 0.6f, 0.8f), yaw);
        kit.Shape(m.Metal, at + Vector3.Transform(new Vector3(GateWidth * 0.5f + 1.6f, 0, 0.45f), Angles.ToQuaternion(0, yaw, 0)), yaw, b => BarPanel(b, GateWidth - 0.4f, height - 0.7f));
    }
}
