namespace Cellbreak.Engine.Services;

/// <summary>
/// Rewarded video adverts by placement. Show returns at once; Completed is raised once each time a
/// video is watched to its end.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>Sets the service up with the player's consent to personalised adverts.</summary>
    void Initialize(bool userConsent, string? testDevice = null);

    bool IsInitialized { get; }

    bool? UserConsent { get; }

    void Load(int placement);

    bool IsAvailable(int placement);

    void Show(int placement);

    /// <summary>True while a video covers the screen.</summary>
    bool IsShowing { get; }

    event Action? Completed;
}
