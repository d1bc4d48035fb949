namespace Cellbreak.Engine.Interface;

/// <summary>The window edge or corner a widget follows when the window is wider or taller than the reference frame.</summary>
public enum AnchorPreset
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
