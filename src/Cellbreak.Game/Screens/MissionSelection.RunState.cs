using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Screens;

public sealed partial class MissionSelection : Behaviour
{
    /// <summary>The mission number; 0 until the mission screen is used in this run.</summary>
    public static int MissionSelect;
}
