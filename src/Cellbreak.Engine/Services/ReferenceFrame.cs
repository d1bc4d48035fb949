using System.Drawing;
using System.Numerics;

namespace Cellbreak.Engine.Services;

/// <summary>
/// The 1280 × 720 frame in which full-screen overlays are laid out. It is scaled uniformly to fit
/// the window and centred, with bars on the longer side.
/// </summary>
public static class ReferenceFrame
{
    public const float Width = 1280f;

    public const float Height = 720f;

    public static float Scale(Vector2 screenSize) => MathF.Min(screenSize.X / Width, screenSize.Y / Height);

    /// <summary>A window pixel in reference units.</summary>
    public static Vector2 ToReference(Vector2 windowPoint, Vector2 screenSize)
    {
        float s = Scale(screenSize);
        if (s <= 0f) return windowPoint;
        var offset = (screenSize - new Vector2(Width, Height) * s) / 2f;
        return (windowPoint - offset) / s;
    }

    /// <summary>A rectangle in reference units as window pixels, for drawing.</summary>
    public static RectangleF ToWindow(RectangleF reference, Vector2 screenSize)
    {
        float s = Scale(screenSize);
        var offset = (screenSize - new Vector2(Width, Height) * s) / 2f;
        return new RectangleF(offset.X + reference.X * s, offset.Y + reference.Y * s, reference.Width * s, reference.Height * s);
    }
}
