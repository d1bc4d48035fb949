/*
 * Builds the panels that end an attempt, and the notice shown when no video can be played. Each
 * method makes a hidden shell, wires its buttons to the setup and stores the root in the setup's
 * field, through which the panel is later shown. Failure leads on to revival: the REVIVE button
 * calls ShowRevivePanel, and the revive panel's own button asks for the video. Handlers added
 * directly get no click sound here, while those added through Bind play it first.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Level;

namespace Cellbreak.Game.Content.Hud;

internal static partial class LevelPanels
{
    /// <summary>The win: the reward, Next (Enter), restart and the menu; rating and more games after the last city level.</summary>
    private static void Success(SceneObject parent, GameSetup setup)
    {
        var shell = PanelKit.Add(parent, "SuccessPanel", "VICTORY", "LEVEL COMPLETE", 720f, 372f, InterfacePalette.Good);
        // The setup keeps the heading's label, so the title can be changed after the panel is
        // built.
        setup.GameCompleteFinal = shell.Heading;
        // The positions inside this row count from its own corner. The coin is 36 high in a row of
        // 60, so an offset of 12 centres it, and it ends at 164, which leaves 12 before the
        // amount.
        var reward = shell.Box.AddInside("Reward", PanelKit.Margin, 132f, 600f, 60f);
        var caption = reward.AddInside("Caption", 0f, 0f, 130f, 60f).AddComponent<Label>();
        caption.Text = "REWARD";
        caption.Font = FontNames.Bold;
        caption.FontSize = 16f;
        caption.LetterSpacing = 2f;
        caption.Colour = InterfacePalette.TextMuted;
        var coin = reward.AddInside("Coin", 128f, 12f, 36f, 36f).AddComponent<Image>();
        coin.Shape = ImageShape.Ellipse;
        coin.Colour = InterfacePalette.CoinTop;
        coin.GradientBottom = InterfacePalette.CoinBottom;
        coin.OutlineColour = Colour.Hex("#FFE08A");
        coin.OutlineWidth = 2f;
        coin.RaycastTarget = false;
        var amount = reward.AddInside("Amount", 176f, 0f, 300f, 60f).AddComponent<Label>();
        amount.Font = FontNames.Bold;
        amount.FontSize = 40f;
        amount.Colour = InterfacePalette.CoinTop;
        // The amount has no text yet; the setup holds the label so that the reward can be written
        // into it.
        setup.successCoinText = amount;

        // The two buttons fill the width between the margins: 40 to 352, a gap of 16, then 368 to
        // 680 in a box of 720. They end at y 252, and the bottom row starts at 372 - 40 - 64 =
        // 268, so a taller button or a lower box would make them meet.
        var rate = shell.Box.AddMenuButton("RateUsButton", PanelKit.Margin, 204f, 312f, 48f, "RATE US", icon: Icons.Star);
        rate.OnClick.AddListener(setup.rate_us);
        var more = shell.Box.AddMenuButton("MoreGamesButton", 368f, 204f, 312f, 48f, "MORE GAMES", icon: Icons.Grid);
        more.OnClick.AddListener(setup.more_apps);
        // Both start hidden, and the setup gets their scene objects so it can show them. The
        // bottom row keeps its place either way, as it is measured from the box's lower edge.
        rate.SceneObject.SetActive(false);
        more.SceneObject.SetActive(false);
        setup.RateUs = rate.SceneObject;
        setup.MoreFun = more.SceneObject;

        // The order of this list fixes the indexes used below, and the first entry also takes the
        // extra width and the keyboard focus.
        var buttons = PanelKit.Buttons(shell, true,
            ("NextButton", "NEXT", ButtonStyle.Primary, Key.Enter, HudIcons.Next),
            ("SuccessRestartButton", "REPLAY", ButtonStyle.Secondary, null, HudIcons.Retry),
            ("SuccessMainMenuButton", "MENU", ButtonStyle.Secondary, null, HudIcons.Home));
        buttons[0].OnClick.AddListener(setup.btn_next);
        buttons[1].OnClick.AddListener(setup.btn_restart);
        buttons[2].OnClick.AddListener(setup.btn_main);
        setup.successDialogue = shell.Root;
    }

    /// <summary>The failure: revive by video, restart or the menu.</summary>
    private static void GameOver(SceneObject parent, GameSetup setup)
    {
        var shell = PanelKit.Add(parent, "GameOverPanel", "BUSTED", "LEVEL FAILED", 720f, 320f, InterfacePalette.Danger);
        PanelKit.Body(shell, "They got you this time. Get back up, or try the level again.");
        var buttons = PanelKit.Buttons(shell, true,
            ("ReviveButton", "REVIVE", ButtonStyle.Primary, Key.Enter, Icons.Video),
            ("RestartButton", "RESTART", ButtonStyle.Secondary, null, HudIcons.Retry),
            ("MainMenuButton", "MENU", ButtonStyle.Secondary, null, HudIcons.Home));
        // REVIVE does not start a video itself; it only opens the offer, so the player can still
        // refuse.
        Bind(buttons[0], setup, setup.ShowRevivePanel);
        buttons[1].OnClick.AddListener(setup.btn_restart);
        buttons[2].OnClick.AddListener(setup.btn_main);
        setup.gameOverDialogue = shell.Root;
    }

    /// <summary>The revive offer over the failure panel.</summary>
    private static void Revive(SceneObject parent, GameSetup setup)
    {
        var shell = PanelKit.Add(parent, "RevivePanel", "SECOND CHANCE", "REVIVE?", 600f, 300f);
        PanelKit.Body(shell, "Watch a short video to get back on your feet with full health.");
        var buttons = PanelKit.Buttons(shell, true,
            ("WatchVideoButton", "WATCH VIDEO", ButtonStyle.Primary, Key.Enter, Icons.Video),
            ("NoThanksButton", "NO THANKS", ButtonStyle.Secondary, null, null));
        Bind(buttons[0], setup, setup.ShowRewarded);
        // Refusing hides this panel alone and leaves the failure panel as it was, with its restart
        // and menu buttons.
        Bind(buttons[1], setup, () => shell.Root.SetActive(false));
        setup.RevivePanel = shell.Root;
    }

    /// <summary>No video is ready; closing the notice sets the clock going again, as a video asked for from a paused panel would.</summary>
    private static void VideoNotAvailable(SceneObject parent, GameSetup setup, GameEngine engine)
    {
        var shell = PanelKit.Add(parent, "VideoNotAvailable", "SORRY", "NO VIDEO RIGHT NOW", 600f, 300f, InterfacePalette.Danger);
        PanelKit.Body(shell, "There is no video to watch at the moment. Try again in a little while.");
        var ok = PanelKit.Buttons(shell, ("VideoOkButton", "OK", ButtonStyle.Primary, Key.Enter, null))[0];
        // The clock is set to 1 outright, not put back to an earlier value, so the level runs on
        // after OK whatever speed it had when the notice appeared.
        Bind(ok, setup, () =>
        {
            shell.Root.SetActive(false);
            engine.Clock.TimeScale = 1f;
        });
        // WireCombat copies this field into the action bar's controls, so it must be set before
        // that call.
        setup.video_not_available = shell.Root;
    }
}
