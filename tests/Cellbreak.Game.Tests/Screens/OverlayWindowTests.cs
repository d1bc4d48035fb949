using Cellbreak.Desktop;
using Cellbreak.Game.Tests.Desktop;
using StbImageSharp;

namespace Cellbreak.Game.Tests.Screens;

/// <summary>The studio card and the house advert are drawn by the window over whatever scene is up.</summary>
[Collection(WindowCollection.Name)]
public sealed class OverlayWindowTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("cellbreak-overlay-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>A screenshot after <paramref name="limit"/>: "--frames N", or "--seconds S" of the wall clock.</summary>
    private ImageResult Shot(string scene, params string[] limit)
    {
        var shot = Path.Combine(dataDir, scene + ".png");
        int code = Launcher.Run([.. limit, "--scene", scene, "--mute", "--window", "640x360", "--screenshot", shot, "--data-dir", dataDir],
            new StringWriter(), new StringWriter());
        Assert.Equal(Launcher.Ok, code);
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    [WindowFact]
    public void The_intro_shows_the_studio_card_over_the_yard()
    {
        // The card's ring is whole from 1.25 s of real time until it fades at 3.1 s: wall-clock
        // seconds hit that window however slowly a loaded machine draws the frames.
        var image = Shot("Intro", "--seconds", "2");
        // The top of the card's ring (reference 640, 204) is orange; the yard's floor below is covered in black.
        var ring = Pixel(image, 320, 102);
        var floor = Pixel(image, 320, 340);
        Assert.True(ring.R > 200 && ring.G is > 100 and < 180 && ring.B < 80, $"the ring is {ring}");
        Assert.True(floor.R + floor.G + floor.B < 60, $"the floor shows through as {floor}");
    }

    [WindowFact]
    public void The_house_advert_covers_the_menu_with_its_poster()
    {
        var image = Shot("dev-advert", "--frames", "90");
        // Where the menu shows the lit yard, the advert's dark poster lies over it.
        var poster = Pixel(image, 450, 280);
        Assert.True(poster.R + poster.G + poster.B < 120, $"the poster is {poster}");
        var tag = Pixel(image, 323, 87);
        Assert.True(tag.R > 200 && tag.B < 100, $"the advert's tag is {tag}");
    }
}
