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

    /// <summary>
    /// The grid the shadow map's centre keeps to, in metres. The level's own depth only changes
    /// when the centre moves to another cell, so it is drawn once per cell and copied under the
    /// moving casters; the light's box reaches far enough past the view to cover the step.
    /// </summary>
    private const float ShadowStep = 4f;

    private readonly HashSet<MergedBody> shadowBodies = [];
    private readonly List<Renderer> movingCasters = [];
    private readonly RestingCasters resting = new();
    private readonly Dictionary<Engine.Rendering.Mesh, List<Matrix4x4>> shadowGroups = [];
    private readonly Stack<List<Matrix4x4>> spareShadowLists = [];
    private uint shadowFramebuffer;
    private uint shadowDepth;
    private uint levelShadowFramebuffer;
    private uint levelShadowDepth;
    private bool shadowsReady;
    private Matrix4x4 lightViewProjection = Matrix4x4.Identity;
    private Vector3 shadowEye = new(float.NaN);
    private Quaternion shadowLook;
    private int shadowAge;
    private (Vector3 Centre, Vector3 Towards, int Version)? levelShadowKey;

    /// <summary>Starts a camera's pass of the lit programs: this frame's lighting, and the shadow map on the high preset's main pass.</summary>
    private void BeginLitPass(bool mainPass)
    {
        bool on = Quality == QualityPreset.High && shadowsReady && mainPass;
        programs.BeginPass(lighting, on, shadowDepth, lightViewProjection);
    }

    private bool EnsureShadowMap()
    {
        if (shadowFramebuffer != 0) return shadowsReady;
        (shadowFramebuffer, shadowDepth) = DepthTarget();
        (levelShadowFramebuffer, levelShadowDepth) = DepthTarget();
        shadowsReady = Rlgl.FramebufferComplete(shadowFramebuffer) && Rlgl.FramebufferComplete(levelShadowFramebuffer) && DepthTextures.TrySetCompare(shadowDepth);
        if (!shadowsReady) log.Warning("The shadow map could not be made; the high preset draws blob shadows only.");
        return shadowsReady;
    }

    private static (uint Framebuffer, uint Depth) DepthTarget()
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return (framebuffer, depth);
    }

    private void ReleaseShadowMaps()
    {
        foreach (uint framebuffer in new[] { shadowFramebuffer, levelShadowFramebuffer })
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        foreach (uint depth in new[] { shadowDepth, levelShadowDepth })
            if (depth != 0) Rlgl.UnloadTexture(depth);
    }

    /// <summary>
    /// Depth from the key light over the ground around the main camera's view: every frame while
    /// the camera moves, every third frame while it holds still (only the characters move then).
    /// The level's depth comes from its own map, drawn again only when the map's cell or the
    /// static level changes, or a moving caster at rest in it moves again (<see cref="RestingCasters"/>);
    /// the moving casters are drawn over a copy of it.
    /// </summary>
    private void RenderShadowMap(RenderWorld world, Camera main)
    {
        if (world.KeyLight is not { } key || !EnsureShadowMap())
        {
            // No map in this scene: hold on to no caster of an earlier one.
            resting.Clear();
            return;
        }
        var t = main.Transform;
        bool still = Vector3.DistanceSquared(t.Position, shadowEye) < 1e-6f && MathF.Abs(Quaternion.Dot(t.Rotation, shadowLook)) > 0.999999f;
        if (still && ++shadowAge < 3) return;
        shadowAge = 0;
        shadowEye = t.Position;
        shadowLook = t.Rotation;
        var flat = new Vector3(t.Forward.X, 0, t.Forward.Z);
        var focus = t.Position + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero) * (ShadowHalfExtent * 0.6f);
        focus = new Vector3(MathF.Round(focus.X / ShadowStep) * ShadowStep, 0, MathF.Round(focus.Z / ShadowStep) * ShadowStep);
        var centre = Mirror.Point(focus);
        var towards = Mirror.Point(-key.Direction);
        var up = MathF.Abs(towards.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(centre + towards * 80f, centre, up);
        var projection = Raymath.MatrixOrtho(-ShadowHalfExtent, ShadowHalfExtent, -ShadowHalfExtent, ShadowHalfExtent, 1, 200);
        lightViewProjection = Raymath.MatrixMultiply(view, projection);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);

        // Casters near the focus only: bounds against the light's box, in engine space. The moving
        // ones come first: which of them have come to rest decides whether the level is drawn again.
        var box = new Bounds(focus, new Vector3(ShadowHalfExtent * 1.5f, 40f, ShadowHalfExtent * 1.5f));
        CollectMovingCasters(world, box);
        var levelKey = (centre, towards, world.StaticVersion);
        if (resting.EndRefresh() || levelShadowKey != levelKey)
        {
            resting.Settle();
            Rlgl.EnableFramebuffer(levelShadowFramebuffer);
            Rlgl.ClearScreenBuffers();
            DrawLevelCasters(world, box);
            Rlgl.DrawRenderBatchActive();
            levelShadowKey = levelKey;
        }
        DepthTextures.Copy(levelShadowFramebuffer, shadowFramebuffer, ShadowSize);
        foreach (var r in movingCasters)
            if (!resting.InLevel(r) && ShadowInView(main, r.WorldBounds, key.Direction)) GroupCaster(r.DrawnMesh!, r.DrawnToWorld);
        DrawCasterGroups();
        foreach (var body in shadowBodies)
        {
            if (!ShadowInView(main, body.Bounds, key.Direction)) continue;
            int parts = MergedBodyMeshes.Palette(body.Parts, palette);
            SetShaderValueV(depthMergedShader, depthBones, palette, ShaderUniformDataType.Vec4, parts * 3);
            // The coarse stand-ins: what they leave out (bevels, eyes, badges) is smaller than a texel of the map.
            if (bodies.For(body, coarse: true).Depth is { } depth) DrawMesh(depth, depthMergedMaterial, Matrix4x4.Identity);
            Stats.DrawCalls++;
        }
        shadowBodies.Clear();
        movingCasters.Clear();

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

    /// <summary>Whether a renderer casts into the shadow map at all: opaque, drawn and not merged into the level's chunks.</summary>
    private static bool Casts(Renderer r) =>
        r.CastShadows && !StaticMeshMerger.IsMergeable(r) && r.DrawnMesh is not null && r.DrawnMaterial is { Transparent: false };

    /// <summary>How far below its foot a caster's shadow is looked for, in metres: floors and steps, not the yard seen from a roof.</summary>
    private const float ShadowDrop = 4f;

    /// <summary>
    /// Whether a moving caster's shadow may fall in the main camera's view: its bounds swept along
    /// the light far enough to reach <see cref="ShadowDrop"/> below it. The rest (behind the camera,
    /// beside the view) are left out of the map.
    /// </summary>
    private static bool ShadowInView(Camera main, in Bounds b, Vector3 travel)
    {
        float reach = (2f * b.Extents.Y + ShadowDrop) / MathF.Max(-travel.Y, 0.2f);
        return main.Sees(b.Encapsulate(new Bounds(b.Center + travel * reach, b.Extents)));
    }

    /// <summary>
    /// The moving casters inside the light's box: bodies, and the others each observed for whether
    /// it has come to rest (seen or not: one that leaves the view has not moved, and must not redraw
    /// the level's depth).
    /// </summary>
    private void CollectMovingCasters(RenderWorld world, in Bounds box)
    {
        resting.BeginRefresh();
        foreach (var r in world.Renderers)
        {
            if (!Casts(r) || (r.IsStatic && r.DrawnBy is null) || !Overlaps(r.WorldBounds, box)) continue;
            if (r.DrawnBy is { } body) shadowBodies.Add(body);
            else
            {
                resting.Observe(r, r.DrawnMesh!, r.DrawnToWorld);
                movingCasters.Add(r);
            }
        }
    }

    /// <summary>The level's depth: its merged chunks, its other static renderers and the moving casters at rest, inside the light's box.</summary>
    private void DrawLevelCasters(RenderWorld world, in Bounds box)
    {
        foreach (var chunk in merger.Chunks)
        {
            if (!Overlaps(chunk.Bounds, box)) continue;
            DrawMesh(chunk.Mesh, depthMaterial, Matrix4x4.Identity);
            Stats.DrawCalls++;
        }
        foreach (var r in world.Renderers)
            if (Casts(r) && r.IsStatic && r.DrawnBy is null && Overlaps(r.WorldBounds, box)) GroupCaster(r.DrawnMesh!, r.DrawnToWorld);
        foreach (var (mesh, drawn) in resting.InLevelCasters()) GroupCaster(mesh, drawn);
        DrawCasterGroups();
    }

    private void GroupCaster(Engine.Rendering.Mesh mesh, in Matrix4x4 drawn)
    {
        if (!shadowGroups.TryGetValue(mesh, out var list)) shadowGroups[mesh] = list = spareShadowLists.Count > 0 ? spareShadowLists.Pop() : [];
        list.Add(Mirror.ToRaylib(drawn));
    }

    /// <summary>
    /// Draws the grouped casters, instanced where a mesh repeats. The lists go back to a pool, so a
    /// refresh allocates nothing once warm and holds no mesh of an earlier level.
    /// </summary>
    private void DrawCasterGroups()
    {
        foreach (var (mesh, list) in shadowGroups)
        {
            var gpu = meshes.Get(mesh);
            if (list.Count == 1) DrawMesh(gpu, depthMaterial, list[0]);
            else DrawMeshInstanced(gpu, depthInstancedMaterial, Instances(list), list.Count);
            Stats.DrawCalls++;
            list.Clear();
            spareShadowLists.Push(list);
        }
        shadowGroups.Clear();
    }

    private static bool Overlaps(in Bounds b, in Bounds box) =>
        MathF.Abs(b.Center.X - box.Center.X) <= box.Extents.X + b.Extents.X && MathF.Abs(b.Center.Z - box.Center.Z) <= box.Extents.Z + b.Extents.Z;
}
