/*
 * Lets the automatic player loose in the real game and checks that it gets through levels,
 * obstacles, deaths and the end without help. Tests usually start a level with LevelRun, attach
 * AutoPlayer to the engine and wait until the statement is over and play has begun. From then on
 * game.Until runs the game until a condition holds or its time limit in seconds passes, with a
 * text naming what was awaited. Results are read from shared game state such as GamePlay, RunTally
 * and LevelSelection, besides the panels on screen.
 */
using System.Numerics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Services;
using Cellbreak.Game.Bot;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Level;

namespace Cellbreak.Game.Tests.Bot;

[Collection(GameCollection.Name)]
public sealed class AutoPlayerTests
{
    /// <summary>
    /// Being in the scene is not enough: the pause button must be shown and the game not paused,
    /// which rules out the statement before a level and the pause panel.
    /// </summary>
    private static bool InPlay(GameHarness game, string scene = SceneNames.PrisonLevels) =>
        game.Scene == scene && game.IsShown("PauseButton") && !GameSetup.pauseActive;

    [Fact]
    public void From_a_first_launch_the_bot_reaches_the_first_prison_level_and_walks_up_to_a_guard()
    {
        using var game = new GameHarness();
        var bot = AutoPlayer.Attach(game.Engine);
        game.Load(SceneNames.ConsentScreen);
        game.Until(() => InPlay(game), 60f, "the first level in play");
        Assert.Equal(1, LevelSelection.LevelSelect);

        var body = game.Setup().ActiveBody!;
        // Pilot and Goal can be null just after play begins, so the test waits for both before
        // using them.
        game.Until(() => bot.Pilot?.Goal is not null, 2f, "a goal");
        var first = bot.Pilot!.Goal!;
        float start = Flat(first.Transform.Position - body.Transform.Position);
        // Without some distance at the start, the body could end up beside a guard without having
        // walked.
        Assert.True(start > 3f, $"{first.Name} only {start:0.0} m away at the start");
        // The nearest guard may change on the way; the bot ends beside whichever it walks to.
        game.Until(() => bot.Pilot.Goal is { } g && g.CompareTag(GoalTags.Enemy) &&
            Flat(g.Transform.Position - body.Transform.Position) <= FightPilot.EngageRange, 30f, $"the body beside a guard ({first.Name} {start:0.0} m away at first)");
    }

    [Fact]
    public void The_bot_wins_the_first_prison_level_by_fighting_every_guard_down()
    {
        using var game = LevelRun.Start(LevelRun.Prison);
        var bot = AutoPlayer.Attach(game.Engine);
        game.Until(() => InPlay(game), 5f, "play after the statement");
        var objectives = game.Objectives();
        // The guards are collected before the fight, so their health can still be examined once
        // they are down.
        var guards = game.Engine.FindAllWithTag(GoalTags.Enemy).Select(g => g.GetComponent<HealthManager>()!).ToList();
        Assert.NotEmpty(guards);
        Assert.Equal(guards.Count, objectives.maxTarget);
        // Taken before the first kill, so that the earnings can be checked as a difference.
        int cash = game.Prefs.GetInt(PrefKeys.CashPref);

        game.Until(() => GamePlay.targetCount >= objectives.maxTarget, 120f, "every guard down");
        // Each target is a guard felled by the prisoner's own fists or feet, each paying its coins.
        Assert.Equal(guards.Count, GamePlay.targetCount);
        Assert.All(guards, g => Assert.True(g.playerDead && g.hitSource is HealthManager.HandSource or HealthManager.FootSource,
            $"{g.SceneObject.Name}: dead {g.playerDead}, last hit by {g.hitSource ?? "nothing"}"));
        Assert.Equal(cash + guards.Count * HealthManager.CoinsPerKill, game.Prefs.GetInt(PrefKeys.CashPref));
        // A guard needs at least one blow, so fewer presses than guards would mean that something
        // else felled them.
        Assert.True(bot.Fighter!.Presses >= guards.Count, $"{bot.Fighter.Presses} blows for {guards.Count} guards");

        game.Until(() => game.IsShown("SuccessPanel"), 60f, "the key and the exit");
        Assert.Equal(1, RunTally.LevelsWon);
        Assert.Equal(0, RunTally.Deaths);
    }

