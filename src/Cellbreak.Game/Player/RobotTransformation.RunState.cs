using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Player;

public sealed partial class RobotTransformation : Behaviour
{
    /// <summary>A transformation scene is playing; the movers then also apply the animation's own root motion.</summary>
    public static bool isTransforming;

    /// <summary>The monster body is the active one: blows deal the monster's damage and fell enemies the other way.</summary>
    public static bool isTransformed;

    /// <summary>The monster's stamina gauge; rewards fill it while the player is transformed.</summary>
    public Image? StaminaBar;
}
