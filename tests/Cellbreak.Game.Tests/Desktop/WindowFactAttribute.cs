using Xunit.Sdk;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>
/// A test that needs a window. Without a display it is skipped with the reason in its name, so that
/// the runner shows why; under CI (CI=true) it fails instead, so a run never passes by skipping.
/// </summary>
[XunitTestCaseDiscoverer("Cellbreak.Game.Tests.Desktop.WindowFactDiscoverer", "Cellbreak.Game.Tests")]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.Available && !Display.InContinuousIntegration) Skip = Display.Missing;
    }
}
