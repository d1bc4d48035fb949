/*
 * Maps a body side to its X sign or its opposite.
 */
namespace Cellbreak.Game.Content.Characters;

internal static class Sides
{
    public static float Sign(this Side side) => side == Side.Left ? -1f : 1f;

    public static Side Other(this Side side) => side == Side.Left ? Side.Right : Side.Left;
}
