using System.Numerics;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A pointer as a widget sees it, in its canvas's reference units: pointer 0 is the left mouse
/// button or the first touch.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
