namespace Cellbreak.Engine.Navigation;

public sealed partial class NavigationGrid
{
    // Per node and direction: the first jump point a run in that direction meets (or -1 when it
    // meets a wall first), and how many steps away that point, or the last node before the wall, is.
    private int[] jumpNode = [];
    private short[] jumpSteps = [];

    /// <summary>
    /// Precomputes every run of the jump-point search once per bake, so a search never scans open
    /// ground. A straight run stops at a node with a forced side; a diagonal run stops at a node
    /// from which a straight run along either of its parts finds a jump point.
    /// </summary>
    private void PrecomputeJumps()
    {
        int count = heights.Length;
        jumpNode = new int[count * 8];
        jumpSteps = new short[count * 8];
        for (int d = 0; d < 8; d++) Runs(d);
    }

    /// <summary>Fills one direction, visiting each cell after the cell it leads to.</summary>
    private void Runs(int d)
    {
        int dx = GridDirections.Dx[d], dz = GridDirections.Dz[d];
        int sideA = (d + 1) & 3, sideB = (d + 3) & 3;
        int partA = GridDirections.SideA[d], partB = GridDirections.SideB[d];
        for (int iz = 0; iz < Depth; iz++)
        {
            int z = dz > 0 ? Depth - 1 - iz : iz;
            for (int ix = 0; ix < Width; ix++)
            {
                int x = dx > 0 ? Width - 1 - ix : ix;
                int cell = x + z * Width;
                for (int n = columnStart[cell]; n < columnStart[cell + 1]; n++)
                {
                    int at = n * 8 + d;
                    int next = moves[at];
                    if (next < 0)
                    {
                        jumpNode[at] = -1;
                        jumpSteps[at] = 0;
                        continue;
                    }
                    bool stop = d < 4
                        ? IsForcedSide(next, n, d, sideA) || IsForcedSide(next, n, d, sideB)
                        : jumpNode[next * 8 + partA] >= 0 || jumpNode[next * 8 + partB] >= 0;
                    if (stop)
                    {
                        jumpNode[at] = next;
                        jumpSteps[at] = 1;
                        continue;
                    }
                    jumpNode[at] = jumpNode[next * 8 + d];
                    jumpSteps[at] = (short)Math.Min(short.MaxValue, jumpSteps[next * 8 + d] + 1);
                }
            }
        }
    }

    /// <summary>A side cell is forced when the cell behind this one cannot step across to it along the travel direction.</summary>
    private bool IsForcedSide(int node, int back, int travel, int side)
    {
        int sideNode = moves[node * 8 + side];
        if (sideNode < 0) return false;
        if (back < 0) return true;
        int behindSide = moves[back * 8 + side];
        return behindSide < 0 || moves[behindSide * 8 + travel] != sideNode;
    }

    /// <summary>The node a number of steps away in one direction (or -1 if the way ends first).</summary>
    private int Walk(int node, int d, int steps)
    {
        for (int i = 0; i < steps && node >= 0; i++) node = moves[node * 8 + d];
        return node;
    }
}
