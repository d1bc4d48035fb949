using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Content.Hud;

/// <summary>What the heads-up display built, for the level controller's fields.</summary>
internal sealed record HudParts(
    SceneObject Canvas,
    SceneObject TopBar,
    Label LevelText,
    Label TargetText,
    Label CashText,
    SceneObject PauseButton,
    Joystick Joystick,
    SceneObject JumpButton,
    SceneObject CameraPad,
    SceneObject MoveHint,
    SceneObject SwipeHint,
    SceneObject Objective,
    ActionBarHud.Parts ActionBar,
    Engine.Interface.Image HealthFill)
{
    /// <summary>The in-play interface that panels hide and show: camera pad, joystick, jump, action bar, action and pause buttons.</summary>
    public List<SceneObject> GamePlayObjects => [CameraPad, Joystick.SceneObject, JumpButton, ActionBar.Bar, ActionBar.ActionButton, PauseButton];
}
