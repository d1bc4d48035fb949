/*
 * Sets up a viewing scene for the character models. Build calls Studio for the light, fog, floor
 * and camera, then places a row of seven humans and, behind them, one monster for each entry of
 * MonsterLook.All. Humans are put together here from rig, shadow and controller, while monsters
 * come from CharacterFactory.MonsterModel. Both then go through Animate, which adds the event log
 * and the Showcase with its step list and offset.
 */
using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Outfit = Cellbreak.Game.Content.Characters.HumanOutfit;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// A line-up for judging the characters by eye: the prisoner and the three enemy uniforms in
/// front, the eight monster looks behind, each stepping through its moves on the spot under the
/// monster screen's studio light.
/// </summary>
internal static class DevCharactersScene
{
    /// <summary>
    /// One array serves every human's Showcase, so changing an element at run time would reach them
    /// all.
    /// </summary>
    private static readonly ShowcaseStep[] HumanSteps =
        [ShowcaseStep.Idle, ShowcaseStep.Walk, ShowcaseStep.Run, ShowcaseStep.Fight, ShowcaseStep.Punch, ShowcaseStep.Kick, ShowcaseStep.HitHead, ShowcaseStep.Aim, ShowcaseStep.Back];

    private static readonly ShowcaseStep[] MonsterSteps =
        [ShowcaseStep.Idle, ShowcaseStep.Pose, ShowcaseStep.Walk, ShowcaseStep.Run, ShowcaseStep.Fight, ShowcaseStep.Punch, ShowcaseStep.Kick, ShowcaseStep.HitBody];

    public static void Build(GameEngine engine)
    {
        Studio(engine);
        (Outfit Outfit, int Skin)[] humans =
        [
            (Outfit.Prisoner, -1), (Outfit.Guard, 0), (Outfit.Police, 2), (Outfit.Soldier, 1),
            (Outfit.Guard, 3), (Outfit.Police, 1), (Outfit.Soldier, 3),
        ];
        for (int i = 0; i < humans.Length; i++)
        {
            var (outfit, skin) = humans[i];
            var root = engine.CreateObject($"{outfit}{i}");
            // Centres the row on x = 0 for any count: seven humans stand from -3.75 to 3.75.
            root.Transform.Position = new Vector3((i - (humans.Length - 1) / 2f) * 1.25f, 0, 0);
            // The rigs face +Z, so 180 degrees turns them to the camera at negative Z. The 3 is
            // the middle index of seven and must follow the list's length; the yaw runs from 162
            // to 198.
            root.Transform.Rotation = Angles.ToQuaternion(0, 180f + (i - 3) * 6f, 0);
            HumanRig.Build(root, outfit, skin);
            root.AddComponent<BlobShadow>().Radius = 0.42f;
            root.AddComponent<AnimationController>().Definition = outfit == Outfit.Prisoner ? CharacterControllers.Prisoner : CharacterControllers.Enemy;
            // Offsets step by 0.35, from 0 to 2.1, so no two humans are given the same one.
            Animate(root, HumanSteps, i * 0.35f);
        }
        for (int look = 0; look < MonsterLook.All.Length; look++)
        {
            // Index 3.5 is the middle of eight looks, which puts the monsters from x = -10.85 to
            // 10.85.
            float x = (look - 3.5f) * 3.1f;
            // The row bends away from the camera towards its ends: z is about 5.69 for the middle
            // pair and 6.8 for the outer one.
            var monster = CharacterFactory.MonsterModel(engine, look, new Vector3(x, 0, 5.5f + MathF.Abs(x) * 0.12f), 180f - x * 1.5f);
            Animate(monster, MonsterSteps, look * 0.5f);
        }
    }

    private static void Animate(SceneObject root, ShowcaseStep[] steps, float offset)
    {
        // The log has methods named after clip events such as EnableHit, which the moves raise on
        // these roots.
        root.AddComponent<ClipEventLog>();
        var show = root.AddComponent<Showcase>();
        show.Steps = steps;
        show.Offset = offset;
    }

    private static void Studio(GameEngine engine)
    {
        var env = engine.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        env.AmbientSky = Colour.Hex("#43368A");
        env.AmbientSkyIntensity = 0.55f;
        env.AmbientGround = Colour.Hex("#2A1A4C");
        env.AmbientGroundIntensity = 0.3f;
        env.RimColour = Colour.Hex("#7FE8FF");
        env.RimIntensity = 0.42f;
        env.FogDensity = 0.018f;
        env.FogHeightDensity = 0f;
        env.FogColour = Colour.Hex("#2A1A4C");
        env.SkyZenith = Colour.Hex("#120E26");
        env.SkyHorizon = Colour.Hex("#2A1A4C");
        env.SkyGlow = Colour.Hex("#B45CFF");
        env.SkyGlowStrength = 0.25f;

        var key = engine.CreateObject("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Colour = Colour.Hex("#FFF0E0");
        key.Intensity = 1.0f;
        // From the left, above and the camera's side, so it falls on the fronts of characters
        // turned to the camera.
        key.ComeFrom(new Vector3(-0.45f, 0.8f, -0.55f));

        var floor = engine.CreateObject("Floor");
        var r = floor.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Plane(new Vector2(60, 40));
        r.Material = new Material("StudioFloor", Colour.Hex("#1C1733")) { Pattern = SurfacePattern.Slabs, PatternScale = 2f, PatternColour = Colour.Hex("#2B2745") };
        r.IsStatic = true;

        // Two coloured lights stand behind the monsters and a warm one between the camera and the
        // humans; a range of 14 limits each one's reach.
        foreach (var (at, colour) in new[] { (new Vector3(-8, 4, 9), "#5CE1FF"), (new Vector3(8, 4, 9), "#B45CFF"), (new Vector3(0, 2, -5), "#FFF0E0") })
        {
            var l = engine.CreateObject("Fill").AddComponent<Light>();
            l.Transform.Position = at;
            l.Colour = Colour.Hex(colour);
            l.Intensity = 1.4f;
            l.Range = 14f;
        }

        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0, 3.4f, -10.5f);
        // Aims between the two rows, at z = 3, from a height of 3.4 down to 1.5, so the monsters
        // show above the humans.
        cam.Transform.LookAt(new Vector3(0, 1.5f, 3f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
    }
}
