using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Content.Levels;

namespace Cellbreak.Game.Content.Developer;

/// <summary>What the map previews add to a map: the level content's people, standing ready, and the touring camera.</summary>
internal static class MapPreview
{
    /// <summary>An enemy on every placement (officers beside their cars) and the prisoner at the first new-game start; the enemies stand still, their brains off.</summary>
    public static void Characters(GameEngine engine, BuiltLevels levels, MapContent content)
    {
        foreach (var slot in levels.Enemies)
        {
            var pose = slot.Placement.Pose;
            StandStill(CharacterFactory.Enemy(engine, slot.Placement.Kind, pose.Position, pose.Yaw, slot.Placement.Shooting, name: $"Level{slot.Level} {slot.Placement.Name}"));
        }
        foreach (var car in levels.Cars)
            foreach (var officer in car.Officers)
            {
                var at = car.Placement.Pose.ToWorld(officer.Placement.Pose.Position);
                StandStill(CharacterFactory.Enemy(engine, officer.Placement.Kind, at, car.Placement.Pose.Yaw + officer.Placement.Pose.Yaw, officer.Placement.Shooting, name: $"{car.Placement.Name} {officer.Placement.Name}"));
            }
        var start = content.NewGameStarts[0];
        CharacterFactory.Prisoner(engine, start.Position, start.Yaw);
    }

    private static void StandStill(CharacterBody enemy)
    {
        if (enemy.Brain is { } brain) brain.Enabled = false;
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
