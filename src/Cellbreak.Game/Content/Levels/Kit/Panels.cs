using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Kit;

/// <summary>
/// Flat shapes for thin detail (windows, bars, wire): a software renderer pays for every triangle,
/// and a box spends twelve where a flat panel spends two.
/// </summary>
internal static class Panels
{
    /// <summary>A rectangle in the local XY plane, centred on a point, seen from local −Z.</summary>
    public static void AddPanel(this MeshBuilder b, Vector3 centre, Vector2 size)
    {
        float x = size.X / 2, y = size.Y / 2;
        b.AddQuad(centre + new Vector3(-x, -y, 0), centre + new Vector3(-x, y, 0), centre + new Vector3(x, y, 0), centre + new Vector3(x, -y, 0), centre + Vector3.UnitZ);
    }

    /// <summary>The same rectangle seen from both sides.</summary>
    public static void AddTwoSidedPanel(this MeshBuilder b, Vector3 centre, Vector2 size)
    {
        float x = size.X / 2, y = size.Y / 2;
        Vector3 p0 = centre + new Vector3(-x, -y, 0), p1 = centre + new Vector3(-x, y, 0), p2 = centre + new Vector3(x, y, 0), p3 = centre + new Vector3(x, -y, 0);
        b.AddQuad(p0, p1, p2, p3, centre + Vector3.UnitZ);
        b.AddQuad(p0, p1, p2, p3, centre - Vector3.UnitZ);
    }

    /// <summary>A flat rectangle facing up, its corners given on the ground plan, at a height.</summary>
    public static void AddFloorPatch(this MeshBuilder b, Vector2 min, Vector2 max, float y)
    {
        b.AddQuad(new Vector3(min.X, y, min.Y), new Vector3(min.X, y, max.Y), new Vector3(max.X, y, max.Y), new Vector3(max.X, y, min.Y), new Vector3((min.X + max.X) / 2, y - 1f, (min.Y + max.Y) / 2));
    }
}
