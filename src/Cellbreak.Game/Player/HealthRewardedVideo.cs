using Cellbreak.Engine.Core;
using Cellbreak.Game.Level;
using Cellbreak.Game.World.Cameras;

namespace Cellbreak.Game.Player;

/// <summary>
/// The low-health offer, one per level: while the player's health is at most 20 the game stays
/// paused under a panel that offers a full heal for a rewarded video, until the player declines
/// (then it is not offered again in the level) or the heal is granted. It watches the body tagged
/// "Player": the guards of a level start after the player's bodies, so the health that started
/// last is a guard's and would never show the offer.
/// </summary>
public sealed class HealthRewardedVideo : Behaviour
{
    public const float LowHealth = 20f;

    /// <summary>The pending rewarded video is for the heal (written by the rewarded-video dispatch).</summary>
    public static bool healthincreasebool;

    public SceneObject? GameManager;

    /// <summary>The low-health panel.</summary>
    public SceneObject? healthpanel;

    /// <summary>The panel has been declined.</summary>
    public bool backbool;

    public RobotTransformation? Rb;

    public SceneObject? player;

    private GameSetup? Setup => GameManager?.GetComponent<GameSetup>();

    protected override void OnStart()
    {
        GameManager = Engine.Find(HealthManager.GameManagerName);
        backbool = false;
        player = Engine.FindWithTag("Player");
    }

    private HealthManager? watched;

    protected override void OnFrame()
    {
        if (backbool) return;
        if (watched is not { IsLive: true } || !watched.SceneObject.CompareTag("Player"))
            watched = Engine.FindWithTag("Player")?.GetComponent<HealthManager>();
        // A body already down is the failure panel's: a heal now would leave it lying there.
        if (watched is not { behaviour: BehaviourAction.player, playerDead: false } health || health.currentHealth is > LowHealth or <= 0f) return;
        Clock.TimeScale = 0f;
        healthpanel?.SetActive(true);
        Setup?.ClearUI();
        if (CameraShake.OnPivot(Engine) is { } shake) shake.Enabled = false;
    }

    /// <summary>No thanks: play on, and no more offers in this level.</summary>
    public void Health_panel_false()
    {
        if (backbool) return;
        Clock.TimeScale = 1f;
        healthpanel?.SetActive(false);
        Setup?.ShowUI();
        backbool = true;
    }

    public void Health_panel_true()
    {
        Clock.TimeScale = 0f;
        healthpanel?.SetActive(true);
        Setup?.ClearUI();
    }

    /// <summary>The reward: the body tagged "Player" back to its full health, and the game goes on.</summary>
    public void health_increase()
    {
        Clock.TimeScale = 1f;
        player = Engine.FindWithTag("Player");
        var health = player?.GetComponent<HealthManager>();
        if (health is not null) health.currentHealth = health.maxHealth;
        healthpanel?.SetActive(false);
        if (health is not null) health.playerDead = false;
        if (RobotTransformation.isTransformed && Rb?.StaminaBar is { } stamina) stamina.FillAmount = 1f;
        Setup?.ShowUI();
    }
}
