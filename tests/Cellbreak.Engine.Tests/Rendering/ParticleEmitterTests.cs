/*
 * Checks how many particles a ParticleEmitter keeps alive over time, and which clock and forces
 * move them. Run steps the engine in fixed frames of 0.02 s, so the expected counts follow from
 * rate, lifetime and burst times.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// The number of frames is rounded: 0.25 s is 12.5 steps and runs as 12, which is 0.24 s.
    /// </summary>
    private static void Run(GameEngine engine, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 50f); i++) engine.Frame(0.02f);
    }

    [Fact]
    public void A_steady_rate_fills_up_to_rate_times_lifetime_and_drains_after_stop()
    {
        using var engine = new GameEngine();
        var e = engine.CreateObject("Fire").AddComponent<ParticleEmitter>();
        e.Rate = 20f;
        e.Lifetime = 0.5f;
        Run(engine, 0.25f);
        Assert.InRange(e.AliveCount, 4, 6);
        Run(engine, 2f);
        // 20 a second living 0.5 s settle at 10; the margin of one allows for where births and
        // deaths fall between frames.
        Assert.InRange(e.AliveCount, 9, 11);
        Assert.True(e.IsEmitting);

        e.Stop();
        Assert.False(e.IsEmitting);
        // Stop ends new births only; the living particles run out their 0.5 s.
        Assert.True(e.IsAlive);
        Run(engine, 0.6f);
        Assert.Equal(0, e.AliveCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_one_shot_ends_after_its_duration()
    {
        using var engine = new GameEngine();
        var e = engine.CreateObject("Blood").AddComponent<ParticleEmitter>();
        e.Rate = 0f;
        e.Lifetime = 0.3f;
        e.Looping = false;
        e.Duration = 1f;
        e.Bursts.Add(new ParticleBurst(0f, 12));
        e.Bursts.Add(new ParticleBurst(0.5f, 5));
        Run(engine, 0.1f);
        Assert.Equal(12, e.AliveCount);
        Run(engine, 0.5f);
        // At 0.6 s the first burst, with a lifetime of 0.3 s, is gone, and the five born at 0.5 s
        // remain.
        Assert.Equal(5, e.AliveCount);
        Run(engine, 1f);
        Assert.Equal(0, e.AliveCount);
        Assert.False(e.IsEmitting);

        e.Looping = true;
        e.Play();
        Run(engine, 1.1f);
        // The second cycle's first burst fired too.
        Assert.Equal(12, e.AliveCount);
    }

    [Fact]
    public void Particles_follow_scaled_time_unless_asked_for_real_time_and_fall_with_gravity()
    {
        using var engine = new GameEngine();
        var scaled = engine.CreateObject("A").AddComponent<ParticleEmitter>();
        var real = engine.CreateObject("B").AddComponent<ParticleEmitter>();
        real.UseUnscaledTime = true;
        foreach (var e in new[] { scaled, real })
        {
            e.Rate = 0f;
            // Longer than the run, so the single particle is still at index 0 when it is read.
            e.Lifetime = 10f;
            e.StartSpeed = 0f;
            e.GravityScale = 1f;
            e.Emit(1);
        }
        engine.Clock.TimeScale = 0f;
        Run(engine, 1f);
        Assert.Equal(0f, scaled.Particles[0].Position.Y);
        // Free fall for 1 s is about 4.9 units; the range leaves room for the error of stepping in
        // 0.02 s.
        Assert.InRange(real.Particles[0].Position.Y, -5.2f, -4.6f);
        Assert.Equal(1f, real.Particles[0].Age, 3);
        Assert.Equal(Vector3.Zero, scaled.Particles[0].Velocity);
    }
}
