using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Kit;

/// <summary>Materials by name, made once per build so every object of a kind shares one (and the renderer batches them).</summary>
internal sealed class MaterialCache
{
    private readonly Dictionary<string, Material> materials = [];

    public Material Plain(string name, Colour colour) => Get(name, () => new Material(name, colour));

    public Material Surface(string name, Colour colour, SurfacePattern pattern, float scale, Colour patternColour) =>
        Get(name, () => new Material(name, colour) { Pattern = pattern, PatternScale = scale, PatternColour = patternColour });

    public Material Glow(string name, Colour colour, float strength) =>
        Get(name, () => new Material(name, colour) { Emissive = colour, EmissiveStrength = strength });

    /// <summary>
    /// Something that shines (a lit window, a lamp, a screen): drawn in its own colour, unlit. Unlike an
    /// emissive material it merges with the static geometry, so a map's many lights cost no draw calls.
    /// </summary>
    public Material Light(string name, Colour colour) => Get(name, () => new Material(name, colour) { Unlit = true });

    /// <summary>See-through and unlit: light beams, glows on the floor.</summary>
    public Material Haze(string name, Colour colour) =>
        Get(name, () => new Material(name, colour) { Transparent = true, Unlit = true });

    private Material Get(string name, Func<Material> make)
    {
        if (!materials.TryGetValue(name, out var m)) materials[name] = m = make();
        return m;
    }
}
