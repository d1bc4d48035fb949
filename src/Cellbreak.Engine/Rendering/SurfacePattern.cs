namespace Cellbreak.Engine.Rendering;

/// <summary>Surface detail the renderer paints procedurally in world space, so walls and floors need no textures.</summary>
public enum SurfacePattern
{
    None,
    /// <summary>Square floor slabs with dark joints (yard, pavement); the pattern scale is the slab size.</summary>
    Slabs,
    /// <summary>Running-bond blocks (prison walls); the pattern scale is the block height.</summary>
    Blocks,
    /// <summary>Diagonal stripes in the albedo and the emissive colour (hazard markings, awnings).</summary>
    Stripes,
    /// <summary>A chain-link mesh: holes are cut out, so the fence shows what is behind it.</summary>
    ChainLink,
}
