using System.Numerics;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Draws a sprite as an unlit quad in the object's XY plane, centred, facing a camera that looks
/// along +Z. The quad is the sprite's size in world units times the object's scale.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private Mesh? quad;
    private Vector2 quadSize;
    private readonly Material material = new("Sprite") { Unlit = true, Transparent = true };

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            material.MainTexture = value?.Texture;
        }
    }

    public Colour Colour
    {
        get => material.Albedo;
        set => material.Albedo = value;
    }

    /// <summary>The sprite's size in world units (0 without a sprite).</summary>
    public Vector2 Size => sprite?.Size ?? Vector2.Zero;

    public override Mesh? DrawnMesh
    {
        get
        {
            if (sprite is null) return null;
            var size = sprite.Size;
            if (quad is null || quadSize != size)
            {
                var b = new MeshBuilder();
                float hx = size.X / 2;
                float hy = size.Y / 2;
                b.AddPolygon([new(-hx, -hy, 0), new(-hx, hy, 0), new(hx, hy, 0), new(hx, -hy, 0)], null, [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
                quad = b.Build("SpriteQuad");
                quadSize = size;
            }
            return quad;
        }
    }

    public override Material? DrawnMaterial => sprite is null ? null : material;
}
