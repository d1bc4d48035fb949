namespace Cellbreak.Engine.Services;

/// <summary>The display of a run without a window: it remembers the mode asked for, so a host that opens a window later can start in it.</summary>
public sealed class RememberedDisplay : IDisplayService
{
    public bool IsFullscreen { get; private set; }

    /// <summary>How many times the mode was asked for.</summary>
    public int Requests { get; private set; }

    public void SetFullscreen(bool fullscreen)
    {
        IsFullscreen = fullscreen;
        Requests++;
    }
}
