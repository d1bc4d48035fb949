namespace Cellbreak.Game.Screens;

/// <summary>The names the screens load scenes by. Saved data never holds them, but the build list answers to exactly these.</summary>
public static class SceneNames
{
    public const string ConsentScreen = "ConsentScreen";
    public const string Intro = "Intro";
    public const string MainMenu = "MainMenu";
    public const string PlayerSelection = "PlayerSelection";

    /// <summary>The level-selection scene as the mission screen names it.</summary>
    public const string LevelSelection = "LevelSelection";

    /// <summary>The same level-selection scene as the main menu names it.</summary>
    public const string LevelSelectionLower = "levelSelection";

    public const string LoadingScene = "loadingScene";
    public const string PrisonLevels = "prisonLevels";
    public const string CityLevels = "cityLevels";

    /// <summary>
    /// The build order, index 0 first, with every name each scene answers to. A scene this build
    /// does not have yet keeps its place here, so the indices of the others never move when it lands.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> BuildOrder =
    [
        [ConsentScreen],
        [Intro],
        [MainMenu],
        [PlayerSelection],
        [LevelSelection, LevelSelectionLower],
        [LoadingScene],
        [PrisonLevels],
        [CityLevels],
    ];

    public static bool IsInBuildOrder(string name) => BuildOrder.Any(names => names.Contains(name));
}
