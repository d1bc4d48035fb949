namespace Cellbreak.Engine.Interface;

/// <summary>
/// A backing panel in the game's look: dark translucent blue-black with rounded corners and a faint
/// white border. It is a raycast target, so it blocks the pointer from what lies below.
/// </summary>
public sealed class Panel : Image
{
    public Panel()
    {
        Colour = InterfacePalette.Panel;
        CornerRadius = 12f;
        OutlineColour = InterfacePalette.Border;
        OutlineWidth = 1.5f;
    }
}
