using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

/// <summary>
/// Builds the prison's static map, one area per partial file: the ground and perimeter, the cell
/// block, the south wing, the admin block with its roof and ramp, the yard, the towers, and the
/// posts of the laser barriers that the level groups switch on.
/// </summary>
internal sealed partial class PrisonBuilder
{
    // Render layers: rooms' detail is drawn only while the camera can see into them.
    private const int CellBlockLayer = 13, WingLayer = 14, OutdoorLayer = 15;

    private readonly MapKit kit;
    private readonly PrisonMaterials m;

    public PrisonBuilder(GameEngine engine)
    {
        kit = new MapKit(engine, PrisonMap.RootName);
        m = new PrisonMaterials(kit);
    }

    public SceneObject Build(MapContent content)
    {
        Environment();
        Zones();
        Ground();
        kit.Layer = CellBlockLayer;
        CellBlock();
        kit.Layer = WingLayer;
        SouthWing();
        kit.Layer = OutdoorLayer;
        Perimeter();
        AdminBlock();
        Ramp();
        Yard();
        Towers();
        Outskirts();
        LaserPosts(content);
        kit.Finish();
        return kit.Root;
    }

    /// <summary>From the cell block the wing shows through its gate; from the wing, the cell block and the yard.</summary>
    private void Zones()
    {
        var zones = kit.Root.AddComponent<MapZones>();
        zones.MapLayers = MapZones.Mask(CellBlockLayer, WingLayer, OutdoorLayer);
        zones.OutdoorMask = MapZones.Mask(OutdoorLayer);
        int rooms = MapZones.Mask(CellBlockLayer, WingLayer), yardSide = MapZones.Mask(WingLayer, OutdoorLayer);
        zones.Add(new Vector3(CellBlockWest, -1f, CellBlockSouth), new Vector3(CellBlockEast, CellBlockHeight, CellBlockNorth), rooms);
        // The wing's west half looks into the cell block's gate, its east half out of the yard door.
        zones.Add(new Vector3(WingWest, -1f, WingSouth), new Vector3(-10f, WingHeight, WingNorth), rooms);
        zones.Add(new Vector3(-10f, -1f, WingSouth), new Vector3(WingEast, WingHeight, WingNorth), yardSide);
        zones.Add(new Vector3(MessWest, -1f, MessSouth), new Vector3(MessEast, WingHeight, WingSouth), rooms);
        zones.Add(new Vector3(OfficeWest, -1f, OfficeSouth), new Vector3(OfficeEast, WingHeight, WingSouth), MapZones.Mask(WingLayer));
        // Just outside the wing's door the corridor is in view.
        zones.Add(new Vector3(WingEast, -1f, WingDoorZ - 6f), new Vector3(WingEast + 10f, 8f, WingDoorZ + 6f), yardSide);
    }

