using Cellbreak.Desktop;
using StbImageSharp;

namespace Cellbreak.Game.Tests.Desktop;

/// <summary>The prisoner's orange jumpsuit keeps its hue on both presets, under the same lights.</summary>
[Collection(WindowCollection.Name)]
public sealed class PresetColourWindowTests : IDisposable
{
    // The jumpsuit's albedo, #F07A1A: hue 27°, saturation 0.89.
    private const float SuitHue = 27f;

    private readonly string root = Directory.CreateTempSubdirectory("cellbreak-preset-colour-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Mean hue and saturation of the strongly coloured warm pixels round the prisoner's legs in the
    /// main menu, where the fire and the floodlight light him hardest.
    /// </summary>
    private (float Hue, float Saturation, int Pixels) Suit(string quality)
    {
        var data = Path.Combine(root, quality);
        var shot = Path.Combine(root, quality + ".png");
        int code = Launcher.Run(["--scene", "MainMenu", "--frames", "40", "--quality", quality, "--window", "1280x720", "--screenshot", shot, "--data-dir", data, "--mute"], new StringWriter(), new StringWriter());
        Assert.Equal(Launcher.Ok, code);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        float hue = 0, saturation = 0;
        int n = 0;
        // Below the gate's hazard stripes, left of the fire: he walks to and fro in there.
        for (int y = (int)(image.Height * 0.68f); y < (int)(image.Height * 0.84f); y++)
            for (int x = (int)(image.Width * 0.57f); x < (int)(image.Width * 0.68f); x++)
            {
                int i = (y * image.Width + x) * 4;
                var (h, s, v) = Hsv(image.Data[i] / 255f, image.Data[i + 1] / 255f, image.Data[i + 2] / 255f);
                // Orange through yellow, saturated and lit: the suit, whichever way the tone mapping pushed it.
                if (s < 0.75f || v < 0.3f || h > 90f) continue;
                hue += h;
                saturation += s;
                n++;
            }
        return n == 0 ? (float.NaN, float.NaN, 0) : (hue / n, saturation / n, n);
    }

    private static (float H, float S, float V) Hsv(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float d = max - min;
        if (d <= 0f) return (0f, 0f, max);
        float h = max == r ? (g - b) / d : max == g ? 2f + (b - r) / d : 4f + (r - g) / d;
        h *= 60f;
        if (h < 0f) h += 360f;
        return (h, d / max, max);
    }

    [WindowFact]
    public void The_jumpsuit_keeps_its_orange_hue_and_saturation_on_the_low_and_the_high_preset()
    {
        var low = Suit("low");
        var high = Suit("high");
        Assert.True(low.Pixels > 300 && high.Pixels > 300, $"suit pixels: low {low.Pixels}, high {high.Pixels}");
        Assert.True(MathF.Abs(low.Hue - SuitHue) < 6f, $"low preset suit hue {low.Hue:0.0}°");
        Assert.True(MathF.Abs(high.Hue - SuitHue) < 6f, $"high preset suit hue {high.Hue:0.0}°");
        Assert.True(MathF.Abs(low.Hue - high.Hue) < 4f, $"suit hue low {low.Hue:0.0}° against high {high.Hue:0.0}°");
        Assert.True(MathF.Abs(low.Saturation - high.Saturation) < 0.08f, $"suit saturation low {low.Saturation:0.00} against high {high.Saturation:0.00}");
    }
}
