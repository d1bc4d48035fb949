namespace Cellbreak.Engine.Interface;

/// <summary>How an image shows only a part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,

    /// <summary>From the left edge (the right edge when reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top edge when reversed).</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock (anticlockwise when reversed).</summary>
    Radial,
}
