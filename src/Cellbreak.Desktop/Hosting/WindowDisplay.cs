using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Services;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// The window's fullscreen switch for the game. Fullscreen is raylib's borderless window at the
/// desktop's resolution (its exclusive mode changes the monitor's mode and misbehaves with high
/// DPI). A request made during a frame is applied by the host before the next one.
/// </summary>
internal sealed class WindowDisplay(bool fullscreen, Log log) : IDisplayService
{
    private bool applied;

    public bool IsFullscreen { get; private set; } = fullscreen;

    public void SetFullscreen(bool value) => IsFullscreen = value;

    /// <summary>Switches the window to the mode asked for, if it is not in it; called between frames.</summary>
    public void Apply()
    {
        if (IsFullscreen == applied) return;
        ToggleBorderlessWindowed();
        applied = IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode);
        if (applied != IsFullscreen)
        {
            log.Warning($"The window could not switch to {(IsFullscreen ? "fullscreen" : "a window")}; it stays as it is.");
            IsFullscreen = applied;
        }
        else log.Info(applied ? "Fullscreen (borderless) on." : "Back to a window.");
    }
}
