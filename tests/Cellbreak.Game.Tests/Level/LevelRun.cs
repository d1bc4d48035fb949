using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Services;
using Cellbreak.Engine.Storage;
using Cellbreak.Game.Level;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Level;

/// <summary>A level scene under test: loaded with a seeded store, and the controller's parts at hand.</summary>
internal static class LevelRun
{
    public const string Prison = SceneNames.PrisonLevels;
    public const string City = SceneNames.CityLevels;

    /// <summary>Loads a level scene and runs its first frame (the start steps).</summary>
    public static GameHarness Start(string scene, Action<IPreferences>? seed = null, int randomSeed = 1, AdFill? videos = null)
    {
        var game = new GameHarness(randomSeed, seedStore: seed);
        if (videos is { } fill) game.Adverts.Fill = fill;
        game.Load(scene).Step();
        return game;
    }

    /// <summary>A store that resumes the given level of a part at a saved pose.</summary>
    public static Action<IPreferences> Resume(int level, bool city = false, string position = "(1.0, 0.0, 2.0)", string rotation = "(0.0, 90.0, 0.0)") => p =>
    {
        p.SetInt("Continue", 1);
        p.SetInt("PlayerLastLevel", level);
        p.SetInt("CityLevel", city ? 1 : 0);
        p.SetString("PlayerLastPosition", position);
        p.SetString("PlayerLastRotation", rotation);
    };

    public static GameSetup Setup(this GameHarness game) => game.Object("GameManager").GetComponent<GameSetup>()!;

    public static GamePlay Objectives(this GameHarness game) => game.Object("GameManager").GetComponent<GamePlay>()!;

    public static SceneObject Prisoner(this GameHarness game) => game.Setup().player!;

    public static GameHarness Play(this GameHarness game) => game.Press("PlayButton").Step();

    /// <summary>Wins the running level as the objective checker would, and waits for the success panel.</summary>
    public static GameHarness Win(this GameHarness game)
    {
        game.Setup().LevelFinish(0f);
        return game.Until(() => game.IsShown("SuccessPanel"), 2f, "the success panel");
    }

    /// <summary>The index of the level group shown, or -1; fails if more than one shows.</summary>
    public static int ShownGroup(this GameHarness game)
    {
        var shown = game.Setup().Levels.Select((g, i) => (g, i)).Where(x => x.g.ActiveSelf).Select(x => x.i).ToList();
        Assert.True(shown.Count <= 1, $"groups shown: {string.Join(", ", shown)}");
        return shown.Count == 0 ? -1 : shown[0];
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.06f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
