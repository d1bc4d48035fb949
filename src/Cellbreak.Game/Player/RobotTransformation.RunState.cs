using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Player;

public sealed partial class RobotTransformation : Behaviour
{
    /// <summary>A transformation scene is playing; the movers then also apply the animation's own root motion.</summary>
    public static bool isTransforming;
}
