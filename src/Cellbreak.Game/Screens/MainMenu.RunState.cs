using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Screens;

public sealed partial class MainMenu : Behaviour
{
    /// <summary>Set once Play or Continue has been pressed in this run; never cleared.</summary>
    public static bool isBackToMainMenu;
}
