namespace Cellbreak.Desktop.Rendering;

/// <summary>Where a lit program works out its light: every pixel, or the vertices for the fragments to interpolate.</summary>
internal enum LightingRate
{
    PerPixel,
    /// <summary>Key light, ambient, rim and fog per vertex; the point lights per pixel.</summary>
    SmoothPerVertex,
    /// <summary>All of it per vertex, the point lights too: for small facets.</summary>
    PerVertex,
    /// <summary>The whole colour per vertex, tone curve and fog too; the fragments add only the pattern and the texture.</summary>
    ColourPerVertex,
}
