/*
 * Runs a prisoner with the joystick pushed forward and measures, frame by frame, how evenly the
 * camera follows him. Physics steps are fewer than frames, so a camera tied to the physics
 * position would stand still in some frames and jump in others.
 */
using System.Numerics;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;

namespace Cellbreak.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class CameraFollowTests
{
    [Fact]
    public void The_camera_follows_a_running_prisoner_as_drawn_moving_as_evenly_as_he_does()
    {
        using var yard = new Yard();
        var prisoner = yard.Prisoner(Vector3.Zero, 90f);
        var rig = CharacterFactory.PlayerCamera(yard.Engine, Vector3.Zero, 90f).Transform;
        var canvas = yard.Engine.CreateCanvas("Controls");
        canvas.SceneObject.AddPlaced("MoveJoystick", 58, 482, 184, 184, AnchorPreset.BottomLeft).AddComponent<Joystick>();
        yard.Engine.CreateObject("GameManager").AddComponent<JoystickEvent>();
        yard.Settle();
        // Two seconds of running bring body and camera to a steady pace, so the start-up is left
        // out of the samples.
        yard.Game.PushJoystick(new Vector2(0, 1)).Seconds(2f);

        var body = prisoner.Root.Transform;
        var camera = new List<float>();
        var gaps = new List<float>();
        var last = rig.Position;
        for (int i = 0; i < 30; i++)
        {
            yard.Game.Step();
            camera.Add(Vector3.Distance(rig.Position, last));
            last = rig.Position;
            // At a yaw of 90 degrees he runs along +X, so the difference in X is the distance the
            // camera trails.
            gaps.Add(body.DrawnPosition.X - rig.Position.X);
        }

        float mean = camera.Average();
        // Without this check a camera at rest would pass the evenness test, as all its steps would
        // equal the mean of 0.
        Assert.True(mean > 0.05f, $"the camera moved only {mean} m a frame");
        Assert.All(camera, d => Assert.InRange(d, mean * 0.9f, mean * 1.1f));
        // It trails the body as drawn by a steady distance: it neither lags in jerks nor overtakes.
        Assert.True(gaps.Max() - gaps.Min() < 0.01f, $"the gap to the body wavered between {gaps.Min()} and {gaps.Max()} m");
    }
}
