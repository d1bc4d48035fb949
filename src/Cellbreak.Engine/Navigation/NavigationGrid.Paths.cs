using System.Numerics;

namespace Cellbreak.Engine.Navigation;

public sealed partial class NavigationGrid
{
    private readonly List<int> searchPath = [];
    private readonly List<int> keyNodes = [];
    private readonly List<Vector3> keyPoints = [];

    /// <summary>
    /// A smoothed path from a start to a destination. A destination that cannot be reached (behind
    /// closed walls, on an island, off the grid) gives a partial path to the nearest point the start
    /// can reach; only a grid with nothing walkable gives an invalid path.
    /// </summary>
    public NavPath FindPath(Vector3 from, Vector3 to)
    {
        int start = NearestNode(from, float.PositiveInfinity, float.PositiveInfinity, -1);
        if (start < 0 || !float.IsFinite(to.X) || !float.IsFinite(to.Z)) return NavPath.Invalid;
        int region = regions[start];
        var status = NavPathStatus.Complete;
        int goal = NearestNode(to, SnapDistance, Settings.AgentHeight, region);
        if (goal < 0)
        {
            goal = NearestNode(to, float.PositiveInfinity, float.PositiveInfinity, region);
            status = NavPathStatus.Partial;
        }
        if (goal < 0 || !Search(start, goal, searchPath)) return NavPath.Invalid;
        return new NavPath(status, Smooth(searchPath, ClampToCell(start, from), ClampToCell(goal, to)), goal);
    }

    /// <summary>
    /// String pulling: from each corner, the furthest later turn of the grid path that a straight
    /// walk still reaches becomes the next corner. Turns are probed at doubling strides, then
    /// narrowed down, so a long open stretch costs a few line tests.
    /// </summary>
    private List<Vector3> Smooth(List<int> nodes, Vector3 startPoint, Vector3 endPoint)
    {
        keyNodes.Clear();
        keyPoints.Clear();
        keyNodes.Add(nodes[0]);
        keyPoints.Add(startPoint);
        for (int i = 1; i < nodes.Count - 1; i++)
        {
            int before = nodeCell[nodes[i]] - nodeCell[nodes[i - 1]];
            int after = nodeCell[nodes[i + 1]] - nodeCell[nodes[i]];
            if (before == after) continue;
            keyNodes.Add(nodes[i]);
            keyPoints.Add(Centre(nodes[i]));
        }
        keyNodes.Add(nodes[^1]);
        keyPoints.Add(endPoint);

        var corners = new List<Vector3> { startPoint };
        int last = keyNodes.Count - 1;
        int from = 0;
        while (from < last)
        {
            int good = from + 1, bad = -1, stride = 1;
            while (good < last)
            {
                int probe = Math.Min(good + stride, last);
                if (!Visible(from, probe))
                {
                    bad = probe;
                    break;
                }
                good = probe;
                stride *= 2;
            }
            while (bad - good > 1)
            {
                int mid = (good + bad) / 2;
                if (Visible(from, mid)) good = mid;
                else bad = mid;
            }
            corners.Add(keyPoints[good]);
            from = good;
        }
        return corners;
    }

    private bool Visible(int from, int to) => StraightWalkable(keyNodes[from], keyPoints[from], keyPoints[to], keyNodes[to]);
}
