using Cellbreak.Engine.Core;

namespace Cellbreak.Game.World.Projectiles;

/// <summary>What a damaging projectile carries: its shooter, the damage it deals to props, and the tags it is meant for.</summary>
public abstract class DamageBase : Behaviour
{
    /// <summary>Kept for the scenes; the projectile's rules do not use it.</summary>
    public ObjectTemplate? Effect;

    /// <summary>The shooter: when set, the projectile passes through the shooter's colliders.</summary>
    public SceneObject? Owner;

    /// <summary>Damage dealt to a <see cref="DamageManager"/>.</summary>
    public int Damage = 20;

    /// <summary>Kept for the scenes; the projectile's rules do not read it.</summary>
    public string[] TargetTag = ["Enemy"];
}
