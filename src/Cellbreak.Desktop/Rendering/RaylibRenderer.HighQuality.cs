/*
 * Builds the depth-only and bloom shaders and runs the bloom around a scene draw.
 * InitializeHighQuality must come first, since the passes use its shaders and uniform locations.
 * BeginPostTarget then redirects drawing into sceneTarget, and only when it returns true may
 * EndPostTarget follow, with the same width and height. EndPostTarget takes the picture through
 * bloomA and bloomB and draws the result at window size. The three targets live across frames and
 * are remade when the size changes.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>Brightness (after tone mapping) where bloom starts: lamps, glow and fire, not lit cloth.</summary>
    private const float BloomThreshold = 0.78f;

    /// <summary>
    /// How strongly emissive surfaces feed the bloom, whatever their brightness: above one, so a
    /// lit window a few pixels wide still glows once averaged into the bloom's quarter size.
    /// </summary>
    private const float GlowGain = 2f;

    /// <summary>
    /// The three depth programs share one fragment shader and differ in how the vertex stage places
    /// a mesh; each has a material because raylib's mesh draws take a material, not a shader.
    /// </summary>
    private Shader depthShader;
    private Shader depthInstancedShader;
    private Raylib_cs.Material depthMaterial;
    private Raylib_cs.Material depthInstancedMaterial;
    private Shader depthMergedShader;
    private Raylib_cs.Material depthMergedMaterial;
    /// <summary>
    /// Location of "bones" in depthMergedShader only; it means nothing for another program.
    /// </summary>
    private int depthBones;

    // Uniform locations of the bloom passes, looked up once when the shaders are made.
    private int brightThreshold, brightGlowGain, brightTexel, blurDirection, compositeBloom, compositeStrength;

    private Shader brightShader;
    private Shader blurShader;
    private Shader compositeShader;
    private RenderTexture2D sceneTarget;
    private RenderTexture2D bloomA;
    private RenderTexture2D bloomB;
    /// <summary>
    /// True only while all three targets are valid at sceneTarget's size.
    /// </summary>
    private bool postReady;

    private unsafe void InitializeHighQuality()
    {
        depthShader = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        depthInstancedShader = LoadShaderFromMemory(ShaderSources.DepthInstancedVertex, ShaderSources.DepthFragment);
        // DrawMeshInstanced feeds the per-instance matrices to the attribute found in this slot,
        // so it must hold an attribute location here rather than a uniform's.
        depthInstancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthInstancedShader, "instanceTransform");
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        depthInstancedMaterial = LoadMaterialDefault();
        depthInstancedMaterial.Shader = depthInstancedShader;
        depthMergedShader = LoadShaderFromMemory(ShaderSources.MergedDepthVertex, ShaderSources.DepthFragment);
        depthBones = GetShaderLocation(depthMergedShader, "bones");
        depthMergedMaterial = LoadMaterialDefault();
        depthMergedMaterial.Shader = depthMergedShader;
        // With no vertex source raylib uses its default vertex shader, which suits the flat
        // textured rectangles these three draw.
        brightShader = LoadShaderFromMemory(null!, ShaderSources.BrightFragment);
        blurShader = LoadShaderFromMemory(null!, ShaderSources.BlurFragment);
        compositeShader = LoadShaderFromMemory(null!, ShaderSources.CompositeFragment);
        brightThreshold = GetShaderLocation(brightShader, "threshold");
        brightGlowGain = GetShaderLocation(brightShader, "glowGain");
        brightTexel = GetShaderLocation(brightShader, "texel");
        blurDirection = GetShaderLocation(blurShader, "direction");
        compositeBloom = GetShaderLocation(compositeShader, "bloom");
        compositeStrength = GetShaderLocation(compositeShader, "bloomStrength");
    }

    private void DisposeHighQuality()
    {
        ReleaseShadowMaps();
        ReleasePostTargets();
        UnloadShader(depthShader);
        UnloadShader(depthInstancedShader);
        UnloadShader(depthMergedShader);
        UnloadShader(brightShader);
        UnloadShader(blurShader);
        UnloadShader(compositeShader);
    }

    /// <summary>
    /// Returns false with no target bound, so the caller then draws without bloom.
    /// </summary>
    private bool BeginPostTarget(int width, int height)
    {
        if (!postReady || sceneTarget.Texture.Width != width || sceneTarget.Texture.Height != height)
        {
            ReleasePostTargets();
            sceneTarget = LoadRenderTexture(width, height);
            // A 1280 by 720 scene gets 320 by 180 here; the floor of one keeps a side under four
            // pixels from becoming zero.
            bloomA = LoadRenderTexture(Math.Max(1, width / 4), Math.Max(1, height / 4));
            bloomB = LoadRenderTexture(Math.Max(1, width / 4), Math.Max(1, height / 4));
            foreach (var rt in new[] { sceneTarget, bloomA, bloomB }) SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            postReady = IsRenderTextureValid(sceneTarget) && IsRenderTextureValid(bloomA) && IsRenderTextureValid(bloomB);
            if (!postReady) log.Warning("Bloom targets could not be made; the high preset draws without bloom.");
        }
        if (postReady) BeginTextureMode(sceneTarget);
        return postReady;
    }

    /// <summary>Bright parts of the scene, blurred at quarter size, added back over it with a vignette, stretched to the window.</summary>
    private void EndPostTarget(int width, int height, int windowWidth, int windowHeight)
    {
        EndTextureMode();
        int bw = bloomA.Texture.Width;
        int bh = bloomA.Texture.Height;
        SetShaderValue(brightShader, brightThreshold, BloomThreshold, ShaderUniformDataType.Float);
        SetShaderValue(brightShader, brightGlowGain, GlowGain, ShaderUniformDataType.Float);
        // Steps are in texels of the texture being read: the full-size scene here, the
        // quarter-size targets in the blurs below.
        SetShaderValue(brightShader, brightTexel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Pass(sceneTarget, bloomA, brightShader, width, height);
        // Blurs across into bloomB, then down back into bloomA, as a target cannot be read while
        // it is drawn to; the finished bloom ends in bloomA.
        SetShaderValue(blurShader, blurDirection, new Vector2(1f / bw, 0), ShaderUniformDataType.Vec2);
        Pass(bloomA, bloomB, blurShader, bw, bh);
        SetShaderValue(blurShader, blurDirection, new Vector2(0, 1f / bh), ShaderUniformDataType.Vec2);
        Pass(bloomB, bloomA, blurShader, bw, bh);

        BeginShaderMode(compositeShader);
        // Set after BeginShaderMode, because switching shaders flushes raylib's batch, which
        // forgets extra textures bound before it.
        SetShaderValueTexture(compositeShader, compositeBloom, bloomA.Texture);
        SetShaderValue(compositeShader, compositeStrength, 0.9f, ShaderUniformDataType.Float);
        DrawTexturePro(sceneTarget.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        EndShaderMode();
    }

    private static void Pass(RenderTexture2D from, RenderTexture2D to, Shader shader, int fromWidth, int fromHeight)
    {
        BeginTextureMode(to);
        BeginShaderMode(shader);
        // Render textures are stored bottom row first, so the negative source height turns the
        // picture upright.
        DrawTexturePro(from.Texture, new Rectangle(0, 0, fromWidth, -fromHeight), new Rectangle(0, 0, to.Texture.Width, to.Texture.Height), Vector2.Zero, 0, Color.White);
        EndShaderMode();
        EndTextureMode();
    }

    private void ReleasePostTargets()
    {
        // A failed attempt can leave postReady false with sceneTarget loaded, so its id is checked
        // too; after a release both are cleared and a second call does nothing.
        if (!postReady && sceneTarget.Id == 0) return;
        UnloadRenderTexture(sceneTarget);
        UnloadRenderTexture(bloomA);
        UnloadRenderTexture(bloomB);
        sceneTarget = default;
        postReady = false;
    }
}
