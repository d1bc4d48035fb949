namespace Cellbreak.Engine.Navigation;

/// <summary>How a walkable grid is baked: cell size and the walking agent's measurements.</summary>
public sealed record NavigationSettings
{
    /// <summary>Side of one grid cell in metres.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>How far the agent's centre keeps from walls and drops.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Headroom a surface needs to be walkable.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>The highest step the agent climbs between neighbouring cells.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>The steepest surface, in degrees, that still counts as floor.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Layers whose colliders take part (bit n = layer n).</summary>
    public int LayerMask { get; init; } = ~0;

    /// <summary>Keeps the grid's memory bounded: a level larger than this many cells is baked with larger cells.</summary>
    public int MaxCells { get; init; } = 2048 * 2048;

    internal void Validate()
    {
        if (!(CellSize > 0f) || !float.IsFinite(CellSize)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "The cell size must be positive.");
        if (!(AgentRadius >= 0f) || !(AgentHeight > 0f) || !(StepHeight >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), "Agent measurements must be positive.");
        if (!(MaxSlope >= 0f && MaxSlope < 90f)) throw new ArgumentOutOfRangeException(nameof(MaxSlope), MaxSlope, "The slope limit must lie in [0, 90) degrees.");
        if (MaxCells < 1) throw new ArgumentOutOfRangeException(nameof(MaxCells));
    }
}
