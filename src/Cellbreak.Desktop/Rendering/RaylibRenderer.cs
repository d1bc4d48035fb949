using System.Numerics;
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

/// <summary>
/// Draws an engine's render world with raylib: each camera by depth (sky, merged static meshes,
/// instanced batches, blob shadows, transparent renderers, particles and light halos), then the
/// off-screen targets such as the minimap, which are cheap only after the main pass. The high
/// preset adds a shadow map from the key light and bloom. Call <see cref="Render"/> between
/// BeginDrawing and EndDrawing, before the interface.
/// </summary>
public sealed partial class RaylibRenderer : IDisposable
{
    private readonly Log log;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly StaticMeshMerger merger = new();
    private readonly MergedBodyMeshes bodies = new();
    private readonly Vector4[] palette = new Vector4[ShaderSources.MaxBones * 3];
    private readonly DrawList drawList = new();
    private readonly DriverQueue queue = new();
    private readonly FrameLighting lighting = new();
    private readonly LitPrograms programs = new();
    private readonly Texture2D soft;
    private readonly List<Light> pointLights = [];
    private readonly List<(float Distance, MergedChunk Chunk)> visibleChunks = [];
    private Matrix4x4[] instanceBuffer = new Matrix4x4[256];
    private readonly uint whiteTexture;
    private bool disposed;

    public RaylibRenderer(QualityPreset quality, Log log)
    {
        this.log = log;
        Quality = quality;
        // The programs most surfaces use, made now so a broken shader shows at start-up.
        var plain = new Engine.Rendering.Material("Plain", Colour.White);
        programs.For(plain, VertexKind.Plain, 0, Lighting);
        programs.For(plain, VertexKind.Instanced, 0, Lighting);
        programs.For(plain, VertexKind.Merged, 0, Lighting);
        if (!programs.AllValid) log.Error("The lit shader did not compile; surfaces fall back to raylib's default look.");
        var image = GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        soft = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(soft, TextureFilter.Bilinear);
        whiteTexture = Rlgl.GetTextureIdDefault();
        InitializeHighQuality();
    }

    public QualityPreset Quality { get; set; }

    public RenderStats Stats { get; } = new();

    /// <summary>
    /// The low preset works out each surface's whole colour per vertex: on a software renderer the
    /// pixels cost the frame. The facets are flat, so key and ambient stay exact; the level's long
    /// faces are split so the fog still follows the distance and a lamp's pool of light still
    /// falls across a floor slab or a wall.
    /// </summary>
    private LightingRate Lighting => Quality == QualityPreset.Low ? LightingRate.ColourPerVertex : LightingRate.PerPixel;

    /// <summary>
    /// The longest edge of merged level geometry lit per vertex, in metres: short enough that the
    /// fog interpolated along it is within about 4 % of the fog per pixel at worst (a floor slab
    /// straddling the camera's foot), a few steps of 255 against the fog's colour. Thinner fog
    /// allows longer edges, and every extra triangle costs vertex work: half this length (1 % at
    /// worst) looked the same beside fog worked out per pixel in every level, and cost the
    /// prisons a sixth more triangles.
    /// </summary>
    public static float PerVertexEdge(float fogDensity) => Math.Clamp(0.4f / MathF.Max(fogDensity, 1e-4f), 8f, 64f);

    /// <summary>Point lights used per pass: a few on the low preset, more on the high one.</summary>
    public int MaxPointLights => Quality == QualityPreset.High ? 8 : 4;

    /// <summary>The picture an off-screen camera drew into, for the interface to show (the minimap).</summary>
    public bool TryGetTargetTexture(RenderTarget target, out Texture2D texture)
    {
        bool found = textures.TryGetTarget(target, out var rt);
        texture = rt.Texture;
        return found;
    }

    /// <summary>Draws every live camera of the engine.</summary>
    public void Render(GameEngine engine)
    {
        Stats.Reset();
        var world = engine.Rendering;
        merger.MaxEdge = Lighting == LightingRate.PerPixel ? 0f : PerVertexEdge(world.Settings.FogDensity);
        merger.Refresh(world);
        Stats.MergedMeshes = merger.Chunks.Count;
        int width = GetScreenWidth();
        int height = GetScreenHeight();
        var settings = world.Settings;
        var cameras = world.CamerasByDepth;

        if (Quality == QualityPreset.High && world.MainCamera is { } main) RenderShadowMap(world, main);
        // The post effects draw the view at the render scale and stretch it while compositing.
        int viewWidth = Math.Max(1, (int)MathF.Round(width * RenderScale)), viewHeight = Math.Max(1, (int)MathF.Round(height * RenderScale));
        bool post = Quality == QualityPreset.High && BeginPostTarget(viewWidth, viewHeight);
        glowInAlpha = post;
        if (!post)
        {
            viewWidth = width;
            viewHeight = height;
        }
        bool scaled = !post && BeginScaled(width, height, out viewWidth, out viewHeight);
        ClearBackground(ToColor(settings.EffectiveFogColour));
        foreach (var camera in cameras)
            if (camera.TargetTexture is null) DrawCamera(world, camera, viewWidth, viewHeight);
        glowInAlpha = false;
        if (post) EndPostTarget(viewWidth, viewHeight, width, height);
        if (scaled) EndScaled(width, height);
        if (post || scaled) queue.HandOff();

        // Off-screen targets last: drawn earlier they cost the software renderer a lot.
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is not { } target) continue;
            var rt = textures.Target(target);
            BeginTextureMode(rt);
            ClearBackground(ToColor(camera.BackgroundColour));
            DrawCamera(world, camera, target.Width, target.Height);
            EndTextureMode();
        }
        if (scaled && onCanvas) canvas.BeginInterface();
    }

    /// <summary>
    /// Sends everything drawn so far, the interface's pending quads included, to the driver without
    /// waiting for it: a software renderer's threads start shading while the caller goes on.
    /// </summary>
    public void HandOff()
    {
        Rlgl.DrawRenderBatchActive();
        queue.HandOff();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        merger.Dispose();
        bodies.Dispose();
        meshes.Dispose();
        textures.Dispose();
        DisposeHighQuality();
        ReleaseScaled();
        canvas.Dispose();
        ReleaseCopy();
        UnloadTexture(soft);
        programs.Dispose();
    }

    internal static Color ToColor(Colour c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);
}
