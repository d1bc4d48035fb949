/*
 * Seeds a stored level and pose, loads a map and compares where the bodies end up with the spawn
 * points. A stored place that cannot be used falls back to the spawn entry of the stored level,
 * while a fall during play leads to the nearest entry. Engine.Shutdown plays the part of quitting:
 * it writes the level and the place, and the tests read the preferences back afterwards, before
 * the harness is disposed.
 */
using System.Numerics;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Level;

/// <summary>Where a level resumes: saved places that cannot be trusted, falls out of the map, quits and stored level numbers.</summary>
[Collection(GameCollection.Name)]
public sealed class SavedPlaceTests
{
    /// <summary>
    /// The cases differ in kind: 1e20 is finite but far away, 1e39 is beyond the float range of
    /// about 3.4e38, others lie below, above or beside the map, and one has a usable position but a
    /// NaN in its rotation, which must reject the whole pose.
    /// </summary>
    [Theory]
    [InlineData(Prison, "(1e20, 0.0, 0.0)", "(0.0, 90.0, 0.0)")]
    [InlineData(Prison, "(1e39, 0.0, 0.0)", "(0.0, 90.0, 0.0)")]
    [InlineData(Prison, "(0.0, -1000.0, 0.0)", "(0.0, 90.0, 0.0)")]
    [InlineData(Prison, "(400.0, 0.0, 0.0)", "(0.0, 90.0, 0.0)")]
    [InlineData(Prison, "(0.0, 1000000.0, 0.0)", "(0.0, 90.0, 0.0)")]
    [InlineData(Prison, "(-35.0, 0.0, -7.0)", "(NaN, 90.0, 0.0)")]
    [InlineData(City, "(0.0, -1000.0, 0.0)", "(0.0, 90.0, 0.0)")]
    [InlineData(City, "(-300.0, 0.2, 10.0)", "(0.0, 90.0, 0.0)")]
    public void A_saved_place_off_the_map_or_not_finite_starts_the_level_at_its_spawn_point_and_the_quit_saves_a_sound_one(string scene, string position, string rotation)
    {
        using var game = Start(scene, Resume(2, city: scene == City, position: position, rotation: rotation));
        // Level 2 belongs to entry 1, as entries count from 0.
        var spawn = game.Setup().PlayerSpawnPoints[1].Transform.Position;
        AssertNear(spawn, game.Prisoner().Transform.Position);
        AssertNear(spawn, game.Setup().Playerbrute!.Transform.Position);
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("spawn point"));

