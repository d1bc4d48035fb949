using System.Runtime.CompilerServices;

namespace Cellbreak.Engine.Audio.Synthesis;

/// <summary>
/// Noise as a pure function of a sample index and a seed (an integer hash), so a synthesised clip is
/// the same on every run and no random source is drawn from.
/// </summary>
public static class Noise
{
    /// <summary>White noise in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float White(uint index, uint seed)
    {
        uint h = index * 0x9E3779B1u ^ seed * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
