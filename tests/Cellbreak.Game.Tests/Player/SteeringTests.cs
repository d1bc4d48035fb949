using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Cameras;

namespace Cellbreak.Game.Tests.Player;

/// <summary>Keys, pads and the on-screen joystick steering the prisoner, and the camera that goes with them.</summary>
[Collection(GameCollection.Name)]
public sealed class SteeringTests
{
    /// <summary>The camera rig looks along +X (yaw 90), so camera-forward is +X and camera-right is -Z.</summary>
    private const float CameraYaw = 90f;

    private sealed record Setup(Yard Yard, CharacterBody Prisoner, PlayerCameraRig Rig, Joystick Stick) : IDisposable
    {
        private bool dragging;

        public GameHarness Game => Yard.Game;

        public Transform Body => Prisoner.Root.Transform;

        public float Behind => Angles.DeltaAngle(Rig.Transform.EulerAngles.Y, Body.EulerAngles.Y);

        /// <summary>Drags the on-screen joystick's knob with the mouse to a deflection (x right, y up).</summary>
        public void Drag(Vector2 deflection)
        {
            var centre = Stick.Rect.Centre;
            if (!dragging)
            {
                dragging = true;
                Game.Input.MousePosition = centre;
                Game.Input.HoldMouse();
                Game.Step();
            }
            Game.Input.MousePosition = centre + new Vector2(deflection.X, -deflection.Y) * Stick.HandleRange;
            Game.Step();
        }

        public void Release()
        {
            dragging = false;
            Game.Input.ReleaseMouse();
            Game.Step(2);
        }

        public void Dispose() => Yard.Dispose();
    }

    /// <summary>The prisoner facing the camera's way (+X), the rig behind him, the level's controls live.</summary>
    private static Setup Start(bool swing = true)
    {
        var yard = new Yard();
        var p = yard.Prisoner(Vector3.Zero, CameraYaw);
        var rig = CharacterFactory.PlayerCamera(yard.Engine, Vector3.Zero, CameraYaw).GetComponent<PlayerCameraRig>()!;
        if (!swing) rig.headingFollow = 0f;
        var (stick, _, _) = yard.Controls();
        JoystickEvent.isMoving = true;
        yard.Settle();
        return new Setup(yard, p, rig, stick);
    }

    public static TheoryData<string, float> WayCases => new()
    {
        // what is pressed → the way the body walks and faces, in degrees from the camera's forward
        { "W", 0f },
        { "S", 180f },
        { "A", -90f },
        { "D", 90f },
        { "Down", 180f },
        { "Left", -90f },
        { "W+D", 45f },
        { "S+A", -135f },
        { "stick back", 180f },
        { "stick right", 90f },
    };

