/*
 * Flattens the columns of a SpanField into parallel arrays indexed by node and derives from them
 * the tables a NavigationGrid is built from. Build runs its steps in a fixed order, because each
 * reads what the earlier ones left in the shared fields: nodes, then links, then erosion, which
 * cuts links, then regions and moves, which follow only the links still standing. Cells are
 * numbered x + z * width; directions 0 to 3 are straight and 4 to 7 diagonal.
 */
namespace Cellbreak.Engine.Navigation;

/// <summary>Turns solid spans into grid nodes, links, the radius erosion and regions.</summary>
internal sealed class NodeBuilder(SpanField field, int width, int depth, NavigationSettings settings, float cellSize)
{
    /// <summary>
    /// The nodes of column c fill the indices from columnStart[c] up to, but not including,
    /// columnStart[c + 1], lowest surface first.
    /// </summary>
    private int[] columnStart = [];
    private float[] heights = [];
    private float[] ceilings = [];
    private int[] nodeCell = [];
    /// <summary>
    /// Eight entries per node, at n * 8 + d. Each holds the target's position within its own
    /// column, not its node index, so a byte is enough.
    /// </summary>
    private byte[] links = [];

    public NavigationGrid Build(float originX, float originZ)
    {
        CollectNodes();
        Link();
        var removed = Erode();
        var regions = Regions(removed, out int walkable);
        return new NavigationGrid(settings, cellSize, originX, originZ, width, depth, columnStart, heights, ceilings, nodeCell, Moves(), regions, walkable);
    }

    /// <summary>A node is the walkable top of a span with at least the agent's height free above it.</summary>
    private void CollectNodes()
    {
        int columns = width * depth;
        columnStart = new int[columns + 1];
        var h = new List<float>(columns);
        var c = new List<float>(columns);
        var cells = new List<int>(columns);
        for (int column = 0; column < columns; column++)
        {
            columnStart[column] = h.Count;
            int layers = 0;
            for (int s = field.Head(column); s != -1; s = field.Next(s))
            {
                if (!field.Walkable(s)) continue;
                int above = field.Next(s);
                // The next span up limits the headroom whether or not its own top is walkable.
                float ceiling = above == -1 ? float.PositiveInfinity : field.Bottom(above);
                // The cap of 254 nodes per column keeps each position within the byte that links
                // has for it.
                if (ceiling - field.Top(s) < settings.AgentHeight || layers == 254) continue;
                h.Add(field.Top(s));
                c.Add(ceiling);
                cells.Add(column);
                layers++;
            }
        }
        // The extra last entry lets the final column find its end through columnStart[c + 1] like
        // the others.
        columnStart[columns] = h.Count;
        heights = [.. h];
        ceilings = [.. c];
        nodeCell = [.. cells];
    }

    /// <summary>Links each node to the node of each neighbouring cell that is within a step and leaves headroom.</summary>
    private void Link()
    {
        links = new byte[heights.Length * 8];
        Array.Fill(links, GridDirections.None);
        for (int n = 0; n < heights.Length; n++)
        {
            int cell = nodeCell[n];
            int x = cell % width, z = cell / width;
            for (int d = 0; d < 8; d++)
            {
                int nx = x + GridDirections.Dx[d], nz = z + GridDirections.Dz[d];
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                int other = nx + nz * width;
                int best = -1;
                float bestStep = float.PositiveInfinity;
                for (int m = columnStart[other]; m < columnStart[other + 1]; m++)
                {
                    float step = MathF.Abs(heights[m] - heights[n]);
                    // The shared gap runs from the higher floor to the lower ceiling: floors at 0
                    // and 0.3 under ceilings at 2.2 and infinity leave 1.9, too little for a 2 m
                    // agent although each node alone has room.
                    float headroom = MathF.Min(ceilings[m], ceilings[n]) - MathF.Max(heights[m], heights[n]);
                    if (step > settings.StepHeight || headroom < settings.AgentHeight || step >= bestStep) continue;
                    best = m;
                    bestStep = step;
                }
                if (best >= 0) links[n * 8 + d] = (byte)(best - columnStart[other]);
            }
        }
    }

