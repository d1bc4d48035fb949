/*
 * Proves that a texture swap reaches the screen by running the launcher twice on the wardrobe
 * scene and comparing the monster's chest in the two screenshots. The test performs no swap
 * itself: the scene does it somewhere between the two frame counts.
 */
using Cellbreak.Desktop;
using Cellbreak.Game.Tests.Desktop;
using StbImageSharp;

namespace Cellbreak.Game.Tests.Characters;

[Collection(WindowCollection.Name)]
public sealed class WardrobeWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each test, so each test gets its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("cellbreak-wardrobe-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>The mean colour of the monster's chest in a frame of the wardrobe scene.</summary>
    private (float R, float G, float B) Chest(int frames)
    {
        var shot = Path.Combine(dataDir, $"wardrobe{frames}.png");
        int code = Launcher.Run(["--scene", "dev-wardrobe", "--frames", frames.ToString(), "--quality", "low", "--window", "640x360", "--screenshot", shot, "--data-dir", dataDir], new StringWriter(), new StringWriter());
        Assert.Equal(Launcher.Ok, code);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        float r = 0, g = 0, b = 0;
        int n = 0;
        // These 60 by 26 pixels lie on the chest only at the 640x360 window asked for above; a
        // different size or camera needs new bounds.
        for (int y = 150; y < 176; y++)
            for (int x = 290; x < 350; x++)
            {
                int i = (y * image.Width + x) * 4;
                r += image.Data[i];
                g += image.Data[i + 1];
                b += image.Data[i + 2];
                n++;
            }
        return (r / n, g / n, b / n);
    }

    [WindowFact]
    public void Swapping_the_skin_texture_turns_the_slate_monster_violet_on_screen()
    {
        var before = Chest(3);
        var after = Chest(30);
        // Zalm's slate is a grey; Electro's violet is strongly blue over green.
        Assert.True(before.B - before.G < 30f, $"before the swap the chest is {before}");
        // The means are on the 0 to 255 byte scale, as are the limits of 30 and 50.
        Assert.True(after.B - after.G > 50f && after.R > after.G, $"after the swap the chest is {after}");
    }
}
