using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.City.CityLayout;

namespace Cellbreak.Game.Content.Levels.City;

internal sealed partial class CityBuilder
{
    private const float BlockDepth = 16f, GroundFloor = 4.2f, Storey = 3.3f;
    private int buildingCount;

    /// <summary>The street fronts of every block: the avenue's first (they take the corners), then the cross streets', the plaza's and the lot's.</summary>
    private void Buildings()
    {
        float n0 = CrossNorth + CrossEdge, s0 = CrossSouth - CrossEdge, n1 = CrossNorth - CrossEdge, s1 = CrossSouth + CrossEdge;
        // The avenue, east side facing west, and west side facing east.
        Frontage(new Vector2(AvenueEdge, n0), new Vector2(AvenueEdge, North), new Vector2(1, 0), corners: (true, false));
        Frontage(new Vector2(AvenueEdge, s1), new Vector2(AvenueEdge, n1), new Vector2(1, 0), corners: (true, true));
        Frontage(new Vector2(AvenueEdge, South), new Vector2(AvenueEdge, LotSouth), new Vector2(1, 0), corners: (false, true));
        Frontage(new Vector2(-AvenueEdge, n0), new Vector2(-AvenueEdge, North), new Vector2(-1, 0), corners: (true, false));
        Frontage(new Vector2(-AvenueEdge, South), new Vector2(-AvenueEdge, s0), new Vector2(-1, 0), corners: (false, true));
        // The cross streets, starting behind the avenue's corner buildings.
        float start = AvenueEdge + BlockDepth;
        Frontage(new Vector2(start, n0), new Vector2(East, n0), new Vector2(0, 1));
        Frontage(new Vector2(-East, n0), new Vector2(-start, n0), new Vector2(0, 1));
        Frontage(new Vector2(start, n1), new Vector2(East, n1), new Vector2(0, -1));
        Frontage(new Vector2(start, s1), new Vector2(East, s1), new Vector2(0, 1));
        Frontage(new Vector2(-East, s0), new Vector2(-start, s0), new Vector2(0, -1));
        Frontage(new Vector2(LotEast, s0), new Vector2(East, s0), new Vector2(0, -1));
        // Round the plaza and the lot.
        Frontage(new Vector2(PlazaWest, s1), new Vector2(PlazaWest, n1), new Vector2(-1, 0), corners: (true, true));
        Frontage(new Vector2(LotEast, LotSouth), new Vector2(LotEast, s0 - BlockDepth), new Vector2(1, 0));
        Frontage(new Vector2(AvenueEdge + BlockDepth, LotSouth), new Vector2(LotEast, LotSouth), new Vector2(0, -1));
    }

