using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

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

    public static ParticleEmitter Burst(GameEngine engine, Vector3 point, Vector3 outward, int count = Count)
    {
        var emitter = Find(engine) ?? Create(engine);
        emitter.Transform.Position = point;
        emitter.Direction = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.UnitY;
        emitter.Emit(count);
        return emitter;
    }

    // One emitter per engine, looked up without searching the scene; a scene load destroys it and the next impact makes a new one.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameEngine, ParticleEmitter> Emitters = new();

    private static ParticleEmitter? Find(GameEngine engine) =>
        Emitters.TryGetValue(engine, out var e) && !e.SceneObject.IsDestroyed && !e.IsDestroyed ? e : null;

    private static ParticleEmitter Create(GameEngine engine)
    {
        var e = engine.CreateObject(ObjectName).AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        e.Looping = false;
        e.Rate = 0f;
        e.Additive = true;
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
        Emitters.AddOrUpdate(engine, e);
        return e;
    }
}
