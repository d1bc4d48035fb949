using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Player;
using Pad = Cellbreak.Engine.Interface.CameraTouchPad;
using TouchPad = Cellbreak.Game.Player.CameraTouchPad;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The least interface that lets a developer play a sandbox: the camera touch pad over the whole
/// free screen, the "MoveJoystick" (WASD, arrows and the left stick drive it) and the joystick
/// listener, switched on as a level would.
/// </summary>
internal static class DevPlayControls
{
    public static SceneObject Build(GameEngine engine)
    {
        var canvas = engine.CreateCanvas("PlayControls");
        var padArea = canvas.SceneObject.AddChild("CameraPad");
        padArea.AddComponent<LayoutRect>().Stretch();
        padArea.AddComponent<Pad>();
        padArea.AddComponent<TouchPad>();

        var stick = canvas.SceneObject.AddPlaced(JoystickEvent.MoveJoystickName, 58, 482, 184, 184, AnchorPreset.BottomLeft);
        stick.AddComponent<Joystick>();
        canvas.SceneObject.AddKeycap("MoveKeys", "WASD", 150, 693, AnchorPreset.BottomLeft, 13f);

        var manager = engine.CreateObject("GameManager");
        manager.AddComponent<JoystickEvent>();
        // A level switches the joystick on as it starts, which makes the joystick live.
        JoystickEvent.isMoving = true;
        return manager;
    }
}