    [Theory]
    [MemberData(nameof(WayCases))]
    public void Keys_and_the_left_stick_walk_every_way_from_the_camera_and_the_body_turns_to_face_the_way_it_walks(string pressed, float way)
    {
        using var s = Start(swing: false);
        Press(s.Game.Input, pressed);
        s.Game.Seconds(2f);

        var moved = Flat(s.Body.Position);
        float expected = CameraYaw + way;
        Assert.True(moved.Length() > 2f, $"{pressed}: only {moved.Length():0.00} m");
        Assert.InRange(Angles.DeltaAngle(expected, Yaw(moved)), -20f, 20f);
        Assert.InRange(Angles.DeltaAngle(expected, s.Body.EulerAngles.Y), -10f, 10f);
        // The camera stayed where it was: steering the body does not turn it.
        Assert.Equal(CameraYaw, s.Rig.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_finger_on_the_on_screen_joystick_still_steers_by_the_camera()
    {
        using var s = Start(swing: false);
        // Dragged full right: the body turns right but is held near the camera's forward.
        s.Drag(new Vector2(1f, 0f));
        s.Game.Seconds(1.5f);
        Assert.InRange(Angles.DeltaAngle(CameraYaw, s.Body.EulerAngles.Y), 0f, 30f);
        Assert.True(JoystickEvent.isMoving);

        // Dragged up: along the camera, facing it.
        s.Drag(new Vector2(0f, 1f));
        s.Game.Seconds(1.5f);
        Assert.InRange(Angles.DeltaAngle(CameraYaw, s.Body.EulerAngles.Y), -5f, 5f);
        s.Release();
        Assert.False(JoystickEvent.isMoving);
    }

    [Fact]
    public void In_a_fight_the_heading_hold_still_slows_the_turn_that_keys_ask_for()
    {
        float Turned(bool fight)
        {
            using var s = Start(swing: false);
            FightingSystem.fightMode = fight;
            Press(s.Game.Input, "D");
            s.Game.Seconds(0.3f);
            return Angles.DeltaAngle(CameraYaw, s.Body.EulerAngles.Y);
        }
        float free = Turned(false), held = Turned(true);
        Assert.True(held < 0.85f * free, $"turned {held:0} degrees in a fight, {free:0} out of one");
    }

    public static TheoryData<string, float> TurnCases => new()
    {
        // key or stick → degrees the camera turns in a second (positive to the right)
        { "Q", -120f },
        { "E", 120f },
        { "right stick left", -120f },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void Q_E_and_the_right_stick_turn_the_camera_and_a_standing_body_keeps_its_heading_after_keys(string pressed, float degrees)
    {
        using var s = Start();
        // Once moved by keys, the standing body no longer turns with the camera.
        s.Game.Tap(Key.W).Step(2);
        float heading = s.Body.EulerAngles.Y;
        Press(s.Game.Input, pressed);
        s.Game.Seconds(1f);
        s.Game.Input.ReleaseAll();
        s.Game.Step();
        Assert.Equal(degrees, Angles.DeltaAngle(CameraYaw, s.Rig.Transform.EulerAngles.Y), 8f);
        Assert.Equal(heading, s.Body.EulerAngles.Y, 2f);
    }

    [Fact]
    public void The_camera_swings_in_behind_a_moving_body_after_a_short_delay_unless_the_mouse_turns_it()
    {
        using var s = Start();
        s.Game.Hold(Key.D);
        s.Game.Seconds(0.5f);
        // Not yet: a short move does not swing the view.
        Assert.Equal(CameraYaw, s.Rig.Transform.EulerAngles.Y, 1f);
        s.Game.Seconds(2f);
        Assert.InRange(Angles.DeltaAngle(CameraYaw, s.Rig.Transform.EulerAngles.Y), 30f, 180f);
        s.Game.Release(Key.D).Seconds(1f);

        // Dragging the free screen while walking: the camera turns only by the drag.
        float before = s.Rig.Transform.EulerAngles.Y;
        s.Game.Hold(Key.A);
        s.Game.Input.MousePosition = new Vector2(900, 300);
        s.Game.Input.HoldMouse();
        for (int i = 0; i < 150; i++)
        {
            s.Game.Input.MoveMouse(new Vector2(i % 2 == 0 ? 1 : -1, 0));
            s.Game.Step();
        }
        Assert.Equal(before, s.Rig.Transform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void Walking_towards_the_camera_does_not_swing_it_round()
    {
        using var s = Start();
        s.Game.Hold(Key.S).Seconds(3f);
        Assert.Equal(CameraYaw, s.Rig.Transform.EulerAngles.Y, 1f);
        Assert.InRange(MathF.Abs(s.Behind), 170f, 180f);
    }

    private static void Press(ScriptedInputSource input, string pressed)
    {
        switch (pressed)
        {
            case "stick back": input.SetAxis(GamepadAxis.LeftY, -1f); return;
            case "stick right": input.SetAxis(GamepadAxis.LeftX, 1f); return;
            case "right stick left": input.SetAxis(GamepadAxis.RightX, -1f); return;
        }
        foreach (var key in pressed.Split('+')) input.Hold(Enum.Parse<Key>(key));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Angles.Rad2Deg;
}
