namespace Cellbreak.Game.Content.Characters;

/// <summary>A body side; <see cref="Sides.Sign"/> gives -1 for left and +1 for right (the +X side).</summary>
internal enum Side
{
    Left,
    Right,
}