    /// <summary>
    /// Keeps the agent's centre a radius away from walls and drops: a chamfer distance (2 per
    /// straight cell, 3 per diagonal) from the nodes that miss a straight neighbour, and every node
    /// nearer than the radius is cut out.
    /// </summary>
    private bool[] Erode()
    {
        int count = heights.Length;
        var removed = new bool[count];
        // A border node's centre lies half a cell from the blocked cell next to it.
        float limit = 2f * settings.AgentRadius / cellSize - 1f;
        // With 0.5 m cells and a 0.5 m radius the limit is 1, so just the border nodes at distance
        // 0 go. With 0.25 m cells it is 3, so distance 2 goes as well and 3 stays. A radius of
        // half a cell or less removes nothing.
        if (limit <= 0f) return removed;
        var distance = new int[count];
        for (int n = 0; n < count; n++)
        {
            bool border = false;
            for (int d = 0; d < 4; d++) border |= links[n * 8 + d] == GridDirections.None;
            // Half of the maximum still marks a node as unreached, yet adding 2 or 3 to it in
            // Relax cannot overflow.
            distance[n] = border ? 0 : int.MaxValue / 2;
        }
        ReadOnlySpan<int> forward = [2, 3, 6, 7];
        ReadOnlySpan<int> backward = [0, 1, 4, 5];
        // One sweep up the node order and one down, each looking at its own half of the
        // directions, spread the distances along links without a queue.
        for (int n = 0; n < count; n++) Relax(n, forward, distance);
        for (int n = count - 1; n >= 0; n--) Relax(n, backward, distance);

        for (int n = 0; n < count; n++)
        {
            if (distance[n] >= limit) continue;
            removed[n] = true;
        }
        // Links are cut only now because Relax needed them intact. Removed nodes keep their index,
        // so columnStart and the stored positions stay valid.
        for (int n = 0; n < count; n++)
        {
            for (int d = 0; d < 8; d++)
            {
                int m = Neighbour(n, d);
                if (m >= 0 && (removed[n] || removed[m])) links[n * 8 + d] = GridDirections.None;
            }
        }
        return removed;
    }

    private void Relax(int n, ReadOnlySpan<int> directions, int[] distance)
    {
        foreach (int d in directions)
        {
            int m = Neighbour(n, d);
            if (m < 0) continue;
            int via = distance[m] + (d < 4 ? 2 : 3);
            if (via < distance[n]) distance[n] = via;
        }
    }

    /// <summary>
    /// Flood fills over legal moves, giving connected nodes one number counted from 0; removed
    /// nodes keep -1.
    /// </summary>
    private int[] Regions(bool[] removed, out int walkable)
    {
        int count = heights.Length;
        var regions = new int[count];
        Array.Fill(regions, -1);
        var queue = new Queue<int>();
        int next = 0;
        walkable = 0;
        for (int seed = 0; seed < count; seed++)
        {
            if (regions[seed] >= 0 || removed[seed]) continue;
            // A node is numbered when it is queued, not when it is taken out, so it enters the
            // queue once and walkable counts it once.
            regions[seed] = next;
            queue.Enqueue(seed);
            while (queue.Count > 0)
            {
                int n = queue.Dequeue();
                walkable++;
                for (int d = 0; d < 8; d++)
                {
                    // The same diagonal rule as in Moves; if the two differed, regions would no
                    // longer match the moves an agent can make.
                    if (d >= 4 && (links[n * 8 + GridDirections.SideA[d]] == GridDirections.None || links[n * 8 + GridDirections.SideB[d]] == GridDirections.None)) continue;
                    int m = Neighbour(n, d);
                    if (m < 0 || regions[m] >= 0) continue;
                    regions[m] = next;
                    queue.Enqueue(m);
                }
            }
            next++;
        }
        return regions;
    }

    /// <summary>Per node and direction, the node a legal move reaches (a diagonal needs both its straight moves), or -1.</summary>
    private int[] Moves()
    {
        var moves = new int[heights.Length * 8];
        for (int n = 0; n < heights.Length; n++)
            for (int d = 0; d < 8; d++)
            {
                bool legal = d < 4 || (links[n * 8 + GridDirections.SideA[d]] != GridDirections.None && links[n * 8 + GridDirections.SideB[d]] != GridDirections.None);
                moves[n * 8 + d] = legal ? Neighbour(n, d) : -1;
            }
        return moves;
    }

    /// <summary>
    /// Turns a stored position back into a node index: position 1 in a column starting at 40 is
    /// node 41. The cell needs no bounds check, since Link leaves None in directions that lead off
    /// the grid.
    /// </summary>
    private int Neighbour(int n, int d)
    {
        byte layer = links[n * 8 + d];
        if (layer == GridDirections.None) return -1;
        int cell = nodeCell[n] + GridDirections.Dx[d] + GridDirections.Dz[d] * width;
        return columnStart[cell] + layer;
    }
}
