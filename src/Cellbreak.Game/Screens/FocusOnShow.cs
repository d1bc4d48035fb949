using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>
/// Keyboard and gamepad focus for a dialog: when it opens, focus moves to its first button, and
/// when it closes, focus goes to the primary control of what it uncovers (the control Enter
/// presses there), so a player never has to reach for the mouse and Enter never reopens what was
/// just closed. A screen without a primary control gets the focus back where it was.
/// </summary>
public sealed class FocusOnShow : Behaviour
{
    public Selectable? First;

    private Selectable? before;
    private bool pending;

    protected override void OnEnabled()
    {
        before = Engine.Interface.Focused;
        pending = true;
    }

    /// <summary>Focus is given after the frame's routing, once the dialog has been laid out.</summary>
    protected override void OnFrame()
    {
        if (!pending) return;
        pending = false;
        if (First is not null) Engine.Interface.Focus(First);
    }

    protected override void OnDisabled()
    {
        pending = false;
        var opener = before;
        before = null;
        // Closed means hidden; a dialog still shown when its scene goes hands nothing on.
        if (SceneObject.ActiveSelf) return;
        var ui = Engine.Interface;
        if (ui.Focused is null || ui.Focused.SceneObject.Transform.IsChildOf(Transform)) ui.FocusPrimary(fallback: opener);
    }
}
