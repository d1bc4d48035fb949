using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.World.Effects;

/// <summary>
/// One-shot additive emitters shared by a whole scene, found by name: a burst moves the emitter to
/// its point and throws particles that live in world space, so the last burst's particles stay
/// where they were. A scene load destroys the emitters; the next burst makes them again.
/// </summary>
public static class SceneEmitter
{
    // Looked up without searching the scene on every blow or impact.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameEngine, Dictionary<string, ParticleEmitter>> Emitters = new();

    /// <summary>The scene's emitter of this name, made and set up by <paramref name="setUp"/> the first time.</summary>
    public static ParticleEmitter Get(GameEngine engine, string name, Action<ParticleEmitter> setUp)
    {
        var byName = Emitters.GetOrCreateValue(engine);
        if (byName.TryGetValue(name, out var known) && !known.IsDestroyed && !known.SceneObject.IsDestroyed) return known;
        var e = engine.CreateObject(name).AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        e.Looping = false;
        e.Rate = 0f;
        e.Additive = true;
        setUp(e);
        byName[name] = e;
        return e;
    }

    /// <summary>Throws <paramref name="count"/> particles from <paramref name="point"/> round the <paramref name="outward"/> direction.</summary>
    public static ParticleEmitter Burst(ParticleEmitter emitter, Vector3 point, Vector3 outward, int count)
    {
        emitter.Transform.Position = point;
        emitter.Direction = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.UnitY;
        emitter.Emit(count);
        return emitter;
    }
}
