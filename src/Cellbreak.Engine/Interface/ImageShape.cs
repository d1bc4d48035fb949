namespace Cellbreak.Engine.Interface;

public enum ImageShape
{
    /// <summary>A rectangle, with rounded corners when the image has a corner radius.</summary>
    Rectangle,

    /// <summary>The ellipse inscribed in the rectangle (a circle when square); a ring when it has a ring thickness.</summary>
    Ellipse,
}
