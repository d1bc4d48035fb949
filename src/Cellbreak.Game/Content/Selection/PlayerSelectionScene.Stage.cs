using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

internal static partial class PlayerSelectionScene
{
    /// <summary>Where the monster on show stands: left of the centre, so the info panel has the right.</summary>
    public static readonly Vector3 ShowSpot = new(-1.45f, 0f, 0f);

    private static readonly Vector3 NeighbourSpot = new(-4.8f, 0f, 3.2f);

    /// <summary>Height of a turntable's top, where the monsters stand.</summary>
    private const float TurntableTop = 0.28f;

    private static readonly Vector3 OnTurntable = new(0f, TurntableTop, 0f);
    private static readonly Vector3 CameraAt = new(0.1f, 2.55f, -8.9f);
    private static readonly Vector3 CameraLooksAt = new(0.1f, 1.72f, 0f);

    /// <summary>The layer of the monster models: only <c>MonsterCam</c> draws it.</summary>
    public const int MonsterLayer = CharacterFactory.CharacterLayer;

    /// <summary>The pose each monster strikes on its turntable, by table index.</summary>
    private static readonly int[] Poses = [1, 2, 3, 1, 2, 3, 2, 1];

    /// <summary>The studio: a dark floor with a glowing grid fading into violet haze, pillars of light, and the key, rim and fill lights.</summary>
    private static void Studio(GameEngine engine, PropKit kit)
    {
        var env = engine.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        env.AmbientSky = Colour.Hex("#43368A");
        env.AmbientSkyIntensity = 0.4f;
        env.AmbientGround = Colour.Hex("#2A1A4C");
        env.AmbientGroundIntensity = 0.22f;
        env.RimColour = Colour.Hex("#7FE8FF");
        env.RimIntensity = 0.42f;
        env.FogDensity = 0.052f;
        env.FogHeightDensity = 0f;
        env.FogColour = Colour.Hex("#2A1A4C");
        env.SkyZenith = Colour.Hex("#24164E");
        env.SkyHorizon = Colour.Hex("#5A348E");
        env.SkyGlow = Colour.Hex("#B45CFF");
        env.SkyGlowStrength = 0.5f;

        var key = engine.CreateObject("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Colour = Colour.Hex("#FFF0E0");
        key.Intensity = 1.2f;
        key.ComeFrom(new Vector3(-0.45f, 0.8f, -0.55f));
        kit.PointLight("BackLightCyan", ShowSpot + new Vector3(-4.5f, 4f, 5f), Colour.Hex("#5CE1FF"), 3.5f, 8f, 0f);
        kit.PointLight("BackLightViolet", ShowSpot + new Vector3(4.5f, 4f, 5f), Colour.Hex("#B45CFF"), 3.5f, 8f, 0f);
        // Low and in front, so the orange trousers read below the knee.
        kit.PointLight("FrontFill", ShowSpot + new Vector3(1.2f, 1.1f, -3.2f), Colour.Hex("#FFF0E0"), 1.4f, 5.5f, 0f);

        kit.Static("Floor", MeshBuilder.Plane(new Vector2(90f, 70f)), kit.Plain("StageFloor", Colour.Hex("#1C1733")), new Vector3(0f, 0f, 20f));
        var grid = kit.Glow("FloorGrid", Colour.Hex("#2A3C6A"), 0.55f);
        grid.Emissive = Colour.Hex("#5CE1FF");
        var across = MeshBuilder.Box(new Vector3(70f, 0.01f, 0.045f), "GridAcross");
        var along = MeshBuilder.Box(new Vector3(0.045f, 0.01f, 56f), "GridAlong");
        for (float z = -10f; z <= 44f; z += 2.4f) kit.Dynamic("GridLine", across, grid, new Vector3(0f, 0.006f, z));
        for (float x = -33.6f; x <= 33.6f; x += 2.4f) kit.Dynamic("GridLine", along, grid, new Vector3(x, 0.006f, 17f));

        // Tall soft pillars of light far behind, the studio's walls.
        // Unlit and see-through: shafts of light, which the haze would otherwise darken.
        var pillar = kit.Plain("LightPillar", Colour.Hex("#B48CFF", 0.16f));
        pillar.Unlit = true;
        pillar.Transparent = true;
        var pillarMesh = MeshBuilder.Box(new Vector3(0.7f, 16f, 0.7f), "LightPillar");
        foreach (var x in new[] { -17f, -9.5f, -2.5f, 5f, 12f, 19f }) kit.Dynamic("LightPillar", pillarMesh, pillar, new Vector3(x, 8f, 16f + MathF.Abs(x) * 0.2f));

        var dust = engine.CreateObject("StudioDust");
        dust.Transform.Position = ShowSpot + new Vector3(0.6f, 0.4f, 1.2f);
        var motes = dust.AddComponent<ParticleEmitter>();
        motes.Rate = 5f;
        motes.Lifetime = 5f;
        motes.LifetimeVariation = 1.5f;
        motes.StartSpeed = 0.35f;
        motes.StartSpeedVariation = 0.2f;
        motes.StartSize = 0.07f;
        motes.SpreadAngle = 30f;
        motes.ShapeRadius = 3.2f;
        motes.StartColour = Colour.Hex("#D8F4FF", 0.9f);
        motes.EndColour = Colour.Hex("#B45CFF", 0f);
        motes.Additive = true;
        motes.UseUnscaledTime = true;
        motes.MaxParticles = 40;
    }

    /// <summary>Two thin glowing hoops standing behind the monster on show, turned a little towards the camera.</summary>
    private static void Arcs(PropKit kit)
    {
        var violet = kit.Glow("Arc", Colour.Hex("#C9A2FF"), 1.1f);
        violet.Emissive = Colour.Hex("#B45CFF");
        foreach (var (radius, yaw, lift) in new[] { (2.85f, 24f, 2.45f), (3.25f, -14f, 2.2f) })
        {
            var arc = kit.Dynamic("Arc", Annulus(radius, 0.05f, 48), violet, ShowSpot + new Vector3(0.35f, lift, 1.6f));
            // Its face turned to the camera: an upward annulus tipped back onto its edge.
            arc.Transform.Rotation = Angles.ToQuaternion(-90f, yaw, 0f);
            arc.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    /// <summary>
    /// A turntable: a dark disc with a glowing edge and rings on its top; the rings turn slowly.
    /// Returns the material of its rings, so the neighbour's can take that monster's colour.
    /// </summary>
    private static Material Turntable(PropKit kit, string name, Vector3 at, float radius, Colour ringColour, float glow)
    {
        var root = kit.Engine.CreateObject(name);
        root.Transform.Position = at;
        var disc = MeshBuilder.Lathe([new(radius, 0f), new(radius, 0.2f), new(radius - 0.08f, TurntableTop), new(0f, TurntableTop)], 32, name + "Disc");
        kit.Static("Disc", disc, kit.Plain("Turntable", Colour.Hex("#2B2745")), Vector3.Zero, parent: root);
        var ring = new Material(name + "Ring", Colour.Hex("#20304A")) { Emissive = ringColour, EmissiveStrength = glow };
        var edge = kit.Dynamic("Edge", Band(radius + 0.01f, 0.04f, 32), ring, new Vector3(0f, 0.1f, 0f), parent: root);
        edge.GetComponent<MeshRenderer>()!.CastShadows = false;
        var spinning = root.AddChild("Rings");
        spinning.AddComponent<TurntableSpin>().Speed = 10f;
        foreach (var r in new[] { radius * 0.78f, radius * 0.46f })
        {
            var top = kit.Dynamic("Ring", Annulus(r, 0.025f, 32), ring, new Vector3(0f, TurntableTop + 0.01f, 0f), parent: spinning);
            top.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        // Short marks round the rim that show the turn.
        var tick = MeshBuilder.Box(new Vector3(0.05f, 0.01f, 0.22f), name + "Tick");
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var mark = kit.Dynamic("Tick", tick, ring, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (radius * 0.9f) + new Vector3(0f, TurntableTop + 0.005f, 0f), i * 30f, spinning);
            mark.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        return ring;
    }

    /// <summary>
    /// The eight monster models on the main turntable, in table order, only the first shown. Each
    /// strikes its pose and turns under the player's finger.
    /// </summary>
    private static IEnumerable<(float Progress, SceneObject Model)> Models(GameEngine engine)
    {
        for (int i = 0; i < MonsterLook.All.Length; i++)
        {
            var model = CharacterFactory.MonsterModel(engine, i, ShowSpot + OnTurntable, 165f);
            model.GetComponent<BlobShadow>()!.GroundHeight = TurntableTop;
            SetLayer(model, MonsterLayer);
            model.AddComponent<MonsterSelectionAnim>().animation = Poses[i];
            model.SetActive(i == 0);
            yield return (0.2f + 0.5f * (i + 1) / MonsterLook.All.Length, model);
        }
    }

    /// <summary>The monster before the one on show, dimmed, on the small turntable behind.</summary>
    private static void Neighbour(GameEngine engine, Material ring)
    {
        var holder = engine.CreateObject("Neighbour");
        var model = holder.AddChild("NeighbourModel");
        model.Transform.Position = NeighbourSpot + OnTurntable;
        model.Transform.Rotation = Angles.ToQuaternion(0f, 200f, 0f);
        var wardrobe = MonsterWardrobe.Create(0);
        var shade = Colour.Hex("#8A8AAE");
        wardrobe.playerMaterial.Albedo = shade;
        wardrobe.PlayerHairMaterial.Albedo = shade;
        wardrobe.PlayerPantMaterial.Albedo = shade;
        wardrobe.playerMaterial.Rim = 0.35f;
        MonsterRig.Build(model, wardrobe);
        model.AddComponent<AnimationController>().Definition = CharacterControllers.Monster;
        SetLayer(model, MonsterLayer);
        var preview = holder.AddComponent<NeighbourPreview>();
        preview.Model = model;
        preview.Wardrobe = wardrobe;
        preview.Ring = ring;
        model.SetActive(false);
    }

    /// <summary>
    /// <c>MonsterCam</c> draws the whole view, stage and monsters. Hidden, it leaves a stand-in
    /// camera with the same view that draws everything but the monsters, so the studio stays.
    /// </summary>
    private static SceneObject Cameras(GameEngine engine)
    {
        var monsters = engine.CreateObject("MonsterCam");
        monsters.Tag = Camera.MainCameraTag;
        Aim(monsters);
        monsters.AddComponent<Camera>().FieldOfView = 36f;

        var stand = engine.CreateObject("StageCamera");
        Aim(stand);
        var stageCamera = stand.AddComponent<Camera>();
        stageCamera.FieldOfView = 36f;
        stageCamera.CullingMask = ~(1 << MonsterLayer);
        stand.SetActive(false);
        var switcher = engine.CreateObject("StageCameraSwitch").AddComponent<StandInCamera>();
        switcher.MonsterCam = monsters;
        switcher.Stand = stand;
        return monsters;
    }

    private static void Aim(SceneObject camera)
    {
        camera.Transform.Position = CameraAt;
        camera.Transform.LookAt(CameraLooksAt);
    }

    /// <summary>
    /// A flat ring about the vertical axis, facing up: one face only, as the turntables' rings and
    /// the hoops are only ever seen from their front. Thin rings cost vertices, not pixels.
    /// </summary>
    private static Mesh Annulus(float radius, float width, int sides)
    {
        var builder = new MeshBuilder();
        builder.AddLathe(Vector3.Zero, [new(radius, 0f), new(radius - width, 0f)], sides, caps: false);
        return builder.Build("Annulus");
    }

    /// <summary>An upright band round the vertical axis, facing out: the glowing edge of a turntable.</summary>
    private static Mesh Band(float radius, float height, int sides)
    {
        var builder = new MeshBuilder();
        builder.AddLathe(Vector3.Zero, [new(radius, -height * 0.5f), new(radius, height * 0.5f)], sides, caps: false);
        return builder.Build("Band");
    }

    private static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children) SetLayer(child.SceneObject, layer);
    }
}
