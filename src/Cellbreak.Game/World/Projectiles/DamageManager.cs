using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.World.Projectiles;

/// <summary>The hit points of a destructible prop: each hit sounds and takes its share; at 0 or below the prop gives way to its wreck.</summary>
public sealed class DamageManager : Behaviour
{
    /// <summary>One of these is played at the prop for each hit.</summary>
    public AudioClip[] HitSound = [];

    /// <summary>The wreck or explosion shown when the prop is destroyed.</summary>
    public ObjectTemplate? Effect;

    public int HP = 100;

    public void ApplyDamage(int damage)
    {
        if (HP < 0) return;
        if (HitSound.Length > 0) Engine.Audio.PlayClipAtPoint(HitSound[Random.Range(0, HitSound.Length)], Transform.Position);
        HP -= damage;
        if (HP > 0) return;
        if (Effect is not null) Engine.Instantiate(Effect, Transform.Position, Transform.Rotation);
        SceneObject.Destroy();
    }
}
