using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Bot;

/// <summary>
/// The playing bot: lives across scene loads and plays through the keys, buttons and stick a
/// player uses. It answers the consent question, goes on from the main menu (Continue when there is
/// progress, else Play), plays the monster on show, answers each level panel (see
/// <see cref="PanelAnswer"/>), sits out a rewarded video to its end, and in play walks the body to
/// the level's goals and fights every enemy it meets on the way.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    public const string ObjectName = "AutoPlayer";

    /// <summary>Real seconds between two presses, so every screen has time to answer the last one.</summary>
    public const float PressInterval = 0.75f;

    /// <summary>Mixed into the run's seed for the bot's own choices, so they leave the game's random draws alone.</summary>
    private const int OwnSeed = 0x5EED;

    private BotInput? input;
    private LevelPilot? pilot;
    private FightPilot? fighter;
    private readonly PanelAnswer panels = new();
    private string? pilotScene;
    /// <summary>
    /// Seconds of play without a target reached after which the level pilot jumps what it is stuck
    /// on, and after which the level is restarted from the pause panel, as a stuck player would.
    /// </summary>
    public const float StallSeconds = 25f, GiveUpSeconds = 75f;

    private float untilNextPress, stalledFor;
    private (int Level, int Targets) stallMark;
    private SceneObject? lastGoal, lastTarget;
    private GameSetup? levelSetup;
    private HealthRewardedVideo? lowHealth;
    private MasterControls? bar;
    private FightingSystem? melee;

    /// <summary>The level pilot of the running level, once the bot has played in it.</summary>
    public LevelPilot? Pilot => pilot;

    /// <summary>The fists of the running level, once the bot has played in it.</summary>
    public FightPilot? Fighter => fighter;

    /// <summary>True once the last level is won: nothing is left to play.</summary>
    public bool Finished { get; private set; }

    /// <summary>Ends the run (asks the engine to quit) once the last level is won.</summary>
    public bool QuitWhenFinished { get; set; }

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
                PressOnce(() => Click("ContinueButton") || Click("PlayButton"));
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
        if (levelSetup is null || levelSetup.IsDestroyed)
        {
            levelSetup = Engine.FindComponent<GameSetup>();
            lowHealth = Engine.FindComponent<HealthRewardedVideo>();
            bar = Engine.FindComponent<MasterControls>();
            melee = Engine.FindComponent<FightingSystem>();
        }
        if (levelSetup is not { } setup) return;
        if (setup.RateUs is { ActiveInHierarchy: true })
        {
            if (!Finished)
            {
                Log.Info("Autoplay: the game is complete.");
                if (QuitWhenFinished) Engine.RequestQuit();
            }
            Finished = true;
            return;
        }
        if (setup.loading is { ActiveInHierarchy: true }) return;
        if (PanelAnswer.PanelUp(setup))
        {
            if (panels.Choose(setup, lowHealth) is { } button) PressOnce(() => Click(button) && panels.Clicked(button));
            else Press(Key.Enter);
            return;
        }
        panels.Played();
        if (pilot is null || pilotScene != Engine.Scenes.ActiveSceneName)
        {
            pilot = new LevelPilot(Engine);
            fighter = new FightPilot(Engine, new EngineRandom(Engine.Random.Seed ^ OwnSeed));
            pilotScene = Engine.Scenes.ActiveSceneName;
        }
        if (setup.ActiveBody is not { } body || PlayerHealth.Read(body) <= 0f) return;
        WatchForStall(Clock.DeltaTime);
        var (direction, jump) = pilot.Steer(body, Clock.DeltaTime);
        float strength = 1f;
        Key? tap = jump ? Key.Space : null;
        Vector3? look = null;
        if (fighter!.PickTarget(body) is { } enemy)
        {
            (direction, strength, tap) = fighter.Fight(body, enemy, melee, bar, PlayerHealth.Read(body), Clock.DeltaTime);
            // The camera keeps the enemy in view, as a player keeps his eyes on the man he fights.
            look = enemy.Transform.Position - body.Transform.Position;
            pilot.Rest(body.Transform.Position);
        }
        Report(fighter.Target);
        var (move, turn) = StickFrame.Toward(Engine, body, direction, strength, look);
        input!.Stick(move, turn);
        if (tap is { } key) input.Tap(key);
    }

    /// <summary>Play counts as stalled once no target has been reached in the level for <see cref="StallSeconds"/>.</summary>
    private void WatchForStall(float dt)
    {
        // Asked to restart: Escape until the pause panel shows, whose Restart the panel answer clicks.
        if (panels.RestartWanted)
        {
            Press(Key.Escape);
            return;
        }
        var mark = (LevelSelection.LevelSelect, GamePlay.targetCount);
        if (mark != stallMark) (stallMark, stalledFor) = (mark, 0f);
        else stalledFor += dt;
        pilot!.Vaulting = stalledFor >= StallSeconds;
        if (stalledFor < GiveUpSeconds) return;
        Log.Info($"Autoplay: no way on in level {mark.LevelSelect} for {GiveUpSeconds:0} s; restarting it.");
        stalledFor = 0f;
        panels.RestartWanted = true;
    }

    private void Report(SceneObject? target)
    {
        if (pilot!.Goal != lastGoal)
        {
            lastGoal = pilot.Goal;
            Log.Info(lastGoal is null ? "Autoplay: no goal left in view." : $"Autoplay: heading for '{lastGoal.Name}' ({lastGoal.Tag}).");
        }
        if (target != lastTarget)
        {
            lastTarget = target;
            if (target is not null) Log.Info($"Autoplay: fighting '{target.Name}'.");
        }
    }

    /// <summary>A left click on the centre of a button that is in reach.</summary>
    private bool Click(string buttonName)
    {
        if (Engine.Interface.FindButton(buttonName) is not { } button) return false;
        input!.Click(Engine.Interface.ScreenPointOf(button));
        return true;
    }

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
