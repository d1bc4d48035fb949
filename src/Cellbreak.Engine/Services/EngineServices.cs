using Cellbreak.Engine.Core;
using Cellbreak.Engine.Tweening;

namespace Cellbreak.Engine.Services;

/// <summary>
/// The platform services of one engine, each with a built-in default that needs no network: the
/// device, analytics, the local clock, web GET, the movie player, the rewarded video and tweens.
/// A host or a test may replace any of them; replaced services that implement
/// <see cref="IUpdatingService"/> are advanced every frame like the defaults.
/// </summary>
public sealed class EngineServices : IDisposable
{
    private IDeviceService device;
    private IAnalyticsService analytics;
    private ILocalClock clock;
    private IWebClient web;
    private IMoviePlayer movie;
    private IRewardedVideoService rewardedVideo;
    private IDisplayService display = new RememberedDisplay();

    private readonly GameEngine engine;

    internal EngineServices(GameEngine engine)
    {
        this.engine = engine;
        var options = engine.Options;
        clock = new DeviceClock();
        device = new DesktopDevice(options.ContentDirectory, options.Headless, engine.RequestQuit, engine.Log);
        device.OpenFailed += TellPlayerOpenFailed;
        string? analyticsFile = engine.DataDirectory is null ? null : Path.Combine(engine.DataDirectory, AnalyticsLog.FileName);
        analytics = new AnalyticsLog(analyticsFile, () => clock, engine.Log);
        web = new HttpWebClient();
        movie = new StudioCardPlayer(engine.Log);
        rewardedVideo = new HouseAdvertService(engine.Input.Unfiltered, engine.Random, engine.Log);
        Tweens = new TweenSystem(engine.Log);
    }

    /// <summary>The device; an address it cannot open is told to the player in a notice, whichever device is set.</summary>
    public IDeviceService Device
    {
        get => device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            device.OpenFailed -= TellPlayerOpenFailed;
            device = value;
            device.OpenFailed += TellPlayerOpenFailed;
        }
    }

    /// <summary>A link that did nothing on screen would leave the player guessing; the log alone is not enough.</summary>
    private void TellPlayerOpenFailed(string address, string reason) =>
        engine.Interface.Notices.Show($"Could not open the link: {reason}.", tone: Interface.NoticeTone.Warning);

    public IAnalyticsService Analytics
    {
        get => analytics;
        set => analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The local date and time; put a <see cref="FixedClock"/> here to test the daily bonus.</summary>
    public ILocalClock Clock
    {
        get => clock;
        set => clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IWebClient Web
    {
        get => web;
        set => web = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IMoviePlayer Movie
    {
        get => movie;
        set => movie = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The rewarded video; the built-in one is a <see cref="HouseAdvertService"/>.</summary>
    public IRewardedVideoService RewardedVideo
    {
        get => rewardedVideo;
        set => rewardedVideo = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Fullscreen or windowed; the desktop host puts its window here.</summary>
    public IDisplayService Display
    {
        get => display;
        set => display = value ?? throw new ArgumentNullException(nameof(value));
    }

    public TweenSystem Tweens { get; }

    /// <summary>True while a service covers the screen and takes the input (the rewarded video's overlay).</summary>
    public bool CapturesInput => rewardedVideo.IsShowing;

    internal void Update(float scaledDelta, float realDelta)
    {
        Tweens.Update(scaledDelta, realDelta);
        Advance(movie, scaledDelta, realDelta);
        Advance(rewardedVideo, scaledDelta, realDelta);
        Advance(device, scaledDelta, realDelta);
        Advance(analytics, scaledDelta, realDelta);
        Advance(web, scaledDelta, realDelta);
    }

    public void Dispose()
    {
        Tweens.KillAll();
        foreach (object service in new object[] { device, analytics, clock, web, movie, rewardedVideo, display })
            (service as IDisposable)?.Dispose();
    }

    private static void Advance(object service, float scaledDelta, float realDelta) =>
        (service as IUpdatingService)?.Update(scaledDelta, realDelta);
}
