using System.Numerics;
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private const int ShadowSize = 1024;
    private const float ShadowHalfExtent = 26f;
    /// <summary>Brightness (after tone mapping) where bloom starts: lamps, glow and fire, not lit cloth.</summary>
    private const float BloomThreshold = 0.78f;

    /// <summary>
    /// How strongly emissive surfaces feed the bloom, whatever their brightness: above one, so a
    /// lit window a few pixels wide still glows once averaged into the bloom's quarter size.
    /// </summary>
    private const float GlowGain = 2f;

    private Shader depthShader;
    private Shader depthInstancedShader;
    private Raylib_cs.Material depthMaterial;
    private Raylib_cs.Material depthInstancedMaterial;
    private Shader depthMergedShader;
    private Raylib_cs.Material depthMergedMaterial;
    private int depthBones;

    // Uniform locations of the bloom passes, looked up once when the shaders are made.
    private int brightThreshold, brightGlowGain, brightTexel, blurDirection, compositeBloom, compositeStrength;
    private readonly HashSet<MergedBody> shadowBodies = [];
    private uint shadowFramebuffer;
    private uint shadowDepth;
    private bool shadowsReady;
    private Matrix4x4 lightViewProjection = Matrix4x4.Identity;

    private Shader brightShader;
    private Shader blurShader;
    private Shader compositeShader;
    private RenderTexture2D sceneTarget;
    private RenderTexture2D bloomA;
    private RenderTexture2D bloomB;
    private bool postReady;

    private unsafe void InitializeHighQuality()
    {
        depthShader = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        depthInstancedShader = LoadShaderFromMemory(ShaderSources.DepthInstancedVertex, ShaderSources.DepthFragment);
        depthInstancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthInstancedShader, "instanceTransform");
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        depthInstancedMaterial = LoadMaterialDefault();
        depthInstancedMaterial.Shader = depthInstancedShader;
        depthMergedShader = LoadShaderFromMemory(ShaderSources.MergedDepthVertex, ShaderSources.DepthFragment);
        depthBones = GetShaderLocation(depthMergedShader, "bones");
        depthMergedMaterial = LoadMaterialDefault();
        depthMergedMaterial.Shader = depthMergedShader;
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
        if (shadowFramebuffer != 0) Rlgl.UnloadFramebuffer(shadowFramebuffer);
        if (shadowDepth != 0) Rlgl.UnloadTexture(shadowDepth);
        ReleasePostTargets();
        UnloadShader(depthShader);
        UnloadShader(depthInstancedShader);
        UnloadShader(depthMergedShader);
        UnloadShader(brightShader);
        UnloadShader(blurShader);
        UnloadShader(compositeShader);
    }

    /// <summary>Starts a camera's pass of the lit programs: this frame's lighting, and the shadow map on the high preset's main pass.</summary>
    private void BeginLitPass(bool mainPass)
    {
        bool on = Quality == QualityPreset.High && shadowsReady && mainPass;
        programs.BeginPass(lighting, on, shadowDepth, 1f / ShadowSize, lightViewProjection);
    }

    private bool EnsureShadowMap()
    {
        if (shadowFramebuffer != 0) return shadowsReady;
        shadowFramebuffer = Rlgl.LoadFramebuffer();
        shadowDepth = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(shadowFramebuffer, shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        shadowsReady = Rlgl.FramebufferComplete(shadowFramebuffer);
        if (!shadowsReady) log.Warning("The shadow map could not be made; the high preset draws blob shadows only.");
        return shadowsReady;
    }

    private Vector3 shadowEye = new(float.NaN);
    private Quaternion shadowLook;
    private int shadowAge;

    /// <summary>
    /// Depth from the key light over the ground around the main camera's view: every frame while
    /// the camera moves, every third frame while it holds still (only the characters move then).
    /// </summary>
    private void RenderShadowMap(RenderWorld world, Camera main)
    {
        if (world.KeyLight is not { } key || !EnsureShadowMap()) return;
        var t = main.Transform;
        bool still = Vector3.DistanceSquared(t.Position, shadowEye) < 1e-6f && MathF.Abs(Quaternion.Dot(t.Rotation, shadowLook)) > 0.999999f;
        if (still && ++shadowAge < 3) return;
        shadowAge = 0;
        shadowEye = t.Position;
        shadowLook = t.Rotation;
        var flat = new Vector3(t.Forward.X, 0, t.Forward.Z);
        var focus = t.Position + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero) * (ShadowHalfExtent * 0.6f);
        focus.Y = 0;
        var centre = Mirror.Point(focus);
        var towards = Mirror.Point(-key.Direction);
        var up = MathF.Abs(towards.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(centre + towards * 80f, centre, up);
        var projection = Raymath.MatrixOrtho(-ShadowHalfExtent, ShadowHalfExtent, -ShadowHalfExtent, ShadowHalfExtent, 1, 200);
        lightViewProjection = Raymath.MatrixMultiply(view, projection);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(shadowFramebuffer);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);

        // Casters near the focus only: bounds against the light's box, in engine space.
        var box = new Bounds(focus, new Vector3(ShadowHalfExtent * 1.5f, 40f, ShadowHalfExtent * 1.5f));
        foreach (var chunk in merger.Chunks)
        {
            var b = chunk.Bounds;
            if (MathF.Abs(b.Center.X - box.Center.X) > box.Extents.X + b.Extents.X || MathF.Abs(b.Center.Z - box.Center.Z) > box.Extents.Z + b.Extents.Z) continue;
            DrawMesh(chunk.Mesh, depthMaterial, Matrix4x4.Identity);
            Stats.DrawCalls++;
        }
        shadowGroups.Clear();
        foreach (var r in world.Renderers)
        {
            if (!r.CastShadows || StaticMeshMerger.IsMergeable(r) || r.DrawnMesh is not { } mesh || r.DrawnMaterial is not { Transparent: false } m) continue;
            var b = r.WorldBounds;
            if (MathF.Abs(b.Center.X - box.Center.X) > box.Extents.X + b.Extents.X || MathF.Abs(b.Center.Z - box.Center.Z) > box.Extents.Z + b.Extents.Z) continue;
            if (r.DrawnBy is { } body)
            {
                shadowBodies.Add(body);
                continue;
            }
            if (!shadowGroups.TryGetValue(mesh, out var list)) shadowGroups[mesh] = list = [];
            list.Add(Mirror.ToRaylib(r.DrawnToWorld));
        }
        foreach (var (mesh, list) in shadowGroups)
        {
            if (list.Count == 0) continue;
            var gpu = meshes.Get(mesh);
            if (list.Count == 1) DrawMesh(gpu, depthMaterial, list[0]);
            else DrawMeshInstanced(gpu, depthInstancedMaterial, [.. list], list.Count);
            Stats.DrawCalls++;
        }

        foreach (var body in shadowBodies)
        {
            int parts = MergedBodyMeshes.Palette(body.Parts, palette);
            SetShaderValueV(depthMergedShader, depthBones, palette, ShaderUniformDataType.Vec4, parts * 3);
            foreach (var group in bodies.For(body).Groups) DrawMesh(group.Mesh, depthMergedMaterial, Matrix4x4.Identity);
            Stats.DrawCalls++;
        }
        shadowBodies.Clear();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, GetScreenWidth(), GetScreenHeight());
        Rlgl.DisableDepthTest();
    }

    private readonly Dictionary<Engine.Rendering.Mesh, List<Matrix4x4>> shadowGroups = [];

    private bool BeginPostTarget(int width, int height)
    {
        if (!postReady || sceneTarget.Texture.Width != width || sceneTarget.Texture.Height != height)
        {
            ReleasePostTargets();
            sceneTarget = LoadRenderTexture(width, height);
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
        SetShaderValue(brightShader, brightTexel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Pass(sceneTarget, bloomA, brightShader, width, height);
        SetShaderValue(blurShader, blurDirection, new Vector2(1f / bw, 0), ShaderUniformDataType.Vec2);
        Pass(bloomA, bloomB, blurShader, bw, bh);
        SetShaderValue(blurShader, blurDirection, new Vector2(0, 1f / bh), ShaderUniformDataType.Vec2);
        Pass(bloomB, bloomA, blurShader, bw, bh);

        BeginShaderMode(compositeShader);
        SetShaderValueTexture(compositeShader, compositeBloom, bloomA.Texture);
        SetShaderValue(compositeShader, compositeStrength, 0.9f, ShaderUniformDataType.Float);
        DrawTexturePro(sceneTarget.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        EndShaderMode();
    }

    private static void Pass(RenderTexture2D from, RenderTexture2D to, Shader shader, int fromWidth, int fromHeight)
    {
        BeginTextureMode(to);
        BeginShaderMode(shader);
        DrawTexturePro(from.Texture, new Rectangle(0, 0, fromWidth, -fromHeight), new Rectangle(0, 0, to.Texture.Width, to.Texture.Height), Vector2.Zero, 0, Color.White);
        EndShaderMode();
        EndTextureMode();
    }

    private void ReleasePostTargets()
    {
        if (!postReady && sceneTarget.Id == 0) return;
        UnloadRenderTexture(sceneTarget);
        UnloadRenderTexture(bloomA);
        UnloadRenderTexture(bloomB);
        sceneTarget = default;
        postReady = false;
    }
}
