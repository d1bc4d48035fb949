namespace Cellbreak.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera draws into (the minimap). It lives on the graphics card; the
/// interface shows it by reference, and headless runs only keep its size.
/// </summary>
public sealed class RenderTarget(string name, int width, int height)
{
    public string Name { get; } = name;

    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width), "A render target needs a positive size.");

    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height), "A render target needs a positive size.");

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
