using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>
/// Keyboard and gamepad focus for a dialog: when it opens, focus moves to its first button, and
/// when it closes, focus goes back to where it was, so a player never has to reach for the mouse.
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
        if (Engine.Interface.Focused is { } f && f.SceneObject.Transform.IsChildOf(Transform)) Engine.Interface.Focus(before);
        before = null;
    }
}
