using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Simple CPU particles, simulated by the engine each frame on scaled time (or real time when
/// asked): a steady rate and timed bursts, lifetime, start speed, size and colour, gravity, and
/// colour and size over life. Particles live in world space, so moving the emitter leaves a trail.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private Particle[] particles = new Particle[64];
    private int alive;
    private float elapsed;
    private float emitDebt;
    private bool playing;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after the duration.</summary>
    public bool Looping { get; set; } = true;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Each particle's lifetime varies by up to this share either way.</summary>
    public float LifetimeVariation { get; set; }

    public float StartSpeed { get; set; } = 2f;

    public float StartSpeedVariation { get; set; }

    public float StartSize { get; set; } = 0.2f;

    /// <summary>The size at the end of life as a multiple of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>The colour at the end of life; the colour moves from start to end over the life.</summary>
    public Colour EndColour { get; set; } = Colour.White.WithAlpha(0f);

    /// <summary>Multiple of the world's gravity (9.81 m/s² down); negative rises.</summary>
    public float GravityScale { get; set; }

    /// <summary>Local direction of emission.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone of directions around the emission direction.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Particles are born anywhere inside a sphere of this radius around the emitter.</summary>
    public float ShapeRadius { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Counts real time, so the effect moves while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Brightens what is behind instead of covering it (fire, sparks, glows).</summary>
    public bool Additive { get; set; }

    public bool IsPlaying => playing;

    /// <summary>Playing and still inside its emission time.</summary>
    public bool IsEmitting => playing && (Looping || elapsed < Duration);

    public int AliveCount => alive;

    /// <summary>Still emitting or with particles left.</summary>
    public bool IsAlive => IsEmitting || alive > 0;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    /// <summary>The size of a particle at its age.</summary>
    public float SizeOf(in Particle p) => StartSize * (1f + (EndSizeFactor - 1f) * p.LifeFraction);

    public Colour ColourOf(in Particle p) => Colour.Lerp(StartColour, EndColour, p.LifeFraction);

    /// <summary>Starts (or restarts) the emission cycle; live particles stay.</summary>
    public void Play()
    {
        playing = true;
        elapsed = 0f;
        emitDebt = 0f;
        firedBursts.Clear();
    }

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    public void Clear() => alive = 0;

    protected internal override void OnEnabled()
    {
        Engine.Rendering.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
