namespace Cellbreak.Engine.Services;

/// <summary>The device and application: open an address in the browser, quit, vibrate.</summary>
public interface IDeviceService
{
    /// <summary>
    /// Opens an http or https address in the browser, or a file shipped with the game in its viewer;
    /// anything else is refused and logged. Returns whether the address was opened.
    /// </summary>
    bool OpenUrl(string url);

    void Quit();

    void Vibrate();

    /// <summary>"Linux", "Windows", "macOS" or "Headless".</summary>
    string Platform { get; }
}
