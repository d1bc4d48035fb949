using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Pad = Cellbreak.Engine.Interface.CameraTouchPad;

namespace Cellbreak.Game.Tests.Player;

[Collection(GameCollection.Name)]
public sealed class JoystickDrivingTests
{
    [Fact]
    public void The_joystick_walks_the_prisoner_along_the_camera_and_letting_go_stops_him()
    {
        using var yard = new Yard();
        var p = yard.Prisoner(Vector3.Zero, 90f);
        CharacterFactory.PlayerCamera(yard.Engine, Vector3.Zero, 90f);
        yard.Controls();
        JoystickEvent.isMoving = true;
        yard.Settle();

        yard.Game.PushJoystick(new Vector2(0, 1)).Seconds(2f);
        var moved = p.Root.Transform.Position;
        Assert.True(JoystickEvent.isMoving);
        Assert.Equal(1f, p.Input!.v, 3);
        // The camera looks along +X, so forward is +X: well past a walk, at running speed.
        Assert.True(moved.X > 4f, $"only reached {moved}");
        Assert.InRange(moved.Z, -0.5f, 0.5f);
        Assert.InRange(p.Root.Transform.EulerAngles.Y, 80f, 100f);

        yard.Game.ReleaseJoystick().Seconds(1f);
        Assert.False(JoystickEvent.isMoving);
        Assert.Equal(0f, p.Input.v);
        var stopped = p.Root.Transform.Position;
        yard.Game.Seconds(0.5f);
        Assert.True(Vector3.Distance(stopped, p.Root.Transform.Position) < 0.05f, "still moving after the joystick was let go");
        Assert.InRange(p.Root.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Switching_the_listener_off_stops_the_player_at_once_but_leaves_the_moving_flag()
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        var (_, listener, other) = yard.Controls();
        yard.Settle();
        yard.Game.PushJoystick(new Vector2(0.5f, 0.5f)).Step(2);
        Assert.Equal(0.5f, p.Input!.h, 3);
        Assert.True(JoystickEvent.isMoving);

        listener.Enabled = false;
        Assert.Equal(0f, p.Input.h);
        Assert.Equal(0f, p.Input.v);
        Assert.True(JoystickEvent.isMoving);
        // Unsubscribed: the joystick no longer reaches the player.
        yard.Game.Step(2);
        Assert.Equal(0f, p.Input.h);

        // Another joystick's events never drive the player.
        listener.Enabled = true;
        yard.Game.ReleaseJoystick().Step(2);
        var stick = other.GetComponent<Joystick>()!;
        yard.Engine.Interface.JoystickMoved.Invoke(new JoystickMove(stick.JoystickName, new Vector2(1, 0)));
        Assert.Equal(0f, p.Input.h);
        Assert.False(JoystickEvent.isMoving);
    }

    [Fact]
    public void In_the_first_physics_step_the_player_turns_part_way_towards_the_world_origin()
    {
        using var yard = new Yard();
        var p = yard.Prisoner(new Vector3(10, 0, 0));
        JoystickEvent.isMoving = true;
        yard.PhysicsSteps(1);

        // From facing +Z towards the origin at -X (yaw 270): 0.4 of the way in one 0.02 s step.
        Assert.Equal(360f - 36f, p.Root.Transform.EulerAngles.Y, 0);
        // Then the look point moves ahead of the body; no camera here, so along its own forward.
        var ahead = p.Root.Transform.Position + 100f * p.Root.Transform.Forward;
        Assert.True(Vector3.Distance(ahead, p.Input!.lookPos) < 0.01f);
        Assert.Contains(yard.Game.Log.Entries, e => e.Message == ThirdPersonUserControl.NoCameraWarning);
    }

    public static TheoryData<float, float, float, float, float> SensitivityCases => new()
    {
        // configured horizontal, XValue, YValue → horizontal, vertical
        { 1f, 0f, 0f, 1f, 1f },
        { 1f, 0.5f, 0.5f, 3.5f, 6.5f },
        { 2f, 1f, 0.25f, 7f, 8.5f },
    };

    [Theory]
    [MemberData(nameof(SensitivityCases))]
    public void The_touch_pad_takes_its_sensitivities_from_the_run_setting_when_it_starts(float configured, float x, float y, float horizontal, float vertical)
    {
        using var yard = new Yard();
        Game.Player.CameraTouchPad.XValue = x;
        Game.Player.CameraTouchPad.YValue = y;
        var obj = yard.Engine.CreateCanvas("Controls").SceneObject.AddChild("Pad");
        var pad = obj.AddComponent<Pad>();
        var touch = obj.AddComponent<Game.Player.CameraTouchPad>();
        touch.Xsensitivity = configured;
        touch.Ysensitivity = 40f;
        yard.Game.Step();
        Assert.Equal(horizontal, pad.SensitivityX, 4);
        Assert.Equal(vertical, pad.SensitivityY, 4);

        // A later change of the setting does not reach a pad that has started.
        Game.Player.CameraTouchPad.XValue = 3f;
        yard.Game.Step();
        Assert.Equal(horizontal, pad.SensitivityX, 4);
    }

    [Fact]
    public void Dragging_the_free_screen_turns_the_camera_rig_and_the_wall_keeps_it_close()
    {
        using var yard = new Yard();
        var (rig, _, camera) = SettledCamera(yard);
        Assert.InRange(Vector3.Distance(camera.Position, new Vector3(0, 1.5f, 0)), 4.1f, 4.3f);

        yard.Game.Input.HoldMouse();
        yard.Game.Step();
        for (int i = 0; i < 10; i++)
        {
            yard.Game.Input.MoveMouse(new Vector2(9, 0));
            yard.Game.Step();
        }
        yard.Game.Input.ReleaseMouse();
        yard.Game.Step();
        // 90 pixels at 0.1 a pixel and 2 degrees a unit: 18 degrees to the right.
        Assert.Equal(18f, Angles.Wrap180(rig.Transform.EulerAngles.Y), 0);

        // A wall right behind the player: the camera comes in front of it.
        WallBehind(yard, rig, 2f);
        yard.Game.Step(2);
        Assert.True(Vector3.Distance(camera.Position, new Vector3(0, 1.5f, 0)) < 2f);
    }

    [Fact]
    public void A_thin_rail_beside_the_view_line_pulls_the_camera_in_front_of_it()
    {
        using var yard = new Yard();
        var (rig, view, camera) = SettledCamera(yard);
        float far = Vector3.Distance(camera.Position, view.Position);

        // 3 m back and 12 cm above the line from the focus to the camera: only the outer rays meet it.
        var rail = yard.Engine.CreateObject("Rail");
        rail.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(20f, 0.05f, 0.05f);
        rail.Transform.Rotation = view.Rotation;
        rail.Transform.Position = view.Position - view.Forward * 3f + view.Up * 0.12f;
        yard.Game.Step(2);
        float near = Vector3.Distance(camera.Position, view.Position);
        Assert.True(near < 3f, $"camera {near:0.00} m from the focus, {far:0.00} m before the rail");
    }

    [Fact]
    public void A_camera_pulled_in_by_a_wall_rises_over_the_head_but_stays_under_a_ceiling()
    {
        using var yard = new Yard();
        var (rig, view, camera) = SettledCamera(yard);

        WallBehind(yard, rig, 1.6f);
        yard.Game.Step(2);
        // Pulled in to about 1.3 m, the boom alone would leave the camera 0.3 m over the focus.
        float over = camera.Position.Y - view.Position.Y;
        Assert.True(over > 0.6f, $"camera {over:0.00} m over the focus");

        // A ceiling 0.4 m over the focus: the rise stops below it.
        var ceiling = yard.Engine.CreateObject("Ceiling");
        ceiling.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(20, 0.2f, 20);
        ceiling.Transform.Position = new Vector3(0f, view.Position.Y + 0.5f, 0f);
        yard.Game.Step(2);
        Assert.True(camera.Position.Y < view.Position.Y + 0.4f, $"camera at {camera.Position.Y:0.00} m under a ceiling at {view.Position.Y + 0.4f:0.00} m");
    }

    /// <summary>The prisoner in the yard with the player's camera rig settled behind him: the rig, its view and its camera.</summary>
    private static (SceneObject Rig, Transform View, Transform Camera) SettledCamera(Yard yard)
    {
        yard.Prisoner();
        var rig = CharacterFactory.PlayerCamera(yard.Engine);
        yard.Controls();
        yard.Settle();
        return (rig, rig.Transform.GetChild(0), yard.Engine.FindWithTag("MainCamera")!.Transform);
    }

    /// <summary>A wide, tall wall square to the rig's heading, this far behind the player.</summary>
    private static void WallBehind(Yard yard, SceneObject rig, float distance)
    {
        var wall = yard.Engine.CreateObject("Wall");
        wall.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(20, 6, 0.4f);
        wall.Transform.Rotation = rig.Transform.Rotation;
        wall.Transform.Position = -distance * rig.Transform.Forward;
    }
}
