using System.Numerics;
using Cellbreak.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Cellbreak.Desktop.Rendering;

/// <summary>One program of the lit shader with its uniform locations and a raylib material that uses it.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int viewPos, lightDir, lightColor, ambientSky, ambientGround, fogColor, fogDensity, fogHeight, fogFalloff;
    private readonly int rimColor, rim, emissive, exposure, pattern, patternScale, patternColor;
    private readonly int bones, glowMask;
    private int glowSet = -1;
    private readonly int pointPos, pointColor, pointInvRange2, shadows, shadowMap, lightVP;

    public unsafe LitShader(VertexKind kind, string fragment, int points, LightingRate rate = LightingRate.PerPixel, SurfacePattern surface = SurfacePattern.None, bool textured = false, bool shadowed = false, bool unlit = false, bool rimLit = true)
    {
        Points = points;
        var loaded = LoadShaderFromMemory(ShaderSources.Vertex(kind, points, rate, surface, textured, shadowed, unlit, rimLit), fragment);
        IsValid = IsShaderValid(loaded);
        // A program that did not compile draws with raylib's default one, unlit but on screen.
        Shader = IsValid ? loaded : new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        bones = Loc("bones");
        glowMask = Loc("glowMask");
        if (kind == VertexKind.Instanced && IsValid)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        viewPos = Loc("viewPos");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        ambientSky = Loc("ambientSky");
        ambientGround = Loc("ambientGround");
        fogColor = Loc("fogColor");
        fogDensity = Loc("fogDensity");
        fogHeight = Loc("fogHeight");
        fogFalloff = Loc("fogFalloff");
        rimColor = Loc("rimColor");
        rim = Loc("rim");
        emissive = Loc("emissive");
        exposure = Loc("exposure");
        pattern = Loc("pattern");
        patternScale = Loc("patternScale");
        patternColor = Loc("patternColor");
        pointPos = Loc("pointPos");
        pointColor = Loc("pointColor");
        pointInvRange2 = Loc("pointInvRange2");
        shadows = Loc("shadows");
        shadowMap = Loc("shadowMap");
        lightVP = Loc("lightVP");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
        SetShaderValue(Shader, shadows, 0, ShaderUniformDataType.Int);
        SetShaderValueMatrix(Shader, lightVP, Matrix4x4.Identity);
    }

    public Shader Shader { get; }

    /// <summary>How many point lights the program adds; draws with fewer pad with dark ones.</summary>
    public int Points { get; }

    public RlMaterial Material;

    public bool IsValid { get; }

    private int Loc(string name) => GetShaderLocation(Shader, name);

    /// <summary>Per-pass values: the eye, the key light, ambient, fog, rim and exposure (all in raylib space, linear light).</summary>
    public void SetFrame(in FrameLighting f)
    {
        SetShaderValue(Shader, viewPos, f.ViewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightDir, f.TowardsLight, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, f.LightColour, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientSky, f.AmbientSky, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientGround, f.AmbientGround, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, f.FogColour, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogDensity, f.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, fogHeight, f.FogHeight, ShaderUniformDataType.Float);
        SetShaderValue(Shader, fogFalloff, f.FogFalloff, ShaderUniformDataType.Float);
        SetShaderValue(Shader, rimColor, f.RimColour, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, exposure, f.Exposure, ShaderUniformDataType.Float);
    }

    private readonly Vector3[] points3 = new Vector3[FrameLighting.MaxPoints];
    private readonly Vector3[] colours3 = new Vector3[FrameLighting.MaxPoints];
    private readonly float[] inverse2 = new float[FrameLighting.MaxPoints];
    private long uploaded = -1;

    /// <summary>The point lights of one draw (indices into the pass's candidates); uploaded only when they differ from the last draw's.</summary>
    public void SetPoints(FrameLighting f, ReadOnlySpan<int> chosen)
    {
        if (Points == 0) return;
        long key = f.Pass;
        foreach (int i in chosen) key = key * 17 + i + 1;
        key = key * 31 + chosen.Length;
        if (key == uploaded) return;
        uploaded = key;
        for (int k = 0; k < Points; k++)
        {
            if (k < chosen.Length)
            {
                int i = chosen[k];
                points3[k] = f.CandidatePositions[i];
                colours3[k] = f.CandidateColours[i];
                float r = f.CandidateRanges[i];
                inverse2[k] = 1f / (r * r);
            }
            else
            {
                points3[k] = Vector3.Zero;
                colours3[k] = Vector3.Zero;
                inverse2[k] = 1f;
            }
        }
        SetShaderValueV(Shader, pointPos, points3, ShaderUniformDataType.Vec3, Points);
        SetShaderValueV(Shader, pointColor, colours3, ShaderUniformDataType.Vec3, Points);
        SetShaderValueV(Shader, pointInvRange2, inverse2, ShaderUniformDataType.Float, Points);
    }

    /// <summary>Whether opaque surfaces write how much they glow into the alpha (1 - glow), for the bloom.</summary>
    public void SetGlowMask(bool on)
    {
        int v = on ? 1 : 0;
        if (v == glowSet) return;
        glowSet = v;
        SetShaderValue(Shader, glowMask, (float)v, ShaderUniformDataType.Float);
    }

    /// <summary>A merged body's bone palette: three rows per part.</summary>
    public void SetPalette(Vector4[] rows, int parts) => SetShaderValueV(Shader, bones, rows, ShaderUniformDataType.Vec4, parts * 3);

    /// <summary>Samples the shadow map or not; the map rides on a spare material slot, so raylib binds it for every draw.</summary>
    public unsafe void SetShadows(bool on, uint depthTexture, Matrix4x4 lightViewProjection)
    {
        SetShaderValue(Shader, shadows, on ? 1 : 0, ShaderUniformDataType.Int);
        Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = on ? shadowMap : -1;
        Material.Maps[(int)MaterialMapIndex.Roughness].Texture = on
            ? new Texture2D { Id = depthTexture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR32 }
            : default;
        if (!on) return;
        SetShaderValueMatrix(Shader, lightVP, lightViewProjection);
    }

    private Engine.Rendering.Material? current;

    /// <summary>Per-material values; skipped when the same material is set twice in a row.</summary>
    public void SetMaterial(Engine.Rendering.Material m, uint texture, float rimScale)
    {
        unsafe
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var (r, g, b, a) = m.Albedo.ToBytes();
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(r, g, b, a);
        }
        if (ReferenceEquals(current, m)) return;
        current = m;
        var e = m.IsEmissive ? Linear(m.Emissive) * (m.EmissiveStrength * 2.2f) : Vector3.Zero;
        SetShaderValue(Shader, emissive, e, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, rim, m.Rim * rimScale, ShaderUniformDataType.Float);
        SetShaderValue(Shader, pattern, (int)m.Pattern, ShaderUniformDataType.Int);
        SetShaderValue(Shader, patternScale, MathF.Max(0.01f, m.PatternScale), ShaderUniformDataType.Float);
        SetShaderValue(Shader, patternColor, new Vector3(m.PatternColour.R, m.PatternColour.G, m.PatternColour.B), ShaderUniformDataType.Vec3);
    }

    /// <summary>Forgets the last material, so the next one is set in full (after another program ran).</summary>
    public void ResetMaterial() => current = null;

    public static Vector3 Linear(Colour c) => new(MathF.Pow(c.R, 2.2f), MathF.Pow(c.G, 2.2f), MathF.Pow(c.B, 2.2f));

    public void Dispose()
    {
        if (IsValid) UnloadShader(Shader);
    }
}
