using System.Numerics;

namespace Cellbreak.Game.Content.Levels.Prison;

/// <summary>
/// Where the prison's parts stand, shared by the map and its level content. X runs east, Z north.
/// The cell block (level 1) opens south into the south wing (level 2), which opens east into the
/// yard (level 3); a fenced ramp yard (level 4) leads up the admin block's east face to its roof (level 5).
/// </summary>
internal static class PrisonLayout
{
    public const float West = -50f, East = 54f, South = -46f, North = 46f;
    public const float PerimeterHeight = 6.5f;

    public const float CellBlockWest = -46f, CellBlockEast = -24f, CellBlockSouth = -4f, CellBlockNorth = 40f;
    public const float CellBlockHeight = 8f;
    public const float CellDepth = 5f, CellWidth = 4f, CellHeight = 3.4f, UpperTier = 3.7f, GalleryWidth = 1.5f;
    public const float CorridorWest = CellBlockWest + CellDepth, CorridorEast = CellBlockEast - CellDepth;
    public const float CorridorX = (CorridorWest + CorridorEast) / 2;
    public const int CellsPerSide = 11;
    public const float CellDoorWidth = 2.2f;

    /// <summary>Cells whose doors stand open: (east side, index from the south).</summary>
    public static readonly (bool East, int Index)[] OpenCells = [(false, 2), (true, 4), (false, 7), (true, 9)];

    public const float GateWidth = 4f;

    public const float WingWest = -46f, WingEast = 6f, WingSouth = -14f, WingNorth = -4f, WingHeight = 6f;
    public const float WingDoorZ = -9f;
    public const float MessWest = -36f, MessEast = -12f, MessSouth = -40f;
    public const float MessDoorWest = -28f, MessDoorEast = -20f;
    public const float OfficeWest = -8f, OfficeEast = 6f, OfficeSouth = -30f;
    public const float OfficeDoorWest = -4f, OfficeDoorEast = 0f;

    public const float AdminWest = -24f, AdminEast = 6f, AdminSouth = -4f, AdminNorth = 40f;
    public const float RoofHeight = 9f, ParapetHeight = 1.1f, ParapetThickness = 0.3f;
    public const float RoofGapSouth = 1.5f, RoofGapNorth = 5.5f;

    public const float RampWest = AdminEast, RampEast = 10.7f, RailThickness = 0.3f;
    public const float RampX = (RampWest + RampEast) / 2;
    public const float RampFoot = 38f, LandingNorth = 24f, LandingSouth = 18f, DeckNorth = 6f, DeckSouth = 1f;
    public const float LandingHeight = 4.5f;

    public const float CourtWest = 28f, CourtEast = 48f, CourtSouth = -40f, CourtNorth = -20f, CourtGateX = 38f;

    public const float EnclosureSouth = 30f, EnclosureEast = 32f, EnclosureGateX = 20f;

    public static readonly Vector3 Helipad = new(-9f, RoofHeight, 24f);

    /// <summary>The height of the ramp's walking surface at a point along it.</summary>
    public static float RampHeight(float z)
    {
        if (z >= RampFoot) return 0f;
        if (z >= LandingNorth) return LandingHeight * (RampFoot - z) / (RampFoot - LandingNorth);
        if (z >= LandingSouth) return LandingHeight;
        if (z >= DeckNorth) return LandingHeight + (RoofHeight - LandingHeight) * (LandingSouth - z) / (LandingSouth - DeckNorth);
        return RoofHeight;
    }

    public static Vector3 OnRamp(float x, float z) => new(x, RampHeight(z), z);

    /// <summary>The centre of a cell's front (its barred side on the corridor).</summary>
    public static Vector3 CellFront(bool east, int index, float y = 0f) =>
        new(east ? CorridorEast : CorridorWest, y, CellBlockSouth + (index + 0.5f) * CellWidth);
}
