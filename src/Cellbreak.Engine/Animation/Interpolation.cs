namespace Cellbreak.Engine.Animation;

/// <summary>How a keyframe track moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Even speed between keys.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next, so poses settle instead of snapping.</summary>
    Smooth,

    /// <summary>Holds each key until the next one.</summary>
    Step,
}
