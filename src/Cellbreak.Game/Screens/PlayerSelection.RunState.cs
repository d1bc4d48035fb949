using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Screens;

public sealed partial class PlayerSelection : Behaviour
{
    /// <summary>Index 0..7 of the monster chosen on the monster screen.</summary>
    public static int SelectCount;
}
