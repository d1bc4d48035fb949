/*
 * Holds an immutable colour whose operations return new values without clamping, so channels may
 * leave 0..1 until ToBytes limits them.
 */
using System.Globalization;
using System.Numerics;

namespace Cellbreak.Engine.Rendering;

/// <summary>A colour with float channels 0..1 (sRGB), as materials, images and lights use it.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Red = new(1, 0, 0);
    public static readonly Colour Green = new(0, 1, 0);
    public static readonly Colour Blue = new(0, 0, 1);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>From a "#RRGGBB" or "#RRGGBBAA" text.</summary>
    public static Colour Hex(string hex, float alpha = 1f)
    {
        var s = hex.TrimStart('#');
        // Leading # signs are optional; any other length throws before a digit is parsed.
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"'{hex}' is not a #RRGGBB colour.");
        int Byte(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Eight digits carry their own alpha, which overrides the argument: "#FF000080" gives 128
        // / 255, about 0.5.
        float a = s.Length == 8 ? Byte(6) / 255f : alpha;
        return new Colour(Byte(0) / 255f, Byte(2) / 255f, Byte(4) / 255f, a);
    }

    public Colour WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped, so values outside 0..1 extrapolate beyond a or b.
    /// </summary>
    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales R, G and B but keeps alpha, unlike the colour product, so dimming leaves opacity
    /// unchanged.
    /// </summary>
    public static Colour operator *(Colour a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamps after rounding, so the cast cannot wrap: 1.2 becomes 306, then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
