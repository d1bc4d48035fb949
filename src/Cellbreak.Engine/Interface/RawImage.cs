using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A texture, or the picture an off-screen camera draws (the minimap), shown as it is through a
/// rectangle of its coordinates (0..1, top left origin).
/// </summary>
public sealed class RawImage : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>An off-screen camera's picture; shown instead of the texture when set.</summary>
    public RenderTarget? Target { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The part of the texture shown, in fractions of its size; the whole texture by default.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
