using Cellbreak.Engine.Core;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Screens;
using Cellbreak.Game.Content.Selection;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content;

/// <summary>
/// Registers the game's scenes in build order, and the developer scenes outside it. The order is
/// <see cref="SceneNames.BuildOrder"/>: the consent screen (index 0), the intro, "MainMenu",
/// "PlayerSelection", "LevelSelection" / "levelSelection", "loadingScene", "prisonLevels",
/// "cityLevels". Only scenes with a builder below are registered; until the others have one, a
/// load of them is logged as missing by the screens.
/// </summary>
public static class GameScenes
{
    /// <summary>The builder of every scene this build has, by its main name.</summary>
    private static readonly Dictionary<string, Func<GameEngine, IEnumerable<float>>> Builders = new()
    {
        [SceneNames.ConsentScreen] = ConsentScene.Build,
        [SceneNames.Intro] = IntroScene.Build,
        [SceneNames.MainMenu] = MainMenuScene.Build,
        [SceneNames.PlayerSelection] = PlayerSelectionScene.Build,
        [SceneNames.LoadingScene] = LoadingScreenScene.Build,
        [SceneNames.PrisonLevels] = PrisonLevelsScene.Build,
        [SceneNames.CityLevels] = CityLevelsScene.Build,
    };

    public static void Register(GameEngine engine)
    {
        // Sounds are synthesised once at start-up; every scene loads them by name.
        GameSounds.Register(engine);
        foreach (var names in SceneNames.BuildOrder)
            if (Builders.TryGetValue(names[0], out var build)) engine.Scenes.Register(new SceneDefinition(names, build));
        DeveloperScenes.Register(engine);
        ScreenPreviews.Register(engine);
        SelectionPreviews.Register(engine);
        LevelPreviews.Register(engine);
        // What the player chose in the settings holds from the first frame on.
        PlayerSettings.ApplySaved(engine);
    }
}
