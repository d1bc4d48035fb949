using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.World.Effects;

namespace Cellbreak.Game.World.Projectiles;

/// <summary>
/// The sparks where a bullet strikes: one additive emitter per scene, "BulletSparks", moved to
/// each impact to throw a few bright, short-lived sparks back off the surface. Particles live in
/// world space, so one emitter serves every bullet.
/// </summary>
public static class ImpactSparks
{
    public const string ObjectName = "BulletSparks";
    public const int Count = 7;

    public static ParticleEmitter Burst(GameEngine engine, Vector3 point, Vector3 outward, int count = Count) =>
        SceneEmitter.Burst(SceneEmitter.Get(engine, ObjectName, SetUp), point, outward, count);

    private static void SetUp(ParticleEmitter e)
    {
        e.Lifetime = 0.22f;
        e.LifetimeVariation = 0.3f;
        e.StartSpeed = 4f;
        e.StartSpeedVariation = 0.4f;
        e.SpreadAngle = 60f;
        e.StartSize = 0.07f;
        e.EndSizeFactor = 0.25f;
        e.StartColour = Colour.Hex("#FFF2B0");
        e.EndColour = Colour.Hex("#FF8A20", 0f);
        e.GravityScale = 0.8f;
        e.MaxParticles = 160;
    }
}
