using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Screens;

public sealed partial class LevelSelection : Behaviour
{
    /// <summary>The level being played; within the running part in normal play (1..5).</summary>
    public static int LevelSelect;
}
