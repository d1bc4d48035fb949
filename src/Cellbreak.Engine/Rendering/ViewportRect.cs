namespace Cellbreak.Engine.Rendering;

/// <summary>The part of the screen a camera draws to, in 0..1 of the screen, from the top left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}
