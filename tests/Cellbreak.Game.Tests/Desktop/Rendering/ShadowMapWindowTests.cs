using System.Numerics;
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Engine.Scenes;
using ConfigFlags = Raylib_cs.ConfigFlags;
using Image = Raylib_cs.Image;
using Rlgl = Raylib_cs.Rlgl;
using TraceLogLevel = Raylib_cs.TraceLogLevel;
using static Raylib_cs.Raylib;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

/// <summary>
/// The high preset's shadow map: a static block (drawn into the level's own depth, which is kept
/// between refreshes) and a moving one both shadow the ground beside them, a mast outside the view
/// shadows the ground in it, and ground beyond the map's reach stays lit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShadowMapWindowTests
{
    private const int Width = 480, Height = 270;

    /// <summary>Ground, a static block at the origin and a moving one at x = 8; the key light from +x, 45° up.</summary>
    private static void Yard(GameEngine e)
    {
        var settings = e.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        settings.FogDensity = 0f;
        settings.FogHeightDensity = 0f;
        settings.RimIntensity = 0f;

        var camera = e.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0, 9, -12);
        camera.Transform.LookAt(new Vector3(0, 0, 2));

        var sun = e.CreateObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.4f;
        sun.Transform.LookAt(new Vector3(-1, -1, 0));

        Block(e, "Ground", new Vector3(0, -0.1f, 20), new Vector3(120, 0.2f, 120), isStatic: true);
        Block(e, "Pillar", new Vector3(0, 1.5f, 0), new Vector3(2, 3, 2), isStatic: true);
        Block(e, "Crate", new Vector3(8, 1.5f, 0), new Vector3(2, 3, 2), isStatic: false);
        // Outside the view to its right, tall enough that its shadow crosses the ground in view.
        Block(e, "Mast", new Vector3(24, 10, 2), new Vector3(1, 20, 1), isStatic: false);
    }

    private static void Block(GameEngine e, string name, Vector3 at, Vector3 size, bool isStatic)
    {
        var obj = e.CreateObject(name);
        obj.Transform.Position = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(size);
        r.Material = new Material(name, Colour.Hex("#A39C90"));
        r.IsStatic = isStatic;
    }

    /// <summary>Draws frames and keeps the window's picture of the last one.</summary>
    private static Image Frames(GameEngine engine, RaylibRenderer renderer, int count)
    {
        var image = default(Image);
        for (int frame = 0; frame < count; frame++)
        {
            bool last = frame == count - 1;
            engine.Frame(1f / 60f, () =>
            {
                BeginDrawing();
                renderer.Render(engine);
                Rlgl.DrawRenderBatchActive();
                if (last) image = LoadImageFromScreen();
                EndDrawing();
            });
        }
        return image;
    }

    /// <summary>Opens a hidden window on the yard and hands the test a drawing engine, renderer and a brightness probe.</summary>
    private static void InYard(Action<GameEngine, RaylibRenderer, Func<Image, Vector3, float>> test)
    {
        SetTraceLogLevel(TraceLogLevel.None);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Width, Height, "shadow map");
        try
        {
            using var engine = new GameEngine();
            engine.Scenes.Register(new SceneDefinition("Yard", Yard));
            engine.Scenes.Load("Yard");
            using var renderer = new RaylibRenderer(QualityPreset.High, new Log());
            float Brightness(Image image, Vector3 world)
            {
                var v = engine.Rendering.MainCamera!.WorldToViewportPoint(world);
                var c = GetImageColor(image, (int)(v.X * Width), (int)(v.Y * Height));
                return (c.R + c.G + c.B) / 3f;
            }
            test(engine, renderer, Brightness);
        }
        finally
        {
            CloseWindow();
        }
    }

    [WindowFact]
    public void Static_and_moving_casters_shadow_the_ground_and_ground_beyond_the_map_stays_lit() => InYard((engine, renderer, brightness) =>
    {
        // The camera holds still, so later frames reuse the level's depth and redraw only the crate.
        var image = Frames(engine, renderer, 5);
        try
        {
            // Sunlight from +x: each block's shadow lies on its −x side.
            float pillarShadow = brightness(image, new Vector3(-2.2f, 0, 0)), crateShadow = brightness(image, new Vector3(5.8f, 0, 0));
            float litNear = brightness(image, new Vector3(-2.2f, 0, -4)), litFar = brightness(image, new Vector3(0, 0, 42));
            Assert.True(pillarShadow < 0.7f * litNear, $"ground beside the static block {pillarShadow:0} against open ground {litNear:0}");
            Assert.True(crateShadow < 0.7f * litNear, $"ground beside the moving block {crateShadow:0} against open ground {litNear:0}");
            Assert.True(litFar > 0.8f * litNear, $"ground beyond the shadow map {litFar:0} against open ground near {litNear:0}");
            Assert.False(engine.Rendering.MainCamera!.Sees(engine.Find("Mast")!.GetComponent<MeshRenderer>()!.WorldBounds), "the mast is in view");
            float mastShadow = brightness(image, new Vector3(12, 0, 2));
            Assert.True(mastShadow < 0.7f * litNear, $"ground in view under the shadow of a mast outside it {mastShadow:0} against open ground {litNear:0}");
        }
        finally
        {
            UnloadImage(image);
        }
    });

    [WindowFact]
    public void A_crate_at_rest_keeps_its_shadow_and_leaves_none_behind_when_it_moves_or_goes() => InYard((engine, renderer, brightness) =>
    {
        // The scene loads with the first frame.
        SceneObject Crate() => engine.Find("Crate")!;
        // Long enough for the crate to come to rest and join the level's depth (a still camera refreshes every third frame).
        int settle = 3 * (RestingCasters.StillRefreshes + RestingCasters.JoinDelay + 4);
        var oldSpot = new Vector3(5.8f, 0, 0);
        var newSpot = new Vector3(5.8f, 0, 6);
        var open = new Vector3(-2.2f, 0, -4);
        var steps = new (string Name, Action Change, bool OldShadowed, bool NewShadowed)[]
        {
            ("at rest", () => { }, true, false),
            ("moved", () => Crate().Transform.Position += new Vector3(0, 0, 6), false, true),
            ("at rest again", () => { }, false, true),
            ("gone", () => Crate().SetActive(false), false, false),
        };
        foreach (var (name, change, oldShadowed, newShadowed) in steps)
        {
            change();
            // Three frames: a still camera refreshes the map at least once in them.
            var image = Frames(engine, renderer, name.StartsWith("at rest", StringComparison.Ordinal) ? settle : 3);
            try
            {
                float lit = brightness(image, open);
                Assert.True(brightness(image, oldSpot) < 0.7f * lit == oldShadowed, $"{name}: the crate's first spot at {brightness(image, oldSpot):0} against open ground {lit:0}");
                Assert.True(brightness(image, newSpot) < 0.7f * lit == newShadowed, $"{name}: the crate's second spot at {brightness(image, newSpot):0} against open ground {lit:0}");
            }
            finally
            {
                UnloadImage(image);
            }
        }
    });
}
