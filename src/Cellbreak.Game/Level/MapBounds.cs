using System.Numerics;

namespace Cellbreak.Game.Level;

/// <summary>
/// The box a level's map fills: <see cref="Min"/> holds the west and south edges and the height of
/// the lowest floor, <see cref="Max"/> the east and north edges and a height no player reaches.
/// </summary>
public readonly record struct MapBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>How far below the lowest floor a body may be before it counts as fallen out of the map.</summary>
    public const float BelowFloorMargin = 1f;

    public float LowestFloor => Min.Y;

    /// <summary>True for a finite point over the map, no lower than a little under its lowest floor.</summary>
    public bool Contains(Vector3 point) =>
        float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z)
        && point.X >= Min.X && point.X <= Max.X && point.Z >= Min.Z && point.Z <= Max.Z
        && !IsBelow(point) && point.Y <= Max.Y;

    /// <summary>True once a point is lower than the lowest floor by more than the margin.</summary>
    public bool IsBelow(Vector3 point) => point.Y < Min.Y - BelowFloorMargin;
}
