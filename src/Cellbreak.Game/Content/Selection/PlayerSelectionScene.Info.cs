/*
 * Builds the right-hand side of the monster screen: the info panel, Play, and the buy and
 * unlock-by-video buttons a locked monster gets instead. Build calls InfoPanel, PlayButton and
 * BuyButtons once each, and they leave what they made in fields of the PlayerSelection, while
 * InfoPanel gives the remaining labels to a SelectionReadout. FirstDisplay writes to several of
 * those fields with no null check, so InfoPanel and BuyButtons must run before it. Positions are
 * fixed numbers, from the canvas for the outer groups and from the parent for the parts inside
 * them.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

internal static partial class PlayerSelectionScene
{
    /// <summary>
    /// The panel covers x 888 to 1242 and y 104 to 540. The main buttons below reuse InfoX and
    /// InfoWidth but sit at a literal y of 562, so a taller panel means moving them too.
    /// </summary>
    private const float InfoX = 888f;
    private const float InfoY = 104f;
    private const float InfoWidth = 354f;
    private const float InfoHeight = 436f;
    private const float Inset = 24f;
    /// <summary>
    /// 354 - 2 * 24 = 306, the room between the two insets; rules, bars and percentages share it so
    /// their ends line up.
    /// </summary>
    private const float BarWidth = InfoWidth - 2f * Inset;

    /// <summary>
    /// One text for every monster: InfoPanel writes it once and hands the label to neither the
    /// screen nor the readout.
    /// </summary>
    public const string PowersText = "Clap shock wave · Jump smash · Fireball";

    /// <summary>
    /// The info panel on the right: which monster of how many, its name and tagline, the health and
    /// power bars with their percentages, its special powers, the lock badge and the status badge.
    /// </summary>
    private static SelectionReadout InfoPanel(SceneObject canvas, PlayerSelection screen)
    {
        var panel = canvas.AddPanel("InfoPanel", InfoX, InfoY, InfoWidth, InfoHeight, AnchorPreset.TopRight);
        panel.Colour = Colour.Hex("#0C1220", 0.64f);
        var box = panel.SceneObject;
        var readout = canvas.AddComponent<SelectionReadout>();
        readout.Screen = screen;

        // Ends at 24 + 200 = 224, which leaves 8 units before the lock badge that starts at 232 on
        // the same row.
        readout.Counter = Text(box, "Counter", Inset, 20f, 200f, 18f, 13f, InterfacePalette.TextMuted, spacing: 2f);
        screen.LockedButton = LockBadge(box);

        // Best fit lets a long name shrink from 62 to no less than 30 instead of running out of
        // the 306-unit box.
        var name = Text(box, "PlayerName", Inset - 2f, 36f, BarWidth, 80f, 62f, ScreenStyle.Title);
        name.BestFit = true;
        name.MinFontSize = 30f;
        name.LetterSpacing = 1f;
        screen.PlayerNameText = name;
        var tagline = Text(box, "Tagline", Inset, 116f, BarWidth, 46f, 16f, InterfacePalette.TextMuted, FontNames.Sans);
        tagline.Wrap = true;
        tagline.VerticalAlignment = VerticalAlignment.Top;
        readout.Tagline = tagline;

        // Each bar takes 38 units from its y: the health block runs from 188 to 226, the power
        // block from 242 to 280, both between the rules at 172 and 298. The fill image goes to the
        // screen and the percentage label to the readout, so the two must be kept in step for the
        // same monster.
        Rule(box, 172f);
        (screen.PlayerHealthImg, readout.HealthPercent) = StatBar(box, "Health", "HEALTH", 188f, InterfacePalette.Good);
        (screen.PlayerPowerImg, readout.PowerPercent) = StatBar(box, "Power", "POWER", 242f, ScreenStyle.Accent);
        Rule(box, 298f);

        var bolt = box.AddInside("SpecialIcon", Inset, 314f, 38f, 38f).AddComponent<Image>();
        bolt.Shape = ImageShape.Ellipse;
        bolt.Colour = Colour.Hex("#16223A");
        bolt.OutlineColour = new Colour(1f, 1f, 1f, 0.14f);
        bolt.OutlineWidth = 1f;
        bolt.RaycastTarget = false;
        Glyph(bolt.SceneObject, SelectionIcons.Bolt, 9f, 9f, 20f, Cyan);
        Text(box, "SpecialCaption", Inset + 52f, 312f, 240f, 18f, 12f, InterfacePalette.TextMuted, spacing: 1.5f).Text = "SPECIAL POWERS";
        var powers = Text(box, "SpecialPowers", Inset + 52f, 330f, BarWidth - 52f, 24f, 15f, Cyan);
        powers.Text = PowersText;
        powers.BestFit = true;
        Rule(box, 368f);

        // Covers x 24 to 174 of the panel. The unlock-by-video button starts at 186 on the same
        // row, so a wider badge would run into it.
        var badge = box.AddInside("StatusBadge", Inset, 382f, 150f, 40f).AddComponent<Image>();
        badge.CornerRadius = 8f;
        badge.OutlineWidth = 1.5f;
        badge.RaycastTarget = false;
        readout.Badge = badge;
        readout.BadgeIcon = Glyph(badge.SceneObject, SelectionIcons.Tick, 14f, 11f, 18f, Colour.White);
        // The readout and the screen both hold this one label, so whichever writes last decides
        // what it says; FirstDisplay starts it at the free label.
        var status = Text(badge.SceneObject, "BuyText", 42f, 0f, 100f, 40f, 18f, Colour.White, spacing: 1.5f);
        status.BestFit = true;
        status.MinFontSize = 12f;
        readout.BadgeText = status;
        screen.buyText = status;
        return readout;
    }

    /// <summary>Play, in the orange of the screen's main action, with a darker base under it.</summary>
    private static void PlayButton(SceneObject canvas, PlayerSelection screen)
    {
        // 90 high for the 84 of the button plus the 6 of the base that show below it. The base is
        // added first because the interface draws in hierarchy order, and it would otherwise cover
        // the button.
        var group = canvas.AddPlaced("SelectBtn", InfoX, 562f, InfoWidth, 90f, AnchorPreset.TopRight);
        Base(group, Colour.Hex("#B8520C"));
        var play = group.AddMenuButton("PlayButton", 0f, 0f, InfoWidth, 84f, "PLAY", ButtonStyle.Primary, Key.Enter, Icons.Play);
        Bind(play, screen, () => screen.ChangeScene(0));
        screen.SelectBtn = group;
    }

    /// <summary>
    /// What a locked monster offers instead of Play: the buy button in Play's place and, beside the
    /// price in the info panel, the unlock by video.
    /// </summary>
    private static void BuyButtons(SceneObject canvas, PlayerSelection screen)
    {
        // Stretched over the whole canvas so that its children can use canvas coordinates, though
        // they lie in two places. Switching this one object off hides both the buy button and the
        // video button.
        var group = canvas.AddChild("BuyBtn");
        group.AddComponent<LayoutRect>().Stretch();
        var buyRow = group.AddPlaced("BuyRow", InfoX, 562f, InfoWidth, 90f, AnchorPreset.TopRight);
        Base(buyRow, Colour.Hex("#9A6412"));
        // Takes the same place and the same Enter key as Play, so only one of the two groups
        // should be active at a time.
        var buy = buyRow.AddMenuButton("BuyButton", 0f, 0f, InfoWidth, 84f, "BUY", ButtonStyle.Primary, Key.Enter, Icons.Coin);
        buy.Image!.Colour = Colour.Hex("#FFD45C");
        buy.Image.GradientBottom = InterfacePalette.CoinBottom;
        // The icon is found by its child name, and the null checks are suppressed: renaming that
        // child makes the scene fail while it is being built.
        CoinFace(buy.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!);
        buy.OnClick.AddListener(screen.BuyButton);

        // Placed on the canvas but lined up with the info panel: x = 888 + 24 + 162 = 1074, 12
        // past the status badge, and width 306 - 162 = 144, ending at 1218, the panel's right
        // inset. The y matches the badge's 382 inside the panel.
        var video = group.AddPlaced("UnlockVideoButton", InfoX + Inset + 162f, InfoY + 382f, BarWidth - 162f, 40f, AnchorPreset.TopRight);
        var image = video.AddComponent<Image>();
        image.CornerRadius = 8f;
        image.Colour = Colour.Hex("#1E3350", 0.95f);
        image.OutlineColour = Cyan.WithAlpha(0.6f);
        image.OutlineWidth = 1.5f;
        var button = video.AddComponent<Button>();
        button.HoverLighten = 0.18f;
        Glyph(video, Icons.Video, 10f, 10f, 20f, Cyan);
        Text(video, "Text", 36f, 0f, 80f, 40f, 14f, Colour.White, spacing: 1.5f).Text = "UNLOCK";
        button.AddKey(Key.V, BarWidth - 162f - 18f, 20f, 11f);
        Bind(button, screen, screen.WatchRewardedVideo);
        screen.BuyBtn = group;
    }

    /// <summary>Turns a button's icon into a gold coin, as in the coins pill.</summary>
    private static void CoinFace(Image icon)
    {
        // The icon's picture is taken off so the image can serve as the disc; the coin picture
        // returns below as a smaller child on top of it.
        icon.Texture = null;
        icon.Shape = ImageShape.Ellipse;
        icon.Colour = InterfacePalette.CoinTop;
        icon.GradientBottom = InterfacePalette.CoinBottom;
        icon.OutlineColour = Colour.Hex("#FFE08A");
        icon.OutlineWidth = 2f;
        // Read from the icon as already laid out, so the face follows its size. Margins of 0.22 on
        // both sides of 0.56 add up to 1, which centres the picture on a square icon.
        var size = icon.SceneObject.GetComponent<LayoutRect>()!.SizeDelta;
        Glyph(icon.SceneObject, Icons.Coin, size.X * 0.22f, size.Y * 0.22f, size.X * 0.56f, Colour.Hex("#9A6412", 0.85f));
    }

    /// <summary>"LOCKED" with a padlock, at the top right of the info panel.</summary>
    private static SceneObject LockBadge(SceneObject box)
    {
        // Right-aligned by hand: 354 - 24 - 98 = 232. The corner radius of 13 is half the height
        // of 26, which rounds the ends fully.
        var chip = box.AddInside("LockedBadge", InfoWidth - Inset - 98f, 16f, 98f, 26f);
        var image = chip.AddComponent<Image>();
        image.CornerRadius = 13f;
        image.Colour = Colour.Hex("#FF5148", 0.16f);
        image.OutlineColour = Colour.Hex("#FF8A80", 0.7f);
        image.OutlineWidth = 1f;
        image.RaycastTarget = false;
        Glyph(chip, SelectionIcons.Lock, 9f, 5f, 16f, Colour.Hex("#FFB0A8"));
        Text(chip, "Text", 30f, 0f, 64f, 26f, 12f, Colour.Hex("#FFD2CC"), spacing: 1.5f).Text = "LOCKED";
        return chip;
    }

    /// <summary>A caption with its percentage and a 10-segment bar whose lit part is the image's fill amount.</summary>
    private static (Image Fill, Label Percent) StatBar(SceneObject box, string name, string caption, float y, Colour colour)
    {
        Text(box, name + "Caption", Inset, y, 200f, 20f, 14f, Colour.White, spacing: 1.5f).Text = caption;
        // Shares the caption's row and spans the full bar width, so right alignment puts the
        // figure above the bar's end.
        var percent = Text(box, name + "Percent", Inset, y, BarWidth, 20f, 14f, colour);
        percent.HorizontalAlignment = HorizontalAlignment.Right;
        // Track and fill have the same rectangle and texture, so their segments coincide; the fill
        // is added second to draw over the faint track.
        var track = box.AddInside(name + "Track", Inset, y + 26f, BarWidth, 12f).AddComponent<Image>();
        track.Texture = SegmentBar.Texture;
        track.Colour = new Colour(1f, 1f, 1f, 0.1f);
        track.RaycastTarget = false;
        var fill = box.AddInside(name + "Bar", Inset, y + 26f, BarWidth, 12f).AddComponent<Image>();
        fill.Texture = SegmentBar.Texture;
        fill.Colour = colour;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return (fill, percent);
    }

    /// <summary>
    /// A faint one-unit line between the insets, at a height measured from the top of the box.
    /// </summary>
    private static void Rule(SceneObject box, float y)
    {
        var rule = box.AddInside("Rule", Inset, y, BarWidth, 1f).AddComponent<Image>();
        rule.Colour = new Colour(1f, 1f, 1f, 0.1f);
        rule.RaycastTarget = false;
    }

    /// <summary>The darker slab a main button sits on, showing 6 units below it.</summary>
    private static void Base(SceneObject group, Colour colour)
    {
        var slab = group.AddInside("Base", 0f, 6f, InfoWidth, 84f).AddComponent<Image>();
        slab.Colour = colour;
        slab.CornerRadius = 14f;
        slab.RaycastTarget = false;
    }

    /// <summary>
    /// Leaves the text itself empty for the caller or a later update to set, and returns the label
    /// for alignment, wrapping or best fit.
    /// </summary>
    private static Label Text(SceneObject parent, string name, float x, float y, float width, float height, float size, Colour colour,
        string font = FontNames.Bold, float spacing = 0f)
    {
        var label = parent.AddInside(name, x, y, width, height).AddComponent<Label>();
        label.Font = font;
        label.FontSize = size;
        label.Colour = colour;
        label.LetterSpacing = spacing;
        return label;
    }

    /// <summary>
    /// Takes no raycasts, so a press on the icon reaches the button it lies on. Every glyph is
    /// named "Icon", so a lookup by that name is only useful under a known parent.
    /// </summary>
    private static Image Glyph(SceneObject parent, Texture icon, float x, float y, float size, Colour colour)
    {
        var glyph = parent.AddInside("Icon", x, y, size, size).AddComponent<Image>();
        glyph.Texture = icon;
        glyph.PreserveAspect = true;
        glyph.Colour = colour;
        glyph.RaycastTarget = false;
        return glyph;
    }
}
