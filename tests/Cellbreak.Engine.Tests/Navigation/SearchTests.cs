/*
 * Compares the grid's own path search with a plain Dijkstra search on randomly cluttered levels.
 * For each pair of nodes the test walks the returned path, proves that every step is a legal move
 * and adds up the step costs. Dijkstra and the path sum share Step, so both lengths are measured
 * by the same rule.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;

namespace Cellbreak.Engine.Tests.Navigation;

public sealed class SearchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Jump_point_paths_are_unbroken_and_as_short_as_a_plain_search_over_the_same_moves(int seed)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = seed });
        Level.Ground(engine);
        var random = engine.Random;
        for (int i = 0; i < 80; i++)
        {
            // Every fourth box is a thin wall, the others are blocks; all are turned by a random
            // angle, so their edges rarely line up with the cells.
            var size = i % 4 == 0 ? new Vector3(random.Range(3f, 8f), 2, 0.3f) : new Vector3(random.Range(0.5f, 3f), 2, random.Range(0.5f, 3f));
            Level.Box(engine, new Vector3(random.Range(-18f, 18f), 1, random.Range(-18f, 18f)), size, random.Range(0f, 360f));
        }
        var grid = engine.Navigation.Bake();
        var path = new List<int>();
        for (int pair = 0; pair < 25; pair++)
        {
            int a = grid.NearestNode(new Vector3(random.Range(-19f, 19f), 0, random.Range(-19f, 19f)), float.PositiveInfinity, float.PositiveInfinity, -1);
            // Passing the region of the first node keeps the second one in the same region, so a
            // path must exist and Search has to return true.
            int b = grid.NearestNode(new Vector3(random.Range(-19f, 19f), 0, random.Range(-19f, 19f)), float.PositiveInfinity, float.PositiveInfinity, grid.RegionOf(a));
            Assert.True(grid.Search(a, b, path));
            Assert.Equal(a, path[0]);
            Assert.Equal(b, path[^1]);
            float length = 0f;
            for (int i = 1; i < path.Count; i++)
            {
                // Finds which of the eight directions leads from one node to the next; -1 means
                // that they are not neighbours.
                int d = Enumerable.Range(0, 8).FirstOrDefault(d => grid.Neighbour(path[i - 1], d) == path[i], -1);
                Assert.True(d >= 0, $"step {i} of the path is no legal move");
                length += Step(grid, d);
            }
            Assert.Equal(Dijkstra(grid, a, b), length, 3);
        }
    }

    /// <summary>
    /// Directions 0 to 3 are straight and 4 to 7 diagonal. Two straight steps and one diagonal cost
    /// about 3.41 cells.
    /// </summary>
    private static float Step(NavigationGrid grid, int d) => grid.CellSize * (d < 4 ? 1f : MathF.Sqrt(2f));

    private static float Dijkstra(NavigationGrid grid, int from, int to)
    {
        var best = new float[grid.NodeCount];
        Array.Fill(best, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        best[from] = 0f;
        queue.Enqueue(from, 0f);
        while (queue.TryDequeue(out int node, out float cost))
        {
            // A node is queued again whenever a cheaper way to it turns up, so dearer old entries
            // are still in the queue and are skipped here.
            if (cost > best[node]) continue;
            if (node == to) return cost;
            for (int d = 0; d < 8; d++)
            {
                int next = grid.Neighbour(node, d);
                if (next < 0) continue;
                float through = cost + Step(grid, d);
                if (through >= best[next]) continue;
                best[next] = through;
                queue.Enqueue(next, through);
            }
        }
        return float.PositiveInfinity;
    }
}
