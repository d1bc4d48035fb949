using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Level;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Bot;

/// <summary>
/// The playing bot: lives across scene loads and plays through the keys and buttons a player
/// uses. It answers the consent question, goes on from the main menu (Continue when there is
/// progress, else Play), plays the monster on show, presses each level panel's Enter button, sits
/// out a rewarded video to its end, and in play walks the body to the level's goals.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    public const string ObjectName = "AutoPlayer";

    /// <summary>Real seconds between two presses, so every screen has time to answer the last one.</summary>
    public const float PressInterval = 0.75f;

    private BotInput? input;
    private LevelPilot? pilot;
    private string? pilotScene;
    private float untilNextPress;
    private SceneObject? lastGoal;
    private GameSetup? levelSetup;

    /// <summary>The level pilot of the running level, once the bot has played in it.</summary>
    public LevelPilot? Pilot => pilot;

    /// <summary>True once the last level is won: nothing is left to play.</summary>
    public bool Finished { get; private set; }

    /// <summary>Puts the bot's hands over the engine's input source and starts it.</summary>
    public static AutoPlayer Attach(GameEngine engine)
    {
        var hands = new BotInput(engine.Input.Source);
        engine.Input.Source = hands;
        var holder = engine.CreateObject(ObjectName);
        engine.KeepAcrossLoads(holder);
        var bot = holder.AddComponent<AutoPlayer>();
        bot.input = hands;
        engine.Log.Info("Autoplay: the bot is playing.");
        return bot;
    }

    protected override void OnFrame()
    {
        if (input is null) return;
        input.Stick(default, 0f);
        untilNextPress -= Clock.UnscaledDeltaTime;
        if (Engine.Services.RewardedVideo is HouseAdvertService { IsShowing: true } advert)
        {
            if (advert.WatchedToEnd) Press(Key.Enter);
            return;
        }
        switch (Engine.Scenes.ActiveSceneName)
        {
            case SceneNames.ConsentScreen:
                Press(Key.Y);
                break;
            case SceneNames.MainMenu:
                PressOnce(() => Engine.Interface.PressButton("ContinueButton") || Engine.Interface.PressButton("PlayButton"));
                break;
            case SceneNames.PlayerSelection:
                Press(Key.Enter);
                break;
            case SceneNames.PrisonLevels or SceneNames.CityLevels:
                PlayLevel();
                break;
        }
    }

    private void PlayLevel()
    {
        // Looked up once per level scene rather than searched for every frame.
        if (levelSetup is null || levelSetup.IsDestroyed) levelSetup = Engine.FindComponent<GameSetup>();
        if (levelSetup is not { } setup) return;
        if (setup.RateUs is { ActiveInHierarchy: true })
        {
            if (!Finished) Log.Info("Autoplay: the game is complete.");
            Finished = true;
            return;
        }
        if (setup.loading is { ActiveInHierarchy: true }) return;
        if (PanelUp(setup))
        {
            Press(Key.Enter);
            return;
        }
        if (pilot is null || pilotScene != Engine.Scenes.ActiveSceneName)
        {
            pilot = new LevelPilot(Engine);
            pilotScene = Engine.Scenes.ActiveSceneName;
        }
        if (setup.ActiveBody is not { } body) return;
        var (move, turn, jump) = pilot.Steer(body, Clock.DeltaTime);
        if (pilot.Goal != lastGoal)
        {
            lastGoal = pilot.Goal;
            Log.Info(lastGoal is null ? "Autoplay: no goal left in view." : $"Autoplay: heading for '{lastGoal.Name}' ({lastGoal.Tag}).");
        }
        input!.Stick(move, turn);
        if (jump) input.Tap(Key.Space);
    }

    /// <summary>A panel is over the level (the statement, pause, an outcome, a notice): play waits for its button.</summary>
    private static bool PanelUp(GameSetup s) =>
        GameSetup.pauseActive || GameSetup.gameOver || Shown(s.RevivePanel) || Shown(s.video_not_available) ||
        Shown(s.GotoNextLevelPanel) || Shown(s.howToPlay) || Shown(s.UseGunInLevel3Panel) || Shown(s.Lvl4and5Statement);

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };

    private void Press(Key key) => PressOnce(() =>
    {
        input!.Tap(key);
        return true;
    });

    private void PressOnce(Func<bool> press)
    {
        if (untilNextPress > 0f) return;
        if (press()) untilNextPress = PressInterval;
    }
}
