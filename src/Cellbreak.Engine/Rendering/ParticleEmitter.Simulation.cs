/*
 * Steps the emitter's live particles, then spawns new ones from timed bursts and a steady rate.
 * Live particles fill the first alive slots of the array, in no fixed order. Simulate ages and
 * moves them even when not playing, so a stopped effect fades out. Both kinds of emission go
 * through Emit, which stops at MaxParticles, and Spawn.
 */
using System.Numerics;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    private const float Gravity = 9.81f;
    private readonly HashSet<int> firedBursts = [];

    /// <summary>Advances the particles by a time step: ages them, moves them, then emits what the step owes.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var g = new Vector3(0, -Gravity * GravityScale, 0);
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap; i stays put so that one is stepped too.
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!playing) return;

        float before = elapsed;
        elapsed += dt;
        if (Looping && Duration > 0f && elapsed >= Duration)
        {
            // What the ending cycle still owes is emitted before the next cycle begins.
            FireBursts(Duration);
            // With Duration 5, a 0.3 s step from 4.9 emits 0.1 s here and 0.2 s below.
            EmitSteady(Duration - before);
            elapsed -= Duration;
            firedBursts.Clear();
            before = 0f;
        }
        float end = Looping ? elapsed : MathF.Min(elapsed, Duration);
        FireBursts(end);
        // Without looping, the span shrinks to zero once elapsed passes Duration.
        EmitSteady(end - MathF.Min(before, end));
    }

    /// <summary>Emits a number of particles at once.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && alive < MaxParticles; i++) Spawn();
    }

    /// <summary>Fires every burst of this cycle that is due by a time and has not fired yet.</summary>
    private void FireBursts(float upTo)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            // The time test must come first: Add marks the burst as fired.
            if (Bursts[i].Time > upTo || !firedBursts.Add(i)) continue;
            Emit(Bursts[i].Count);
        }
    }

    private void EmitSteady(float span)
    {
        if (Rate <= 0f || span <= 0f) return;
        // The fraction carries over: rate 10 over 0.25 s owes 2.5, so 2 spawn and 0.5 waits.
        emitDebt += Rate * span;
        int n = (int)emitDebt;
        emitDebt -= n;
        Emit(n);
    }

    private void Spawn()
    {
        if (alive == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        var random = Engine.Random;
        var rotation = Transform.Rotation;
        var axis = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        float spread = SpreadAngle * Angles.Deg2Rad;
        float cosMin = MathF.Cos(spread);
        // Even steps in cosine spread directions evenly over the cone's cap; even steps in angle
        // would crowd the axis.
        float cos = cosMin + (1f - cosMin) * random.Value;
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = random.Range(0f, MathF.Tau);
        // Near vertical, the cross product with UnitY shrinks towards zero and can't be normalised
        // reliably.
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        var dir = axis * cos + (side * MathF.Cos(phi) + up * MathF.Sin(phi)) * sin;
        float speed = StartSpeed * (1f + StartSpeedVariation * random.Range(-1f, 1f));
        float life = Lifetime * (1f + LifetimeVariation * random.Range(-1f, 1f));
        var offset = ShapeRadius > 0f ? random.InsideUnitSphere() * ShapeRadius : Vector3.Zero;
        particles[alive++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = Vector3.Transform(dir, rotation) * speed,
            Age = 0f,
            Lifetime = MathF.Max(0.01f, life),
        };
    }
}
