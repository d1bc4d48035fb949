using Cellbreak.Engine.Diagnostics;

namespace Cellbreak.Engine.Services;

/// <summary>
/// The built-in movie player. It has one movie, the studio intro "Oravel.mp4", which it shows as an
/// animated studio card for a few seconds of real time (a paused game does not freeze it). There are
/// no controls: it cannot be skipped. The host draws the card from <see cref="Progress"/> and
/// <see cref="StudioName"/> while <see cref="IsPlaying"/>.
/// </summary>
public sealed class StudioCardPlayer : IMoviePlayer, IUpdatingService
{
    public const string IntroMovie = "Oravel.mp4";

    private readonly Log log;
    private float elapsed;

    public StudioCardPlayer(Log log) => this.log = log;

    public string StudioName { get; set; } = "Oravel Studio";

    /// <summary>Length of the card in real seconds.</summary>
    public float Duration { get; set; } = 4f;

    public bool IsPlaying => Current is not null;

    public string? Current { get; private set; }

    public float Progress => IsPlaying && Duration > 0f ? Math.Clamp(elapsed / Duration, 0f, 1f) : 0f;

    public void Play(string resourceName)
    {
        ArgumentNullException.ThrowIfNull(resourceName);
        if (resourceName != IntroMovie)
        {
            log.Error($"There is no movie named '{resourceName}'; only '{IntroMovie}' is built in.");
            return;
        }
        Current = resourceName;
        elapsed = 0f;
    }

    public void Update(float scaledDelta, float realDelta)
    {
        if (!IsPlaying) return;
        elapsed += realDelta;
        if (elapsed >= Duration) Current = null;
    }
}
