using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.World.Cameras;

/// <summary>
/// Fades one body's drawing out and back in: while it is see-through its renderers draw with
/// transparent copies of their materials (made once, their alpha set to the opacity), and at full
/// opacity they get their own materials back. The body's own materials are never changed.
/// </summary>
public sealed class BodyFade(SceneObject body)
{
    private readonly Dictionary<Material, Material> copies = [];
    private List<MeshRenderer>? renderers;
    private readonly Dictionary<MeshRenderer, Material> own = [];

    public SceneObject Body { get; } = body;

    /// <summary>The opacity last applied, 0..1.</summary>
    public float Opacity { get; private set; } = 1f;

    public void Apply(float opacity)
    {
        opacity = Math.Clamp(opacity, 0f, 1f);
        if (opacity >= 0.999f)
        {
            if (Opacity < 0.999f) Restore();
            Opacity = 1f;
            return;
        }
        Opacity = opacity;
        renderers ??= Body.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var r in renderers)
        {
            if (r.IsDestroyed) continue;
            var current = r.Material;
            if (current is null) continue;
            if (!own.TryGetValue(r, out var original) || !ReferenceEquals(current, Copy(original)))
            {
                // Not one of ours: the renderer's own material, perhaps changed since the last fade.
                original = current;
                own[r] = original;
            }
            var copy = Copy(original);
            // The body may have been dressed again since the copy was made.
            copy.MainTexture = original.MainTexture;
            copy.Albedo = original.Albedo.WithAlpha(original.Albedo.A * opacity);
            r.Material = copy;
        }
    }

    /// <summary>
    /// How much of a camera's view the body's drawing covers, 0..1, by the box round its shown parts;
    /// 1 when the camera is inside or right behind that box.
    /// </summary>
    public float ScreenShare(Camera camera)
    {
        renderers ??= Body.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Bounds? box = null;
        foreach (var r in renderers)
            if (!r.IsDestroyed && r.Enabled && r.SceneObject.ActiveInHierarchy && r.Mesh is not null)
                box = box is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
        if (box is not { } all) return 0f;
        float left = 1f, right = 0f, top = 1f, bottom = 0f;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? all.Min.X : all.Max.X, i / 2 % 2 == 0 ? all.Min.Y : all.Max.Y, i / 4 == 0 ? all.Min.Z : all.Max.Z);
            var at = camera.WorldToViewportPoint(corner);
            if (at.Z <= camera.NearClip) return 1f;
            left = MathF.Min(left, at.X);
            right = MathF.Max(right, at.X);
            top = MathF.Min(top, at.Y);
            bottom = MathF.Max(bottom, at.Y);
        }
        float width = Math.Clamp(right, 0f, 1f) - Math.Clamp(left, 0f, 1f);
        float height = Math.Clamp(bottom, 0f, 1f) - Math.Clamp(top, 0f, 1f);
        return MathF.Max(0f, width) * MathF.Max(0f, height);
    }

    /// <summary>Gives every renderer its own material back.</summary>
    public void Restore()
    {
        foreach (var (r, original) in own)
            if (!r.IsDestroyed && r.Material is { } m && copies.TryGetValue(original, out var copy) && ReferenceEquals(m, copy)) r.Material = original;
        own.Clear();
        Opacity = 1f;
    }

    private Material Copy(Material original)
    {
        if (copies.TryGetValue(original, out var copy)) return copy;
        copy = original.Clone(original.Name + " (faded)");
        copy.Transparent = true;
        copies[original] = copy;
        return copy;
    }
}
