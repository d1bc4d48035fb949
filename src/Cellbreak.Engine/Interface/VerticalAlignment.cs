/*
 * Names three vertical positions; Top is zero, so it is the default.
 */
namespace Cellbreak.Engine.Interface;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
