namespace Cellbreak.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward axis (the sun, a floodlight bank).</summary>
    Directional,
    /// <summary>Light from the object's position, fading to nothing at its range.</summary>
    Point,
}
