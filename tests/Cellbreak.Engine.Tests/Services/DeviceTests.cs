/*
 * Checks what the desktop device does when the game asks it to open an address, vibrate or quit.
 * The address theory builds a temporary folder tree and uses it as the engine's content directory.
 * Another test installs a device whose opener does not exist, to follow a failure to the player's
 * screen. The default device in these tests is headless, so opened addresses and vibrations are
 * read back from its records.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Tests.Storage;

namespace Cellbreak.Engine.Tests.Services;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://store.example/app?id=com.example.game", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("shipped:docs/privacy.html", true)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("not an address", false)]
    [InlineData("https://", false)]
    [InlineData("shipped:docs/missing.html", false)]
    [InlineData("shipped:../outside.html", false)]
    [InlineData("shipped-sibling:outside.html", false)]
    [InlineData("file://server/share/file.html", false)]
    public void Only_web_pages_and_files_shipped_with_the_game_are_opened(string address, bool opened)
    {
        using var root = new TempFolder();
        string shipped = Path.Combine(root.Path, "Shipped");
        Directory.CreateDirectory(Path.Combine(shipped, "docs"));
        File.WriteAllText(Path.Combine(shipped, "docs", "privacy.html"), "<p>policy</p>");
        // This file really exists, so its refusal shows that the place is checked and not merely
        // whether there is a file.
        File.WriteAllText(Path.Combine(root.Path, "outside.html"), "<p>secret</p>");
        // A folder whose name starts like the shipped one must not count as inside it.
        Directory.CreateDirectory(shipped + "-sibling");
        File.WriteAllText(Path.Combine(shipped + "-sibling", "outside.html"), "<p>secret</p>");
        // The two prefixes stand for folders known only at run time and become file addresses. The
        // trailing separator keeps the folder's own name in the address: shipped:docs/privacy.html
        // ends in /Shipped/docs/privacy.html.
        string url = address
            .Replace("shipped-sibling:", new Uri(shipped + "-sibling" + Path.DirectorySeparatorChar).AbsoluteUri)
            .Replace("shipped:", new Uri(shipped + Path.DirectorySeparatorChar).AbsoluteUri);
        using var engine = new GameEngine(new EngineOptions { ContentDirectory = shipped });
        var device = (DesktopDevice)engine.Services.Device;

        Assert.Equal(opened, device.OpenUrl(url));
        // A refused address must not be recorded as opened.
        Assert.Equal(opened ? 1 : 0, device.OpenedUrls.Count);
    }

    [Fact]
    public void An_address_that_no_installed_program_can_open_is_told_to_the_player_on_screen()
    {
        using var engine = new GameEngine();
        var log = new List<string>();
        // Not headless, so the device really tries to start its opener. The made-up name makes
        // that fail on any machine without opening anything.
        var device = new DesktopDevice(engine.Options.ContentDirectory, headless: false, engine.RequestQuit, engine.Log)
        {
            Opener = "cellbreak-opener-that-is-not-installed",
        };
        device.OpenFailed += (address, reason) => log.Add($"{address} | {reason}");
        // Done before the call: the device is given only the folder, the quit request and the log,
        // yet the notice has to appear on the engine's own interface.
        engine.Services.Device = device;

        Assert.False(device.OpenUrl("https://store.example/app?id=com.example.game"));
        Assert.Empty(device.OpenedUrls);
        Assert.Equal(["https://store.example/app?id=com.example.game | cellbreak-opener-that-is-not-installed is not installed"], log);
        var notice = Assert.Single(engine.Interface.Notices.Shown);
        Assert.Equal("Could not open the link: cellbreak-opener-that-is-not-installed is not installed.", notice.Text);

        // A refused address is a fault of the build, not of the machine: the log has it, no notice.
        notice.Dismiss();
        Assert.False(device.OpenUrl("javascript:alert(1)"));
        Assert.Empty(engine.Interface.Notices.Shown);
    }

    [Fact]
    public void Quit_asks_the_engine_to_quit_and_vibrations_are_counted()
    {
        using var engine = new GameEngine();
        var device = (DesktopDevice)engine.Services.Device;
        int rumbles = 0;
        device.Vibrated += () => rumbles++;

        device.Vibrate();
        device.Vibrate();
        // Still false after two vibrations, so the true below comes from Quit alone. No frame runs
        // in between: the request shows at once.
        Assert.False(engine.QuitRequested);
        device.Quit();

        Assert.True(engine.QuitRequested);
        Assert.Equal(2, device.VibrationCount);
        Assert.Equal(2, rumbles);
        Assert.Equal("Headless", device.Platform);
    }
}
