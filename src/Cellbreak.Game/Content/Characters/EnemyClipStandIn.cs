using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// Takes the enemy clips' events (a blow's damage window, a hit reaction, a shot, the end of a
/// fall) quietly while the enemy template has no brain to answer them. The brain owns these
/// events; once it is on the template this stand-in goes.
/// </summary>
internal sealed class EnemyClipStandIn : Behaviour
{
    public void EnableDamage(string value)
    {
    }

    public void EnableHit(string value)
    {
    }

    public void Shoot()
    {
    }

    public void NormalizeTime()
    {
    }
}
