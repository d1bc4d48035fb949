using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// The root of a group of widgets drawn over the 3D view. Layout is in a 1280 × 720 reference frame
/// scaled by min(width / 1280, height / 720); the canvas spans the whole window in reference units,
/// so edge-anchored widgets follow the window edges. Higher sort orders draw (and take the pointer)
/// on top; equal orders go by creation.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsLive) Engine.Interface.CanvasOrderChanged();
        }
    }

    /// <summary>Window pixels per reference unit, as of the last layout pass.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The canvas size in reference units, as of the last layout pass (at least 1280 × 720).</summary>
    public Vector2 Size { get; internal set; } = new(ReferenceWidth, ReferenceHeight);

    public static float ScaleFor(Vector2 screen) =>
        MathF.Max(1e-3f, MathF.Min(screen.X / ReferenceWidth, screen.Y / ReferenceHeight));

    protected internal override void OnEnabled() => Engine.Interface.AddCanvas(this);

    protected internal override void OnDisabled() => Engine.Interface.RemoveCanvas(this);
}
