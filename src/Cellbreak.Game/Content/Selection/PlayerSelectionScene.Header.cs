/*
 * Builds the top bar and the paging arrows of the monster selection screen. Each method adds
 * widgets to the shared canvas, wires their presses to the screen component, and hands it the
 * objects it has to update later: the coin label and both arrows. Bind adds the click sound for
 * handlers that have none.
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
    public const string Title = "CHOOSE YOUR MONSTER";

    private static readonly Colour Cyan = Colour.Hex("#5CE1FF");

    /// <summary>The back button with its "Esc" keycap, the title with its rule, and the coins with the "+" that opens the earn-coins panel.</summary>
    private static void Header(SceneObject canvas, PlayerSelection screen)
    {
        var back = canvas.AddRoundButton("BackButton", 52f, 44f, 25f, SelectionIcons.ChevronLeft, AnchorPreset.TopLeft, Key.Escape);
        Bind(back, screen, screen.LoadMainMenu);

        // Centred on the 1280-wide layout: 340 + 300 = 640. The rule below shares that middle, 590
        // + 50, so changing either width means moving its left edge too.
        var title = canvas.AddPlaced("Title", 340f, 18f, 600f, 48f, AnchorPreset.Top).AddComponent<Label>();
        title.Text = Title;
        title.Font = FontNames.Bold;
        title.FontSize = 30f;
        title.LetterSpacing = 3f;
        title.HorizontalAlignment = HorizontalAlignment.Centre;
        title.Colour = ScreenStyle.Title;
        var rule = canvas.AddPlaced("TitleRule", 590f, 68f, 100f, 4f, AnchorPreset.Top).AddComponent<Image>();
        rule.Colour = Colour.Hex("#9CF0FF");
        rule.GradientBottom = Cyan;
        rule.CornerRadius = 2f;
        rule.RaycastTarget = false;

        var pill = canvas.AddPanel("Coins", 1058f, 18f, 136f, 46f, AnchorPreset.TopRight);
        pill.CornerRadius = 14f;
        pill.Colour = ScreenStyle.DarkButton;
        var coin = pill.SceneObject.AddInside("Coin", 12f, 10f, 26f, 26f).AddComponent<Image>();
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
        // No text is set here; the label is handed to the screen, which owns the amount. It fills
        // the pill from 46 to 130 of its 136 units, and BestFit lets a long number shrink from 22
        // down to 14 to stay inside.
        var amount = pill.SceneObject.AddInside("CoinsText", 46f, 0f, 84f, 46f).AddComponent<Label>();
        amount.Font = FontNames.Bold;
        amount.FontSize = 22f;
        amount.BestFit = true;
        amount.MinFontSize = 14f;
        amount.Colour = Colour.White;
        screen.coins = amount;

        // Round buttons are placed by their centre, panels by their top-left corner. The pill ends
        // at 1194 and this button starts at 1226 - 21 = 1205, leaving a gap of 11, and both are
        // centred at 41 down.
        var more = canvas.AddRoundButton("EarnCoinsButton", 1226f, 41f, 21f, SelectionIcons.Plus, AnchorPreset.TopRight);
        var moreImage = more.Image!;
        moreImage.Colour = Colour.Hex("#6BE39A");
        moreImage.GradientBottom = InterfacePalette.Good;
        moreImage.OutlineColour = new Colour(1f, 1f, 1f, 0.35f);
        Bind(more, screen, screen.EarnCoins);
    }

    /// <summary>The paging arrows either side of the stage, with their keys: A and D, and the pad's shoulder buttons.</summary>
    private static void Arrows(SceneObject canvas, PlayerSelection screen)
    {
        // Both arrows are anchored to the left, so they keep their distance from each other when
        // the canvas widens. Their centres at 96 and 842 put the middle of the stage at 469, not
        // at the screen's centre.
        var left = canvas.AddRoundButton("LeftButton", 96f, 372f, 34f, SelectionIcons.ChevronLeft, AnchorPreset.Left, Key.A);
        left.PadHotkey = GamepadButton.LeftShoulder;
        // The screen tells the direction from this string, so it must match what SelectionBtn
        // expects. It is wired without Bind, which is only for handlers with no click of their
        // own.
        left.OnClick.AddListener(() => screen.SelectionBtn("left"));
        screen.leftBtn = left.SceneObject;

        var right = canvas.AddRoundButton("RightButton", 842f, 372f, 34f, SelectionIcons.ChevronRight, AnchorPreset.Left, Key.D);
        right.PadHotkey = GamepadButton.RightShoulder;
        right.OnClick.AddListener(() => screen.SelectionBtn("right"));
        screen.rightBtn = right.SceneObject;
    }

    /// <summary>Wires a button whose handler has no click of its own: the click plays first, once per press.</summary>
    private static void Bind(Button button, PlayerSelection screen, Action handler) =>
        button.OnClick.AddListener(() =>
        {
            // Runs before the handler, so the sound is requested before something like
            // LoadMainMenu starts to leave the screen.
            screen.PlayClickSound();
            handler();
        });
}
