/*
 * Describes the spray as a template whose Build makes a root object with one emitter child. The
 * child carries the chest-height offset, so the root itself can be placed at the character's feet.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>The blood a landed blow leaves: a short spray of dark red drops at chest height that fall and fade.</summary>
public static class BloodEffect
{
    public static readonly ObjectTemplate Template = new("BloodEffect", Build);

    private static SceneObject Build(GameEngine engine)
    {
        var root = engine.CreateObject("BloodEffect");
        var spray = root.AddChild("Spray");
        spray.Transform.LocalPosition = new Vector3(0f, 1.35f, 0.05f);
        var e = spray.AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.Duration = 0.1f;
        e.Rate = 0f;
        // With Rate at zero this burst supplies all the drops: 12 at time 0, once, since the
        // emitter does not loop.
        e.Bursts.Add(new ParticleBurst(0f, 12));
        e.Lifetime = 0.45f;
        e.LifetimeVariation = 0.3f;
        e.StartSpeed = 2.2f;
        e.StartSpeedVariation = 0.4f;
        e.Direction = Vector3.UnitY;
        e.SpreadAngle = 70f;
        e.ShapeRadius = 0.08f;
        e.StartSize = 0.07f;
        e.EndSizeFactor = 0.6f;
        e.StartColour = Colour.Hex("#B3121E");
        // Zero alpha here makes the drops fade out rather than vanish at the end of their life.
        e.EndColour = Colour.Hex("#5A0A10", 0f);
        e.GravityScale = 1.2f;
        e.MaxParticles = 24;
        return root;
    }
}
