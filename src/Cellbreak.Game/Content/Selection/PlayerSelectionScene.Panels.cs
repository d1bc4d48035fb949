using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Rewards;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Selection;

internal static partial class PlayerSelectionScene
{
    /// <summary>
    /// The earn-coins panel, opened when coins are short: its rewarded-video button pays the free
    /// coins when a video completes, and a failed request shows the video-not-available notice.
    /// </summary>
    private static void EarnCoinsPanel(SceneObject canvas, PlayerSelection screen)
    {
        string coins = screen.freeCoinsOnVideo.ToString(CultureInfo.InvariantCulture);
        var dialog = canvas.AddDialog("EarnCoinPanel", "NOT ENOUGH COINS",
            $"Watch a short video to earn {coins} free coins, or win more levels to fill your purse.",
            "WATCH VIDEO", "LATER", ButtonStyle.Primary, Key.Enter, Key.Escape).Named("WatchVideoButton", "EarnCoinsLaterButton");
        var icon = dialog.Box.AddInside("Icon", 620f - 40f - 44f, 30f, 44f, 44f).AddComponent<Image>();
        icon.Texture = Icons.Video;
        icon.Colour = ScreenStyle.AccentLight;
        icon.RaycastTarget = false;

        // The click first, then the video request that the rewarded-video button adds while the panel is up.
        dialog.Confirm.OnClick.AddListener(screen.PlayClickSound);
        var video = dialog.Root.AddComponent<AdCalling>();
        video.VideoAddButton = dialog.Confirm;
        video.OnRewardCompelete.AddListener(screen.RewardedVideoCompleted);
        video.OnRewardFail.AddListener(() =>
        {
            screen.video_not_available?.SetActive(true);
            screen.EarnCoinPanel?.SetActive(false);
        });
        dialog.Cancel.OnClick.AddListener(() => screen.ClosePanel(dialog.Root));
        screen.EarnCoinPanel = dialog.Root;
    }

    /// <summary>The notice that no video is ready, with one answer that closes it.</summary>
    private static void VideoNotAvailablePanel(SceneObject canvas, PlayerSelection screen)
    {
        var dialog = canvas.AddDialog("VideoNotAvailable", "NO VIDEO RIGHT NOW",
            "There is no video to watch at the moment. Please try again in a little while.",
            "OK", "", ButtonStyle.Primary, Key.Enter, null, height: 280f).Named("VideoNotAvailableOkButton", "VideoNotAvailableCancel");
        dialog.Cancel.SceneObject.SetActive(false);
        var ok = dialog.Confirm.SceneObject.GetComponent<LayoutRect>()!;
        ok.SetInParent(620f * 0.5f - 130f, 280f - 40f - 64f, 260f, 64f);
        dialog.Confirm.OnClick.AddListener(() => screen.ClosePanel(dialog.Root));
        screen.video_not_available = dialog.Root;
    }
}
