/*
 * Plays through the chain that ends a level. Tests set the static GamePlay.targetCount in place of
 * real kills, step the game so the objectives react, and move the prisoner into triggers. In the
 * prison the full count shows the key, the key shows the exit and the exit finishes the level,
 * with a cut scene in between on level 5; in the city the full count is enough. The outcome is
 * read from GameSetup.isLevelFinish, the panels and the stored preferences.
 */
using System.Numerics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Cameras;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Level;

[Collection(GameCollection.Name)]
public sealed class ObjectiveTests
{
    /// <summary>Walks the prisoner into an object's trigger, as a player running onto it would.</summary>
    private static void StepInto(GameHarness game, Engine.Core.SceneObject target)
    {
        // The body is put straight onto the target, 5 cm above its origin, and the frames after it
        // give physics time to report the overlap. The target has to be active by then, so callers
        // first bring the count to the point where it is shown.
        game.Prisoner().Transform.Position = target.Transform.Position + new Vector3(0f, 0.05f, 0f);
        game.Step(3);
    }

    /// <summary>The banner's message, read where the player reads it; the tag beside it must keep its caption.</summary>
    private static string Message(GameHarness game)
    {
        // Both labels sit under the banner, so the tag's caption is checked on every read; a
        // message written into the wrong label fails here.
        var banner = game.Objectives().InstText!.Transform;
        Assert.Equal("MISSION", banner.Find("Tag")!.Find("Text")!.SceneObject.GetComponent<Engine.Interface.Label>()!.Text);
        return banner.Find("Message")!.SceneObject.GetComponent<Engine.Interface.Label>()!.Text;
    }

    [Fact]
    public void In_the_prison_the_last_guard_shows_the_key_the_key_shows_the_exit_and_the_exit_wins()
    {
        using var game = Start(Prison);
        game.Play();
        var objectives = game.Objectives();
        var key = objectives.keys[0];
        var exit = objectives.destinations[0];
        Assert.False(key.ActiveSelf);

        // One short of the total must leave the key hidden. The same two frames follow in both
        // cases, so only the count can make the difference.
        GamePlay.targetCount = objectives.maxTarget - 1;
        game.Step(2);
        Assert.False(key.ActiveSelf);
        GamePlay.targetCount = objectives.maxTarget;
        game.Step(2);
        Assert.True(key.ActiveSelf);
        Assert.False(exit.ActiveSelf);
        Assert.Equal(GamePlay.KeyMessage, Message(game));
        Assert.True(game.IsShown("InstText"));
        // The banner is gone after about a second, but hiding it must not clear its text.
        game.Seconds(1.1f);
        Assert.False(game.IsShown("InstText"));
        Assert.Equal(GamePlay.KeyMessage, Message(game));

        StepInto(game, key);
        // Picking up the key adds one to the same counter the enemies use. With a total of 4 the
        // count goes to 5 at the key and 6 at the exit, while the pill stays at 4/4.
        Assert.Equal(objectives.maxTarget + 1, GamePlay.targetCount);
        Assert.False(key.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(key.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(key.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(exit.ActiveSelf);
        Assert.Equal(GamePlay.DoorMessage, Message(game));
        // The first key opens no weapon; only those of levels 2 and 3 do.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Grenade));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Riffle));
        // Standing on in the collected key's place counts nothing more.
        game.Step(10);
        Assert.Equal(objectives.maxTarget + 1, GamePlay.targetCount);
        Assert.Equal($"{objectives.maxTarget}/{objectives.maxTarget}", game.Setup().targetText!.Text);
        Assert.False(GameSetup.isLevelFinish);

        StepInto(game, exit);
        Assert.Equal(objectives.maxTarget + 2, GamePlay.targetCount);
        Assert.True(GameSetup.isLevelFinish);
        game.Until(() => game.IsShown("SuccessPanel"), 1f, "the success panel");
        // The key and the exit count on, but the pill stops at the level's total.
        Assert.Equal($"{objectives.maxTarget}/{objectives.maxTarget}", game.Setup().targetText!.Text);
    }

    [Theory]
    [InlineData(2, PrefKeys.Grenade)]
    [InlineData(3, PrefKeys.Riffle)]
    public void The_second_and_third_keys_open_a_weapon_for_good(int level, string opened)
    {
        using var game = Start(Prison, Resume(level));
        game.Play();
        // Keys are indexed from 0, so level 2 takes keys[1].
        var key = game.Objectives().keys[level - 1];
        GamePlay.targetCount = game.Objectives().maxTarget;
        game.Step(2);
        StepInto(game, key);
        Assert.Equal(1, game.Prefs.GetInt(opened));
        // The other weapon must stay closed, which catches a key that opens both.
        Assert.Equal(0, game.Prefs.GetInt(opened == PrefKeys.Grenade ? PrefKeys.Riffle : PrefKeys.Grenade));
    }

    [Fact]
    public void The_fifth_prison_level_is_won_only_when_its_closing_cut_scene_ends()
    {
        using var game = Start(Prison, Resume(5));
        game.Play();
        var objectives = game.Objectives();
        GamePlay.targetCount = objectives.maxTarget;
        game.Step(2);
        StepInto(game, objectives.keys[4]);
        StepInto(game, objectives.destinations[4]);

        // Reaching the exit on this level hands the view to the cut scene: the player's camera rig
        // goes off, the brain on the main camera goes on, and the level is not finished yet.
        Assert.True(game.IsShown("Cutscene"));
        Assert.True(game.IsShown("Letterbox"));
        Assert.False(game.IsShown("TopBar"));
        Assert.False(game.Object("PlayerCamera").GetComponent<PlayerCameraRig>()!.Enabled);
        Assert.True(game.Object("Main Camera").GetComponent<CutsceneBrain>()!.Enabled);
        Assert.False(GameSetup.isLevelFinish);

        var track = game.Engine.FindComponent<CutsceneTrack>()!;
        // Half a second before the track ends the level must still be open, so a win at the start
        // or midway through the scene fails.
        game.Seconds(track.Duration - 0.5f);
        Assert.False(GameSetup.isLevelFinish);
        game.Until(() => game.IsShown("SuccessPanel"), 2f, "the success panel");
        // The track's children are its camera keys in order, so the camera should come to rest at
        // the last one.
        var lastKey = track.Transform.GetChild(track.Transform.ChildCount - 1);
        AssertNear(lastKey.Position, game.Object("Main Camera").Transform.Position, 0.5f);
    }

    [Fact]
    public void A_city_level_is_won_on_the_step_after_its_last_enemy_falls()
    {
        using var game = Start(City, Resume(1, city: true, position: "(-34.0, 0.2, -10.0)"));
        game.Play();
        GamePlay.targetCount = game.Objectives().maxTarget - 1;
        game.Step(3);
        Assert.False(GameSetup.isLevelFinish);
        GamePlay.targetCount++;
        // Two frames hold at least one physics step.
        game.Step(2);
        Assert.True(GameSetup.isLevelFinish);
        game.Until(() => game.IsShown("SuccessPanel"), 1f, "the success panel");
        // The payout is worked out from the constants, but the 4 is written out: a new
        // CoinsPerTarget carries through by itself, while a different number of targets on city
        // level 1 needs a change here.
        Assert.Equal($"{GameSetup.CoinsPerTarget * 4 + 200 + GameSetup.LevelBonus}", game.Setup().successCoinText!.Text);
    }
}
