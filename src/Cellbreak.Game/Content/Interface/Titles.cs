using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Interface;

/// <summary>The game's title treatment, the coin pill and the shades that keep text readable over the 3D backdrop.</summary>
public static class Titles
{
    public const string Tagline = "BREAK OUT  •  BULK UP  •  SMASH THROUGH";

    /// <summary>
    /// "CELLBREAK" in heavy capitals, "CELL" in warm white and "BREAK" in the accent orange, with a
    /// drop shadow, an accent rule and the tagline under it. <paramref name="x"/> is the left edge,
    /// or the centre when <paramref name="centred"/>.
    /// </summary>
    public static SceneObject AddTitle(this SceneObject canvas, GameEngine engine, float x, float y, float size, AnchorPreset anchor, bool centred = false, bool tagline = true)
    {
        const string font = FontNames.Bold;
        float spacing = size * 0.06f;
        var measure = engine.Interface.TextMeasurer;
        float cell = measure.Width(font, size, "CELL", spacing) + spacing;
        float whole = cell + measure.Width(font, size, "BREAK", spacing);
        float left = centred ? x - whole * 0.5f : x;
        float height = size * 1.25f;
        var root = canvas.AddPlaced("Title", left - 40f, y, whole + 80f, height + (tagline ? 44f : 0f), anchor);
        float seam = 40f + cell;
        Word(root, "Shadow", "CELLBREAK", 44f, size * 0.07f, whole + 40f, height, size, spacing, HorizontalAlignment.Left, Colour.Hex("#05070D", 0.55f));
        Word(root, "Cell", "CELL", 0f, 0f, seam, height, size, spacing, HorizontalAlignment.Right, ScreenStyle.Title);
        Word(root, "Break", "BREAK", seam, 0f, whole - cell + 40f, height, size, spacing, HorizontalAlignment.Left, ScreenStyle.Accent);
        if (!tagline) return root;
        float ruleY = height + 4f;
        var rule = root.AddInside("Rule", centred ? 40f + whole * 0.5f - 40f : 44f, ruleY, 80f, 5f).AddComponent<Image>();
        rule.Colour = ScreenStyle.AccentLight;
        rule.GradientBottom = ScreenStyle.Accent;
        rule.CornerRadius = 2.5f;
        rule.RaycastTarget = false;
        var line = root.AddInside("Tagline", 40f, ruleY + 14f, whole, 24f).AddComponent<Label>();
        line.Text = Tagline;
        line.Font = FontNames.Bold;
        line.FontSize = MathF.Max(13f, size * 0.17f);
        line.LetterSpacing = 3f;
        line.Colour = InterfacePalette.TextMuted;
        line.HorizontalAlignment = centred ? HorizontalAlignment.Centre : HorizontalAlignment.Left;
        line.BestFit = true;
        return root;
    }

    private static void Word(SceneObject root, string name, string text, float x, float y, float width, float height, float size, float spacing,
        HorizontalAlignment alignment, Colour colour)
    {
        var label = root.AddInside(name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.Font = FontNames.Bold;
        label.FontSize = size;
        label.LetterSpacing = spacing;
        label.HorizontalAlignment = alignment;
        label.Colour = colour;
        label.Shadow = name != "Shadow";
    }

    /// <summary>The coin balance in a pill at the top right, as in the HUD.</summary>
    public static SceneObject AddCoinPill(this SceneObject canvas)
    {
        var pill = canvas.AddPlaced("Coins", 1058f, 18f, 200f, 46f, AnchorPreset.TopRight);
        var panel = pill.AddComponent<Panel>();
        panel.CornerRadius = 23f;
        panel.Colour = ScreenStyle.DarkButton;
        var coin = pill.AddInside("Coin", 10f, 10f, 26f, 26f).AddComponent<Image>();
        coin.Shape = ImageShape.Ellipse;
        coin.Colour = InterfacePalette.CoinTop;
        coin.GradientBottom = InterfacePalette.CoinBottom;
        coin.OutlineColour = Colour.Hex("#FFE08A");
        coin.OutlineWidth = 1.5f;
        coin.RaycastTarget = false;
        var mark = coin.SceneObject.AddInside("Mark", 6f, 6f, 14f, 14f).AddComponent<Image>();
        mark.Texture = Icons.Coin;
        mark.Colour = Colour.Hex("#9A6412", 0.8f);
        mark.RaycastTarget = false;
        var text = pill.AddInside("Amount", 46f, 0f, 140f, 46f).AddComponent<Label>();
        text.Font = FontNames.Bold;
        text.FontSize = 24f;
        text.Colour = Colour.White;
        pill.AddComponent<CoinCounter>().Text = text;
        return pill;
    }

    /// <summary>A dark shade along the left edge that fades out to the right, behind the menu column.</summary>
    public static Image AddLeftShade(this SceneObject canvas, float width, float strength = 0.82f)
    {
        var obj = canvas.AddChild("LeftShade");
        var rect = obj.AddComponent<LayoutRect>();
        rect.AnchorMin = new System.Numerics.Vector2(0f, 0f);
        rect.AnchorMax = new System.Numerics.Vector2(0f, 1f);
        rect.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        // Starts a little off the left edge: both ends of the strip are clear, so its bilinear
        // wrap-around cannot draw a seam at either end.
        rect.AnchoredPosition = new System.Numerics.Vector2(-16f, 0f);
        rect.SizeDelta = new System.Numerics.Vector2(width + 16f, 0f);
        var image = obj.AddComponent<Image>();
        image.Texture = FadeTexture(strength);
        image.Colour = Colour.Hex("#070B14");
        image.RaycastTarget = false;
        return image;
    }

    private static Texture? fade;

    /// <summary>A strip whose alpha falls smoothly from <paramref name="strength"/> on the left to nothing on the right.</summary>
    private static Texture FadeTexture(float strength)
    {
        if (fade is not null) return fade;
        const int w = 256, fadeEnd = 240;
        var rgba = new byte[w * 4];
        for (int x = 0; x < w; x++)
        {
            float t = MathF.Min(1f, x / (float)fadeEnd);
            float a = x == 0 ? 0f : strength * (1f - t * t * (3f - 2f * t));
            rgba[x * 4] = rgba[x * 4 + 1] = rgba[x * 4 + 2] = 255;
            rgba[x * 4 + 3] = (byte)(a * 255f + 0.5f);
        }
        return fade = new Texture("LeftShade", w, 1, rgba);
    }
}
