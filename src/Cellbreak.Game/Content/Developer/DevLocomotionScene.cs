using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The locomotion sandbox and the engine's proof scene: a lit yard with walls and ramps, crates
/// that fall and topple, the prisoner to walk, run, turn and jump (WASD or the left stick, Space,
/// mouse drag or the right stick for the camera), a guard walking a path round the walls by his
/// navigation agent, and the monster showing its moves.
/// </summary>
internal static class DevLocomotionScene
{
    /// <summary>The guard's loop: round the inner wall, so every leg needs the planner.</summary>
    public static readonly Vector3[] PatrolLoop = [new(-7, 0, 6), new(7, 0, 6), new(7, 0, 14), new(-7, 0, 14)];

    public static void Build(GameEngine engine)
    {
        var kit = new PropKit(engine);
        Light(engine);
        Yard(kit);
        Crates(kit);
        var prisoner = CharacterFactory.Prisoner(engine, new Vector3(0, 0, -6f));
        prisoner.Root.AddComponent<ClipEventLog>();
        var guard = CharacterFactory.Enemy(engine, EnemyKind.Guard, PatrolLoop[0] + new Vector3(0, 0, -1.5f), 90f, skin: 2, name: "PatrolGuard");
        guard.Root.AddComponent<ClipEventLog>();
        guard.Root.AddComponent<DevPatrol>().Points = PatrolLoop;
        // The sandbox's guard only walks its loop.
        if (guard.Brain is { } brain) brain.Enabled = false;
        var monster = CharacterFactory.MonsterModel(engine, 0, new Vector3(-7f, 0.6f, 2f), 140f, "ShowMonster");
        monster.AddComponent<ClipEventLog>();
        var show = monster.AddComponent<Showcase>();
        show.Steps = [ShowcaseStep.Idle, ShowcaseStep.Pose, ShowcaseStep.Walk, ShowcaseStep.Fight, ShowcaseStep.Punch, ShowcaseStep.Kick, ShowcaseStep.Run];
        CharacterFactory.PlayerCamera(engine, prisoner.Root.Transform.Position);
        DevPlayControls.Build(engine);
    }

    private static void Light(GameEngine engine)
    {
        var settings = engine.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        settings.AmbientSkyIntensity = 0.7f;
        settings.AmbientGroundIntensity = 0.35f;
        settings.RimIntensity = 0.6f;
        settings.FogDensity = 0.012f;
        var key = engine.CreateObject("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Colour = Colour.Hex("#FFE2B8");
        key.Intensity = 0.9f;
        key.ComeFrom(new Vector3(0.3f, 0.6f, -0.7f));
    }

    private static void Yard(PropKit kit)
    {
        var slabs = kit.Surface("Slabs", Colour.Hex("#6C6A68"), SurfacePattern.Slabs, 3f, Colour.Hex("#3E3C3B"));
        var wall = kit.Surface("BlockWall", Colour.Hex("#A39C90"), SurfacePattern.Blocks, 0.5f, Colour.Hex("#6E685E"));
        var hazard = kit.Surface("Hazard", Colour.Hex("#E8B923"), SurfacePattern.Stripes, 0.5f, Colour.Hex("#1F1F24"));
        Solid(kit, "Ground", new Vector3(44, 1, 44), slabs, new Vector3(0, -0.5f, 4));
        // The outer walls, and an inner wall the guard walks round.
        Solid(kit, "WallNorth", new Vector3(44, 3, 0.6f), wall, new Vector3(0, 1.5f, 26));
        Solid(kit, "WallSouth", new Vector3(44, 3, 0.6f), wall, new Vector3(0, 1.5f, -18));
        Solid(kit, "WallEast", new Vector3(0.6f, 3, 44), wall, new Vector3(22, 1.5f, 4));
        Solid(kit, "WallWest", new Vector3(0.6f, 3, 44), wall, new Vector3(-22, 1.5f, 4));
        Solid(kit, "InnerWall", new Vector3(10, 2.4f, 0.6f), wall, new Vector3(0, 1.2f, 10));
        Solid(kit, "InnerWallEnd", new Vector3(0.6f, 2.4f, 4), wall, new Vector3(4.7f, 1.2f, 10));
        // A ramp up to a platform, and a steep one that is too much to walk.
        Solid(kit, "Platform", new Vector3(5, 1.2f, 5), hazard, new Vector3(12, 0.6f, -6));
        Solid(kit, "Ramp", new Vector3(3, 0.3f, 6), slabs, new Vector3(12, 0.45f, -0.9f), pitch: 12f);
        Solid(kit, "SteepRamp", new Vector3(3, 0.3f, 4), slabs, new Vector3(6.5f, 1.0f, -6), pitch: 0f, roll: -32f);
        Solid(kit, "Plinth", new Vector3(4, 0.6f, 4), hazard, new Vector3(-7, 0.3f, 2));
    }

    private static void Crates(PropKit kit)
    {
        var crate = kit.Surface("Crate", Colour.Hex("#8E6A3E"), SurfacePattern.Stripes, 0.25f, Colour.Hex("#5E4326"));
        var size = new Vector3(0.8f, 0.8f, 0.8f);
        // A stack that stands, and crates dropped tilted onto it and beside it so they topple.
        for (int i = 0; i < 3; i++) Crate(kit, crate, size, new Vector3(-4f, 0.4f + i * 0.82f, -2f), 0f, 0f);
        Crate(kit, crate, size, new Vector3(-3.7f, 5f, -2.1f), 25f, 30f);
        Crate(kit, crate, size, new Vector3(-3f, 3f, -5f), 40f, 10f);
        Crate(kit, crate, size, new Vector3(3f, 6f, 2f), 15f, 50f);
    }

    private static SceneObject Crate(PropKit kit, Material material, Vector3 size, Vector3 at, float pitch, float roll)
    {
        var obj = kit.Dynamic("Crate", kit.Box(size), material, at);
        obj.Transform.Rotation = Angles.ToQuaternion(pitch, 0f, roll);
        obj.AddComponent<BoxCollider>().Size = size;
        obj.AddComponent<PhysicsBody>().Mass = 20f;
        obj.AddComponent<BlobShadow>().Radius = 0.5f;
        return obj;
    }

    private static void Solid(PropKit kit, string name, Vector3 size, Material material, Vector3 at, float pitch = 0f, float roll = 0f)
    {
        var obj = kit.Static(name, kit.Box(size), material, at);
        if (pitch != 0f || roll != 0f) obj.Transform.Rotation = Angles.ToQuaternion(pitch, 0f, roll);
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
