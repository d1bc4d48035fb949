/*
 * Places the yard's solid scenery through a PropKit, which supplies the meshes, materials, objects
 * and point lights. The scene's Build runs Buildings, then Fence, then Props, and Buildings itself
 * calls Tower twice and LaserGate once. Positions are fixed world coordinates with Y up and the
 * ground at 0, and +Z leads away from the camera towards the back wall at z = 22. The methods
 * share no variables, but their numbers depend on each other: the gate stands in the wall's gap
 * and the fence runs up to the wall, so move them together.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Developer;

internal static partial class DevRenderingScene
{
    private static void Buildings(PropKit kit)
    {
        var wall = kit.Surface("BlockWall", DevPalette.BlockWall, SurfacePattern.Blocks, 0.5f, Colour.Hex("#6E685E"));
        var coping = kit.Plain("Coping", DevPalette.Metal);
        // Back wall with a gate gap in the middle.
        foreach (var (x0, x1) in new[] { (-22f, -2.8f), (2.8f, 22f) })
        {
            // Boxes are placed by their centre, hence the midpoint for x and half the height for
            // y. Each half is 19.2 wide, centred at x = -12.4 or 12.4, which leaves a 5.6 gap for
            // the gate.
            float w = x1 - x0;
            kit.Static("BackWall", kit.Box(new Vector3(w, 5f, 0.6f)), wall, new Vector3((x0 + x1) / 2, 2.5f, 22f));
            kit.Static("Coping", kit.Box(new Vector3(w, 0.2f, 0.8f)), coping, new Vector3((x0 + x1) / 2, 5.1f, 22f));
        }

        // Cell block on the left with rows of windows, a few lit.
        var block = kit.Surface("CellBlock", DevPalette.CellBlock, SurfacePattern.Blocks, 0.6f, Colour.Hex("#7D766A"));
        kit.Static("CellBlock", MeshBuilder.BevelledBox(new Vector3(11f, 9f, 28f), 0.2f), block, new Vector3(-16.5f, 4.5f, 8f));
        // Overhangs the block by 0.3 on each side and spans y 8.9 to 9.3, sinking 0.1 into the
        // block's top at 9 so no seam shows.
        kit.Static("CellBlockRoof", kit.Box(new Vector3(11.6f, 0.4f, 28.6f)), coping, new Vector3(-16.5f, 9.1f, 8f));
        var lit = kit.Glow("WindowLit", DevPalette.Floodlight, 1.3f);
        var dark = kit.Plain("WindowDark", DevPalette.DarkMetal);
        var pane = kit.Box(new Vector3(0.08f, 1.1f, 0.8f));
        int n = 0;
        for (int row = 0; row < 3; row++)
            for (float z = -4f; z <= 20f; z += 2.4f)
            {
                // A fixed pattern instead of a random one, so the scene looks the same on each
                // run. n keeps counting across rows. In the bottom row n = 0 to 4 gives 0, 2, 4,
                // 1, 3, so the first and fourth panes are lit: two in five.
                bool on = (n++ * 7 + row * 3) % 5 < 2;
                // The block's yard-side face is at x = -11; a 0.08 thick pane centred at -10.98
                // stands 0.06 proud of it, which avoids flicker between coplanar faces.
                kit.Static("Window", pane, on ? lit : dark, new Vector3(-10.98f, 2.2f + row * 2.6f, z));
            }

        Tower(kit, new Vector3(14f, 0, 24f));
        Tower(kit, new Vector3(-8.5f, 0, 25f));
        LaserGate(kit);
    }

    /// <summary>
    /// Stacks one watch tower on the ground point given: legs up to 7, cabin from 7 to 9.2, roof
    /// from there. The lamp and its light sit on the -Z side, facing the yard.
    /// </summary>
    private static void Tower(PropKit kit, Vector3 at)
    {
        var metal = kit.Plain("TowerMetal", DevPalette.Metal);
        var dark = kit.Plain("TowerDark", DevPalette.DarkMetal);
        var leg = kit.Box(new Vector3(0.25f, 7f, 0.25f));
        foreach (var (dx, dz) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            kit.Static("TowerLeg", leg, metal, at + new Vector3(dx, 3.5f, dz));
        kit.Static("TowerCabin", MeshBuilder.BevelledBox(new Vector3(3.4f, 2.2f, 3.4f), 0.12f), kit.Plain("TowerCabin", Colour.Hex("#8E8A82")), at + new Vector3(0, 8.1f, 0));
        kit.Static("TowerRoof", MeshBuilder.TaperedBox(new Vector2(4.2f, 4.2f), new Vector2(2.2f, 2.2f), 0.8f), dark, at + new Vector3(0, 9.2f, 0));
        // Slightly deeper than the cabin (3.45 against 3.4) but narrower (3.0), so the one box
        // shows as a glowing strip on the front and back faces and stays hidden at the sides.
        kit.Static("TowerWindow", kit.Box(new Vector3(3.0f, 0.8f, 3.45f)), kit.Glow("TowerGlass", DevPalette.Floodlight, 1.6f), at + new Vector3(0, 8.4f, 0));
        kit.Static("Floodlight", kit.Box(new Vector3(0.9f, 0.6f, 0.4f)), kit.Glow("FloodLamp", Colour.White, 3f), at + new Vector3(0, 9.9f, -1.3f));
        kit.PointLight("TowerFlood", at + new Vector3(0, 9.6f, -2.2f), DevPalette.Floodlight, 6f, 38f, 4.5f);
    }

    private static void LaserGate(PropKit kit)
    {
        var stripes = kit.Surface("Hazard", DevPalette.Hazard, SurfacePattern.Stripes, 0.5f, Colour.Hex("#1F1F24"));
        var post = kit.Box(new Vector3(0.4f, 3.2f, 0.4f));
        kit.Static("GatePost", post, stripes, new Vector3(-2.5f, 1.6f, 21.6f));
        kit.Static("GatePost", post, stripes, new Vector3(2.5f, 1.6f, 21.6f));
        var laser = kit.Glow("Laser", DevPalette.Laser, 2.2f);
        // The posts' inner faces are at x = -2.3 and 2.3, so a 4.6 bar exactly fills the space
        // between them. Change both together.
        var bar = kit.Box(new Vector3(4.6f, 0.04f, 0.04f));
        for (int i = 0; i < 4; i++) kit.Dynamic("LaserBar", bar, laser, new Vector3(0, 0.6f + i * 0.65f, 21.6f));
        kit.PointLight("LaserGlow", new Vector3(0, 1.6f, 21f), DevPalette.Laser, 3.5f, 6f, 0f);
    }

    private static void Fence(PropKit kit)
    {
        var mesh = kit.Surface("ChainLink", DevPalette.Fence, SurfacePattern.ChainLink, 0.14f, Colour.Black);
        var metal = kit.Plain("FencePost", DevPalette.Metal);
        var postMesh = MeshBuilder.Cylinder(0.06f, 0.06f, 4.2f, 6, "FencePost");
        // Seven panels, starting at z = -6 up to 18, each centred 2 past its post. They end at z =
        // 22, matching the 28 long top rail; no post stands at that end, where the back wall is.
        for (float z = -6f; z < 22f; z += 4f)
        {
            kit.Static("FencePanel", kit.Box(new Vector3(0.03f, 4f, 4f)), mesh, new Vector3(12f, 2f, z + 2f));
            kit.Static("FencePost", postMesh, metal, new Vector3(12f, 0, z));
        }
        // A cylinder rises from its base along Y, so a quarter turn about X lays it along +Z from
        // the first post.
        kit.Static("FenceTop", MeshBuilder.Cylinder(0.05f, 0.05f, 28f, 5, "Rail"), metal, new Vector3(12f, 4.1f, -6f)).Transform.EulerAngles = new Vector3(90, 0, 0);
    }

    private static void Props(PropKit kit)
    {
        // Burning barrel with fire, smoke and its light.
        var barrelAt = new Vector3(7f, 0, 9f);
        kit.Static("FireBarrel", MeshBuilder.Cylinder(0.36f, 0.34f, 0.95f, 10, "Barrel"), kit.Plain("BarrelRust", Colour.Hex("#4A4540")), barrelAt);
        var fire = kit.Engine.CreateObject("Fire").AddComponent<ParticleEmitter>();
        fire.Transform.Position = barrelAt + new Vector3(0, 0.95f, 0);
        fire.Rate = 45f;
        fire.Lifetime = 0.7f;
        fire.LifetimeVariation = 0.3f;
        fire.StartSpeed = 1.3f;
        fire.StartSpeedVariation = 0.3f;
        fire.SpreadAngle = 18f;
        fire.ShapeRadius = 0.22f;
        fire.StartSize = 0.42f;
        fire.EndSizeFactor = 0.25f;
        fire.StartColour = DevPalette.FireHot.WithAlpha(0.9f);
        fire.EndColour = DevPalette.Fire.WithAlpha(0f);
        // Overlapping flames add up to a brighter core. The smoke leaves this unset, since added
        // light could not darken what is behind it.
        fire.Additive = true;
        var smoke = kit.Engine.CreateObject("Smoke").AddComponent<ParticleEmitter>();
        smoke.Transform.Position = barrelAt + new Vector3(0, 1.5f, 0);
        smoke.Rate = 6f;
        smoke.Lifetime = 2.5f;
        smoke.StartSpeed = 0.7f;
        smoke.SpreadAngle = 12f;
        smoke.StartSize = 0.4f;
        smoke.EndSizeFactor = 3f;
        smoke.StartColour = Colour.Hex("#3A3A40", 0.35f);
        smoke.EndColour = Colour.Hex("#5A5A66", 0f);
        kit.PointLight("FireLight", barrelAt + new Vector3(0, 1.4f, 0), Colour.Hex("#FF8A30"), 5f, 8f, 1.6f);
        // The offset goes into the material name, so the two colours get separate names.
        foreach (var (dx, colour) in new[] { (3.2f, Colour.Hex("#8E2E26")), (4.0f, Colour.Hex("#2E4E7E")) })
            kit.Static("Drum", MeshBuilder.Cylinder(0.32f, 0.32f, 0.9f, 10, "Drum"), kit.Plain("Drum" + dx, colour), barrelAt + new Vector3(dx, 0, 1.5f));

        // Basketball corner: pole, board, hoop.
        var metal = kit.Plain("PropMetal", DevPalette.Metal);
        kit.Static("HoopPole", MeshBuilder.Cylinder(0.08f, 0.08f, 3.4f, 6, "Pole"), metal, new Vector3(-9.5f, 0, -1f));
        kit.Static("HoopBoard", kit.Box(new Vector3(1.6f, 1.0f, 0.06f)), kit.Plain("Board", Colour.Hex("#E8E6E0")), new Vector3(-9.5f, 3.3f, -0.7f));
        // Lathe points are radius and height. With an outer radius of 0.25 the ring's back edge is
        // at z = -0.6, just clear of the board's front at -0.67.
        kit.Static("Hoop", MeshBuilder.Lathe([new(0.22f, 0f), new(0.25f, 0.03f), new(0.22f, 0.05f)], 12, "Hoop"), kit.Plain("HoopRed", Colour.Hex("#C8321E")), new Vector3(-9.5f, 2.95f, -0.35f));

        // Stacked tyres.
        var tyre = MeshBuilder.Lathe([new(0.22f, 0f), new(0.38f, 0.03f), new(0.42f, 0.13f), new(0.38f, 0.23f), new(0.22f, 0.26f)], 12, "Tyre");
        var rubber = kit.Plain("Rubber", DevPalette.Rubber);
        // The step equals the tyre profile's height of 0.26, so the tyres rest on each other
        // without a gap.
        for (int i = 0; i < 3; i++) kit.Static("Tyre", tyre, rubber, new Vector3(-9.8f, i * 0.26f, 5.5f));
        kit.Static("Tyre", tyre, rubber, new Vector3(-8.9f, 0, 6.1f));

        // Picnic table and benches.
        var green = kit.Plain("Bench", DevPalette.Bench);
        kit.Static("TableTop", MeshBuilder.BevelledBox(new Vector3(2.2f, 0.08f, 0.9f), 0.02f), green, new Vector3(9.2f, 0.78f, 1.5f));
        foreach (var dz in new[] { -0.75f, 0.75f })
            kit.Static("BenchSeat", MeshBuilder.BevelledBox(new Vector3(2.2f, 0.06f, 0.32f), 0.02f), green, new Vector3(9.2f, 0.45f, 1.5f + dz));
        // Each leg is a slab 1.6 deep that ends inside the table top and also runs into both bench
        // seats, so it carries all three.
        foreach (var dx in new[] { -0.9f, 0.9f })
            kit.Static("TableLeg", kit.Box(new Vector3(0.08f, 0.78f, 1.6f)), metal, new Vector3(9.2f + dx, 0.39f, 1.5f));

        // The key: gold, glowing, hovering over the yard.
        var gold = kit.Glow("KeyGold", DevPalette.KeyGold, 0.9f);
        var key = kit.Dynamic("Key", MeshBuilder.Lathe([new(0.1f, -0.03f), new(0.16f, 0f), new(0.1f, 0.03f)], 10, "KeyRing"), gold, new Vector3(-2.6f, 0.9f, 1.2f));
        // Stands the ring upright, its hole facing the camera. The turn also points the ring's
        // local -Z upwards, so the stem's offset of -0.3 puts it above the ring, overlapping the
        // rim slightly.
        key.Transform.EulerAngles = new Vector3(90, 0, 0);
        kit.Dynamic("KeyStem", kit.Box(new Vector3(0.04f, 0.04f, 0.34f)), gold, new Vector3(0, 0, -0.3f), parent: key);
        kit.PointLight("KeyGlow", new Vector3(-2.6f, 0.9f, 1.1f), DevPalette.KeyGold, 1.6f, 4f, 1.2f);
    }
}