    [Fact]
    public void A_wall_across_the_way_that_the_navigation_grid_does_not_know_is_walked_round()
    {
        using var game = LevelRun.Start(LevelRun.City, LevelRun.Resume(1, city: true, position: "(-34.0, 0.15, -10.0)"));
        var bot = AutoPlayer.Attach(game.Engine);
        game.Until(() => InPlay(game, LevelRun.City), 5f, "play after the statement");
        var body = game.Setup().ActiveBody!;
        game.Until(() => bot.Pilot?.Goal is not null, 2f, "a goal");
        var goal = bot.Pilot!.Goal!;
        var start = body.Transform.Position;
        var way = goal.Transform.Position - start;
        // Height is dropped before normalizing, so that the wall is placed along the ground and
        // the progress measured below is horizontal.
        way = Vector3.Normalize(new Vector3(way.X, 0f, way.Z));
        Assert.True(Flat(goal.Transform.Position - start) > 5f, $"{goal.Name} too near to put a wall between");

        // Longer than a car and too high to jump, square across the way, a couple of steps ahead.
        var wall = game.Engine.CreateObject("Wall");
        // The centre lies 2 m ahead and 1.5 m up, half the wall's height of 3, so its lower edge
        // is level with the body's start.
        wall.Transform.Position = start + 2f * way + new Vector3(0f, 1.5f, 0f);
        // Turning by Atan2(x, z) about the vertical points the wall's thin Z side along the way
        // and its 6 m X side across it. A way of (1, 0, 0) gives a quarter turn.
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 1f);

