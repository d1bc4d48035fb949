using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>A soft dark disc on the ground under a character or a car, the shadow of the low preset.</summary>
public sealed class BlobShadow : Component
{
    public float Radius { get; set; } = 0.45f;

    public float Opacity { get; set; } = 0.55f;

    /// <summary>Height of the ground under the object; the disc is drawn just above it.</summary>
    public float GroundHeight { get; set; }

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);

    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
