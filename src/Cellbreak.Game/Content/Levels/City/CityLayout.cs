using System.Numerics;

namespace Cellbreak.Game.Content.Levels.City;

/// <summary>
/// Where the city's streets run. The avenue runs north–south (along Z) with four lanes, two cross
/// streets run east–west (along X) with two; pavements stand a kerb above the road. West of the
/// avenue between the cross streets lies the plaza; south-east of them a parking lot.
/// </summary>
internal static class CityLayout
{
    public const float West = -70f, East = 70f, South = -100f, North = 100f;

    public const float AvenueHalf = 7f, PavementWidth = 5f, Kerb = 0.15f, LaneWidth = 3.5f;
    public const float AvenueEdge = AvenueHalf + PavementWidth;

    public const float CrossNorth = 40f, CrossSouth = -40f, CrossHalf = 5f, CrossPavement = 4f;
    public const float CrossEdge = CrossHalf + CrossPavement;

    public const float PlazaWest = -56f;

    public const float LotWest = AvenueEdge, LotEast = 44f, LotNorth = CrossSouth - CrossEdge, LotSouth = -85f;

    /// <summary>The lanes' centre lines across the avenue, west to east: southbound outer and inner, northbound inner and outer.</summary>
    public static readonly float[] AvenueLanes = [-5.25f, -1.75f, 1.75f, 5.25f];

    public static Vector3 Road(float x, float z) => new(x, 0f, z);

    public static Vector3 Walk(float x, float z) => new(x, Kerb, z);
}
