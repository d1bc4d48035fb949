namespace Cellbreak.Desktop.Interface;

/// <summary>
/// An RGBA picture framed by a one-texel border copied from its opposite edges: what bilinear
/// sampling with repeat wrapping reads just past each edge of a texture of its own.
/// </summary>
internal static class WrapBorder
{
    public static byte[] Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = width + 2, h = height + 2;
        var output = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int sy = Wrap(y - 1, height);
            for (int x = 0; x < w; x++)
            {
                int sx = Wrap(x - 1, width);
                rgba.Slice((sy * width + sx) * 4, 4).CopyTo(output.AsSpan((y * w + x) * 4, 4));
            }
        }
        return output;
    }

    private static int Wrap(int i, int n) => i < 0 ? n - 1 : i >= n ? 0 : i;
}
