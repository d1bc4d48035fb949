using System.Numerics;

namespace Cellbreak.Engine.Navigation;

public sealed partial class NavigationGrid
{
    /// <summary>How far a destination may lie from the grid and still count as on it: a wall-side spot inside the radius margin.</summary>
    private float SnapDistance => Settings.AgentRadius + 1.5f * CellSize;

    /// <summary>The walkable point nearest to a position (on its own floor first), within a distance.</summary>
    public bool TryGetNearestWalkablePoint(Vector3 position, out Vector3 point, float maxDistance = float.PositiveInfinity)
    {
        int node = NearestNode(position, maxDistance, maxDistance, -1);
        point = node < 0 ? position : ClampToCell(node, position);
        return node >= 0;
    }

    /// <summary>Whether an agent standing at one point can walk to the other.</summary>
    public bool IsReachable(Vector3 from, Vector3 to)
    {
        int start = NearestNode(from, float.PositiveInfinity, float.PositiveInfinity, -1);
        return start >= 0 && NearestNode(to, SnapDistance, Settings.AgentHeight, regions[start]) >= 0;
    }

    /// <summary>The height of the walkable surface under a point, blended between neighbouring cells, or the point's own height off the grid.</summary>
    public float SurfaceHeight(Vector3 p)
    {
        int node = NearestNode(p, CellSize, Settings.AgentHeight, -1);
        if (node < 0) return p.Y;
        var c = Centre(node);
        float fx = (p.X - c.X) / CellSize, fz = (p.Z - c.Z) / CellSize;
        int dx = fx >= 0f ? 0 : 2, dz = fz >= 0f ? 1 : 3;
        int nx = Neighbour(node, dx), nz = Neighbour(node, dz);
        int nxz = nx >= 0 ? Neighbour(nx, dz) : nz >= 0 ? Neighbour(nz, dx) : -1;
        float h = heights[node];
        float hx = nx >= 0 ? heights[nx] : h, hz = nz >= 0 ? heights[nz] : h, hxz = nxz >= 0 ? heights[nxz] : (hx + hz) * 0.5f;
        float ax = MathF.Min(MathF.Abs(fx), 1f), az = MathF.Min(MathF.Abs(fz), 1f);
        return float.Lerp(float.Lerp(h, hx, ax), float.Lerp(hz, hxz, ax), az);
    }

    /// <summary>
    /// The open node nearest to a point, in one region or any, searched ring by ring outwards from
    /// the point's cell. A height difference counts double, so a point beside a crate finds the
    /// floor around the crate before the crate's top.
    /// </summary>
    internal int NearestNode(Vector3 p, float maxHorizontal, float maxVertical, int region)
    {
        if (WalkableCount == 0 || !float.IsFinite(p.X) || !float.IsFinite(p.Z)) return -1;
        int cx = Math.Clamp((int)MathF.Floor((p.X - OriginX) / CellSize), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((p.Z - OriginZ) / CellSize), 0, Depth - 1);
        int pointCell = CellAt(p.X, p.Z);
        int best = -1;
        float bestCost = float.PositiveInfinity;
        float maxH2 = maxHorizontal * maxHorizontal;
        int rings = Math.Max(Width, Depth);
        for (int r = 0; r <= rings; r++)
        {
            // Every cell of ring r lies at least (r - 1) cells away from the point's cell.
            float near = MathF.Max(0, r - 1) * CellSize;
            if (near * near > bestCost || near > maxHorizontal) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    if (x < 0 || x >= Width) continue;
                    int cell = x + z * Width;
                    for (int n = columnStart[cell]; n < columnStart[cell + 1]; n++)
                    {
                        if (regions[n] < 0 || (region >= 0 && regions[n] != region)) continue;
                        float dy = heights[n] - p.Y;
                        if (MathF.Abs(dy) > maxVertical) continue;
                        float hx = OriginX + (x + 0.5f) * CellSize - p.X, hz = OriginZ + (z + 0.5f) * CellSize - p.Z;
                        float h2 = hx * hx + hz * hz;
                        // The point's own cell counts as distance 0 horizontally.
                        if (cell == pointCell) h2 = 0f;
                        if (h2 > maxH2) continue;
                        float cost = h2 + 4f * dy * dy;
                        if (cost < bestCost)
                        {
                            bestCost = cost;
                            best = n;
                        }
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Whether the straight line from a point in one node's cell to a point in another's crosses only
    /// open, linked cells, following the links so it climbs the same floor it started on.
    /// </summary>
    internal bool StraightWalkable(int fromNode, Vector3 a, Vector3 b, int toNode)
    {
        float gx0 = (a.X - OriginX) / CellSize, gz0 = (a.Z - OriginZ) / CellSize;
        float gx1 = (b.X - OriginX) / CellSize, gz1 = (b.Z - OriginZ) / CellSize;
        int cx = (int)MathF.Floor(gx0), cz = (int)MathF.Floor(gz0);
        int tx = (int)MathF.Floor(gx1), tz = (int)MathF.Floor(gz1);
        float dx = gx1 - gx0, dz = gz1 - gz0;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tMaxX = stepX > 0 ? (cx + 1 - gx0) / dx : stepX < 0 ? (gx0 - cx) / -dx : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (cz + 1 - gz0) / dz : stepZ < 0 ? (gz0 - cz) / -dz : float.PositiveInfinity;
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        int dirX = stepX > 0 ? 0 : 2, dirZ = stepZ > 0 ? 1 : 3;
        int node = fromNode;
        int guard = Math.Abs(tx - cx) + Math.Abs(tz - cz) + 2;
        while ((cx != tx || cz != tz) && guard-- > 0)
        {
            int direction;
            if (stepX != 0 && stepZ != 0 && MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                direction = GridDirections.Diagonal(stepX, stepZ);
                cx += stepX;
                cz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                direction = dirX;
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                direction = dirZ;
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            node = Neighbour(node, direction);
            if (node < 0) return false;
        }
        return node == toNode;
    }
}
