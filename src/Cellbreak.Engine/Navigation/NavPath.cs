using System.Numerics;

namespace Cellbreak.Engine.Navigation;

/// <summary>A path over the walkable grid: its corners from the start to the end, and its length.</summary>
public sealed class NavPath
{
    internal NavPath(NavPathStatus status, IReadOnlyList<Vector3> corners, int endNode)
    {
        Status = status;
        Corners = corners;
        EndNode = endNode;
        for (int i = 1; i < corners.Count; i++) Length += Vector3.Distance(corners[i - 1], corners[i]);
    }

    public static NavPath Invalid { get; } = new(NavPathStatus.Invalid, [], -1);

    public NavPathStatus Status { get; }

    public IReadOnlyList<Vector3> Corners { get; }

    public float Length { get; }

    /// <summary>The grid node the path ends on, so a destination moving within its cell needs no new search.</summary>
    internal int EndNode { get; }
}
