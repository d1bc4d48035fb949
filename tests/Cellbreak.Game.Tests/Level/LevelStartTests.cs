/*
 * Checks the state of a level scene right after it loads, before play begins: the level number,
 * the shown group, the mission statement, the target count and where the prisoner and the monster
 * stand. A test seeds the stored preferences through Start, mostly with the Resume helper, and
 * then reads the outcome from GameSetup, the objectives, the log and the static
 * LevelSelection.LevelSelect. Levels count from 1 while groups, statements and spawn entries count
 * from 0, so level 3 goes with index 2 throughout.
 */
using System.Numerics;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Level;

/// <summary>
/// LevelSelect and levelNo are static, so two games running at once would overwrite each other's
/// level. Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LevelStartTests
{
    [Fact]
    public void A_new_game_starts_level_one_at_a_random_start_with_the_first_group_and_statement()
    {
        var starts = new HashSet<int>();
        // One seed could not show that the start is random, so six games are started and the index
        // of the start each one picked goes into the set.
        foreach (int seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var game = Start(Prison, randomSeed: seed);
            var setup = game.Setup();
            Assert.Equal(1, LevelSelection.LevelSelect);
            Assert.Equal(1, GameSetup.levelNo);
            Assert.Equal("Level 01", setup.levelNoText!.Text);
            Assert.Equal(0, game.ShownGroup());
            Assert.Equal(GameSetup.messagesPrison[0], setup.missionStatement!.Text);
            Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Continue));
            Assert.Equal(1, game.Engine.CurrentLevel);
            var children = setup.PlayerSpawnPoints[0].Transform.Children;
            // FindIndex gives -1 when no child of entry 0 lies within 5 cm of the prisoner, and
            // the next assertion turns that into a readable failure.
            int at = children.ToList().FindIndex(c => Vector3.Distance(c.Position, setup.player!.Transform.Position) < 0.05f);
            Assert.True(at >= 0, "the prisoner stands on a start of spawn entry 0");
            AssertNear(setup.player!.Transform.Position, setup.Playerbrute!.Transform.Position, 0.05f);
            starts.Add(at);
            Assert.Contains("level Selection1", game.Log.Entries.Select(e => e.Message));
        }
        Assert.True(starts.Count > 1, "every seed picked the same start");
    }

    [Fact]
    public void Resuming_takes_the_stored_level_and_pose_and_the_third_level_turns_the_camera_round()
    {
        // Starts a game at the given level with one fixed pose and returns the camera's yaw. The
        // pose is the same in both calls, so a difference in yaw can only come from the level. The
        // statement is handed out as a string because the game is disposed on return.
        float YawAt(int level, out GameSetup setup, out string statement)
        {
            using var game = Start(Prison, Resume(level, position: "(9.5, 0.0, -9.0)", rotation: "(0.0, 90.0, 0.0)"));
            setup = game.Setup();
            statement = setup.missionStatement!.Text;
            Assert.Equal(level, LevelSelection.LevelSelect);
            Assert.Equal(level - 1, game.ShownGroup());
            AssertNear(new Vector3(9.5f, 0f, -9f), setup.player!.Transform.Position);
            // The prisoner turns towards the look point from the first physics step; the hidden monster keeps the pose.
            Assert.Equal(90f, setup.Playerbrute!.Transform.EulerAngles.Y, 0.5f);
            return setup.PlayerCam!.Transform.EulerAngles.Y;
        }
        float second = YawAt(2, out _, out var secondStatement);
        float third = YawAt(3, out _, out var thirdStatement);
        Assert.Equal(GameSetup.messagesPrison[1], secondStatement);
        Assert.Equal(GameSetup.messagesPrison[2], thirdStatement);
        // DeltaAngle takes the short way round, and a half turn may come out as 180 or -180, hence
        // the Abs. Yaws of 90 and 270 pass, as do 270 and 90.
        Assert.Equal(180f, MathF.Abs(Engine.Mathematics.Angles.DeltaAngle(second, third)), 0.5f);
    }

    [Fact]
    public void The_fifth_prison_level_resumes_at_spawn_entry_four_and_the_fifth_city_level_where_it_was_saved()
    {
        // The block form ends the prison game before the city game starts, so they do not share
        // the static level state.
        using (var game = Start(Prison, Resume(5)))
        {
            var setup = game.Setup();
            AssertNear(setup.PlayerSpawnPoints[4].Transform.Position, setup.player!.Transform.Position);
            AssertNear(setup.PlayerSpawnPoints[4].Transform.Position, setup.Playerbrute!.Transform.Position);
        }
        using (var game = Start(City, Resume(5, city: true, position: "(0.0, 0.0, 30.0)")))
        {
            AssertNear(new Vector3(0f, 0f, 30f), game.Prisoner().Transform.Position);
            Assert.Equal(GameSetup.messagesCity[4], game.Setup().missionStatement!.Text);
        }
    }

    [Fact]
    public void A_sixth_level_shows_the_first_group_and_keeps_the_statement_the_scene_set()
    {
        using var game = Start(Prison, Resume(6));
        var setup = game.Setup();
        // The label keeps the true number, 6, although only the first group is shown; the level
        // number and the group index part ways after level 5.
        Assert.Equal("Level 06", setup.levelNoText!.Text);
        Assert.Equal(0, game.ShownGroup());
        Assert.Equal("", setup.missionStatement!.Text);
    }

    [Fact]
    public void With_Robo_set_only_the_monster_shows_and_both_bodies_are_placed()
    {
        using var game = Start(Prison, p =>
        {
            // Resume returns an action on the store, so it is called here with p and the Robo flag
            // is added on top.
            Resume(2, position: "(-27.2, 0.0, 14.0)")(p);
            p.SetInt(PrefKeys.Robo, 1);
        });
        var setup = game.Setup();
        Assert.False(setup.player!.ActiveSelf);
        Assert.True(setup.Playerbrute!.ActiveSelf);
        // The tag lookup must end at the visible body, or code that searches for the player would
        // act on the hidden prisoner.
        Assert.Same(setup.Playerbrute, game.Engine.FindWithTag("Player"));
        AssertNear(new Vector3(-27.2f, 0f, 14f), setup.player.Transform.Position);
        AssertNear(new Vector3(-27.2f, 0f, 14f), setup.Playerbrute.Transform.Position);
    }

    [Fact]
    public void A_saved_position_that_does_not_parse_starts_the_level_at_its_spawn_point_and_keeps_the_level_and_the_open_levels()
    {
        using var game = Start(Prison, p =>
        {
            // The open levels are stored as well, so the assertions at the end can tell a reset of
            // the place alone from one that wipes progress.
            Resume(3, position: "")(p);
            p.SetInt(PrefKeys.MissionLevelOpen(0), 4);
            p.SetInt(PrefKeys.MissionOpen, 2);
        });
        var setup = game.Setup();
        Assert.Equal(3, LevelSelection.LevelSelect);
        Assert.Equal(2, game.ShownGroup());
        AssertNear(setup.PlayerSpawnPoints[2].Transform.Position, setup.player!.Transform.Position, 0.05f);
        // Single fails on no message and on a repeated one, so the unreadable position has to be
        // reported exactly once.
        Assert.Single(game.Log.Entries, e => e.Message.Contains("could not be read"));
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.MissionLevelOpen(0)));
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.MissionOpen));
    }

    [Fact]
    public void A_city_level_of_cars_alone_counts_two_targets_a_car()
    {
        using var game = Start(City, Resume(3, city: true, position: "(-9.5, 0.2, 55.0)"));
        // Three cars with two officers each make 6. GameSetup and the objectives each hold a
        // maxTarget, and the two must agree, or the pill and the win condition would count to
        // different totals.
        Assert.Equal(6, game.Setup().maxTarget);
        Assert.Equal(6, game.Objectives().maxTarget);
        Assert.Equal("0/6", game.Setup().targetText!.Text);
        Assert.Equal(GameSetup.messagesCity[2], game.Setup().missionStatement!.Text);
    }
}
