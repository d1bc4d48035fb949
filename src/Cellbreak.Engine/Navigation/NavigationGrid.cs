using System.Numerics;

namespace Cellbreak.Engine.Navigation;

/// <summary>
/// The walkable grid of a level: cells of <see cref="CellSize"/> metres, each with a node per
/// walkable floor (a yard and the roof above it are two nodes of one cell). Queries: the nearest
/// walkable point, a smoothed path, and whether one point can reach another.
/// </summary>
public sealed partial class NavigationGrid
{
    private readonly int[] columnStart;
    private readonly float[] heights;
    private readonly float[] ceilings;
    private readonly int[] nodeCell;
    private readonly int[] moves;
    private readonly int[] nodeX;
    private readonly int[] nodeZ;
    private readonly int[] regions;

    internal NavigationGrid(NavigationSettings settings, float cellSize, float originX, float originZ, int width, int depth,
        int[] columnStart, float[] heights, float[] ceilings, int[] nodeCell, int[] moves, int[] regions, int walkableCount)
    {
        Settings = settings;
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        this.columnStart = columnStart;
        this.heights = heights;
        this.ceilings = ceilings;
        this.nodeCell = nodeCell;
        this.moves = moves;
        nodeX = new int[nodeCell.Length];
        nodeZ = new int[nodeCell.Length];
        for (int n = 0; n < nodeCell.Length; n++)
        {
            nodeX[n] = nodeCell[n] % width;
            nodeZ[n] = nodeCell[n] / width;
        }
        PrecomputeJumps();
        this.regions = regions;
        WalkableCount = walkableCount;
    }

    public NavigationSettings Settings { get; }

    /// <summary>Side of a cell in metres (the settings' size, or larger for a huge level).</summary>
    public float CellSize { get; }

    /// <summary>World X of the grid's low edge.</summary>
    public float OriginX { get; }

    /// <summary>World Z of the grid's low edge.</summary>
    public float OriginZ { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>Nodes an agent can stand on.</summary>
    public int WalkableCount { get; }

    public bool IsEmpty => WalkableCount == 0;

    internal static NavigationGrid Empty(NavigationSettings settings) =>
        new(settings, settings.CellSize, 0f, 0f, 0, 0, [0], [], [], [], [], [], 0);

    /// <summary>The highest walkable surface heights of every node in a cell, lowest first (for tests and tools).</summary>
    public IReadOnlyList<float> FloorsAt(float x, float z)
    {
        int cell = CellAt(x, z);
        if (cell < 0) return [];
        var floors = new List<float>();
        for (int n = columnStart[cell]; n < columnStart[cell + 1]; n++)
            if (regions[n] >= 0) floors.Add(heights[n]);
        return floors;
    }

    private int CellAt(float x, float z)
    {
        int cx = (int)MathF.Floor((x - OriginX) / CellSize);
        int cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return cx < 0 || cz < 0 || cx >= Width || cz >= Depth ? -1 : cx + cz * Width;
    }

    private Vector3 Centre(int node) =>
        new(OriginX + (nodeX[node] + 0.5f) * CellSize, heights[node], OriginZ + (nodeZ[node] + 0.5f) * CellSize);

    /// <summary>A point moved into a node's cell (a hair inside its edges) at the node's height.</summary>
    private Vector3 ClampToCell(int node, Vector3 p)
    {
        float x0 = OriginX + nodeX[node] * CellSize, z0 = OriginZ + nodeZ[node] * CellSize;
        float inset = CellSize * 1e-3f;
        return new Vector3(Math.Clamp(p.X, x0 + inset, x0 + CellSize - inset), heights[node], Math.Clamp(p.Z, z0 + inset, z0 + CellSize - inset));
    }

    internal int NodeCount => heights.Length;

    internal int RegionOf(int node) => regions[node];

    /// <summary>The node a move in a direction reaches, or -1 where the move is not allowed (a diagonal needs both its straight moves).</summary>
    internal int Neighbour(int node, int direction) => moves[node * 8 + direction];
}
