/*
 * Runs the real launcher twice in a window, once per quality preset, and compares one pixel of the
 * two screenshots. Shot names each picture after its preset inside a temporary directory that
 * Dispose removes, and Brightness averages the pixel's colours.
 */
using Cellbreak.Desktop;
using Cellbreak.Game.Tests.Desktop;
using StbImageSharp;

namespace Cellbreak.Game.Tests.Selection;

[Collection(WindowCollection.Name)]
public sealed class NeighbourWindowTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("cellbreak-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [WindowFact]
    public void The_dimmed_neighbour_is_drawn_on_the_high_preset_and_left_out_on_the_low_one()
    {
        // Where the neighbour's head stands, against the studio's violet haze behind it.
        const int x = 62, y = 108;
        var low = Brightness(Shot("low"), x, y);
        var high = Brightness(Shot("high"), x, y);
        // A margin of more than 40 out of 255 keeps small rendering differences from passing as
        // the dark figure.
        Assert.True(high < low - 40, $"the neighbour's spot reads {high} on high and {low} on low: high should show a dark figure there");
    }

    private ImageResult Shot(string quality)
    {
        var shot = Path.Combine(dataDir, quality + ".png");
        int code = Launcher.Run(["--scene", "dev-select-2", "--frames", "6", "--quality", quality, "--window", "640x360", "--mute", "--screenshot", shot, "--data-dir", dataDir],
            new StringWriter(), new StringWriter());
        Assert.Equal(Launcher.Ok, code);
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
    }

    private static int Brightness(ImageResult image, int x, int y)
    {
        // Rows follow one another with four bytes a pixel, as Shot asked for RGBA: in a picture
        // 640 wide, (62, 108) starts at (108 × 640 + 62) × 4 = 276728.
        int i = (y * image.Width + x) * 4;
        return (image.Data[i] + image.Data[i + 1] + image.Data[i + 2]) / 3;
    }
}
