namespace Cellbreak.Engine.Navigation;

/// <summary>
/// The eight neighbours of a cell: 0 +X, 1 +Z, 2 -X, 3 -Z, then the diagonals 4 (+X+Z), 5 (-X+Z),
/// 6 (-X-Z), 7 (+X-Z). A diagonal move needs both of its straight moves, so paths never cut a corner.
/// </summary>
internal static class GridDirections
{
    public const byte None = 0xFF;

    public static readonly int[] Dx = [1, 0, -1, 0, 1, -1, -1, 1];
    public static readonly int[] Dz = [0, 1, 0, -1, 1, 1, -1, -1];

    /// <summary>The two straight moves of each diagonal.</summary>
    public static readonly int[] SideA = [0, 1, 2, 3, 0, 2, 2, 0];
    public static readonly int[] SideB = [0, 1, 2, 3, 1, 1, 3, 3];

    public static int Straight(int dx, int dz) => dx > 0 ? 0 : dx < 0 ? 2 : dz > 0 ? 1 : 3;

    public static int Diagonal(int dx, int dz) => dx > 0 ? (dz > 0 ? 4 : 7) : (dz > 0 ? 5 : 6);
}
