/*
 * Gives each scene from the build list and the extras a test case of its own, which runs it for a
 * second in a fresh harness and fails on any error-level log entry.
 */
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Content;

[Collection(GameCollection.Name)]
public sealed class SceneLintTests
{
    public static TheoryData<string> AllScenes()
    {
        // A game has to run to learn the scene names. Only the names outlive this method, as the
        // harness is disposed on return.
        using var game = new GameHarness();
        var data = new TheoryData<string>();
        foreach (var scene in game.Engine.Scenes.BuildList.Concat(game.Engine.Scenes.Extras)) data.Add(scene.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_scene_builds_and_runs_a_second_without_errors(string scene)
    {
        using var game = new GameHarness();
        game.Load(scene).Seconds(1f);
        var errors = game.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, $"{scene}: " + string.Join(" | ", errors));
    }
}
