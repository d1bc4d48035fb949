using Cellbreak.Engine.Core;

namespace Cellbreak.Game.World.Effects;

/// <summary>Removes its object a while after it started: short-lived effects and spent bullets.</summary>
public sealed class SelfDestroy : Behaviour
{
    /// <summary>Seconds of game time.</summary>
    public float m_time = 1f;

    protected override void OnStart() => SceneObject.Destroy(m_time);
}
