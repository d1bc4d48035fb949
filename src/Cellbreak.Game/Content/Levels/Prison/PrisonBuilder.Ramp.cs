using System.Numerics;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

internal sealed partial class PrisonBuilder
{
    /// <summary>
    /// Level 4: the ramp up the admin block's yard face: a flight to a landing, a second flight to a
    /// deck beside the roof. The space under it is walled in, so nothing walks beneath.
    /// </summary>
    private void Ramp()
    {
        const float width = RampEast - RampWest;
        const float slab = 0.45f;
        kit.Ramp(m.Concrete, new Vector3(RampX, 0f, RampFoot), new Vector3(RampX, LandingHeight, LandingNorth), width, slab);
        kit.Ramp(m.Concrete, new Vector3(RampX, LandingHeight, LandingSouth), new Vector3(RampX, RoofHeight, DeckNorth), width, slab);
        kit.BlockBetween(m.Concrete, new Vector2(RampWest, LandingSouth), new Vector2(RampEast, LandingNorth), LandingHeight - slab, LandingHeight);
        kit.BlockBetween(m.Concrete, new Vector2(RampWest, DeckSouth), new Vector2(RampEast, DeckNorth), RoofHeight - slab, RoofHeight);

        // Anti-slip ribs across the flights and hazard edges on the landing and deck.
        for (float z = RampFoot - 0.6f; z > DeckNorth; z -= 0.7f)
        {
            if (z < LandingNorth && z > LandingSouth) continue;
            kit.Box(m.DarkMetal, OnRamp(RampX, z) + new Vector3(0, 0.015f, 0), new Vector3(width - 0.4f, 0.03f, 0.08f));
        }
        foreach (float z in new[] { LandingNorth - 0.1f, LandingSouth + 0.1f, DeckNorth - 0.1f })
            kit.Box(m.Hazard, OnRamp(RampX, z) + new Vector3(0, 0.01f, 0), new Vector3(width, 0.02f, 0.2f));

        // The outer skirt wall from the ground to a rail height over the walking surface.
        float railTop(float z) => RampHeight(z) + ParapetHeight;
        float x0 = RampEast, x1 = RampEast + RailThickness;
        float[] profileZ = [DeckSouth, DeckNorth, LandingSouth, LandingNorth, RampFoot];
        kit.Shape(m.CellWall, Matrix4x4.Identity, b =>
        {
            for (int i = 0; i + 1 < profileZ.Length; i++)
            {
                float za = profileZ[i], zb = profileZ[i + 1];
                Vector3[] outer = [new(x1, 0, za), new(x1, railTop(za), za), new(x1, railTop(zb), zb), new(x1, 0, zb)];
                Vector3[] inner = [new(x0, 0, zb), new(x0, railTop(zb), zb), new(x0, railTop(za), za), new(x0, 0, za)];
                b.AddPolygon(outer, new Vector3(x0 - 1f, 2f, (za + zb) / 2));
                b.AddPolygon(inner, new Vector3(x1 + 1f, 2f, (za + zb) / 2));
                b.AddQuad(new(x0, railTop(za), za), new(x0, railTop(zb), zb), new(x1, railTop(zb), zb), new(x1, railTop(za), za), new Vector3((x0 + x1) / 2, -5f, (za + zb) / 2));
            }
        });
        kit.Solid(new Vector3((x0 + x1) / 2, (RoofHeight + ParapetHeight) / 2, (DeckSouth + RampFoot) / 2), new Vector3(RailThickness, RoofHeight + ParapetHeight, RampFoot - DeckSouth));
        // The deck's south end: a wall down to the ground, and its rail.
        kit.BlockBetween(m.CellWall, new Vector2(RampWest, DeckSouth - RailThickness), new Vector2(x1, DeckSouth), 0f, RoofHeight + ParapetHeight);
        // A steel handrail along the top of the skirt.
        kit.Shape(m.Metal, Matrix4x4.Identity, b =>
        {
            for (int i = 0; i + 1 < profileZ.Length; i++)
            {
                float za = profileZ[i], zb = profileZ[i + 1];
                var a = new Vector3(x0 + 0.15f, railTop(za) + 0.06f, za);
                var c = new Vector3(x0 + 0.15f, railTop(zb) + 0.06f, zb);
                var mid = (a + c) / 2;
                var d = c - a;
                b.Transform = Matrix4x4.CreateFromQuaternion(Engine.Mathematics.Angles.LookRotation(Vector3.Normalize(d))) * Matrix4x4.CreateTranslation(mid);
                b.AddBox(Vector3.Zero, new Vector3(0.09f, 0.09f, d.Length()));
            }
        });
        // Columns under the landing and the deck, seen from the yard through the skirt's ends.
        foreach (float z in new[] { LandingSouth + 0.5f, LandingNorth - 0.5f })
            kit.Box(m.Concrete, new Vector3(RampEast - 0.5f, (LandingHeight - slab) / 2, z), new Vector3(0.6f, LandingHeight - slab, 0.6f));
        // Yellow warning paint where the foot of the ramp meets the yard.
        kit.Box(m.Hazard, new Vector3(RampX, 0.006f, RampFoot + 0.4f), new Vector3(width, 0.01f, 0.6f));
    }
}
