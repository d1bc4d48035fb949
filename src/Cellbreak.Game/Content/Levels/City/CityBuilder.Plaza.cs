/*
 * Builds the two open areas beside the avenue, the paved square and the parking lot, with the
 * props that stand on them. The square is a slab one kerb high, so its props are placed at Kerb,
 * while the lot lies flat at road level. Trees and benches are made by helpers that the street
 * furniture uses as well, so a change to their shape or collider shows up along the pavements and
 * in the bus shelter too. Positions are fixed world coordinates, with a seed or an index derived
 * from them where variety is wanted.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.City.CityLayout;

namespace Cellbreak.Game.Content.Levels.City;

internal sealed partial class CityBuilder
{
    /// <summary>
    /// Centre of the fountain at road level; Plaza adds the kerb height itself. The benches around
    /// it use literal coordinates, so moving this point means moving them as well.
    /// </summary>
    public static readonly Vector3 Fountain = new(-34f, 0f, 0f);

    /// <summary>The open square west of the avenue: stone paving, a fountain, trees in planters, benches and a kiosk.</summary>
    private void Plaza()
    {
        float south = CrossSouth + CrossEdge, north = CrossNorth - CrossEdge;
        // One collider for the whole square, so there are no seams between the drawn patches.
        // PlazaWest and -AvenueEdge are the west and east sides, hence the width -AvenueEdge -
        // PlazaWest.
        kit.Solid(new Vector3((PlazaWest - AvenueEdge) / 2, Kerb / 2, (south + north) / 2), new Vector3(-AvenueEdge - PlazaWest, Kerb, north - south));
        // The 0.01 tolerance stops rounding from adding a sliver of a patch at the far edge.
        for (float z = south; z < north - 0.01f; z += kit.PatchSize)
            for (float x = PlazaWest; x < -AvenueEdge - 0.01f; x += kit.PatchSize)
            {
                // Clips the last patch to the square: a side of 100 with patches of 48 would give
                // 48, 48 and 4.
                float x1 = MathF.Min(x + kit.PatchSize, -AvenueEdge), z1 = MathF.Min(z + kit.PatchSize, north);
                kit.Box(m.Plaza, new Vector3((x + x1) / 2, Kerb / 2, (z + z1) / 2), new Vector3(x1 - x, Kerb, z1 - z));
            }

        // The fountain: a round basin with water, a column of bowls; solid as an octagon.
        var f = Fountain + new Vector3(0, Kerb, 0);
        kit.Shape(m.Stone, Matrix4x4.CreateTranslation(f), b =>
        {
            // The profile is pairs of radius and height: up the outside to the rim at 0.65, across
            // it, then down the inside to 0.4, just under the water.
            b.AddLathe(Vector3.Zero, [new(4.2f, 0f), new(4.6f, 0f), new(4.6f, 0.65f), new(4.2f, 0.65f), new(4.2f, 0.4f)], 16, caps: false);
            b.AddCylinder(Vector3.Zero, 0.7f, 0.45f, 2.2f, 8);
            b.AddLathe(new Vector3(0, 2.2f, 0), [new(0.3f, 0f), new(1.6f, 0.35f), new(1.5f, 0.45f), new(0.3f, 0.3f)], 10, caps: false);
            b.AddCylinder(new Vector3(0, 2.6f, 0), 0.25f, 0.12f, 1.1f, 6);
        });
        // A profile going from the rim radius to 0 at one height makes a flat disc. The upper one
        // lies at 2.64, a hair below its bowl's rim at 2.2 + 0.45 = 2.65.
        kit.Shape(m.Water, Matrix4x4.CreateTranslation(f + new Vector3(0, 0.42f, 0)), b => b.AddLathe(Vector3.Zero, [new(4.2f, 0f), new(0f, 0f)], 16, caps: false));
        kit.Shape(m.Water, Matrix4x4.CreateTranslation(f + new Vector3(0, 2.64f, 0)), b => b.AddLathe(Vector3.Zero, [new(1.45f, 0f), new(0f, 0f)], 10, caps: false));
        // Two squares, one turned by 45 degrees, stand in for the round basin. Their corners reach
        // 3.3 * 1.414, about 4.67, close to the rim's radius of 4.6.
        kit.Solid(f + new Vector3(0, 0.4f, 0), new Vector3(6.6f, 0.8f, 6.6f));
        kit.Solid(f + new Vector3(0, 0.4f, 0), new Vector3(6.6f, 0.8f, 6.6f), 45f);
        // The column's tip is at 2.6 + 1.1 = 3.7, so the spray starts just inside it and leaves no
        // gap.
        FountainSpray(f + new Vector3(0, 3.6f, 0));

        // The seed comes from the position, for example -48 * 7 - 20 = -356, and differs for each
        // of these trees.
        foreach (var (x, z) in new[] { (-48f, -20f), (-48f, 20f), (-20f, -20f), (-20f, 20f), (-48f, 0f), (-34f, 22f), (-34f, -22f) })
            PlanterTree(new Vector3(x, Kerb, z), (int)(x * 7 + z));
        // Each bench is 7.5 from the fountain's centre and turned so that its backrest is on the
        // fountain's side.
        foreach (var (x, z, yaw) in new[] { (-34f, -7.5f, 0f), (-34f, 7.5f, 180f), (-41.5f, 0f, 90f), (-26.5f, 0f, -90f) })
            Bench(new Vector3(x, Kerb, z), yaw);

        // Park lamps, flower beds and a statue on its plinth by the north edge.
        foreach (var (x, z) in new[] { (-44f, -12f), (-24f, -12f), (-44f, 12f), (-24f, 12f) })
            ParkLamp(new Vector3(x, Kerb, z));
        foreach (var (x, z) in new[] { (-52f, -26f), (-52f, 26f), (-16f, -26f) })
        {
            kit.Block(m.Stone, new Vector3(x, Kerb + 0.22f, z), new Vector3(3.2f, 0.44f, 1.4f), 0f, CityPalette.Planter);
            kit.Shape(m.Leaves, Matrix4x4.CreateTranslation(x, Kerb + 0.44f, z), b =>
            {
                // Five tufts from -1.2 to 1.2, which keeps them within the bed's 3.2 width.
                for (int i = 0; i < 5; i++) b.AddTaperedBox(new Vector3(-1.2f + i * 0.6f, 0, 0), new Vector2(0.5f, 1.0f), new Vector2(0.3f, 0.6f), 0.3f);
            }, Colour.Hex("#B8D898"));
            kit.Shape(m.Neon, Matrix4x4.CreateTranslation(x, Kerb + 0.72f, z), b =>
            {
                // i % 2 - 0.5 alternates between -0.5 and 0.5, so the blooms zigzag 0.25 either
                // side of the middle. At 0.72 they sit at the tips of the leaves, which end at
                // 0.74.
                for (int i = 0; i < 6; i++) b.AddBox(new Vector3(-1.25f + i * 0.5f, 0, (i % 2 - 0.5f) * 0.5f), new Vector3(0.14f, 0.06f, 0.14f));
            }, NeonColour((int)x));
        }
        var plinth = new Vector3(-34f, Kerb, 26f);
        kit.Block(m.Stone, plinth + new Vector3(0, 0.9f, 0), new Vector3(2.2f, 1.8f, 2.2f));
        kit.Shape(m.Facade, Matrix4x4.CreateTranslation(plinth + new Vector3(0, 1.8f, 0)), b =>
        {
            b.AddTaperedBox(Vector3.Zero, new Vector2(0.8f, 0.6f), new Vector2(0.7f, 0.5f), 1.6f);
            b.AddBevelledBox(new Vector3(0, 1.85f, 0), new Vector3(0.45f, 0.5f, 0.45f), 0.08f);
            b.AddBox(new Vector3(0.5f, 1.5f, 0), new Vector3(0.18f, 0.9f, 0.18f));
        }, Colour.Hex("#5E8A78"));

        // A newsstand with its lit hatch and striped awning.
        var kiosk = new Vector3(-22f, Kerb, -24f);
        kit.Block(m.Facade, kiosk + new Vector3(0, 1.3f, 0), new Vector3(3.2f, 2.6f, 2.4f), 0f, Colour.Hex("#2A6B5A"));
        kit.Box(m.Facade, kiosk + new Vector3(0, 2.75f, 0), new Vector3(3.6f, 0.3f, 2.8f), 0f, CityPalette.Trim);
        // The front wall is at z = -1.2, so the hatch stands 0.02 proud of it and stays visible.
        kit.Shape(m.Shop, Matrix4x4.CreateTranslation(kiosk + new Vector3(0, 1.5f, -1.22f)), b => b.AddPanel(Vector3.Zero, new Vector2(2.4f, 1.1f)));
        // Tilted about its own centre before being moved. The outer edge drops by about 0.55 *
        // sin(0.4) = 0.21 and the inner edge meets the front wall.
        kit.Shape(m.Stripes, Matrix4x4.CreateRotationX(-0.4f) * Matrix4x4.CreateTranslation(kiosk + new Vector3(0, 2.2f, -1.7f)), b => b.AddBox(Vector3.Zero, new Vector3(3.2f, 0.05f, 1.1f)), CityPalette.Awnings[0]);
    }

    /// <summary>
    /// Wraps any index around the palette. C#'s % keeps the sign of its left operand, so without
    /// Abs a negative x such as -52 could give a negative index.
    /// </summary>
    private static Colour NeonColour(int i) => CityPalette.Neon[Math.Abs(i) % CityPalette.Neon.Length];

    /// <summary>
    /// Drawn with a glowing material only; unlike a street lamp it never adds a real light.
    /// </summary>
    private void ParkLamp(Vector3 at)
    {
        kit.Shape(m.Metal, Matrix4x4.CreateTranslation(at), b =>
        {
            b.AddBox(new Vector3(0, 1.8f, 0), new Vector3(0.12f, 3.6f, 0.12f));
            b.AddBox(new Vector3(0, 3.6f, 0), new Vector3(0.5f, 0.08f, 0.5f));
        });
        kit.Shape(m.Lamp, Matrix4x4.CreateTranslation(at), b => b.AddBox(new Vector3(0, 3.9f, 0), new Vector3(0.36f, 0.5f, 0.36f)));
        kit.Solid(at + new Vector3(0, 1.5f, 0), new Vector3(0.2f, 3f, 0.2f));
    }

    private void FountainSpray(Vector3 at)
    {
        var spray = kit.Root.AddChild("FountainSpray").AddComponent<ParticleEmitter>();
        spray.Transform.Position = at;
        // Rate times Lifetime, 30 * 1.1 = 33, is roughly how many drops exist at once, so raising
        // either one adds to the cost.
        spray.Rate = 30f;
        spray.Lifetime = 1.1f;
        spray.StartSpeed = 2.2f;
        spray.StartSpeedVariation = 0.4f;
        spray.SpreadAngle = 35f;
        spray.StartSize = 0.14f;
        spray.EndSizeFactor = 1.8f;
        spray.GravityScale = 1f;
        spray.StartColour = Colour.Hex("#DCEEFF", 0.8f);
        // Ends at zero alpha so that drops fade out instead of vanishing abruptly.
        spray.EndColour = Colour.Hex("#A8CCEE", 0f);
    }

    /// <summary>A tree in a square stone planter; the planter is solid.</summary>
    private void PlanterTree(Vector3 at, int seed)
    {
        kit.Block(m.Stone, at + new Vector3(0, 0.3f, 0), new Vector3(1.8f, 0.6f, 1.8f), 0f, CityPalette.Planter);
        // Sunk 0.05 into the planter, whose top is at 0.6, so the trunk shows no gap at its foot.
        Tree(at + new Vector3(0, 0.55f, 0), seed);
    }

    /// <summary>A low-poly tree: trunk and two faceted crowns in slightly different greens.</summary>
    private void Tree(Vector3 at, int seed)
    {
        // One factor scales trunk, crowns and collider height together, so the parts keep
        // overlapping: the crown starts at 2.2 * s, below the trunk's top at 2.6 * s.
        float s = Scatter.Range(seed, 21, 0.85f, 1.15f);
        kit.Shape(m.Bark, Matrix4x4.CreateTranslation(at), b => b.AddCylinder(Vector3.Zero, 0.16f * s, 0.12f * s, 2.6f * s, 5));
        kit.Shape(m.Leaves, Matrix4x4.CreateTranslation(at + new Vector3(0, 2.2f * s, 0)), b =>
            b.AddLathe(Vector3.Zero, [new(0.4f * s, 0f), new(1.7f * s, 0.9f * s), new(1.5f * s, 2.1f * s), new(0f, 2.9f * s)], 6, caps: true));
        kit.Shape(m.Leaves, Matrix4x4.CreateTranslation(at + new Vector3(0.7f * s, 3.3f * s, 0.3f * s)), b =>
            b.AddLathe(Vector3.Zero, [new(0.5f * s, 0f), new(1.1f * s, 0.6f * s), new(0f, 1.5f * s)], 5, caps: true), Colour.Hex("#C8DCB0"));
        // Only the trunk is solid; the crowns have no collider.
        kit.Solid(at + new Vector3(0, 1.3f * s, 0), new Vector3(0.4f, 2.6f * s, 0.4f));
    }

    private void Bench(Vector3 at, float yaw)
    {
        kit.Shape(m.Facade, at, yaw, b =>
        {
            b.AddBox(new Vector3(0, 0.45f, 0), new Vector3(2f, 0.08f, 0.5f));
            b.AddBox(new Vector3(0, 0.8f, 0.24f), new Vector3(2f, 0.4f, 0.06f));
        }, Colour.Hex("#6A4A32"));
        kit.Shape(m.Metal, at, yaw, b =>
        {
            b.AddBox(new Vector3(-0.85f, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.45f));
            b.AddBox(new Vector3(0.85f, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.45f));
        });
        // Takes the same yaw as the drawn parts; without it the box would lie across a turned
        // bench.
        kit.Solid(at + new Vector3(0, 0.45f, 0), new Vector3(2f, 0.9f, 0.55f), yaw);
    }

    /// <summary>The parking lot south-east of the junction: bays painted on the asphalt.</summary>
    private void ParkingLot()
    {
        kit.Floor(m.Asphalt, new Vector2(LotWest, LotSouth), new Vector2(LotEast, LotNorth), 0f);
        for (float x = LotWest + 2f; x < LotEast - 1f; x += 2.8f)
            foreach (float z in new[] { LotSouth + 3f, LotNorth - 3f })
                LineZ(new Vector3(x, 0.006f, z), 5f, 0.1f, CityPalette.LaneWhite);
        LineX(new Vector3((LotWest + LotEast) / 2, 0.006f, LotSouth + 5.6f), LotEast - LotWest - 3f, 0.1f, CityPalette.LaneWhite);
        LineX(new Vector3((LotWest + LotEast) / 2, 0.006f, LotNorth - 5.6f), LotEast - LotWest - 3f, 0.1f, CityPalette.LaneWhite);
    }
}
