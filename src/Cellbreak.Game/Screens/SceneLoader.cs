using System.Collections;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Scenes;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Game.Screens;

/// <summary>
/// The one scene load behind a progress bar that the menus, the level controller and the loading
/// screen share: show the panel, run the clock at normal speed (a paused game must still load),
/// wait if asked, then load in the background and fill the bar with the load's progress each
/// frame until the new scene goes live and replaces the caller.
/// </summary>
public static class SceneLoader
{
    /// <summary>
    /// Starts the load as a timed routine of <paramref name="caller"/>; it stops if the caller's
    /// object is switched off. <paramref name="started"/> hears of the background load once it begins.
    /// </summary>
    public static Routine LoadWithProgressBar(Behaviour caller, string sceneName, SceneObject? panel = null, Image? bar = null,
        float waitSeconds = 0f, Action<SceneLoad>? started = null)
    {
        ArgumentNullException.ThrowIfNull(caller);
        ArgumentNullException.ThrowIfNull(sceneName);
        return caller.StartRoutine(Load(caller.Engine, sceneName, panel, bar, waitSeconds, started));
    }

    private static IEnumerator Load(GameEngine engine, string sceneName, SceneObject? panel, Image? bar, float waitSeconds, Action<SceneLoad>? started)
    {
        panel?.SetActive(true);
        engine.Clock.TimeScale = 1f;
        if (waitSeconds > 0f) yield return Wait.Seconds(waitSeconds);
        // A scene of the build order that this build does not have yet keeps the loading panel
        // up, as any load that never finishes does.
        if (IsMissing(engine, sceneName)) yield break;
        var load = engine.Scenes.LoadInBackground(sceneName);
        started?.Invoke(load);
        while (!load.IsDone)
        {
            if (bar is not null) bar.FillAmount = load.Progress;
            yield return null;
        }
    }

    /// <summary>Loads a scene at once, at the end of the frame; null when the build does not have it yet.</summary>
    public static SceneLoad? LoadNow(GameEngine engine, string sceneName) =>
        IsMissing(engine, sceneName) ? null : engine.Scenes.Load(sceneName);

    /// <summary>
    /// True for a scene whose place in the build order is kept but which this build does not have
    /// yet; it is logged once per request. Unknown names are left to the scene manager, which
    /// reports them as errors.
    /// </summary>
    private static bool IsMissing(GameEngine engine, string sceneName)
    {
        if (engine.Scenes.Contains(sceneName) || !SceneNames.IsInBuildOrder(sceneName)) return false;
        engine.Log.Warning($"Scene '{sceneName}' is not in this build yet; nothing is loaded.");
        return true;
    }
}
