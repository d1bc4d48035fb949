using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Scenes;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Screens;

/// <summary>The loading screen every level is entered through: it loads the prison or the city scene, by the saved part of the game.</summary>
public sealed class loadingScene : Behaviour
{
    /// <summary>The bar filled with the load's progress.</summary>
    public Image? LoadingBar;

    /// <summary>The load in progress, once it has started.</summary>
    public SceneLoad? async;

    /// <summary>The level scene for the saved part: the city when "CityLevel" is 1, else the prison.</summary>
    public static string LevelSceneFor(int cityLevel) => cityLevel == 1 ? SceneNames.CityLevels : SceneNames.PrisonLevels;

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        SceneLoader.LoadWithProgressBar(this, LevelSceneFor(Engine.Preferences.GetInt(PrefKeys.CityLevel)), bar: LoadingBar, started: load => async = load);
    }
}
