namespace Cellbreak.Engine.Services;

/// <summary>
/// The window the game is shown in, as far as the game may change it: fullscreen or windowed.
/// The desktop host applies a change before its next frame; a headless run only remembers it.
/// </summary>
public interface IDisplayService
{
    /// <summary>The mode asked for last (the host's current mode once it has applied it).</summary>
    bool IsFullscreen { get; }

    /// <summary>Asks for fullscreen (borderless, at the desktop's resolution) or a window.</summary>
    void SetFullscreen(bool fullscreen);
}
