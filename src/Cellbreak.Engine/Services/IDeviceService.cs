namespace Cellbreak.Engine.Services;

/// <summary>The device and application: open an address in the browser, quit, vibrate.</summary>
public interface IDeviceService
{
    /// <summary>
    /// Opens an http or https address in the browser, or a file shipped with the game in its viewer;
    /// anything else is refused and logged. Returns whether the address was opened.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Raised when an accepted address could not be handed to the system (no program to open it
    /// is installed, or it would not start): the address and a short reason a player can read.
    /// </summary>
    event Action<string, string>? OpenFailed;

    void Quit();

    void Vibrate();

    /// <summary>"Linux", "Windows", "macOS" or "Headless".</summary>
    string Platform { get; }
}
