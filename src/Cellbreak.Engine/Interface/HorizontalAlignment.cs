/*
 * Names three horizontal placements; an unset field reads as Left, value zero.
 */
namespace Cellbreak.Engine.Interface;

public enum HorizontalAlignment
{
    Left,
    Centre,
    Right,
}
