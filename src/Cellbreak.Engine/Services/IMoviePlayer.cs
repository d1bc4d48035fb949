namespace Cellbreak.Engine.Services;

/// <summary>Full-screen movies by resource name; the built-in player shows the studio intro for "Oravel.mp4".</summary>
public interface IMoviePlayer
{
    /// <summary>Starts a movie full screen, with no controls, so it cannot be skipped.</summary>
    void Play(string resourceName);

    bool IsPlaying { get; }

    /// <summary>The name of the movie playing, or null.</summary>
    string? Current { get; }

    /// <summary>0..1 through the current movie.</summary>
    float Progress { get; }
}
