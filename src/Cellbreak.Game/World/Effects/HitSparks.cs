using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.World.Effects;

/// <summary>
/// The sparks of a blow that lands: one additive emitter per scene, "HitSparks", moved to each
/// contact point to throw a handful of short-lived sparks outwards. The particles live in world
/// space, so moving the emitter for the next blow leaves the last ones where they were.
/// </summary>
public static class HitSparks
{
    public const string ObjectName = "HitSparks";

    public static ParticleEmitter Burst(GameEngine engine, Vector3 point, Vector3 outward, int count)
    {
        var emitter = Find(engine) ?? Create(engine);
        emitter.Transform.Position = point;
        emitter.Direction = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.UnitY;
        emitter.Emit(count);
        return emitter;
    }

    private static ParticleEmitter? Find(GameEngine engine) => engine.Find(ObjectName)?.GetComponent<ParticleEmitter>();

    private static ParticleEmitter Create(GameEngine engine)
    {
        var e = engine.CreateObject(ObjectName).AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        e.Looping = false;
        e.Rate = 0f;
        e.Additive = true;
        e.Lifetime = 0.25f;
        e.LifetimeVariation = 0.2f;
        e.StartSpeed = 3f;
        e.StartSpeedVariation = 0.33f;
        e.SpreadAngle = 55f;
        e.StartSize = 0.06f;
        e.EndSizeFactor = 0.3f;
        e.StartColour = Colour.Hex("#FFE6A0");
        e.EndColour = Colour.Hex("#FF7A1A", 0f);
        e.GravityScale = 0.6f;
        e.MaxParticles = 96;
        return e;
    }
}
