/*
 * Starts the whole game through its launcher and judges it by exit code, printed output and
 * screenshot pixels. The window tests run it inside the test process, each with a temporary data
 * folder, and belong to a collection that keeps them from running side by side. The test for a
 * missing display starts a separate process instead, because it has to change environment
 * variables.
 */
using Cellbreak.Desktop;
using Cellbreak.Game.Tests.Kit;
using StbImageSharp;

namespace Cellbreak.Game.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets its own folder, and Dispose
    /// deletes it with the screenshots inside.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("cellbreak-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [WindowFact]
    public void An_object_at_plus_x_is_drawn_on_the_right_of_a_camera_looking_along_plus_z()
    {
        var shot = Path.Combine(dataDir, "axes.png");
        var output = new StringWriter();
        int code = Launcher.Run(["--scene", "dev-axes", "--frames", "4", "--quality", "low", "--window", "640x360", "--screenshot", shot, "--data-dir", dataDir], output, new StringWriter());
        Assert.Equal(Launcher.Ok, code);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((640, 360), (image.Width, image.Height));
        (int R, int G, int B) Pixel(int x, int y)
        {
            // Four bytes a pixel, row after row from the top left: (470, 180) in a 640-wide image
            // starts at byte (180 × 640 + 470) × 4 = 462680.
            int i = (y * image.Width + x) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }
        // The boxes sit a quarter of the way in from each side, at mid height.
        var right = Pixel(470, 180);
        // Both probes lie 150 pixels from the centre column, 320, so a mirrored picture would swap
        // the colours and fail.
        var left = Pixel(170, 180);
        Assert.True(right.R > 200 && right.G < 40 && right.B < 40, $"right of centre is {right}, expected the red +X box");
        Assert.True(left.B > 200 && left.R < 40 && left.G < 40, $"left of centre is {left}, expected the blue -X box");
        Assert.Contains("\"scene\":\"dev-axes\"", output.ToString());
    }

    [WindowFact]
    public void On_the_high_preset_a_shining_surface_glows_past_its_edge_into_the_dark_and_on_the_low_preset_it_does_not()
    {
        // Renders the scene at the given quality and returns the red value, 0 to 255, ten pixels
        // outside the box. The quality is part of the file name, so the two runs keep separate
        // screenshots.
        int Beside(string quality)
        {
            var shot = Path.Combine(dataDir, $"glow-{quality}.png");
            int code = Launcher.Run(["--scene", "dev-axes", "--frames", "4", "--quality", quality, "--window", "640x360", "--screenshot", shot, "--data-dir", dataDir, "--mute"], new StringWriter(), new StringWriter());
            Assert.Equal(Launcher.Ok, code);
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            // A few pixels right of the red box's edge (about x = 512), on the black background.
            int i = (180 * image.Width + 522) * 4;
            return image.Data[i];
        }
        int high = Beside("high"), low = Beside("low");
        // The gap between the limits, above 12 against below 6, leaves room for small rendering
        // differences while still telling a glow from plain background.
        Assert.True(high > 12, $"red beside the box on the high preset: {high}");
        Assert.True(low < 6, $"red beside the box on the low preset: {low}");
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_a_warning_and_the_run_ends_normally()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // A plain file stands where the screenshot's folder would have to be, so the write fails
        // whatever permissions the account has.
        string blocked = Path.Combine(dataDir, "a-file");
        File.WriteAllText(blocked, "x");
        int code = Launcher.Run(["--scene", "dev-axes", "--frames", "3", "--mute", "--window", "640x360", "--screenshot", Path.Combine(blocked, "shot.png"), "--data-dir", dataDir], output, errors);

        Assert.Equal(Launcher.Ok, code);
        Assert.Contains("[warning] The screenshot could not be written", errors.ToString());
        // The failed write must count as a warning only, leaving the error total in the run's
        // summary at zero.
        Assert.Contains("\"errors\":0", output.ToString());
    }
}

public sealed class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_window_is_not_attempted_and_the_message_names_the_ways_out()
    {
        // A process of its own: taking DISPLAY away from the test process would take it from
        // every window test and game started meanwhile.
        using var game = GameProcess.Start(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(Launcher.NoDisplay, game.WaitForExit());
        // WaitForExit has drained both streams by now, so the lines are complete.
        string errors = string.Join("\n", game.Errors);
        Assert.Contains("--headless", errors);
        Assert.Contains("xvfb-run", errors);
        Assert.Empty(game.Output);
    }
}

/// <summary>
/// Raylib keeps one window per process, so test classes that open one must join this collection; it
/// also never runs alongside other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
