using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Player;

public sealed partial class MasterControls : Behaviour
{
    /// <summary>Grenades in stock during play; loaded from the store when the action bar starts.</summary>
    public static int GernadeCount;
}
