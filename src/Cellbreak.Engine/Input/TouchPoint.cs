using System.Numerics;

namespace Cellbreak.Engine.Input;

/// <summary>One finger on the screen, in window pixels with (0, 0) at the top left.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
