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
        SceneEmitter.Burst(SceneEmitter.Get(engine, FlareName, SetUpFlare), point, outward, 1);
        return SceneEmitter.Burst(SceneEmitter.Get(engine, ObjectName, SetUpSparks), point, outward, count);
    }

    private static void SetUpSparks(ParticleEmitter e)
    {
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
    }

    private static void SetUpFlare(ParticleEmitter e)
    {
        e.Lifetime = 0.08f;
        e.StartSpeed = 0f;
        e.StartSize = 0.42f;
        e.EndSizeFactor = 0.6f;
        e.StartColour = Colour.Hex("#FFF6DC", 0.9f);
        e.EndColour = Colour.Hex("#FFB040", 0f);
        e.MaxParticles = 16;
    }
}