    /// <summary>
    /// A row of buildings along a street front from one point to another, their backs towards
    /// <paramref name="inward"/>. Corner buildings show windows on their ends too.
    /// </summary>
    private void Frontage(Vector2 from, Vector2 to, Vector2 inward, (bool Start, bool End) corners = default)
    {
        var along = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to);
        float at = 0f;
        while (at < length - 4f)
        {
            int id = buildingCount++;
            float width = MathF.Min(Scatter.Range(id, 11, 10f, 18f), length - at);
            if (length - at - width < 8f) width = length - at;
            var centre = from + along * (at + width / 2);
            bool startCorner = corners.Start && at == 0f, endCorner = corners.End && at + width >= length - 0.01f;
            Building(id, new Vector3(centre.X, 0, centre.Y), inward, along, width, startCorner, endCorner);
            at += width;
        }
    }

    /// <summary>One building: a solid body, its street facade with shop front and windows, a cornice.</summary>
    private void Building(int id, Vector3 frontCentre, Vector2 inward, Vector2 along, float width, bool startCorner, bool endCorner)
    {
        int floors = (int)Scatter.Range(id, 12, 4f, 9.99f);
        float height = GroundFloor + floors * Storey + 0.6f;
        var facade = CityPalette.Facades[(int)(Scatter.Unit(id, 13) * CityPalette.Facades.Length)];
        var forward = new Vector3(inward.X, 0, inward.Y);
        // The building's own axes: X along the street, Z into the block, the facade at Z = 0.
        float yaw = MathF.Atan2(forward.X, forward.Z) * Engine.Mathematics.Angles.Rad2Deg;
        var pose = MapKit.Pose(frontCentre, yaw);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), pose);

        kit.Block(m.Facade, P(0, height / 2, BlockDepth / 2), new Vector3(width, height, BlockDepth), yaw, facade);
        kit.Box(m.Facade, P(0, height + 0.25f, -0.25f), new Vector3(width + 0.3f, 0.5f, 0.8f), yaw, Scatter.Unit(id, 14) < 0.5f ? CityPalette.Trim : CityPalette.Cornice);
        kit.Box(m.Facade, P(0, GroundFloor, -0.12f), new Vector3(width, 0.3f, 0.3f), yaw, CityPalette.Cornice);
        ShopFront(id, pose, yaw, width);
        Windows(id, pose, width, floors, 0f, -0.02f, yaw);
        // The ends facing a cross street: windows on the building's side walls.
        bool xAlong = pose.M11 * along.X + pose.M13 * along.Y > 0f;
        foreach (var (corner, end) in new[] { (startCorner, -1f), (endCorner, 1f) })
        {
            if (!corner) continue;
            float side = xAlong ? end : -end;
            var sidePose = MapKit.Pose(P(side * width / 2, 0, BlockDepth / 2), yaw - side * 90f);
            Windows(id + 500, sidePose, BlockDepth - 2f, floors, 0f, -0.02f, yaw - side * 90f);
        }
    }

    private void ShopFront(int id, Matrix4x4 pose, float yaw, float width)
    {
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), pose);
        bool shop = Scatter.Unit(id, 15) < 0.75f;
        float glass = width - 1.4f;
        // A lit interior under a brighter band, or an office's dark glass; mullions and a door over it.
        var glow = Colour.Lerp(Colour.White, Colour.Hex("#B89070"), Scatter.Unit(id, 22) * 0.5f);
        if (shop)
        {
            kit.Shape(m.Shop, pose, b => b.AddPanel(new Vector3(0, 1.75f, -0.03f), new Vector2(glass, 2.5f)), glow * 0.78f);
            kit.Shape(m.Shop, pose, b => b.AddPanel(new Vector3(0, 3.15f, -0.03f), new Vector2(glass, 0.4f)), glow);
        }
        else kit.Shape(m.Glass, pose, b => b.AddPanel(new Vector3(0, 1.95f, -0.03f), new Vector2(glass, 2.9f)));
        int panes = Math.Max(2, (int)(glass / 2.1f));
        kit.Shape(m.Facade, pose, b =>
        {
            for (int i = 0; i <= panes; i++) b.AddPanel(new Vector3(-glass / 2 + i * glass / panes, 1.95f, -0.06f), new Vector2(0.12f, 2.9f));
            b.AddPanel(new Vector3(0, 0.5f, -0.06f), new Vector2(glass, 0.12f));
            b.AddPanel(new Vector3(0, 2.93f, -0.06f), new Vector2(glass, 0.08f));
            // The door, at one end of the front.
            b.AddPanel(new Vector3(-glass / 2 + 0.9f, 1.25f, -0.07f), new Vector2(1.2f, 2.5f));
        }, Colour.Hex("#2A2622"));
        kit.Shape(m.Lit, pose, b => b.AddPanel(new Vector3(-glass / 2 + 0.9f, 1.6f, -0.08f), new Vector2(0.7f, 1.2f)), glow * 0.9f);
        // Pillars at the ends and a sign band over the window.
        kit.Box(m.Facade, P(-width / 2 + 0.35f, GroundFloor / 2, -0.1f), new Vector3(0.7f, GroundFloor, 0.2f), yaw, CityPalette.Cornice);
        kit.Box(m.Facade, P(width / 2 - 0.35f, GroundFloor / 2, -0.1f), new Vector3(0.7f, GroundFloor, 0.2f), yaw, CityPalette.Cornice);
        if (!shop) return;
        var awning = CityPalette.Awnings[(int)(Scatter.Unit(id, 16) * CityPalette.Awnings.Length)];
        var slope = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 3.55f, -0.8f) * pose;
        kit.Shape(m.Stripes, slope, b => b.AddBox(Vector3.Zero, new Vector3(glass, 0.06f, 1.7f)), awning);
        var neon = CityPalette.Neon[(int)(Scatter.Unit(id, 17) * CityPalette.Neon.Length)];
        if (Scatter.Unit(id, 18) < 0.45f)
        {
            // A blade sign standing out from the facade above the shop.
            kit.Box(m.Facade, P(width / 2 - 1.2f, GroundFloor + 2.2f, -0.75f), new Vector3(0.16f, 3.2f, 1.3f), yaw, CityPalette.Cornice);
            kit.Shape(m.Neon, pose, b =>
            {
                b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(width / 2 - 1.3f, GroundFloor + 2.2f, -0.75f) * pose;
                b.AddTwoSidedPanel(Vector3.Zero, new Vector2(1.1f, 2.9f));
            }, neon);
        }
        else kit.Shape(m.Neon, pose, b => b.AddPanel(new Vector3(0, 3.75f, -0.09f), new Vector2(MathF.Min(glass, 6f), 0.45f)), neon);
    }

    /// <summary>The upper floors' windows across a facade of the given width: punched windows, or ribbon glazing on every third building.</summary>
    private void Windows(int id, Matrix4x4 pose, float width, int floors, float x0, float z, float yaw)
    {
        bool ribbon = id % 3 == 2;
        int columns = Math.Max(1, (int)((width - 1.2f) / 3.2f));
        float pitch = (width - 1.2f) / columns;
        for (int f = 0; f < floors; f++)
        {
            float y = GroundFloor + f * Storey + 1.75f;
            if (ribbon)
            {
                kit.Shape(m.Glass, pose, b => b.AddPanel(new Vector3(x0, y, z), new Vector2(width - 1f, 1.7f)));
                for (int c = 0; c <= columns; c++)
                    if (Scatter.Unit(id * 97 + f * 13 + c, 19) < 0.22f)
                        kit.Shape(m.Lit, pose, b => b.AddPanel(new Vector3(x0 - (width - 1.2f) / 2 + c * pitch + pitch / 2, y, z - 0.01f), new Vector2(pitch - 0.2f, 1.6f)));
                kit.Box(m.Facade, Vector3.Transform(new Vector3(x0, y - 1.05f, -0.06f), pose), new Vector3(width, 0.16f, 0.12f), yaw, CityPalette.Trim);
                continue;
            }
            for (int c = 0; c < columns; c++)
            {
                float x = x0 - (width - 1.2f) / 2 + c * pitch + pitch / 2;
                bool lit = Scatter.Unit(id * 97 + f * 13 + c, 20) < 0.25f;
                kit.Shape(lit ? m.Lit : m.Glass, pose, b => b.AddPanel(new Vector3(x, y, z), new Vector2(1.3f, 1.8f)));
            }
            // A sill course under each row of windows.
            kit.Box(m.Facade, Vector3.Transform(new Vector3(x0, y - 1.0f, -0.05f), pose), new Vector3(width - 0.8f, 0.12f, 0.1f), yaw, CityPalette.Trim);
        }
    }
}
