using Cellbreak.Engine.Rendering;
using StbImageWriteSharp;

namespace Cellbreak.Engine.Tests.Rendering;

public sealed class TextureDecoderTests
{
    [Fact]
    public void Png_and_jpeg_decode_to_their_size_and_colours_with_row_0_at_the_top()
    {
        // Top half red, bottom half blue.
        const int w = 16, h = 8;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = (byte)(y < h / 2 ? 255 : 0);
                rgba[i + 2] = (byte)(y < h / 2 ? 0 : 255);
                rgba[i + 3] = 255;
            }

        foreach (bool jpeg in new[] { false, true })
        {
            var texture = TextureDecoder.Decode("card", Encode(rgba, w, h, jpeg));
            Assert.NotNull(texture);
            Assert.Equal((w, h), (texture.Width, texture.Height));
            Assert.Equal("card", texture.Name);
            int tolerance = jpeg ? 40 : 0;
            Assert.InRange(texture.Rgba[0], 255 - tolerance, 255);
            Assert.InRange(texture.Rgba[2], 0, tolerance);
            int last = texture.Rgba.Length - 4;
            Assert.InRange(texture.Rgba[last], 0, tolerance);
            Assert.InRange(texture.Rgba[last + 2], 255 - tolerance, 255);
        }
    }

    public static TheoryData<string, byte[]> Undecodable
    {
        get
        {
            var png = Encode(new byte[4 * 4 * 4], 4, 4, jpeg: false);
            var bmp = new MemoryStream();
            new ImageWriter().WriteBmp(new byte[4 * 4 * 4], 4, 4, ColorComponents.RedGreenBlueAlpha, bmp);
            var huge = (byte[])png.Clone();
            // The IHDR width and height: a header that claims 100000 x 100000 pixels.
            BitConverter.GetBytes(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(100_000)).CopyTo(huge, 16);
            BitConverter.GetBytes(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(100_000)).CopyTo(huge, 20);
            return new()
            {
                { "empty", [] },
                { "text", "this is not a picture"u8.ToArray() },
                { "a truncated png", png[..30] },
                { "a bmp", bmp.ToArray() },
                { "a png claiming 100000 x 100000", huge },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void Bytes_that_do_not_decode_give_nothing_and_leave_a_texture_untouched(string what, byte[] data)
    {
        Assert.Null(TextureDecoder.Decode(what, data));
        var existing = new Texture(what, 2, 2);
        Assert.False(TextureDecoder.LoadInto(existing, data));
        Assert.Equal((2, 2, 0), (existing.Width, existing.Height, existing.Version));
    }

    private static byte[] Encode(byte[] rgba, int w, int h, bool jpeg)
    {
        using var stream = new MemoryStream();
        if (jpeg) new ImageWriter().WriteJpg(rgba, w, h, ColorComponents.RedGreenBlueAlpha, stream, 95);
        else new ImageWriter().WritePng(rgba, w, h, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
