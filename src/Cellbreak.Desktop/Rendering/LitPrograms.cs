using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// The lit shader's programs, one per surface pattern, plain or instanced, with or without the
/// shadow map, each compiled when first drawn with. A pass hands every program its frame values
/// (lighting, shadows) the first time it is used in that pass.
/// </summary>
internal sealed class LitPrograms : IDisposable
{
    private readonly Dictionary<(SurfacePattern Pattern, VertexKind Kind, bool Shadows, int Points, LightingRate Rate, bool Textured, bool Unlit, bool Rim), (LitShader Shader, int Pass)> programs = [];
    private FrameLighting? frame;
    private bool shadowsOn;
    private uint shadowDepth;
    private Matrix4x4 lightViewProjection = Matrix4x4.Identity;
    private int pass;

    /// <summary>Opaque surfaces write their glow into the alpha, for the bloom (the high preset's main view, opaque draws only).</summary>
    public bool GlowMask { get; set; }

    /// <summary>True once every program made so far compiled.</summary>
    public bool AllValid { get; private set; } = true;

    /// <summary>Starts a camera's pass: the programs take these values when next used.</summary>
    public void BeginPass(FrameLighting lighting, bool shadows, uint depthTexture, Matrix4x4 lightVP)
    {
        pass++;
        frame = lighting;
        lighting.Pass = pass;
        shadowsOn = shadows;
        shadowDepth = depthTexture;
        lightViewProjection = lightVP;
    }

    /// <summary>
    /// The program for a material with room for a number of point lights (0, 1, 2, 4 or 8), ready
    /// for this pass; its light worked out per pixel, or partly or wholly per vertex.
    /// </summary>
    public LitShader For(Material material, VertexKind kind, int points = 0, LightingRate rate = LightingRate.PerPixel)
    {
        // Shaded per vertex, a program samples a texture only where the material has one.
        bool textured = rate != LightingRate.ColourPerVertex || material.MainTexture is not null;
        bool rim = material.Rim > 0f;
        var key = (material.Pattern, kind, shadowsOn, points, rate, textured, material.Unlit, rim);
        if (!programs.TryGetValue(key, out var entry))
        {
            var fragment = rate == LightingRate.ColourPerVertex
                ? VertexShadedSources.Fragment(material.Pattern, textured, material.Unlit)
                : ShaderSources.LitFragment(material.Pattern, shadowsOn, points, material.Unlit, rim);
            var shader = new LitShader(kind, fragment, points, rate, material.Pattern, textured, shadowsOn, material.Unlit, rim);
            AllValid &= shader.IsValid;
            entry = (shader, 0);
        }
        if (entry.Pass != pass)
        {
            if (frame is not null) entry.Shader.SetFrame(frame);
            entry.Shader.SetShadows(shadowsOn, shadowDepth, lightViewProjection);
            entry.Shader.ResetMaterial();
            entry.Pass = pass;
        }
        programs[key] = entry;
        entry.Shader.SetGlowMask(GlowMask);
        return entry.Shader;
    }

    public void Dispose()
    {
        foreach (var (shader, _) in programs.Values) shader.Dispose();
        programs.Clear();
    }
}
