using Cellbreak.Engine.Core;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Bot;

/// <summary>
/// How the bot answers the panels over a level, as a player would: the main button (Enter) of the
/// topmost panel, which plays on, heals or revives by a video; but once a video has been refused
/// ("no video right now") it declines the offer ("No thanks") and, dead, restarts the level; a
/// level it has given up as stuck it restarts from the pause panel.
/// </summary>
public sealed class PanelAnswer
{
    public const string HealthDeclineButton = "HealthNoThanksButton";
    public const string ReviveDeclineButton = "NoThanksButton";
    public const string RestartButton = "RestartButton";
    public const string PauseRestartButton = "PauseRestartButton";

    /// <summary>Set to have the next pause panel answered with Restart (the bot gave the level up as stuck).</summary>
    public bool RestartWanted { get; set; }

    private bool noVideo;

    /// <summary>Whether any panel is over the level: the statement, pause, an outcome, an offer, a notice.</summary>
    public static bool PanelUp(GameSetup setup) =>
        GameSetup.pauseActive || GameSetup.gameOver || AnyShown(setup.Dialogues);

    /// <summary>The name of the button to click for the panels now up, or null for the main button (Enter).</summary>
    public string? Choose(GameSetup setup, HealthRewardedVideo? lowHealth)
    {
        if (RestartWanted && Shown(setup.pauseDialogue)) return PauseRestartButton;
        if (Shown(setup.video_not_available))
        {
            noVideo = true;
            return null;
        }
        if (!noVideo) return null;
        if (Shown(lowHealth?.healthpanel)) return HealthDeclineButton;
        if (Shown(setup.RevivePanel)) return ReviveDeclineButton;
        if (Shown(setup.gameOverDialogue)) return RestartButton;
        return null;
    }

    /// <summary>The button chosen has been clicked.</summary>
    public bool Clicked(string button)
    {
        if (button == PauseRestartButton) RestartWanted = false;
        return true;
    }

    /// <summary>Back in play: the next offer is tried with a video again.</summary>
    public void Played() => noVideo = false;

    private static bool AnyShown(SceneObject? dialogues)
    {
        if (dialogues is null) return false;
        foreach (var child in dialogues.Transform.Children)
            if (child.SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
