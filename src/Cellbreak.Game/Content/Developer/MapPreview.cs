using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels;

namespace Cellbreak.Game.Content.Developer;

/// <summary>What the map previews add to a map: stand-in people on the placements and the touring camera.</summary>
internal static class MapPreview
{
    /// <summary>A primitive guard on every enemy placement (officers beside their cars) and the prisoner at the first new-game start.</summary>
    public static void StandIns(GameEngine engine, BuiltLevels levels, MapContent content)
    {
        var humans = new PrimitiveHuman();
        Colour[] skins = [DevPalette.Skin, DevPalette.MidSkin, DevPalette.DarkSkin, Colour.Hex("#F1C8A5")];
        int n = 0;
        foreach (var slot in levels.Enemies)
        {
            var pose = slot.Placement.Pose;
            var guard = humans.Build(engine, "StandIn " + slot.Level + " " + slot.Placement.Name, HumanOutfit.Guard, pose.Position, pose.Yaw, skins[n % skins.Length]);
            var rig = guard.AddComponent<SwayingRig>();
            rig.Phase = n++ * 1.3f;
        }
        foreach (var car in levels.Cars)
            foreach (var officer in car.Officers)
            {
                var at = car.Placement.Pose.ToWorld(officer.Placement.Pose.Position);
                humans.Build(engine, "StandIn " + car.Placement.Name + " " + officer.Placement.Name, HumanOutfit.Guard, at, car.Placement.Pose.Yaw + officer.Placement.Pose.Yaw, skins[n++ % skins.Length])
                    .AddComponent<SwayingRig>().Phase = n * 0.7f;
            }
        var start = content.NewGameStarts[0];
        humans.Build(engine, "StandIn Prisoner", HumanOutfit.Prisoner, start.Position, start.Yaw, DevPalette.Skin).AddComponent<SwayingRig>();
    }

    public static void Camera(GameEngine engine, IEnumerable<(Vector3 Position, Vector3 LookAt)> views)
    {
        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Engine.Rendering.Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 400f;
        var tour = cam.AddComponent<PreviewCamera>();
        tour.Views.AddRange(views);
    }
}
