namespace Cellbreak.Desktop.Rendering;

/// <summary>Where a lit program works out its light.</summary>
internal enum LightingRate
{
    /// <summary>Every pixel: the high preset.</summary>
    PerPixel,
    /// <summary>The whole colour per vertex, tone curve and fog too; the fragments add only the pattern and the texture.</summary>
    ColourPerVertex,
}
