using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Player;

public sealed partial class JoystickEvent : Behaviour
{
    /// <summary>True while the on-screen joystick may drive the character.</summary>
    public static bool isMoving;
}
