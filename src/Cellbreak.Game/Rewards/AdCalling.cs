using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Services;

namespace Cellbreak.Game.Rewards;

/// <summary>
/// A rewarded-video button: its press asks the service for a video, and while it is enabled
/// every completed video, whichever control asked for it, raises <see cref="OnRewardCompelete"/>.
/// What the reward is, is whatever the scene wires to that event.
/// </summary>
public sealed class AdCalling : Behaviour
{
    public const int Placement = 7;

    /// <summary>The button whose press asks for a video; optional.</summary>
    public Button? VideoAddButton;

    public WidgetEvent OnRewardCompelete = new();

    /// <summary>Raised when a video was asked for and none was ready.</summary>
    public WidgetEvent OnRewardFail = new();

    private Button? listenedTo;
    private IRewardedVideoService? subscribedTo;

    protected override void OnEnabled()
    {
        if (VideoAddButton is not null && listenedTo is null)
        {
            listenedTo = VideoAddButton;
            listenedTo.OnClick.AddListener(ShowRewrdedVideoCalling);
        }
        if (subscribedTo is null)
        {
            subscribedTo = Engine.Services.RewardedVideo;
            subscribedTo.Completed += RewardCompleted;
        }
    }

    protected override void OnDisabled()
    {
        listenedTo?.OnClick.RemoveListener(ShowRewrdedVideoCalling);
        listenedTo = null;
        if (subscribedTo is not null) subscribedTo.Completed -= RewardCompleted;
        subscribedTo = null;
    }

    /// <summary>Shows a video if one is ready and asks for the next one; otherwise asks for one and reports the failure.</summary>
    public void ShowRewrdedVideoCalling()
    {
        var video = Engine.Services.RewardedVideo;
        if (video.IsAvailable(Placement))
        {
            video.Show(Placement);
            video.Load(Placement);
        }
        else
        {
            video.Load(Placement);
            OnRewardFail.Invoke();
        }
    }

    private void RewardCompleted() => OnRewardCompelete.Invoke();
}
