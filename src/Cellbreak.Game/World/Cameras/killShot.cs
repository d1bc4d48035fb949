using Cellbreak.Engine.Core;
using Cellbreak.Game.Level;
using Cellbreak.Game.World.Projectiles;

namespace Cellbreak.Game.World.Cameras;

/// <summary>
/// The kill shot's shared state on a player projectile: whether a kill shot is running (while it
/// is, no enemy starts an attack) and whether this projectile started it. The view moves to the
/// close-up "ActionCamera" of the enemy a projectile hits, and back to the player's camera when
/// the sequence ends.
/// </summary>
public sealed class killShot : Behaviour
{
    public const string ActionCameraName = "ActionCamera";
    public const string PlayerCameraName = "PlayerCamera";
    public const string GameManagerName = "GameManager";

    /// <summary>A kill shot is under way; shared by the whole process.</summary>
    public static bool KillShotGoing;

    /// <summary>Length of the look-ahead ray, and how far from the player a kill shot may start.</summary>
    public float maxCheckDistance = 30f;

    /// <summary>This projectile started the running kill shot.</summary>
    public bool isKillShot;

    /// <summary>At the impact: the projectile's own close-up goes off and the hit enemy's comes on.</summary>
    public void SwitchCamera()
    {
        Transform.Find(ActionCameraName)?.SceneObject.SetActive(false);
        if (GetComponent<Damage>()?.collidedObject is { IsDestroyed: false } enemy) enemy.Transform.Find(ActionCameraName)?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Ends a kill shot: normal time, a close-up off, the heads-up display and the player's first
    /// camera back on, and no kill shot running.
    /// </summary>
    public static void EndKillShot(GameEngine engine, SceneObject? closeUp)
    {
        engine.Clock.TimeScale = 1f;
        closeUp?.SetActive(false);
        engine.Find(GameManagerName)?.GetComponent<GameSetup>()?.ShowUI();
        if (engine.Find(PlayerCameraName) is { Transform.ChildCount: > 0 } rig) rig.Transform.GetChild(0).SceneObject.SetActive(true);
        KillShotGoing = false;
    }

    internal static void ResetRunState() => KillShotGoing = false;
}
