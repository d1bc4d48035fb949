namespace Cellbreak.Game.World.Projectiles;

/// <summary>
/// A minimal projectile: creeps along its own forward at 0.8 m/s of game time and removes itself
/// two seconds of real time after it started.
/// </summary>
public sealed class Bullet : Cellbreak.Engine.Core.Behaviour
{
    public const float Speed = 0.8f;
    public const double Life = 2.0;

    /// <summary>Real time since start-up when the bullet started.</summary>
    public float startTime;

    protected override void OnStart() => startTime = (float)Clock.RealTimeSinceStartup;

    protected override void OnFrame()
    {
        if (Clock.RealTimeSinceStartup - startTime >= Life)
        {
            SceneObject.Destroy();
            return;
        }
        Transform.Position += Transform.Forward * (Speed * Clock.DeltaTime);
    }
}
