using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Player;

public sealed partial class FightingSystem : Behaviour
{
    /// <summary>The player's animation stands in "FightIdle"; recomputed every frame by the melee controller.</summary>
    public static bool fightMode;

    /// <summary>A punch or kick of the player is in progress.</summary>
    public static bool isHitting;

    /// <summary>The enemy the player's blows can damage.</summary>
    public static SceneObject? nearestEnemy;

    internal static void ResetRunState()
    {
        fightMode = false;
        isHitting = false;
        nearestEnemy = null;
    }
}
