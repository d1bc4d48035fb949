using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Level;

namespace Cellbreak.Game.Content.Hud;

/// <summary>
/// The level's panels under "Dialogues", wired to the level controller: the mission statement
/// (shown as the scene opens), pause, help, success, failure, revive, the video notice and the
/// panels of the later levels; then the loading panel and the cut scene's letterbox.
/// </summary>
internal static partial class LevelPanels
{
    public const string DialoguesName = "Dialogues";

    /// <summary>
    /// Builds every panel onto the canvas and sets the controller's panel fields. Returns the
    /// letterbox the cut scene shows and the fight's panels, for the action bar and the health.
    /// </summary>
    public static (SceneObject Letterbox, CombatPanels Combat) Build(GameEngine engine, SceneObject canvas, GameSetup setup, bool city)
    {
        var dialogues = canvas.AddChild(DialoguesName);
        dialogues.AddComponent<LayoutRect>().Stretch();
        setup.Dialogues = dialogues;
        MissionStatement(dialogues, setup, city);
        PausePanel(dialogues, setup);
        HowToPlay(dialogues, setup, city);
        Success(dialogues, setup);
        GameOver(dialogues, setup);
        Revive(dialogues, setup);
        LaterLevels(dialogues, setup);
        var combat = Combat(dialogues, setup);
        VideoNotAvailable(dialogues, setup, engine);
        var (loading, bar) = canvas.AddLoadingPanel(engine, "LoadingPanel", engine.Random.Range(0, LoadingPanels.Tips.Length));
        setup.loading = loading;
        setup.LoadingBar = bar;
        return (Letterbox(canvas), combat);
    }

    /// <summary>The statement the level opens with; Play (Enter) starts it.</summary>
    private static void MissionStatement(SceneObject parent, GameSetup setup, bool city)
    {
        var shell = PanelKit.Add(parent, "MissionStatement", "MISSION BRIEFING", city ? "CITY RAMPAGE" : "PRISON BREAK", 720f, 380f);
        setup.missionStatement = PanelKit.Body(shell, "", size: 21f);
        setup.missionStatement.Colour = InterfacePalette.Text;
        var buttons = PanelKit.Buttons(shell, true,
            ("PlayButton", "PLAY", ButtonStyle.Primary, Key.Enter, Icons.Play),
            ("HowToPlayButton", "HOW TO PLAY", ButtonStyle.Secondary, null, null));
        buttons[0].OnClick.AddListener(setup.btn_Play);
        buttons[1].OnClick.AddListener(setup.HowToPlay);
        // The statement is up as the level opens.
        shell.Root.SetActive(true);
        setup.missionStatementDialogue = shell.Root;
    }

    private static void PausePanel(SceneObject parent, GameSetup setup)
    {
        var shell = PanelKit.Add(parent, "PausePanel", "PAUSED", "TAKE A BREATHER", 720f, 300f);
        PanelKit.Body(shell, "Your place in the level is saved.");
        var buttons = PanelKit.Buttons(shell, true,
            ("ResumeButton", "RESUME", ButtonStyle.Primary, Key.Enter, Icons.Play),
            ("PauseRestartButton", "RESTART", ButtonStyle.Secondary, null, HudIcons.Retry),
            ("PauseMainMenuButton", "MENU", ButtonStyle.Secondary, null, HudIcons.Home));
        buttons[0].OnClick.AddListener(setup.Resume);
        buttons[1].OnClick.AddListener(setup.btn_restart);
        buttons[2].OnClick.AddListener(setup.btn_main);
        setup.pauseDialogue = shell.Root;
    }

    private static void HowToPlay(SceneObject parent, GameSetup setup, bool city)
    {
        var shell = PanelKit.Add(parent, "HowToPlayPanel", "CONTROLS", "HOW TO PLAY", 720f, 420f);
        string goal = city
            ? "Take down every enemy in the streets to clear the level."
            : "Take down every guard, grab the key that turns up, then reach the exit.";
        PanelKit.Body(shell,
            "Move with W A S D, the arrow keys or the left stick.\n" +
            "Q and E, a drag of the mouse over the free screen or the right stick look around.\n" +
            "J, the pad's west button or a click on the free screen strikes; 1 to 8 pick the move.\n" +
            "Space jumps. Esc pauses the game.\n\n" + goal, size: 17f);
        var close = PanelKit.Buttons(shell, ("HelpCloseButton", "GOT IT", ButtonStyle.Primary, Key.Enter, null))[0];
        var state = shell.Root.AddComponent<ObjectState>();
        state.specificGameobject = shell.Root;
        close.OnClick.AddListener(setup.improveScore);
        close.OnClick.AddListener(() => state.ChangeStatus(false));
        setup.howToPlay = shell.Root;
    }

    /// <summary>Wires a handler that has no click of its own: the click plays first, once per press.</summary>
    private static void Bind(Button button, GameSetup setup, Action action)
    {
        button.OnClick.AddListener(setup.PlayClickSound);
        button.OnClick.AddListener(action);
    }
}
