using System.Numerics;
using Cellbreak.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// The sky behind a camera: zenith down to the horizon with a warm glow just above it, and the
    /// fog colour below, so distant geometry melts into it. Found from where the level horizon
    /// lands in the view, drawn flat before the 3D pass.
    /// </summary>
    private static void DrawSky(Camera camera, RenderSettings s, int x, int y, int w, int h)
    {
        var t = camera.Transform;
        var flat = new Vector3(t.Forward.X, 0, t.Forward.Z);
        float horizon;
        if (flat.LengthSquared() < 1e-6f) horizon = t.Forward.Y > 0 ? h * 2f : -h;
        else
        {
            var far = t.Position + Vector3.Normalize(flat) * (camera.FarClip * 0.9f);
            horizon = camera.WorldToViewportPoint(far).Y * h;
        }
        var zenith = ToColor(s.SkyZenith);
        var horizonColour = ToColor(s.SkyHorizon);
        var glow = ToColor(Colour.Lerp(s.SkyHorizon, s.SkyGlow, Math.Clamp(s.SkyGlowStrength, 0f, 1f)));
        var mid = ToColor(Colour.Lerp(s.SkyZenith, s.SkyHorizon, 0.55f));
        float band = h * 0.16f;
        BeginScissorMode(x, y, w, h);
        // The sky is opaque: drawn unblended, a software renderer does not read back the pixels
        // under it (about 2 processor-ms a frame where it fills a third of the view, as in prison 5).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        int top = y;
        int bandTop = y + (int)(horizon - band);
        int line = y + (int)horizon;
        if (bandTop > top) DrawRectangleGradientV(x, top, w, bandTop - top, zenith, mid);
        if (line > bandTop) DrawRectangleGradientV(x, bandTop, w, line - bandTop, mid, glow);
        // Below the horizon the clear colour (the fog colour) shows; only a short fade is drawn.
        int fadeTop = Math.Max(line, y);
        int fade = Math.Min(y + h, fadeTop + (int)band) - fadeTop;
        if (fade > 0) DrawRectangleGradientV(x, fadeTop, w, fade, glow, ToColor(s.EffectiveFogColour));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndScissorMode();
    }

    private void DrawBlobShadows(RenderWorld world, Camera camera)
    {
        if (world.BlobShadows.Count == 0) return;
        BeginSoftQuads(BlendMode.Alpha);
        foreach (var blob in world.BlobShadows)
        {
            // A camera that does not draw the object does not draw its shadow either.
            if (!camera.Sees(blob.SceneObject.Layer)) continue;
            var p = blob.Transform.DrawnPosition;
            var centre = new Vector3(p.X, blob.GroundHeight + 0.02f, p.Z);
            if (!camera.Sees(new Bounds(centre, new Vector3(blob.Radius, 0.05f, blob.Radius)))) continue;
            byte a = (byte)Math.Clamp((int)(blob.Opacity * 255f), 0, 255);
            GroundQuad(Mirror.Point(centre), blob.Radius, new Color((byte)8, (byte)6, (byte)12, a));
        }
        EndSoftQuads();
    }

    private void DrawParticles(RenderWorld world, Camera camera)
    {
        if (world.ParticleEmitters.Count == 0) return;
        var right = Mirror.Point(camera.Transform.Right);
        var up = Mirror.Point(camera.Transform.Up);
        foreach (var e in world.ParticleEmitters)
        {
            if (e.AliveCount == 0 || !camera.Sees(e.SceneObject.Layer)) continue;
            BeginSoftQuads(e.Additive ? BlendMode.Additive : BlendMode.Alpha);
            foreach (ref readonly var p in e.Particles)
            {
                var c = e.ColourOf(p);
                Billboard(Mirror.Point(p.Position), right, up, e.SizeOf(p) * 0.5f, ToColor(c));
            }
            EndSoftQuads();
            Stats.Particles += e.AliveCount;
        }
    }

    private void DrawHalos(Camera camera)
    {
        if (pointLights.Count == 0) return;
        var right = Mirror.Point(camera.Transform.Right);
        var up = Mirror.Point(camera.Transform.Up);
        BeginSoftQuads(BlendMode.Additive);
        foreach (var l in pointLights)
        {
            if (l.HaloSize <= 0f || !camera.Sees(l.SceneObject.Layer)) continue;
            var c = l.Colour;
            float k = Math.Clamp(0.35f + 0.08f * l.Intensity, 0f, 0.9f);
            Billboard(Mirror.Point(l.Transform.DrawnPosition), right, up, l.HaloSize * 0.5f, ToColor(new Colour(c.R, c.G, c.B, k)));
        }
        EndSoftQuads();
    }

    private void BeginSoftQuads(BlendMode blend)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        BeginBlend(blend);
        Rlgl.SetTexture(soft.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void EndSoftQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Billboard(Vector3 centre, Vector3 right, Vector3 up, float half, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        var r = right * half;
        var u = up * half;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(centre - r - u, 0, 1);
        Corner(centre + r - u, 1, 1);
        Corner(centre + r + u, 1, 0);
        Corner(centre - r + u, 0, 0);
    }

    private static void GroundQuad(Vector3 centre, float half, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(centre + new Vector3(-half, 0, -half), 0, 0);
        Corner(centre + new Vector3(-half, 0, half), 0, 1);
        Corner(centre + new Vector3(half, 0, half), 1, 1);
        Corner(centre + new Vector3(half, 0, -half), 1, 0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
