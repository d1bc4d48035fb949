using System.Numerics;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Half-width and half-height of the view at one metre in front (perspective) or in metres (orthographic).</summary>
    private Vector2 HalfExtent()
    {
        float aspect = Aspect;
        if (Orthographic) return new Vector2(OrthographicSize * aspect, OrthographicSize);
        float t = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        return new Vector2(t * aspect, t);
    }

    /// <summary>A world point in the camera's own axes (ignoring the object's scale).</summary>
    public Vector3 WorldToCameraPoint(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    public Vector3 CameraToWorldPoint(Vector3 local) => Transform.Position + Vector3.Transform(local, Transform.Rotation);

    /// <summary>Where a world point lands in the viewport: x, y in 0..1 from the top left, z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = WorldToCameraPoint(world);
        var h = HalfExtent();
        float depth = Orthographic ? 1f : (MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z);
        float nx = p.X / (h.X * depth);
        float ny = p.Y / (h.Y * depth);
        return new Vector3(0.5f + 0.5f * nx, 0.5f - 0.5f * ny, p.Z);
    }

    /// <summary>Where a world point lands on the screen in pixels from the top left; z is the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = PixelSize;
        var origin = PixelOrigin;
        return new Vector3(origin.X + v.X * size.X, origin.Y + v.Y * size.Y, v.Z);
    }

    /// <summary>The world point at a viewport position (0..1 from the top left) and a distance z in front.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var h = HalfExtent();
        float nx = viewport.X * 2f - 1f;
        float ny = 1f - viewport.Y * 2f;
        float depth = Orthographic ? 1f : viewport.Z;
        return CameraToWorldPoint(new Vector3(nx * h.X * depth, ny * h.Y * depth, viewport.Z));
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var size = PixelSize;
        var origin = PixelOrigin;
        return new Vector3((screen.X - origin.X) / size.X, (screen.Y - origin.Y) / size.Y, screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a screen point (pixels from the top left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(screen, 0f)));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(viewport with { Z = NearClip });
        var far = ViewportToWorldPoint(viewport with { Z = NearClip + 1f });
        return new Ray(near, far - near);
    }

    /// <summary>
    /// The six planes of the view in world space, each (normal, d) with inside where
    /// dot(normal, p) + d ≥ 0: left, right, bottom, top, near, far.
    /// </summary>
    internal void FrustumPlanes(Span<Vector4> planes)
    {
        var h = HalfExtent();
        // The view as drawn: a camera riding on a moving body looks from the body's drawn pose.
        var rotation = Transform.DrawnRotation;
        var position = Transform.DrawnPosition;
        Span<Vector4> local = stackalloc Vector4[6];
        if (Orthographic)
        {
            local[0] = new(1, 0, 0, h.X);
            local[1] = new(-1, 0, 0, h.X);
            local[2] = new(0, 1, 0, h.Y);
            local[3] = new(0, -1, 0, h.Y);
        }
        else
        {
            local[0] = new(1, 0, h.X, 0);
            local[1] = new(-1, 0, h.X, 0);
            local[2] = new(0, 1, h.Y, 0);
            local[3] = new(0, -1, h.Y, 0);
        }
        local[4] = new(0, 0, 1, -NearClip);
        local[5] = new(0, 0, -1, FarClip);
        for (int i = 0; i < 6; i++)
        {
            var n = Vector3.Transform(new Vector3(local[i].X, local[i].Y, local[i].Z), rotation);
            planes[i] = new Vector4(n, local[i].W - Vector3.Dot(n, position));
        }
    }

    /// <summary>Whether a world box is at least partly inside the view.</summary>
    public bool Sees(Bounds bounds)
    {
        Span<Vector4> planes = stackalloc Vector4[6];
        FrustumPlanes(planes);
        return Intersects(planes, bounds);
    }

    internal static bool Intersects(ReadOnlySpan<Vector4> planes, in Bounds b)
    {
        foreach (var p in planes)
        {
            float s = p.X * b.Center.X + p.Y * b.Center.Y + p.Z * b.Center.Z + p.W;
            float r = MathF.Abs(p.X) * b.Extents.X + MathF.Abs(p.Y) * b.Extents.Y + MathF.Abs(p.Z) * b.Extents.Z;
            if (s + r < 0f) return false;
        }
        return true;
    }
}
