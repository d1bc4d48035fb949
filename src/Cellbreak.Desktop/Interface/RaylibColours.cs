/*
 * Turns engine colours into raylib's byte colours through the bytes of `ToBytes`.
 */
using Cellbreak.Engine.Rendering;
using Raylib_cs;

namespace Cellbreak.Desktop.Interface;

internal static class RaylibColours
{
    public static Color ToRaylib(this Colour c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
