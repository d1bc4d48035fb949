using System.Numerics;

namespace Cellbreak.Engine.Mathematics;

/// <summary>The one seeded random source of an engine; simulation code never makes its own.</summary>
public sealed class EngineRandom
{
    private Random random;

    public EngineRandom(int seed)
    {
        Seed = seed;
        random = Seeded(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = Seeded(seed);
    }

#pragma warning disable RS0030 // This is the engine's seeded source: the one place a generator is made.
    private static Random Seeded(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * (float)random.NextDouble();

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
