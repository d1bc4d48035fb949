using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.World.Effects;

/// <summary>
/// The sparks of a blow that lands: one additive emitter per scene, "HitSparks", moved to each
/// contact point to throw a handful of short-lived sparks outwards, and "HitFlare", a single
/// bright star at the point for a few frames, so the contact reads from the follow camera. The
/// particles live in world space, so moving the emitters for the next blow leaves the last ones
/// where they were.
/// </summary>
public static class HitSparks
{
    public const string ObjectName = "HitSparks";

    public const string FlareName = "HitFlare";

    public static ParticleEmitter Burst(GameEngine engine, Vector3 point, Vector3 outward, int count)
    {
        var flare = Find(engine, FlareName) ?? CreateFlare(engine);
        flare.Transform.Position = point;
        flare.Emit(1);
        var emitter = Find(engine, ObjectName) ?? CreateSparks(engine);
        emitter.Transform.Position = point;
        emitter.Direction = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.UnitY;
        emitter.Emit(count);
        return emitter;
    }

    private static ParticleEmitter? Find(GameEngine engine, string name) => engine.Find(name)?.GetComponent<ParticleEmitter>();

    private static ParticleEmitter Create(GameEngine engine, string name)
    {
        var e = engine.CreateObject(name).AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        e.Looping = false;
        e.Rate = 0f;
        e.Additive = true;
        return e;
    }

    private static ParticleEmitter CreateSparks(GameEngine engine)
    {
        var e = Create(engine, ObjectName);
        e.Lifetime = 0.25f;
        e.LifetimeVariation = 0.2f;
        e.StartSpeed = 3f;
        e.StartSpeedVariation = 0.33f;
        e.SpreadAngle = 55f;
        // Some 20 pixels across at the start, seen from the follow camera at 720 lines.
        e.StartSize = 0.15f;
        e.EndSizeFactor = 0.45f;
        e.StartColour = Colour.Hex("#FFE6A0");
        e.EndColour = Colour.Hex("#FF7A1A", 0f);
        e.GravityScale = 0.6f;
        e.MaxParticles = 96;
        return e;
    }

    private static ParticleEmitter CreateFlare(GameEngine engine)
    {
        var e = Create(engine, FlareName);
        e.Lifetime = 0.08f;
        e.StartSpeed = 0f;
        e.StartSize = 0.42f;
        e.EndSizeFactor = 0.6f;
        e.StartColour = Colour.Hex("#FFF6DC", 0.9f);
        e.EndColour = Colour.Hex("#FFB040", 0f);
        e.MaxParticles = 16;
        return e;
    }
}
