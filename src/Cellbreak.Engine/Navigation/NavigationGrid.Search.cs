namespace Cellbreak.Engine.Navigation;

public sealed partial class NavigationGrid
{
    private const float Sqrt2 = 1.41421356f;

    // Search scratch, made on first use and kept: a stamp per search marks what is current, so
    // nothing is cleared between searches.
    private float[]? cost;
    private int[]? parent;
    private int[]? seen;
    private int[]? closed;
    private int stamp;
    private readonly OpenList open = new();

    /// <summary>
    /// A* from one node to another of the same region over straight and diagonal moves; climbing
    /// counts its height. The goal estimate is inflated a hair so ties go towards the goal.
    /// </summary>
    internal bool Search(int start, int goal, List<int> path)
    {
        path.Clear();
        int count = heights.Length;
        if (cost is null || cost.Length != count)
        {
            cost = new float[count];
            parent = new int[count];
            seen = new int[count];
            closed = new int[count];
            stamp = 0;
        }
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen!);
            Array.Clear(closed!);
            stamp = 1;
        }
        int goalCell = nodeCell[goal];
        int gx = goalCell % Width, gz = goalCell / Width;
        float cs = CellSize;
        ReadOnlySpan<float> moveCost = [cs, cs, cs, cs, cs * Sqrt2, cs * Sqrt2, cs * Sqrt2, cs * Sqrt2];

        open.Clear();
        cost[start] = 0f;
        parent![start] = -1;
        seen![start] = stamp;
        open.Push(start, Estimate(start, gx, gz));
        while (open.Count > 0)
        {
            int node = open.Pop();
            if (closed![node] == stamp) continue;
            closed[node] = stamp;
            if (node == goal)
            {
                for (int n = goal; n != -1; n = parent[n]) path.Add(n);
                path.Reverse();
                return true;
            }
            float g = cost[node];
            float h = heights[node];
            for (int d = 0; d < 8; d++)
            {
                if (!CanMove(node, d)) continue;
                int next = Neighbour(node, d);
                if (closed[next] == stamp) continue;
                float through = g + moveCost[d] + MathF.Abs(heights[next] - h);
                if (seen[next] == stamp && through >= cost[next]) continue;
                seen[next] = stamp;
                cost[next] = through;
                parent[next] = node;
                open.Push(next, through + Estimate(next, gx, gz));
            }
        }
        return false;
    }

    /// <summary>Octile distance to the goal cell, a lower bound of any path there.</summary>
    private float Estimate(int node, int gx, int gz)
    {
        int cell = nodeCell[node];
        int dx = Math.Abs(cell % Width - gx), dz = Math.Abs(cell / Width - gz);
        int straight = Math.Abs(dx - dz), diagonal = Math.Min(dx, dz);
        return (straight + diagonal * Sqrt2) * CellSize * 1.001f;
    }
}
