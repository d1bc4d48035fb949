namespace Cellbreak.Engine.Navigation;

public sealed partial class NavigationGrid
{
    private const float Sqrt2 = 1.41421356f;

    // Search scratch, made on first use and kept: a stamp per search marks what is current, so
    // nothing is cleared between searches.
    private SearchNode[]? search;
    private int stamp;
    private readonly OpenList open = new();
    private readonly List<int> jumpPoints = [];

    /// <summary>
    /// A* with jump points from one node to another of the same region. Moves cost their
    /// horizontal length, so runs of straight or diagonal moves through open ground are skipped in
    /// one precomputed jump, and only cells where the way forks (beside a wall's end, in line with
    /// the goal) are queued. The result is as short as a plain A* path over the same moves.
    /// </summary>
    internal bool Search(int start, int goal, List<int> path)
    {
        path.Clear();
        int count = heights.Length;
        if (search is null || search.Length != count)
        {
            search = new SearchNode[count];
            stamp = 0;
        }
        var nodes = search;
        if (++stamp == int.MaxValue / 2)
        {
            Array.Clear(nodes);
            stamp = 1;
        }
        int openMark = stamp * 2, closedMark = stamp * 2 + 1;
        int gx = nodeX[goal], gz = nodeZ[goal];

        open.Clear();
        nodes[start] = new SearchNode { Cost = 0f, Parent = -1, Direction = -1, Mark = openMark };
        open.Push(start, Estimate(start, gx, gz));
        while (open.Count > 0)
        {
            int node = open.Pop();
            ref var current = ref nodes[node];
            if (current.Mark == closedMark) continue;
            current.Mark = closedMark;
            if (node == goal)
            {
                Unfold(goal, path);
                return true;
            }
            float g = current.Cost;
            int arrived = current.Direction;
            int x = nodeX[node], z = nodeZ[node];
            for (int d = 0; d < 8; d++)
            {
                if (!IsSuccessor(node, arrived, d)) continue;
                int jump = Successor(node, d, gx - x, gz - z, goal);
                if (jump < 0) continue;
                ref var candidate = ref nodes[jump];
                if (candidate.Mark == closedMark) continue;
                float through = g + Octile(nodeX[jump] - x, nodeZ[jump] - z);
                if (candidate.Mark == openMark && through >= candidate.Cost) continue;
                candidate.Mark = openMark;
                candidate.Cost = through;
                candidate.Parent = node;
                candidate.Direction = (sbyte)d;
                open.Push(jump, through + Estimate(jump, gx, gz));
            }
        }
        return false;
    }

    /// <summary>
    /// Where a run from a node in a direction stops: its precomputed jump point, or earlier where it
    /// lines up with the goal (the goal itself on a straight run; the row or column of the goal on a diagonal).
    /// </summary>
    private int Successor(int node, int d, int toGoalX, int toGoalZ, int goal)
    {
        int at = node * 8 + d;
        int steps = jumpSteps[at];
        int dx = GridDirections.Dx[d], dz = GridDirections.Dz[d];
        if (d < 4)
        {
            int ahead = dx != 0 ? (toGoalZ == 0 ? toGoalX * dx : 0) : (toGoalX == 0 ? toGoalZ * dz : 0);
            if (ahead > 0 && ahead <= steps && Walk(node, d, ahead) == goal) return goal;
        }
        else if (Math.Sign(toGoalX) == dx && Math.Sign(toGoalZ) == dz)
        {
            int meet = Math.Min(Math.Abs(toGoalX), Math.Abs(toGoalZ));
            if (meet <= steps) return Walk(node, d, meet);
        }
        return jumpNode[at];
    }

    /// <summary>
    /// Which directions a node needs to try, given how the search arrived: onwards, and after a
    /// straight arrival also the sides that only this node can reach (the cell behind it on that
    /// side is closed), with the diagonals forward into them. Every direction from the start.
    /// </summary>
    private bool IsSuccessor(int node, int arrived, int d)
    {
        if (moves[node * 8 + d] < 0) return false;
        if (arrived < 0 || d == arrived) return true;
        if (arrived >= 4) return d == GridDirections.SideA[arrived] || d == GridDirections.SideB[arrived];
        int back = moves[node * 8 + Opposite(arrived)];
        if (d < 4) return d != Opposite(arrived) && IsForcedSide(node, back, arrived, d);
        // A diagonal forward into a side.
        int side = GridDirections.SideA[d] == arrived ? GridDirections.SideB[d] : GridDirections.SideB[d] == arrived ? GridDirections.SideA[d] : -1;
        return side >= 0 && IsForcedSide(node, back, arrived, side);
    }

    /// <summary>Turns the chain of jump points into every node between them, start first.</summary>
    private void Unfold(int goal, List<int> path)
    {
        var nodes = search!;
        jumpPoints.Clear();
        for (int n = goal; n != -1; n = nodes[n].Parent) jumpPoints.Add(n);
        path.Add(jumpPoints[^1]);
        for (int i = jumpPoints.Count - 2; i >= 0; i--)
        {
            int target = jumpPoints[i];
            int d = nodes[target].Direction;
            int node = path[^1];
            // A jump runs along one direction; the guard only stops a broken chain from looping.
            for (int guard = Width + Depth; node != target && node >= 0 && guard > 0; guard--)
            {
                node = moves[node * 8 + d];
                if (node >= 0) path.Add(node);
            }
        }
    }

    private static int Opposite(int straight) => (straight + 2) & 3;

    /// <summary>Octile distance to the goal's cell: a lower bound of any path there, nudged so ties go towards the goal.</summary>
    private float Estimate(int node, int gx, int gz) => Octile(nodeX[node] - gx, nodeZ[node] - gz) * 1.001f;

    private float Octile(int offsetX, int offsetZ)
    {
        int dx = Math.Abs(offsetX), dz = Math.Abs(offsetZ);
        return (Math.Abs(dx - dz) + Math.Min(dx, dz) * Sqrt2) * CellSize;
    }

    /// <summary>One node's search state; <see cref="Mark"/> is twice the search's stamp while open, one more once closed.</summary>
    private struct SearchNode
    {
        public float Cost;
        public int Parent;
        public int Mark;
        public sbyte Direction;
    }
}