        // A second of play shows that the body stays at the spawn point instead of being put there
        // and then falling or drifting off.
        game.Play().Seconds(1f);
        AssertNear(spawn, game.Prisoner().Transform.Position, 0.3f);
        game.Engine.Shutdown();
        Assert.DoesNotContain(game.Log.Entries, e => e.Level == LogLevel.Error);
        // The quit has to replace the bad text with one that parses, or the next start would fall
        // back again.
        Assert.True(VectorText.TryParse(game.Prefs.GetString(PrefKeys.PlayerLastPosition), out var saved));
        AssertNear(spawn, saved, 0.35f);
        Assert.True(VectorText.TryParse(game.Prefs.GetString(PrefKeys.PlayerLastRotation), out _));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_body_that_drops_below_the_map_in_play_is_put_back_at_the_nearest_spawn_point(int entry)
    {
        using var game = Start(Prison);
        game.Play().Seconds(0.3f);
        // A new game starts at entry 0, so ending up at entry 1 or 3 shows that the nearest one
        // was chosen, not the level's own. The body is dropped 0.5 off in x and z, about 0.7 m
        // from the point and outside the 0.3 tolerance, so lifting it straight up would not pass.
        var spawn = game.Setup().PlayerSpawnPoints[entry].Transform;
        // Through the floor, right under the spawn point.
        game.Prisoner().Transform.Position = spawn.Position + new Vector3(0.5f, -30f, 0.5f);
        game.Seconds(1f);
        AssertNear(spawn.Position, game.Prisoner().Transform.Position, 0.3f);
        AssertNear(spawn.Position, game.Setup().Playerbrute!.Transform.Position, 0.3f);
        // One warning means one rescue; a body that fell again after being put back would log a
        // second.
        Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("below the map"));
    }

    [Fact]
    public void A_walk_off_the_edge_of_the_map_ends_back_on_it()
    {
        using var game = Start(Prison);
        game.Play().Seconds(0.3f);
        // Outside the perimeter there is no ground at all.
        game.Prisoner().Transform.Position = new Vector3(-70f, 1f, 10f);
        game.Seconds(4f);
        var at = game.Prisoner().Transform.Position;
        // Entry 0 has random starts as children, so the entries and their children are all
        // accepted as places to come back to.
        Assert.Contains(game.Setup().PlayerSpawnPoints.SelectMany(p => p.Transform.Children.Append(p.Transform)), s => Vector3.Distance(s.Position, at) < 0.3f);
    }

    [Fact]
    public void Quitting_in_play_saves_the_level_and_the_place_as_a_pause_does_and_opens_nothing_however_often()
    {
        var folder = Directory.CreateTempSubdirectory("cellbreak-test-").FullName;
        try
        {
            // The store is seeded once, before the loop, so the second and third runs start from
            // what the quit before them wrote.
            GameHarness.SeedStore(folder, p =>
            {
                Resume(2, position: "(-35.0, 0.0, -7.0)")(p);
                p.SetInt(PrefKeys.MissionLevelOpen(0), 2);
            });
            for (int run = 0; run < 3; run++)
            {
                using var game = new GameHarness(dataDirectory: folder);
                game.Load(Prison).Step();
                game.Play().Seconds(0.5f);
                // The place is noted before the shutdown, to be compared with the text the quit
                // stores.
                var at = game.Prisoner().Transform.Position;
                game.Engine.Shutdown();
                Assert.Equal(2, game.Prefs.GetInt(PrefKeys.PlayerLastLevel));
                Assert.True(VectorText.TryParse(game.Prefs.GetString(PrefKeys.PlayerLastPosition), out var saved));
                AssertNear(at, saved);
                // Saving a place must not count as progress: the open levels stay at 2 and no
                // mission opens, even after three quits.
                Assert.Equal(2, game.Prefs.GetInt(PrefKeys.MissionLevelOpen(0)));
                Assert.Equal(0, game.Prefs.GetInt(PrefKeys.MissionOpen));
            }
        }
        finally
        {
            // Each harness is disposed at the end of its loop pass, so none is using the folder
            // any more, and it is removed even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_quit_on_the_success_panel_keeps_the_next_level_the_win_saved()
    {
        using var game = Start(Prison, Resume(2, position: "(-35.0, 0.0, -7.0)"));
        // The win has already stored level 3, and the quit that follows must not put the level
        // just played, 2, back in its place.
        game.Play().Win();
        game.Engine.Shutdown();
        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.PlayerLastLevel));
        Assert.Equal(8, game.Prefs.GetInt(PrefKeys.MissionLevelOpen(0)));
    }

    /// <summary>
    /// Stored numbers are held to 1 to 20: 20 is the last that stands, 21 the first that is pulled
    /// back. The five groups repeat, so level 20 shows group (20 - 1) mod 5 = 4.
    /// </summary>
    [Theory]
    [InlineData(93, 20, 4)]
    [InlineData(21, 20, 4)]
    [InlineData(20, 20, 4)]
    [InlineData(0, 1, 0)]
    [InlineData(-3, 1, 0)]
    public void A_stored_level_without_content_starts_the_nearest_level_that_has_some(int stored, int level, int group)
    {
        using var game = Start(Prison, Resume(stored, position: "(-35.0, 0.0, -7.0)"));
        Assert.Equal(level, LevelSelection.LevelSelect);
        Assert.Equal("Level " + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture), game.Setup().levelNoText!.Text);
        Assert.Equal(group, game.ShownGroup());
    }
}
