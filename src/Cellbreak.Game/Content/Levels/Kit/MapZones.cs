using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Kit;

/// <summary>
/// Cheap occlusion for maps with rooms: the map draws its detail on a few render layers, and while
/// the main camera stands inside a zone (a room, a street) only the layers seen from there are drawn.
/// Walls, roofs and floors sit on a shell layer every zone sees. The first zone that holds the
/// camera wins; outside every zone the outdoor layers show.
/// </summary>
internal sealed class MapZones : Behaviour
{
    /// <summary>The layer every zone sees (walls, roofs, floors). Layers 12 to 15 are the maps' own; 8 is the characters'.</summary>
    public const int Shell = 12;

    private readonly List<(Bounds Box, int Mask)> zones = [];

    /// <summary>Every layer the map draws on; the camera's other layers are left as they are.</summary>
    public int MapLayers { get; set; }

    public int OutdoorMask { get; set; }

    public static int Mask(params int[] layers)
    {
        int mask = 1 << Shell;
        foreach (int layer in layers) mask |= 1 << layer;
        return mask;
    }

    public void Add(Vector3 min, Vector3 max, int mask) => zones.Add((Bounds.FromMinMax(min, max), mask));

    /// <summary>The layers drawn from a point.</summary>
    public int MaskAt(Vector3 point)
    {
        foreach (var (box, mask) in zones)
            if (box.Contains(point)) return mask;
        return OutdoorMask;
    }

    // After the frame's moves and before the visibility pass, so the camera's new place counts at once.
    protected override void OnAfterFrame()
    {
        if (Engine.Rendering.MainCamera is not { } camera) return;
        camera.CullingMask = (camera.CullingMask & ~MapLayers) | MaskAt(camera.Transform.Position);
    }
}
