using Cellbreak.Desktop;
using StbImageSharp;

namespace Cellbreak.Game.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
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
            int i = (y * image.Width + x) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }
        // The boxes sit a quarter of the way in from each side, at mid height.
        var right = Pixel(470, 180);
        var left = Pixel(170, 180);
        Assert.True(right.R > 200 && right.G < 40 && right.B < 40, $"right of centre is {right}, expected the red +X box");
        Assert.True(left.B > 200 && left.R < 40 && left.G < 40, $"left of centre is {left}, expected the blue -X box");
        Assert.Contains("\"scene\":\"dev-axes\"", output.ToString());
    }
}

[Collection(WindowCollection.Name)]
public sealed class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_window_is_not_attempted_and_the_message_names_the_ways_out()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            int code = Launcher.Run(["--frames", "1"], output, errors);
            Assert.Equal(Launcher.NoDisplay, code);
            Assert.Contains("--headless", errors.ToString());
            Assert.Contains("xvfb-run", errors.ToString());
            Assert.Equal("", output.ToString());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
