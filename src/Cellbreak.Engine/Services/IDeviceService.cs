namespace Cellbreak.Engine.Services;

/// <summary>The device and application: open an address in the browser, quit, vibrate.</summary>
public interface IDeviceService
{
    /// <summary>Opens an http or https address in the browser; anything else is refused and logged.</summary>
    bool OpenUrl(string url);

    void Quit();

    void Vibrate();

    /// <summary>"Linux", "Windows", "macOS" or "Headless".</summary>
    string Platform { get; }
}
