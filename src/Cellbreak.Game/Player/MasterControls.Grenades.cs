using System.Globalization;
using Cellbreak.Game.Level;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Player;

public sealed partial class MasterControls
{
    /// <summary>Grenades a completed video adds.</summary>
    public const int GrenadeReward = 5;

    /// <summary>One grenade spent: the stock goes down, is stored and shown. The throw itself comes with the grenade.</summary>
    public void ConsumeGernade()
    {
        GernadeCount -= 1;
        StoreGrenades();
    }

    public void ShowGernadePanel()
    {
        Clock.TimeScale = 0f;
        GernadePanel?.SetActive(true);
    }

    /// <summary>The out-of-grenades panel without pausing.</summary>
    public void showGetgernades() => GernadePanel?.SetActive(true);

    public void HideGernadePanel()
    {
        Clock.TimeScale = 1f;
        GernadePanel?.SetActive(false);
    }

    /// <summary>More grenades for a video: shown if one is ready (and the next one asked for), else the no-video notice.</summary>
    public void ShowRewardGernadesGet()
    {
        var videos = Engine.Services.RewardedVideo;
        if (videos.IsAvailable(GameSetup.RewardedPlacement))
        {
            videos.Show(GameSetup.RewardedPlacement);
            videos.Load(GameSetup.RewardedPlacement);
        }
        else video_not_available?.SetActive(true);
    }

    /// <summary>Every video completed while the bar is up pays five grenades, whichever button asked for it.</summary>
    public void RewardGet()
    {
        GernadeCount += GrenadeReward;
        StoreGrenades();
        HideGernadePanel();
    }

    private void StoreGrenades()
    {
        Engine.Preferences.SetInt(PrefKeys.GernadeCount, GernadeCount);
        if (GernadesCountText is not null) GernadesCountText.Text = GernadeCount.ToString(CultureInfo.InvariantCulture);
    }
}
