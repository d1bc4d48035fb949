using System.Numerics;

namespace Cellbreak.Engine.Navigation;

/// <summary>
/// Bakes static shapes into a walkable grid: solid spans per cell, walkable tops with headroom as
/// nodes (several per cell where floors stack), links to neighbours within a step, an erosion by
/// the agent's radius, and connected regions for quick reachability.
/// </summary>
internal static class GridBaker
{
    public static NavigationGrid Bake(IReadOnlyList<StaticShape> shapes, NavigationSettings settings, out float cellSize)
    {
        settings.Validate();
        cellSize = settings.CellSize;
        if (shapes.Count == 0) return NavigationGrid.Empty(settings);

        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var s in shapes)
        {
            min = Vector3.Min(min, s.Min);
            max = Vector3.Max(max, s.Max);
        }
        // Larger cells rather than unbounded memory for a huge level.
        double cells = (double)(max.X - min.X) * (max.Z - min.Z) / (cellSize * cellSize);
        if (cells > settings.MaxCells) cellSize *= (float)Math.Sqrt(cells / settings.MaxCells) * 1.01f;
        float originX = MathF.Floor(min.X / cellSize) * cellSize - cellSize;
        float originZ = MathF.Floor(min.Z / cellSize) * cellSize - cellSize;
        int width = (int)MathF.Ceiling((max.X - originX) / cellSize) + 1;
        int depth = (int)MathF.Ceiling((max.Z - originZ) / cellSize) + 1;

        var field = new SpanField(width * depth, settings.StepHeight);
        float minNormalY = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        foreach (var shape in shapes) Rasterize(shape, field, originX, originZ, cellSize, width, depth, minNormalY);

        var builder = new NodeBuilder(field, width, depth, settings, cellSize);
        return builder.Build(originX, originZ);
    }

    private static void Rasterize(StaticShape shape, SpanField field, float originX, float originZ, float cellSize, int width, int depth, float minNormalY)
    {
        int x0 = Math.Max(0, (int)MathF.Floor((shape.Min.X - originX) / cellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((shape.Min.Z - originZ) / cellSize));
        int x1 = Math.Min(width - 1, (int)MathF.Floor((shape.Max.X - originX) / cellSize));
        int z1 = Math.Min(depth - 1, (int)MathF.Floor((shape.Max.Z - originZ) / cellSize));
        for (int z = z0; z <= z1; z++)
        {
            float cz0 = originZ + z * cellSize;
            for (int x = x0; x <= x1; x++)
            {
                float cx0 = originX + x * cellSize;
                int column = x + z * width;
                if (shape.VerticalSpan(cx0 + cellSize * 0.5f, cz0 + cellSize * 0.5f, out float bottom, out float top, out float normalY))
                {
                    field.Add(column, bottom, top, normalY >= minNormalY);
                    continue;
                }
                // The cell's centre misses, but a thin wall or an edge may still cross the cell: it blocks.
                if (!shape.Covers(cx0, cz0, cx0 + cellSize, cz0 + cellSize)) continue;
                PartialSpan(shape, cx0, cz0, cellSize, out bottom, out top);
                field.Add(column, bottom, top, false);
            }
        }
    }

    /// <summary>The height range of a shape over part of a cell, from its corners and edge middles.</summary>
    private static void PartialSpan(StaticShape shape, float x0, float z0, float size, out float bottom, out float top)
    {
        bottom = float.PositiveInfinity;
        top = float.NegativeInfinity;
        for (int i = 0; i <= 2; i++)
            for (int j = 0; j <= 2; j++)
            {
                if (i == 1 && j == 1) continue;
                if (!shape.VerticalSpan(x0 + i * size * 0.5f, z0 + j * size * 0.5f, out float b, out float t, out _)) continue;
                bottom = MathF.Min(bottom, b);
                top = MathF.Max(top, t);
            }
        if (top < bottom)
        {
            bottom = shape.Min.Y;
            top = shape.Max.Y;
        }
    }
}
