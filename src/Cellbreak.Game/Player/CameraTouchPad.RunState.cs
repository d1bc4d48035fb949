using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Player;

public sealed partial class CameraTouchPad : Behaviour
{
    /// <summary>Camera sensitivity setting of this run (the main menu slider); not saved.</summary>
    public static float XValue;

    /// <summary>Camera sensitivity setting of this run (the main menu slider); not saved.</summary>
    public static float YValue;
}
