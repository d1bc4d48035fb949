using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Selection;

/// <summary>
/// The picture of a stat bar: ten rounded segments with gaps, white so an image tints it. Filled
/// by a horizontal fill amount, the last lit segment shows in part.
/// </summary>
internal static class SegmentBar
{
    public const int Segments = 10;

    // Twice the bar's size on screen (306 × 12), so it stays crisp on larger windows.
    private const int Width = 612;
    private const int Height = 24;
    private const int Gap = 8;

    private static readonly Lazy<Texture> texture = new(Make);

    public static Texture Texture => texture.Value;

    private static Texture Make()
    {
        var rgba = new byte[Width * Height * 4];
        float segment = (Width - (Segments - 1) * Gap) / (float)Segments;
        const float radius = 5f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                int s = Math.Min(Segments - 1, (int)(px / (segment + Gap)));
                float left = s * (segment + Gap);
                // Distance to a rounded rectangle, for a soft one-pixel edge.
                float dx = MathF.Max(MathF.Max(left + radius - px, px - (left + segment - radius)), 0f);
                float dy = MathF.Max(MathF.Max(radius - py, py - (Height - radius)), 0f);
                float d = MathF.Sqrt(dx * dx + dy * dy) - radius;
                float alpha = Math.Clamp(0.5f - d, 0f, 1f);
                int i = (y * Width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(alpha * 255f + 0.5f);
            }
        return new Texture("SegmentBar", Width, Height, rgba);
    }
}
