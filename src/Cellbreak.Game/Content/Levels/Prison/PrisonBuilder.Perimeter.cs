/*
 * Builds the edge of the prison map and what is seen past it: the outer wall and its wire, watch
 * towers, far scenery and the posts of the laser barriers. Perimeter hands each side to Wall and
 * Wire, Towers gives Tower a place and an aim point, and LaserPosts reads its positions from the
 * levels in MapContent. The pieces go through the shared kit. Outskirts switches kit.Distant on
 * for its own shapes and must switch it off at the end, or whatever is built next would be batched
 * as distant scenery too.
 */
using System.Numerics;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Prison.PrisonLayout;

namespace Cellbreak.Game.Content.Levels.Prison;

internal sealed partial class PrisonBuilder
{
    /// <summary>The outer wall round everything, topped with wire on brackets.</summary>
    private void Perimeter()
    {
        Vector2[] corners = [new(West, South), new(East, South), new(East, North), new(West, North)];
        // The remainder joins the last corner back to the first. The corners must stay in order
        // round the map, as each neighbouring pair becomes one wall.
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            Wall(m.Perimeter, a, b, PerimeterHeight, 0.8f);
            Wire(a, b);
        }
    }

    /// <summary>Brackets along a wall's top carrying straight wires and a zigzag coil between them.</summary>
    private void Wire(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        // The heading is 0 along +Z and 90 along +X, so a wall running from West to East gets 90.
        // In the shapes below, local Z therefore runs along the wall and local X across it. The
        // two ends must differ, as the direction is divided by length.
        float yaw = MathF.Atan2(d.X, d.Y) * Angles.Rad2Deg;
        var dir = new Vector3(d.X / length, 0, d.Y / length);
        float top = PerimeterHeight + 0.18f;
        // Cut into patch-sized runs so each run is culled with its part of the wall.
        for (float s0 = 0f; s0 < length; s0 += kit.PatchSize)
        {
            float s1 = MathF.Min(length, s0 + kit.PatchSize);
            var start = new Vector3(from.X, top, from.Y) + dir * s0;
            float run = s1 - s0;
            kit.Shape(m.DarkMetal, start, yaw, b =>
            {
                for (float s = 0f; s <= run; s += 4f)
                {
                    b.AddTwoSidedPanel(new Vector3(0, 0.35f, s), new Vector2(0.06f, 0.7f));
                    b.AddTwoSidedPanel(new Vector3(0, 0.7f, s), new Vector2(0.6f, 0.05f));
                }
                var saved = b.Transform;
                // The turn is multiplied in front, so it applies before the run's own pose. It
                // sends local X to -Z and local Z to +X, which puts the point (-run / 2, y, x) at
                // x across, y up and halfway along the run. The saved transform has to come back
                // before the coil is drawn.
                b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * saved;
                foreach (var (x, y) in new[] { (-0.28f, 0.72f), (0.28f, 0.72f), (0f, 0.25f) })
                    b.AddTwoSidedPanel(new Vector3(-run / 2, y, x), new Vector2(run, 0.03f));
                b.Transform = saved;
                // The coil, seen side on: a zigzag over and under the middle wire.
                for (float s = 0f; s + 0.9f <= run; s += 0.9f)
                {
                    // The piece at s = 0 climbs from 0.15 to 0.65 and the one at s = 0.9 falls
                    // back to 0.15, so their ends meet. A remainder shorter than 0.9 gets no coil.
                    bool up = ((int)(s / 0.9f)) % 2 == 0;
                    float y0 = up ? 0.15f : 0.65f, y1 = up ? 0.65f : 0.15f;
                    // A flat strip seen from the sides of the wall.
                    b.AddQuad(new Vector3(0, y0 - 0.02f, s), new Vector3(0, y0 + 0.02f, s), new Vector3(0, y1 + 0.02f, s + 0.9f), new Vector3(0, y1 - 0.02f, s + 0.9f), new Vector3(1f, 0.4f, s + 0.45f));
                    b.AddQuad(new Vector3(0, y0 - 0.02f, s), new Vector3(0, y0 + 0.02f, s), new Vector3(0, y1 + 0.02f, s + 0.9f), new Vector3(0, y1 - 0.02f, s + 0.9f), new Vector3(-1f, 0.4f, s + 0.45f));
                }
            });
        }
    }

    /// <summary>Watch towers on the perimeter, each with a lit cabin and a floodlight aimed into the yard.</summary>
    private void Towers()
    {
        foreach (var (at, aim) in new[]
        {
            (new Vector3(East, 0, South), new Vector3(38f, 0, -28f)),
            (new Vector3(East, 0, North), new Vector3(34f, 0, 18f)),
            (new Vector3(20f, 0, South), new Vector3(20f, 0, -24f)),
            (new Vector3(West, 0, North), new Vector3(-34f, 0, 30f)),
        })
            Tower(at, aim);
    }

    private void Tower(Vector3 at, Vector3 aim)
    {
        const float cabin = 9f;
        kit.Shape(m.Metal, at, 0f, b =>
        {
            foreach (var (dx, dz) in new[] { (-1.3f, -1.3f), (1.3f, -1.3f), (-1.3f, 1.3f), (1.3f, 1.3f) })
                b.AddBox(new Vector3(dx, cabin / 2, dz), new Vector3(0.25f, cabin, 0.25f));
            for (float y = 2f; y < cabin; y += 2.4f)
            {
                b.AddBox(new Vector3(0, y, -1.3f), new Vector3(2.6f, 0.08f, 0.08f));
                b.AddBox(new Vector3(0, y, 1.3f), new Vector3(2.6f, 0.08f, 0.08f));
                b.AddBox(new Vector3(-1.3f, y, 0), new Vector3(0.08f, 0.08f, 2.6f));
                b.AddBox(new Vector3(1.3f, y, 0), new Vector3(0.08f, 0.08f, 2.6f));
            }
        });
        // A single box round the legs, whose outer faces are 1.425 from the centre, so nothing
        // passes between them.
        kit.Solid(at + new Vector3(0, cabin / 2, 0), new Vector3(2.9f, cabin, 2.9f));
        kit.Box(m.Concrete, at + new Vector3(0, cabin + 0.15f, 0), new Vector3(4.2f, 0.3f, 4.2f));
        kit.Bevel(m.Paint, at + new Vector3(0, cabin + 0.8f, 0), new Vector3(3.6f, 1.1f, 3.6f), 0.08f, 0f, Colour.Hex("#8E8A82"));
        kit.Box(m.TowerGlass, at + new Vector3(0, cabin + 1.8f, 0), new Vector3(3.5f, 0.9f, 3.5f));
        kit.Shape(m.Metal, at + new Vector3(0, cabin + 1.8f, 0), 0f, b =>
        {
            foreach (var (dx, dz) in new[] { (-1.72f, -1.72f), (1.72f, -1.72f), (-1.72f, 1.72f), (1.72f, 1.72f) })
                b.AddBox(new Vector3(dx, 0, dz), new Vector3(0.12f, 0.95f, 0.12f));
        });
        kit.Shape(m.DarkMetal, at + new Vector3(0, cabin + 2.25f, 0), 0f, b => b.AddTaperedBox(Vector3.Zero, new Vector2(4.6f, 4.6f), new Vector2(2.2f, 2.2f), 0.9f));
        kit.Box(m.Metal, at + new Vector3(0, cabin + 1.05f, 0), new Vector3(4.0f, 0.1f, 4.0f));

        // The floodlight on the cabin roof, its beam as a faint cone, and the light it throws.
        var lamp = at + new Vector3(0, cabin + 3.3f, 0);
        // The direction comes first because the lamp's shift of 1.2 towards the roof's edge
        // follows its flat part. The aim point must not lie straight below the lamp, or that flat
        // part would have no length to normalise.
        var towards = Vector3.Normalize(aim - lamp);
        var flat = Vector3.Normalize(new Vector3(towards.X, 0, towards.Z));
        lamp += flat * 1.2f;
        kit.Box(m.DarkMetal, lamp, new Vector3(1.1f, 0.7f, 0.5f), MathF.Atan2(flat.X, flat.Z) * Angles.Rad2Deg);
        kit.Box(m.FloodLamp, lamp + flat * 0.26f, new Vector3(0.9f, 0.55f, 0.04f), MathF.Atan2(flat.X, flat.Z) * Angles.Rad2Deg);
        float beamLength = Vector3.Distance(lamp, aim) * 0.9f;
        // The lathe grows along local Y. The first turn lays it along +Z, the second points +Z
        // towards the aim and the last step moves it to the lamp; the matrices apply from left to
        // right, so the order matters.
        var beamPose = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateFromQuaternion(Angles.LookRotation(towards)) * Matrix4x4.CreateTranslation(lamp);
        // A beam 50 long opens from a radius of 0.35 to one of 6.
        kit.Shape(m.Beam, beamPose, b => b.AddLathe(Vector3.Zero, [new(0.35f, 0f), new(beamLength * 0.12f, beamLength)], 12, caps: false));
        kit.Lamp("TowerFlood", lamp + towards * 6f, PrisonPalette.Floodlight, 6f, 34f, 3.2f);
    }

    /// <summary>What lies beyond the walls: dark fields, tree lines and a far town's lights, fading into the dusk.</summary>
    private void Outskirts()
    {
        // Seen whole or not at all: one batch per material, not one per patch.
        kit.Distant = true;
        var grass = kit.Plain("Field", Colour.Hex("#2F3A2E"));
        // Four strips meet edge to edge round the prison: the first two take the full width and
        // the others fill in between, so no two overlap.
        foreach (var (x0, z0, x1, z1) in new[] { (-300f, -300f, 300f, South - 1f), (-300f, North + 1f, 300f, 300f), (-300f, South - 1f, West - 1f, North + 1f), (East + 1f, South - 1f, 300f, North + 1f) })
            kit.Shape(grass, Matrix4x4.CreateTranslation(new Vector3((x0 + x1) / 2, -0.02f, (z0 + z1) / 2)), b => b.AddPlane(Vector3.Zero, new Vector2(x1 - x0, z1 - z0)));
        var trees = kit.Plain("FarTrees", Colour.Hex("#26302A"));
        for (int i = 0; i < 60; i++)
        {
            float a = i * MathF.Tau / 60 + Scatter.Unit(i, 1) * 0.05f;
            float r = Scatter.Range(i, 2, 95f, 135f);
            var at = new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r);
            float s = Scatter.Range(i, 3, 3.5f, 6.5f);
            kit.Shape(trees, Matrix4x4.CreateTranslation(at), b =>
            {
                b.AddCone(new Vector3(0, s * 0.4f, 0), s * 0.8f, s * 2.2f, 5);
                b.AddCone(new Vector3(s * 0.9f, 0, s * 0.3f), s * 0.6f, s * 1.6f, 5);
            });
        }
        // The town to the north, where the city levels play.
        var town = kit.Plain("FarTown", Colour.Hex("#3A3F58"));
        // Windows sit 0.02 in front of the south face, the one turned to the prison, in rows 5
        // apart from y = 4: a building 20 high has rows at 4, 9 and 14.
        for (int i = 0; i < 14; i++)
        {
            float x = -160f + i * 24f + Scatter.Range(i, 4, 0f, 6f);
            float z = Scatter.Range(i, 5, 270f, 320f);
            float h = Scatter.Range(i, 6, 10f, 30f);
            float w = Scatter.Range(i, 7, 12f, 20f);
            kit.Box(town, new Vector3(x, h / 2, z), new Vector3(w, h, 12f));
            for (float y = 4f; y < h - 2f; y += 5f)
                for (float dx = -w / 2 + 2f; dx < w / 2 - 1f; dx += 3.5f)
                    if (Scatter.Unit((int)(y * 31 + dx * 7) + i * 977, 8) < 0.35f) kit.Shape(m.WarmWindow, Matrix4x4.CreateTranslation(x + dx, y, z - 6.02f), b => b.AddPanel(Vector3.Zero, new Vector2(1.2f, 1.6f)));
        }
        kit.Distant = false;
    }

    /// <summary>The posts of every laser barrier the levels use: they stay when the lasers are switched off.</summary>
    private void LaserPosts(MapContent content)
    {
        foreach (var level in content.Levels)
            foreach (var laser in level.Lasers)
                foreach (var foot in new[] { laser.From, laser.To })
                {
                    float height = laser.Top + 0.3f;
                    kit.Block(m.Hazard, foot + new Vector3(0, height / 2, 0), new Vector3(0.3f, height, 0.3f));
                    kit.Box(m.DarkMetal, foot + new Vector3(0, height + 0.06f, 0), new Vector3(0.36f, 0.12f, 0.36f));
                    // Half the post is 0.15, so an offset of 0.16 lets the emitters stick out of
                    // the face turned to the other post. The two ends must differ, or there is no
                    // direction to normalise.
                    var inward = Vector3.Normalize((foot == laser.From ? laser.To : laser.From) - foot) * 0.16f;
                    // Steps of a third give four emitters, at 0.3, 0.8, 1.3 and 1.8 for a barrier
                    // from 0.3 to 1.8, and the extra 0.01 keeps the top one despite rounding. Top
                    // must be above Bottom, as a step of 0 would never end the loop.
                    for (float y = laser.Bottom; y <= laser.Top + 0.01f; y += (laser.Top - laser.Bottom) / 3f)
                        kit.Box(m.LaserEmitter, foot + inward + new Vector3(0, y, 0), new Vector3(0.08f, 0.08f, 0.08f));
                }
    }
}
