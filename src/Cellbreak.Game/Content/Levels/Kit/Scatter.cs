namespace Cellbreak.Game.Content.Levels.Kit;

/// <summary>
/// Fixed pseudo-random numbers for laying out content (which windows are lit, tree sizes): the same
/// map on every build, and no random source outside the engine's.
/// </summary>
internal static class Scatter
{
    /// <summary>A number in [0, 1) fixed by an index and a salt.</summary>
    public static float Unit(int index, int salt = 0)
    {
        uint h = (uint)index * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }

    public static float Range(int index, int salt, float min, float max) => min + (max - min) * Unit(index, salt);
}
