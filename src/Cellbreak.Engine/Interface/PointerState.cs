using System.Numerics;

namespace Cellbreak.Engine.Interface;

/// <summary>One pointer's routing state between frames: the widget holding its press and where it was.</summary>
internal sealed class PointerState
{
    public int Id;
    public bool Down;
    public bool Seen;
    public Widget? Captured;
    public Vector2 PressPosition;
    public Vector2 LastPosition;
    public Vector2 ScreenPosition;
}
