using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Level;

public sealed partial class GameSetup : Behaviour
{
    /// <summary>Copy of the level number taken at each level start.</summary>
    public static int levelNo;
}
