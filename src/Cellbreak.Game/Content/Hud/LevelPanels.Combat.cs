/*
 * Builds the fight's four hidden panels and returns them in a record, so that they can be
 * connected in a second step. Combat runs while Build makes the level's panels and wires the laser
 * panel at once, because that one needs nothing beyond the setup. WireCombat gives the other three
 * their handlers once the controls and the low-health object exist. It has to follow Build, which
 * fills setup.video_not_available after Combat has returned.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Rewards;

namespace Cellbreak.Game.Content.Hud;

internal static partial class LevelPanels
{
    /// <summary>The panels of the fight: the locked action, out of grenades, the first laser burn and the low-health offer.</summary>
    public sealed record CombatPanels(SceneObject Features, SceneObject Grenades, SceneObject Laser, SceneObject LowHealth, Button LowHealthVideo, Button LowHealthDecline, Button FeaturesBack, Button GrenadeVideo, Button GrenadeBack);

    private static CombatPanels Combat(SceneObject parent, GameSetup setup)
    {
        var features = PanelKit.Add(parent, "FeaturesPanel", "LOCKED", "NOT OPEN YET", 640f, 320f);
        PanelKit.Body(features, "This action opens as you get further: the knife at level 2, grenades at level 3 and the gun at level 4. In the city everything is open.");
        var featuresBack = PanelKit.Buttons(features, ("FeaturesBackButton", "BACK TO THE FIGHT", ButtonStyle.Primary, Key.Enter, null))[0];

        var grenades = PanelKit.Add(parent, "GernadePanel", "EMPTY", "OUT OF GRENADES", 640f, 300f);
        PanelKit.Body(grenades, "Watch a short video for five more grenades.");
        // The true makes the first button 1.6 times as wide as the other: of 560 units inside the
        // margins, less a gap of 16, it gets about 335 and the second about 209.
        var grenadeButtons = PanelKit.Buttons(grenades, true,
            ("GetGrenadesButton", "WATCH VIDEO", ButtonStyle.Primary, Key.Enter, Icons.Video),
            ("GrenadesBackButton", "NO THANKS", ButtonStyle.Secondary, null, null));

        var laser = PanelKit.Add(parent, "LaserLightPanel", "WARNING", "LASER BARRIER", 640f, 300f, InterfacePalette.Danger);
        PanelKit.Body(laser, "That burned. Every touch of a laser beam costs 10 health, so find a way round.");
        var laserBack = PanelKit.Buttons(laser, ("LaserBackButton", "BACK TO THE FIGHT", ButtonStyle.Primary, Key.Enter, null))[0];
        // Closing undoes the paused state in full: the panel goes, the clock returns to normal
        // speed and the interface comes back. Without the clock step the fight would stay frozen
        // if it was stopped for the warning.
        Bind(laserBack, setup, () =>
        {
            laser.Root.SetActive(false);
            setup.Engine.Clock.TimeScale = 1f;
            setup.ShowUI();
        });

        var low = PanelKit.Add(parent, "HealthPanel", "LOW HEALTH", "YOU ARE HURT", 640f, 300f, InterfacePalette.Danger);
        PanelKit.Body(low, "Watch a short video to heal to full health and fight on.");
        var lowButtons = PanelKit.Buttons(low, true,
            ("HealthVideoButton", "WATCH VIDEO", ButtonStyle.Primary, Key.Enter, Icons.Video),
            ("HealthNoThanksButton", "NO THANKS", ButtonStyle.Secondary, null, null));
        // The record is filled by position and its neighbours share a type, so a swapped pair
        // would still compile. Index 0 is the video button and 1 the refusal, as in the rows
        // above.
        return new CombatPanels(features.Root, grenades.Root, laser.Root, low.Root, lowButtons[0], lowButtons[1], featuresBack, grenadeButtons[0], grenadeButtons[1]);
    }

    /// <summary>Wires the fight's panels to the action bar and the low-health offer once those exist.</summary>
    public static void WireCombat(CombatPanels panels, GameSetup setup, MasterControls controls, HealthRewardedVideo lowHealth)
    {
        controls.FeaturesPanel = panels.Features;
        controls.GernadePanel = panels.Grenades;
        // The reference is copied here, so the notice must already be built.
        controls.video_not_available = setup.video_not_available;
        Bind(panels.FeaturesBack, setup, controls.HideFeaturesPanel);
        Bind(panels.GrenadeVideo, setup, controls.ShowRewardGernadesGet);
        Bind(panels.GrenadeBack, setup, controls.HideGernadePanel);

        lowHealth.healthpanel = panels.LowHealth;
        Bind(panels.LowHealthDecline, setup, lowHealth.Health_panel_false);
        // The heal goes through the level's rewarded-video button: a ready video plays, and its end heals.
        var video = panels.LowHealthVideo.SceneObject.AddComponent<AdCalling>();
        // The component stays disabled until its button and both outcomes are set, so it is not
        // enabled half wired.
        video.Enabled = false;
        video.VideoAddButton = panels.LowHealthVideo;
        panels.LowHealthVideo.OnClick.AddListener(setup.PlayClickSound);
        // The flag is static and is raised on the press, ahead of the reward event that calls
        // health_increase.
        panels.LowHealthVideo.OnClick.AddListener(() => HealthRewardedVideo.healthincreasebool = true);
        video.OnRewardCompelete.AddListener(lowHealth.health_increase);
        // This reads the field when the video fails, not when it is wired, and does nothing if no
        // notice is set.
        video.OnRewardFail.AddListener(() => setup.video_not_available?.SetActive(true));
        video.Enabled = true;
    }
}
