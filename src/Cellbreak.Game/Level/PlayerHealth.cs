using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Level;

/// <summary>
/// The one way the level controller reads and changes a player body's health: through the body's
/// <see cref="IBodyHealth"/>. A body without one counts as unhurt, and its revive does the level's
/// part of a revive (the body stands up, the failure panel is armed again).
/// </summary>
public static class PlayerHealth
{
    public const float Full = 100f;

    public static float Read(SceneObject? body) => body?.GetComponent<IBodyHealth>()?.currentHealth ?? Full;

    public static void Add(SceneObject? body, float amount)
    {
        if (body?.GetComponent<IBodyHealth>() is { } health) health.currentHealth += amount;
    }

    public static void Revive(SceneObject body)
    {
        if (body.GetComponent<IBodyHealth>() is { } health)
        {
            health.Revive();
            return;
        }
        body.GetComponent<AnimationController>()?.SetTrigger("revive");
        GameSetup.gameOver = false;
        GameSetup.adShow = true;
    }
}
