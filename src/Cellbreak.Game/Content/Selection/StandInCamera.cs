using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// Shows the empty stage while the monster camera is hidden (behind the earn-coins panel), so
/// the studio stays in view with its monsters gone; while the monster camera is up, it draws the
/// whole view alone and the stage is not drawn twice.
/// </summary>
internal sealed class StandInCamera : Behaviour
{
    public SceneObject? MonsterCam;
    public SceneObject? Stand;

    /// <summary>After every handler of the frame, before the frame's visibility is worked out.</summary>
    protected override void OnAfterFrame()
    {
        if (MonsterCam is null || Stand is null) return;
        bool needed = !MonsterCam.ActiveSelf;
        if (Stand.ActiveSelf != needed) Stand.SetActive(needed);
    }
}
