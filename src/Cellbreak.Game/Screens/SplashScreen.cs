using System.Collections;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Game.Screens;

/// <summary>
/// The studio's intro: plays the intro movie full screen (it cannot be skipped), waits a few
/// seconds more, then loads the next scene in the background.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    public const string IntroMovie = "Oravel.mp4";

    /// <summary>Seconds of game time between the end of the movie and the start of the load.</summary>
    public const float WaitAfterMovie = 5f;

    /// <summary>The scene that follows the intro.</summary>
    public string sceneToLoad = "";

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var movie = Engine.Services.Movie;
        movie.Play(IntroMovie);
        yield return Wait.While(() => movie.IsPlaying);
        yield return Wait.Seconds(WaitAfterMovie);
        var load = Engine.Scenes.LoadInBackground(sceneToLoad);
        yield return Wait.Until(() => load.IsDone || load.Failed);
    }
}
