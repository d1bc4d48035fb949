using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;
using Pad = Cellbreak.Engine.Interface.CameraTouchPad;

namespace Cellbreak.Game.Tests.Player;

/// <summary>A flat ground with characters from the factory on it, stepped by a game harness.</summary>
internal sealed class Yard : IDisposable
{
    public Yard(bool camera = false)
    {
        Game = new GameHarness();
        var ground = Engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        // High over the yard, seeing all of it: enemies nobody sees stand still and hold their pose,
        // and the characters here are meant to move and animate.
        var overseer = Engine.CreateObject("Overseer");
        var view = overseer.AddComponent<Camera>();
        (view.FieldOfView, view.FarClip) = (90f, 200f);
        overseer.Transform.Position = new Vector3(0, 60, 0);
        overseer.Transform.Rotation = Cellbreak.Engine.Mathematics.Angles.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        if (!camera) return;
        var cam = Engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 2, -5);
    }

    public GameHarness Game { get; }

    public GameEngine Engine => Game.Engine;

    public CharacterBody Prisoner(Vector3 at = default, float yaw = 0f) => CharacterFactory.Prisoner(Engine, at, yaw);

    public CharacterBody Guard(Vector3 at = default, float yaw = 0f) => CharacterFactory.Enemy(Engine, EnemyKind.Guard, at, yaw);

    /// <summary>The in-play controls a level has: the camera pad, the "MoveJoystick" and its listener, and another joystick.</summary>
    public (Joystick Stick, JoystickEvent Listener, SceneObject Other) Controls()
    {
        var canvas = Engine.CreateCanvas("Controls");
        var pad = canvas.SceneObject.AddChild("Pad");
        pad.AddComponent<LayoutRect>().Stretch();
        pad.AddComponent<Pad>();
        pad.AddComponent<Game.Player.CameraTouchPad>();
        var stick = canvas.SceneObject.AddPlaced(JoystickEvent.MoveJoystickName, 58, 482, 184, 184, AnchorPreset.BottomLeft).AddComponent<Joystick>();
        var other = canvas.SceneObject.AddPlaced("AimJoystick", 1000, 482, 184, 184, AnchorPreset.BottomLeft);
        other.AddComponent<Joystick>().DriveWithKeys = false;
        var listener = Engine.CreateObject("GameManager").AddComponent<JoystickEvent>();
        return (stick, listener, other);
    }

    /// <summary>Runs frames until this many more physics steps have run.</summary>
    public void PhysicsSteps(int steps)
    {
        double until = Engine.Clock.FixedTime + (steps - 0.5) * Engine.Clock.FixedDeltaTime;
        while (Engine.Clock.FixedTime < until) Game.Step();
    }

    /// <summary>Lets a fresh character start, land on the ground and settle.</summary>
    public void Settle() => Game.Seconds(0.5f);

    public void Dispose() => Game.Dispose();
}