        // The dot product measures progress along the straight way, whatever the detour sideways.
        // The wall's far face is at 2 + 0.5 = 2.5 m, so more than that means past it.
        game.Until(() => Vector3.Dot(body.Transform.Position - start, way) > 2.5f, 20f, $"the body past the wall on its way to {goal.Name}");
    }

    [Fact]
    public void Boxed_in_with_no_way_to_anyone_the_bot_restarts_the_level_from_the_pause_panel()
    {
        using var game = LevelRun.Start(LevelRun.Prison);
        AutoPlayer.Attach(game.Engine);
        game.Until(() => InPlay(game), 5f, "play after the statement");
        var at = game.Setup().ActiveBody!.Transform.Position;
        // Four walls too high to jump, close round the body.
        foreach (var (x, z, sx, sz) in new[] { (1.5f, 0f, 0.4f, 3.4f), (-1.5f, 0f, 0.4f, 3.4f), (0f, 1.5f, 3.4f, 0.4f), (0f, -1.5f, 3.4f, 0.4f) })
        {
            // The wall centres are 1.5 m out and 0.4 m thick, so their inner faces stand 1.3 m
            // from the body. A length of 3.4 is twice 1.5 + 0.2, which closes the corners.
            var wall = game.Engine.CreateObject("Pen");
            wall.Transform.Position = at + new Vector3(x, 3f, z);
            wall.AddComponent<BoxCollider>().Size = new Vector3(sx, 6f, sz);
        }

        // The limit follows the bot's own waiting time, with ten seconds to spare, so a change of
        // GiveUpSeconds needs no change here.
        game.Until(() => game.Log.Entries.Any(e => e.Message.Contains("restarting it")), AutoPlayer.GiveUpSeconds + 10f, "the bot giving the level up");
        Assert.Equal(0, GamePlay.targetCount);
        // The pen was added by the test and is no part of the level, so its absence shows that the
        // scene was really loaded again.
        game.Until(() => game.Engine.Find("Pen") is null && InPlay(game), 20f, "the level started again, out of the pen");
        // Giving up must not count as a death, and it stays on the same level.
        Assert.Equal(0, RunTally.Deaths);
        Assert.Equal(1, LevelSelection.LevelSelect);
    }

    [Fact]
    public void With_the_guards_down_the_bot_takes_the_key_reaches_the_exit_and_goes_on_to_the_next_level()
    {
        using var game = LevelRun.Start(LevelRun.Prison);
        AutoPlayer.Attach(game.Engine);
        game.Until(() => InPlay(game), 5f, "play after the statement");
        var objectives = game.Objectives();
        // Setting the counter stands for the fights, so the test covers just the part after them.
        // Taking the key then adds one, which the next wait looks for.
        GamePlay.targetCount = objectives.maxTarget;

        game.Until(() => GamePlay.targetCount == objectives.maxTarget + 1, 60f, "the key taken");
        game.Until(() => game.IsShown("SuccessPanel"), 60f, "the exit reached");
        game.Until(() => LevelSelection.LevelSelect == 2 && InPlay(game), 10f, "the second level in play");
    }

    [Fact]
    public void A_window_in_the_background_does_not_pause_the_bots_game()
    {
        using var game = LevelRun.Start(LevelRun.Prison);
        AutoPlayer.Attach(game.Engine);
        game.Until(() => InPlay(game), 5f, "play after the statement");
        // The focus is lost while play is running, and the three seconds give a pause time to show
        // itself.
        game.Input.WindowFocused = false;
        game.Seconds(3f);
        Assert.True(InPlay(game));
        Assert.False(game.IsShown("PausePanel"));
    }

    [Fact]
    public void After_a_death_the_bot_watches_the_revive_video_to_its_end_and_plays_on()
    {
        using var game = LevelRun.Start(LevelRun.Prison, videos: AdFill.Always);
        // Adverts are set to fill always, so the revive offer has a video to show.
        AutoPlayer.Attach(game.Engine);
        game.Until(() => InPlay(game), 5f, "play after the statement");
        int completed = 0;
        // Completed is counted separately from the video closing, so that a video closed early
        // would not pass for one watched to its end.
        game.Adverts.Completed += () => completed++;
        game.Setup().GameOver(0.5f);

        // Waiting for the video to appear has to come first; otherwise the wait for it to close
        // would be met at once.
        game.Until(() => game.Adverts.IsShowing, 10f, "the revive video");
        game.Until(() => !game.Adverts.IsShowing, 10f, "the video closed");
        Assert.Equal(1, completed);
        game.Until(() => InPlay(game) && !GameSetup.gameOver, 5f, "play again after the revive");
    }

    [Fact]
    public void After_a_death_with_no_video_to_watch_the_bot_restarts_the_level_and_plays_again()
    {
        using var game = LevelRun.Start(LevelRun.Prison, videos: AdFill.Never);
        AutoPlayer.Attach(game.Engine);
        game.Until(() => InPlay(game), 5f, "play after the statement");
        game.Setup().GameOver(0.5f);

        // With no video to be had, the notice replaces the revive, and the bot has to leave it by
        // restarting.
        game.Until(() => game.IsShown("VideoNotAvailable"), 10f, "the notice that no video is ready");
        game.Until(() => InPlay(game) && !GameSetup.gameOver, 20f, "play again after the restart");
        // Unlike giving up a level, this restart follows a counted death. It brings back full
        // health and the same level.
        Assert.Equal(1, RunTally.Deaths);
        Assert.Equal(PlayerHealth.Full, PlayerHealth.Read(game.Setup().ActiveBody));
        Assert.Equal(1, LevelSelection.LevelSelect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_game_complete_panel_the_bot_stops_and_ends_the_run_when_asked_to(bool quitWhenFinished)
    {
        // Resuming at city level 5 puts the win right before the game complete panel.
        using var game = LevelRun.Start(LevelRun.City, LevelRun.Resume(5, city: true, position: "(0.0, 0.0, -20.0)"));
        var bot = AutoPlayer.Attach(game.Engine);
        bot.QuitWhenFinished = quitWhenFinished;
        game.Until(() => InPlay(game, LevelRun.City), 5f, "play after the statement");
        Assert.False(game.Engine.QuitRequested);

        game.Win().Step(2);
        Assert.True(bot.Finished);
        // The quit request must equal the flag: a finished bot stops in both cases but ends the
        // run in one.
        Assert.Equal(quitWhenFinished, game.Engine.QuitRequested);
    }

    /// <summary>
    /// Distance along the ground with height ignored, so a difference in level does not count: (3,
    /// 10, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
