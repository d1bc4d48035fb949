using System.Numerics;

namespace Cellbreak.Engine.Input;

/// <summary>
/// One finger on the screen, in window pixels with (0, 0) at the top left. An ended one touched and
/// lifted since the last frame: it is reported in that one frame only, so a quick tap still counts.
/// </summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, bool Ended = false);
