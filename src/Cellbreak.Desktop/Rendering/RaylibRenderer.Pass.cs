using System.Numerics;
using Cellbreak.Desktop.CommandLine;
using Cellbreak.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>One camera's pass into the current target (the window or a render texture).</summary>
    private void DrawCamera(RenderWorld world, Camera camera, int targetWidth, int targetHeight)
    {
        var vp = camera.Viewport;
        int x = (int)MathF.Round(vp.X * targetWidth);
        int y = (int)MathF.Round(vp.Y * targetHeight);
        int w = Math.Max(1, (int)MathF.Round(vp.Width * targetWidth));
        int h = Math.Max(1, (int)MathF.Round(vp.Height * targetHeight));
        var settings = world.Settings;

        if (camera.Clear == CameraClear.Sky) DrawSky(camera, settings, x, y, w, h);
        else if (camera.Clear == CameraClear.SolidColour) DrawRectangle(x, y, w, h, ToColor(camera.BackgroundColour));

        BeginCamera(camera, x, y, w, h, targetHeight);
        queue.BeginPass();
        PrepareLighting(world, camera, settings);
        BeginLitPass(camera.TargetTexture is null);

        // Into the bloom's target, opaque surfaces write their glow as alpha, so they draw unblended.
        bool glow = glowInAlpha && camera.TargetTexture is null;
        programs.GlowMask = glow;
        Rlgl.DrawRenderBatchActive();
        if (glow) Rlgl.DisableColorBlend();
        // Mirrored meshes wind the other way round: cull front faces while drawing them.
        Rlgl.SetCullFace(CullFront);
        // Characters and props first: the big merged floor and walls then fail the depth test
        // behind them instead of being shaded and overdrawn.
        world.BuildDrawList(camera, drawList, StaticMeshMerger.IsMergeable);
        foreach (var body in drawList.Bodies) DrawBody(body, camera.Transform.Position);
        foreach (var batch in drawList.Opaque) DrawBatch(batch);
        DrawMerged(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        if (glow) Rlgl.EnableColorBlend();
        programs.GlowMask = false;

        DrawBlobShadows(world, camera);
        DrawTransparent();
        DrawParticles(world, camera);
        DrawHalos(camera);
        EndCamera(targetWidth, targetHeight);
    }

    private void DrawMerged(Camera camera)
    {
        // Nearest first: the depth test then rejects what lies behind instead of shading it twice,
        // which on a software rasteriser is most of an indoor frame's cost.
        var eye = camera.Transform.DrawnPosition;
        visibleChunks.Clear();
        foreach (var chunk in merger.Chunks)
        {
            if (!camera.Sees(chunk.Layer) || !camera.Sees(chunk.Bounds)) continue;
            float distance = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, chunk.Bounds.Min, chunk.Bounds.Max));
            if (distance <= chunk.MaxDistance * chunk.MaxDistance) visibleChunks.Add((distance, chunk));
        }
        visibleChunks.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, chunk) in visibleChunks)
        {
            var program = Program(chunk.Material, VertexKind.Plain, chunk.Bounds);
            program.SetMaterial(chunk.Material, whiteTexture, 1f);
            DrawMesh(chunk.Mesh, program.Material, Matrix4x4.Identity);
            Stats.DrawCalls++;
            Stats.Triangles += chunk.Triangles;
            queue.Drawn(chunk.Triangles);
            Stats.Instances++;
        }
    }

    /// <summary>Beyond this distance a body is drawn with its parts' coarse stand-ins: a character is under a tenth of the view's height there.</summary>
    public const float CoarseBodyDistance = 20f;

    /// <summary>A merged body: one draw per material, the parts placed by the bone palette; coarse far away.</summary>
    private void DrawBody(MergedBody body, Vector3 eye)
    {
        var b = body.Bounds;
        bool far = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, b.Min, b.Max)) > CoarseBodyDistance * CoarseBodyDistance;
        var layout = bodies.For(body, far);
        int parts = MergedBodyMeshes.Palette(body.Parts, palette);
        foreach (var group in layout.Groups)
        {
            uint texture = group.Material.MainTexture is { } t ? textures.Get(t).Id : whiteTexture;
            var program = Program(group.Material, VertexKind.Merged, body.Bounds);
            program.SetMaterial(group.Material, texture, 1f);
            program.SetPalette(palette, parts);
            DrawMesh(group.Mesh, program.Material, Matrix4x4.Identity);
            Stats.DrawCalls++;
            Stats.Instances++;
            Stats.Triangles += group.Triangles;
            queue.Drawn(group.Triangles);
        }
    }

    private void DrawBatch(DrawBatch batch)
    {
        var gpu = meshes.Get(batch.Mesh);
        uint texture = batch.Material.MainTexture is { } t ? textures.Get(t).Id : whiteTexture;
        var transforms = batch.Transforms;
        Stats.DrawCalls++;
        Stats.Instances += transforms.Length;
        Stats.Triangles += batch.Mesh.TriangleCount * transforms.Length;
        queue.Drawn(batch.Mesh.TriangleCount * transforms.Length);
        if (transforms.Length == 1)
        {
            var single = Program(batch.Material, VertexKind.Plain, batch.Bounds);
            single.SetMaterial(batch.Material, texture, 1f);
            DrawMesh(gpu, single.Material, Mirror.ToRaylib(transforms[0]));
            return;
        }
        var buffer = InstanceBuffer(transforms.Length);
        for (int i = 0; i < transforms.Length; i++) buffer[i] = Mirror.ToRaylib(transforms[i]);
        var many = Program(batch.Material, VertexKind.Instanced, batch.Bounds);
        many.SetMaterial(batch.Material, texture, 1f);
        DrawMeshInstanced(gpu, many.Material, buffer, transforms.Length);
    }

    /// <summary>
    /// Point lights a character takes on the high preset: the strongest four at him. A body is small
    /// beside a lamp's range, so a fifth and later add little there, and each costs all his pixels.
    /// </summary>
    private const int HighBodyPointLights = 4;

    /// <summary>The shared instance matrices, grown to hold at least this many.</summary>
    private Matrix4x4[] InstanceBuffer(int count)
    {
        if (instanceBuffer.Length < count) instanceBuffer = new Matrix4x4[Math.Max(count, instanceBuffer.Length * 2)];
        return instanceBuffer;
    }

    /// <summary>A list of instance matrices in the shared buffer, for raylib's instanced draw.</summary>
    private Matrix4x4[] Instances(List<Matrix4x4> list)
    {
        var buffer = InstanceBuffer(list.Count);
        list.CopyTo(buffer);
        return buffer;
    }

    private readonly int[] chosenLights = new int[FrameLighting.MaxPoints];

    /// <summary>The lit program for a draw, with the point lights whose range reaches its bounds (engine space) set.</summary>
    private LitShader Program(Engine.Rendering.Material material, VertexKind kind, in Bounds bounds)
    {
        int n = Quality == QualityPreset.High && kind == VertexKind.Merged
            ? lighting.SelectStrongest(bounds, HighBodyPointLights, chosenLights)
            : lighting.Select(bounds, MaxPointLights, chosenLights);
        var program = programs.For(material, kind, FrameLighting.Slots(n), Lighting);
        program.SetPoints(lighting, chosenLights.AsSpan(0, n));
        return program;
    }

    private void DrawTransparent()
    {
        if (drawList.Transparent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        BeginBlend(BlendMode.Alpha);
        foreach (var (_, renderer) in drawList.Transparent)
        {
            var mesh = renderer.DrawnMesh!;
            var material = renderer.DrawnMaterial!;
            uint texture = material.MainTexture is { } t ? textures.Get(t).Id : whiteTexture;
            var program = Program(material, VertexKind.Plain, renderer.WorldBounds);
            program.SetMaterial(material, texture, 1f);
            DrawMesh(meshes.Get(mesh), program.Material, Mirror.ToRaylib(renderer.DrawnToWorld));
            Stats.DrawCalls++;
            Stats.Instances++;
        }
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private bool glowInAlpha;

    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>A blend mode for see-through things, glows and shadows; drawn into the bloom's target it leaves the alpha (the glow of what lies under) as it is.</summary>
    private void BeginBlend(BlendMode mode)
    {
        if (!glowInAlpha)
        {
            BeginBlendMode(mode);
            return;
        }
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, mode == BlendMode.Additive ? GlOne : GlOneMinusSrcAlpha, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Sets raylib's matrices for an engine camera on a viewport of the current target.</summary>
    private static void BeginCamera(Camera camera, int x, int y, int w, int h, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, targetHeight - y - h, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double aspect = w / (double)h;
        double near = camera.NearClip;
        double far = camera.FarClip;
        if (camera.Orthographic)
        {
            double top = camera.OrthographicSize;
            Rlgl.Ortho(-top * aspect, top * aspect, -top, top, near, far);
        }
        else
        {
            double top = near * Math.Tan(camera.FieldOfView * 0.5 * Math.PI / 180.0);
            Rlgl.Frustum(-top * aspect, top * aspect, -top, top, near, far);
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // From the drawn pose: a camera riding on a moving body moves with the body as drawn.
        var t = camera.Transform;
        var rotation = t.DrawnRotation;
        var eye = Mirror.Point(t.DrawnPosition);
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, eye + Mirror.Point(Vector3.Transform(Vector3.UnitZ, rotation)), Mirror.Point(Vector3.Transform(Vector3.UnitY, rotation))));
        Rlgl.EnableDepthTest();
    }

    private static void EndCamera(int targetWidth, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.DisableDepthTest();
    }

    private void PrepareLighting(RenderWorld world, Camera camera, RenderSettings s)
    {
        var f = lighting;
        f.ViewPosition = Mirror.Point(camera.Transform.DrawnPosition);
        if (world.KeyLight is { } key)
        {
            // Unit length here, so no program normalises it per vertex or pixel.
            f.TowardsLight = Vector3.Normalize(Mirror.Point(-key.Direction));
            f.LightColour = LitShader.Linear(key.Colour) * key.Intensity;
        }
        else
        {
            f.TowardsLight = Vector3.UnitY;
            f.LightColour = Vector3.Zero;
        }
        f.AmbientSky = LitShader.Linear(s.AmbientSky) * s.AmbientSkyIntensity;
        f.AmbientGround = LitShader.Linear(s.AmbientGround) * s.AmbientGroundIntensity;
        f.FogColour = Rgb(s.EffectiveFogColour);
        f.FogDensity = s.FogDensity;
        f.FogHeight = s.FogHeightDensity;
        f.FogFalloff = s.FogHeightFalloff;
        f.RimColour = LitShader.Linear(s.RimColour) * s.RimIntensity;
        f.Exposure = s.Exposure;

        // The point lights that matter most to this view: the nearest, by distance less range.
        pointLights.Clear();
        var eye = camera.Transform.DrawnPosition;
        foreach (var l in world.Lights)
            if (l.Type == LightType.Point && l.Intensity > 0f && camera.Sees(new Bounds(l.Transform.DrawnPosition, new Vector3(l.Range)))) pointLights.Add(l);
        pointLights.Sort((a, b) => (Vector3.Distance(eye, a.Transform.DrawnPosition) - a.Range).CompareTo(Vector3.Distance(eye, b.Transform.DrawnPosition) - b.Range));
        f.CandidateCount = Math.Min(pointLights.Count, FrameLighting.MaxCandidates);
        for (int i = 0; i < f.CandidateCount; i++)
        {
            var l = pointLights[i];
            f.CandidateWorld[i] = l.Transform.DrawnPosition;
            f.CandidatePositions[i] = Mirror.Point(l.Transform.DrawnPosition);
            f.CandidateColours[i] = LitShader.Linear(l.Colour) * l.Intensity;
            f.CandidateRanges[i] = MathF.Max(0.01f, l.Range);
        }
    }
}
