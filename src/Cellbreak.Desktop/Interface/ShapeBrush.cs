using System.Numerics;

namespace Cellbreak.Desktop.Interface;

/// <summary>The texture flat shapes are drawn with and the texture coordinate of a white texel in it.</summary>
internal readonly record struct ShapeBrush(uint TextureId, Vector2 WhiteUv);
