using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// A backing panel in the game's look: dark translucent blue-black with rounded corners and a faint
/// white border. It is a raycast target, so it blocks the pointer from what lies below.
/// </summary>
public sealed class Panel : Image
{
    public static readonly Colour DefaultColour = Colour.Hex("#0C1220", 0.6f);
    public static readonly Colour DefaultBorder = new(1f, 1f, 1f, 0.13f);

    public Panel()
    {
        Colour = DefaultColour;
        CornerRadius = 12f;
        OutlineColour = DefaultBorder;
        OutlineWidth = 1.5f;
    }
}
