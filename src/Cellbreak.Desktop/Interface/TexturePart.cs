using Raylib_cs;

namespace Cellbreak.Desktop.Interface;

/// <summary>A picture on the GPU: the texture holding it and its texels there.</summary>
internal readonly record struct TexturePart(Texture2D Texture, Rectangle Source);
