using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Screens;

public sealed partial class Tutorial : Behaviour
{
    /// <summary>A tutorial is running: movement counts towards its progress.</summary>
    public static bool isTutorialMode;

    /// <summary>The tutorial waits for the player to move once.</summary>
    public static bool canCheckStatus;

    /// <summary>Steps the player has done in the running tutorial.</summary>
    public static int progressCount;
}
