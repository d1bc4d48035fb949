using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The space check: a camera at the origin looks along +Z; an unlit red box stands at +X and an
/// unlit blue one at −X. On screen red must be on the right, blue on the left.
/// </summary>
internal static class DevAxesScene
{
    public static void Build(GameEngine engine)
    {
        var settings = engine.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        settings.FogDensity = 0f;
        settings.FogHeightDensity = 0f;
        settings.SkyZenith = settings.SkyHorizon = settings.SkyGlow = Colour.Black;
        settings.FogColour = Colour.Black;

        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().FieldOfView = 60f;

        var box = MeshBuilder.Box(new Vector3(1.5f, 1.5f, 1.5f));
        Box(engine, "PlusX", box, new Vector3(2.5f, 0, 6f), Colour.Red);
        Box(engine, "MinusX", box, new Vector3(-2.5f, 0, 6f), Colour.Blue);
    }

    private static void Box(GameEngine engine, string name, Mesh mesh, Vector3 at, Colour colour)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, colour) { Unlit = true };
    }
}
