using Cellbreak.Engine.Core;

namespace Cellbreak.Game.World.Enemies;

/// <summary>
/// The brain of one guard, cop or soldier: watches the distance to the player, patrols, chases
/// through its navigation agent and attacks by shooting or by punching and kicking. Melee combat
/// and the patrol mover read its public state.
/// </summary>
public sealed partial class EnemyAI : Behaviour
{
    public enum EnemyBehaviour
    {
        Shooting = 0,
        Fighting = 1,
    }

    public enum EnemyPosition
    {
        OnFoot = 0,
        InCar = 1,
    }

    public EnemyBehaviour enemyBehaviour;

    public EnemyPosition enemyPosition;

    /// <summary>Distance to the target, refreshed every visible frame; melee combat sorts enemies by it.</summary>
    public float distanceFromPlayer;

    /// <summary>The hit reaction is playing: no chase and no attack.</summary>
    public bool gotHit;

    /// <summary>A melee attack animation is under way.</summary>
    public bool isHitting;

    /// <summary>Layer 0 stands in "FightIdle".</summary>
    public bool isFightIdle;

    /// <summary>The attack animation's damage window is open; the enemy's hit boxes clear it after one hit.</summary>
    public bool canSendDamage;

    /// <summary>The body mesh was seen by a camera this frame; the patrol mover reads it.</summary>
    public bool isVisible;

    /// <summary>A player projectile has already started a kill shot on this enemy.</summary>
    public bool gotKillShot;
}
