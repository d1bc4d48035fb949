/*
 * Builds the level, target and coin pills and the objective banner, and returns the part the game
 * changes later: a label for the pills, the whole banner for the objective. The four public
 * methods share Pill for the rounded panel; Glyph places the icons and Text the pills' labels.
 * Positions given to Pill are in the 1280 by 720 frame, while those given to Glyph and Text are
 * relative to the parent. The methods keep no state and can be called in any order.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;

namespace Cellbreak.Game.Content.Hud;

/// <summary>The pills along the top of the heads-up display, and the objective banner between them.</summary>
internal static class HudPills
{
    private static readonly Colour PillColour = Colour.Hex("#0C1220", 0.62f);

    /// <summary>"Level 01" beside an orange badge of cell bars.</summary>
    public static Label Level(SceneObject bar)
    {
        var pill = Pill(bar, "LevelPill", 20f, 18f, 170f, 46f, AnchorPreset.TopLeft);
        var badge = pill.AddInside("Badge", 7f, 7f, 32f, 32f).AddComponent<Image>();
        badge.Colour = InterfacePalette.AccentTop;
        badge.GradientBottom = InterfacePalette.AccentBottom;
        badge.CornerRadius = 8f;
        badge.RaycastTarget = false;
        // Centred by hand: 5 + 22 + 5 fills the 32-unit badge.
        Glyph(badge.SceneObject, HudIcons.Bars, 5f, 5f, 22f, Colour.White);
        return Text(pill, "LevelText", "Level 01", 22f, 50f, 114f);
    }

    /// <summary>Targets reached over the level's targets, beside a crosshair.</summary>
    public static Label Targets(SceneObject bar)
    {
        // Starts 10 units after the level pill, which ends at 20 + 170 = 190, and ends at 324, in
        // line with the right edge of the health bar below.
        var pill = Pill(bar, "TargetsPill", 200f, 18f, 124f, 46f, AnchorPreset.TopLeft);
        Glyph(pill, HudIcons.Crosshair, 12f, 11f, 24f, InterfacePalette.Danger);
        return Text(pill, "TargetText", "0/0", 24f, 46f, 72f);
    }

    /// <summary>The coin balance beside a gold coin.</summary>
    public static Label Coins(SceneObject bar)
    {
        // Ends at 1058 + 136 = 1194, short of the pause button, whose left edge is at 1236 - 25 =
        // 1211.
        var pill = Pill(bar, "CoinsPill", 1058f, 18f, 136f, 46f, AnchorPreset.TopRight);
        var coin = pill.AddInside("Coin", 10f, 10f, 26f, 26f).AddComponent<Image>();
        coin.Shape = ImageShape.Ellipse;
        coin.Colour = InterfacePalette.CoinTop;
        coin.GradientBottom = InterfacePalette.CoinBottom;
        coin.OutlineColour = Colour.Hex("#FFE08A");
        coin.OutlineWidth = 1.5f;
        coin.RaycastTarget = false;
        Glyph(coin.SceneObject, Icons.Coin, 6f, 6f, 14f, Colour.Hex("#9A6412", 0.8f));
        return Text(pill, "CashText", "0", 24f, 44f, 84f);
    }

    /// <summary>The objective message, centred at the top, hidden until a message flashes.</summary>
    public static SceneObject Objective(SceneObject canvas)
    {
        const float width = 420f;
        // Centred on x = 640, from 430 to 850, which lies between the target pill's end at 324 and
        // the coin pill's start at 1058.
        var banner = Pill(canvas, "InstText", 640f - width * 0.5f, 18f, width, 46f, AnchorPreset.Top);
        // The objectives write into the first label under the banner: the message comes before the
        // tag's caption, or the message would land in the small "MISSION" tag.
        var text = banner.AddInside("Message", 116f, 0f, width - 128f, 46f).AddComponent<Label>();
        text.Font = FontNames.Bold;
        text.FontSize = 17f;
        // A long message is shrunk to fit its 292 units, from size 17 down to 12 at the least.
        text.BestFit = true;
        text.MinFontSize = 12f;
        var tag = banner.AddInside("Tag", 8f, 8f, 96f, 30f).AddComponent<Image>();
        tag.Colour = InterfacePalette.AccentTop;
        tag.GradientBottom = InterfacePalette.AccentBottom;
        tag.CornerRadius = 8f;
        tag.RaycastTarget = false;
        var caption = tag.SceneObject.AddLabel("Text", "MISSION", 13f);
        caption.LetterSpacing = 1.2f;
        caption.Shadow = false;
        caption.Colour = Colour.Hex("#FFF4E6");
        // Hidden only after its children are built; whoever shows a message has to activate the
        // banner.
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// x and y give the left and top edge whatever the anchor is, as the coin pill at 1058 with a
    /// top-right anchor shows. The panel ignores pointer rays, so a drag that starts on a pill can
    /// reach the camera pad behind it.
    /// </summary>
    private static SceneObject Pill(SceneObject parent, string name, float x, float y, float width, float height, AnchorPreset anchor)
    {
        var pill = parent.AddPlaced(name, x, y, width, height, anchor);
        var panel = pill.AddComponent<Panel>();
        panel.Colour = PillColour;
        panel.CornerRadius = 14f;
        panel.OutlineColour = InterfacePalette.Border;
        panel.OutlineWidth = 1f;
        panel.RaycastTarget = false;
        return pill;
    }

    /// <summary>
    /// The colour tints a white mask, and the box is square. It ignores pointer rays like the panel
    /// it sits on.
    /// </summary>
    private static void Glyph(SceneObject parent, Texture icon, float x, float y, float size, Colour colour)
    {
        var glyph = parent.AddInside("Icon", x, y, size, size).AddComponent<Image>();
        glyph.Texture = icon;
        glyph.Colour = colour;
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
    }

    /// <summary>
    /// The height of 46 repeats that of the three pills, so a pill of another height needs a change
    /// here as well.
    /// </summary>
    private static Label Text(SceneObject pill, string name, string text, float size, float x, float width)
    {
        var label = pill.AddInside(name, x, 0f, width, 46f).AddComponent<Label>();
        label.Text = text;
        label.Font = FontNames.Bold;
        label.FontSize = size;
        label.Colour = Colour.White;
        return label;
    }
}