    private void Environment()
    {
        var settings = kit.Root.AddComponent<RenderSettings>();
        // Dusk: a cool sky fill, the floodlight bank as the key, warm rims on the characters.
        settings.AmbientSkyIntensity = 0.62f;
        settings.AmbientGroundIntensity = 0.32f;
        settings.RimIntensity = 0.5f;
        settings.FogDensity = 0.0105f;
        var key = kit.Root.AddChild("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Colour = PrisonPalette.Floodlight;
        key.Intensity = 0.8f;
        key.ComeFrom(new Vector3(0.08f, 0.5f, 0.86f));
    }

    private void Ground()
    {
        // One slab of ground under the whole prison carries everything that walks.
        kit.Solid(new Vector3((West + East) / 2, -0.5f, (South + North) / 2), new Vector3(East - West + 2, 1f, North - South + 2));
        // Yard and floors are on the shell: through any door there is ground to see.
        kit.OnLayer(MapZones.Shell, () =>
        {
            Floor(m.Yard, new Vector2(AdminEast, South), new Vector2(East, North));
            // Round the wing's rooms, not under them.
            Floor(m.Yard, new Vector2(West, South), new Vector2(AdminEast, MessSouth));
            Floor(m.Yard, new Vector2(West, MessSouth), new Vector2(MessWest, WingSouth));
            Floor(m.Yard, new Vector2(MessEast, MessSouth), new Vector2(OfficeWest, WingSouth));
            Floor(m.Yard, new Vector2(OfficeWest, MessSouth), new Vector2(AdminEast, OfficeSouth));
            Floor(m.Yard, new Vector2(West, AdminNorth), new Vector2(AdminEast, North));
            Floor(m.Floor, new Vector2(CellBlockWest, CellBlockSouth), new Vector2(CellBlockEast, CellBlockNorth));
            Floor(m.Floor, new Vector2(WingWest, WingSouth), new Vector2(WingEast, WingNorth));
            Floor(m.Floor, new Vector2(MessWest, MessSouth), new Vector2(MessEast, WingSouth));
            Floor(m.Floor, new Vector2(OfficeWest, OfficeSouth), new Vector2(OfficeEast, WingSouth));
        });
    }

    /// <summary>A flat floor rectangle at ground level, cut into patches so each patch can be culled.</summary>
    private void Floor(Material material, Vector2 min, Vector2 max, float y = 0f)
    {
        float patch = kit.PatchSize;
        for (float x = min.X; x < max.X - 0.01f; x += patch)
            for (float z = min.Y; z < max.Y - 0.01f; z += patch)
            {
                float x1 = MathF.Min(x + patch, max.X), z1 = MathF.Min(z + patch, max.Y);
                var centre = new Vector3((x + x1) / 2, y, (z + z1) / 2);
                var size = new Vector2(x1 - x, z1 - z);
                kit.Shape(material, Matrix4x4.CreateTranslation(centre), b => b.AddPlane(Vector3.Zero, size));
            }
    }

    /// <summary>A straight wall on the ground plan, solid, with its coping.</summary>
    private void Wall(Material material, Vector2 from, Vector2 to, float height, float thickness = 0.6f, bool coping = true) =>
        kit.OnLayer(MapZones.Shell, () =>
        {
            kit.Span(material, from, to, 0f, height, thickness, solid: true);
            if (coping) kit.Span(m.Coping, from, to, height, 0.18f, thickness + 0.16f, solid: false);
        });

    /// <summary>A wall along X (constant Z) with openings, given as (centre X, width) pairs.</summary>
    private void WallX(Material material, float z, float x0, float x1, float height, params (float Centre, float Width)[] gaps)
    {
        float at = x0;
        foreach (var (centre, width) in gaps.OrderBy(g => g.Centre))
        {
            Wall(material, new Vector2(at, z), new Vector2(centre - width / 2, z), height);
            at = centre + width / 2;
        }
        Wall(material, new Vector2(at, z), new Vector2(x1, z), height);
    }

    /// <summary>A wall along Z (constant X) with openings, given as (centre Z, width) pairs.</summary>
    private void WallZ(Material material, float x, float z0, float z1, float height, params (float Centre, float Width)[] gaps)
    {
        float at = z0;
        foreach (var (centre, width) in gaps.OrderBy(g => g.Centre))
        {
            Wall(material, new Vector2(x, at), new Vector2(x, centre - width / 2), height);
            at = centre + width / 2;
        }
        Wall(material, new Vector2(x, at), new Vector2(x, z1), height);
    }

    /// <summary>A hanging fluorescent fitting, with a point light where a room needs one.</summary>
    private void CeilingLamp(Vector3 at, float yaw, bool light, float range = 15f)
    {
        kit.Box(m.DarkMetal, at + new Vector3(0, 0.08f, 0), new Vector3(0.34f, 0.08f, 1.7f), yaw);
        kit.Box(m.Lamp, at, new Vector3(0.22f, 0.06f, 1.55f), yaw);
        if (light) kit.Lamp("CeilingLight", at - new Vector3(0, 0.4f, 0), PrisonPalette.Fluorescent, 2.0f, range, 0f);
    }

    /// <summary>A closed steel door set into a wall face, for rooms the player never enters.</summary>
    private void DoorDecor(Vector3 at, float yaw)
    {
        kit.Box(m.Metal, at + new Vector3(0, 1.1f, 0), new Vector3(1.2f, 2.2f, 0.08f), yaw);
        kit.Shape(m.DarkMetal, at, yaw, b =>
        {
            b.AddBox(new Vector3(0, 1.1f, 0.02f), new Vector3(1.36f, 2.34f, 0.05f));
            b.AddBox(new Vector3(0.42f, 1.0f, -0.06f), new Vector3(0.06f, 0.18f, 0.06f));
        });
        kit.Box(m.WarmWindow, at + new Vector3(0, 1.6f, -0.05f), new Vector3(0.3f, 0.36f, 0.02f), yaw);
    }
}
