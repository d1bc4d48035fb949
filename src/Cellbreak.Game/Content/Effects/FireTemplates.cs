/*
 * Holds two templates, each pairing a name with the function that builds its object tree from
 * particle emitters and a point light. The fire has no timer, so whoever creates it decides when
 * it ends. The explosion runs itself: its emitters fire one burst, Bang plays the sound and cuts
 * the light as it starts, and SelfDestroy limits its life.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.World.Effects;

namespace Cellbreak.Game.Content.Effects;

/// <summary>A wrecked car's fire (flames and smoke that keep going) and its explosion (a fireball, flying sparks, a flash and the bang).</summary>
public static class FireTemplates
{
    public static ObjectTemplate CarFire { get; } = new("CarFire", BuildFire);

    public static ObjectTemplate CarExplosion { get; } = new("CarExplosion", BuildExplosion);

    private static SceneObject BuildFire(GameEngine engine)
    {
        var root = engine.CreateObject("CarFire");
        root.Transform.LocalPosition = new Vector3(0, 1.0f, 0.8f);
        var flames = root.AddChild("Flames").AddComponent<ParticleEmitter>();
        // At 45 a second and about 0.7 s each, some 30 flames are alive at a time. They shrink to
        // a fifth of their size, from 0.55 to 0.11.
        flames.Rate = 45f;
        flames.Lifetime = 0.7f;
        flames.LifetimeVariation = 0.3f;
        flames.StartSpeed = 1.6f;
        flames.StartSpeedVariation = 0.4f;
        flames.SpreadAngle = 18f;
        flames.ShapeRadius = 0.55f;
        flames.StartSize = 0.55f;
        flames.EndSizeFactor = 0.2f;
        flames.StartColour = Colour.Hex("#FFB030");
        flames.EndColour = Colour.Hex("#E03A10", 0f);
        // A negative scale turns gravity into lift, so the flames speed up as they rise.
        flames.GravityScale = -0.15f;
        flames.Additive = true;
        var smoke = root.AddChild("Smoke");
        // Smoke has its own object so that it can start 0.6 above the flames. Its puffs grow
        // threefold, from 0.6 to 1.8, while they fade out.
        smoke.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var puffs = smoke.AddComponent<ParticleEmitter>();
        puffs.Rate = 12f;
        puffs.Lifetime = 2.2f;
        puffs.LifetimeVariation = 0.3f;
        puffs.StartSpeed = 1.4f;
        puffs.SpreadAngle = 14f;
        puffs.ShapeRadius = 0.4f;
        puffs.StartSize = 0.6f;
        puffs.EndSizeFactor = 3f;
        puffs.StartColour = Colour.Hex("#3A3A3A", 0.55f);
        puffs.EndColour = Colour.Hex("#6A6A6A", 0f);
        EffectParts.Glow(root, Colour.Hex("#FF8A2A"), 2.2f, 8f, 0.6f);
        return root;
    }

    private static SceneObject BuildExplosion(GameEngine engine)
    {
        var root = engine.CreateObject("CarExplosion");
        root.Transform.LocalPosition = new Vector3(0, 1.0f, 0);
        var ball = root.AddComponent<ParticleEmitter>();
        ball.Looping = false;
        ball.Duration = 0.5f;
        // No steady flow: all 70 particles come from the burst at time 0, and with looping off it
        // does not repeat. The sparks work the same way.
        ball.Rate = 0f;
        ball.Bursts.Add(new ParticleBurst(0f, 70));
        ball.Lifetime = 0.8f;
        ball.LifetimeVariation = 0.4f;
        ball.StartSpeed = 7f;
        ball.StartSpeedVariation = 0.5f;
        ball.SpreadAngle = 180f;
        ball.StartSize = 1.1f;
        ball.EndSizeFactor = 0.3f;
        ball.StartColour = Colour.Hex("#FFE08A");
        ball.EndColour = Colour.Hex("#D8401A", 0f);
        ball.GravityScale = -0.2f;
        ball.Additive = true;
        var sparks = root.AddChild("Sparks").AddComponent<ParticleEmitter>();
        sparks.Looping = false;
        sparks.Duration = 0.5f;
        sparks.Rate = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 40));
        sparks.Lifetime = 1.1f;
        sparks.StartSpeed = 14f;
        sparks.StartSpeedVariation = 0.4f;
        sparks.SpreadAngle = 80f;
        sparks.StartSize = 0.12f;
        sparks.EndSizeFactor = 0.3f;
        sparks.StartColour = Colour.Hex("#FFF0C0");
        sparks.EndColour = Colour.Hex("#FF7A1A", 0f);
        // Full gravity makes the sparks arc and fall, while the fireball's -0.2 lets it drift up.
        sparks.GravityScale = 1f;
        sparks.Additive = true;
        // The light sits on a child so that Bang can switch it off while the fireball and sparks
        // on the other objects play on.
        var flash = root.AddChild("Flash");
        EffectParts.Glow(flash, Colour.Hex("#FFC870"), 6f, 18f, 2.5f);
        root.AddComponent<Bang>().flash = flash;
        // Must outlast the slowest part, the sparks at about 1.1 s; a shorter time would cut them
        // off in mid-air.
        root.AddComponent<SelfDestroy>().m_time = 2.5f;
        return root;
    }

    /// <summary>The explosion's sound where it happens, and its flash that dies away in a moment.</summary>
    internal sealed class Bang : Behaviour
    {
        public SceneObject? flash;

        protected override void OnStart()
        {
            Engine.Audio.PlayClipAtPoint(Engine.Audio.LoadClip(SoundNames.Explosion), Transform.Position);
            // The light goes out in one step after 0.25 s, with no fade. The field is read when
            // the call runs, and a null flash is skipped.
            CallLater(() => flash?.SetActive(false), 0.25f);
        }
    }
}
