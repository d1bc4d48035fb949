using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>
/// Enter (or the pad's confirm button) presses this button while nothing has keyboard focus, so
/// the screen's main action is one key away; with focus on another button, Enter presses that one.
/// </summary>
public sealed class DefaultButton : Behaviour
{
    private Button? button;

    protected override void OnStart() => button = GetComponent<Button>();

    protected override void OnAfterFrame()
    {
        if (button is null) return;
        bool free = Engine.Interface.Focused is null;
        button.Hotkey = free ? Key.Enter : null;
        button.PadHotkey = free ? GamepadButton.South : null;
    }
}
