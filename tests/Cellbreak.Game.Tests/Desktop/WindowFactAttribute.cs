using Cellbreak.Desktop.Hosting;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>A test that needs a window: skipped, saying why, when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.CanOpenWindow())
            Skip = "No display: run the tests under xvfb-run -a -s \"-screen 0 1280x720x24\" to include the window tests.";
    }
}
